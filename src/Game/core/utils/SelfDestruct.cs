using Hoofbeat.Engine;

/// <summary>Destroys its own object a while after it is enabled (or asked), on scaled time: a paused game keeps it.</summary>
public class SelfDestruct : Component
{
    public bool playOnAwake = true;
    public float _delay = 1f;

    protected override void OnEnabled()
    {
        if (playOnAwake) Descruct();
    }

    /// <summary>Schedules one more <see cref="Dump"/> after the delay.</summary>
    public void Descruct() => InvokeLater(nameof(Dump), _delay);

    public void Dump() => World.Destroy(SceneObject);

    public void Disable() => SceneObject.SetActive(false);
}
