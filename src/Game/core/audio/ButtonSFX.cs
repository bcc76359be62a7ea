using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>
/// Gives every button loaded at its first frame a click with a slightly different pitch and
/// volume each time, so repeated taps do not sound mechanical.
/// </summary>
[RequiresComponent(typeof(AudioSource))]
public class ButtonSFX : Component
{
    public Vector2 pitch = new(1f, 1f);
    public Vector2 volume = new(1f, 1f);
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public AudioSource audioSource = null!;

    private Random _random = Random.Shared;

    /// <summary>Replaces the source of randomness (tests pin it to a seed).</summary>
    public void UseRandom(Random random) => _random = random ?? Random.Shared;

    protected override void OnCreated()
    {
        // The object's own source, which the engine adds when the object has none.
        audioSource ??= GetComponent<AudioSource>()!;
    }

    protected override void OnFirstFrame()
    {
        foreach (var button in World.FindAll<Button>()) button.OnClick.AddListener(Play);
    }

    public void Play()
    {
        // A click on a button that outlived this scene's copy of the component stays silent.
        if (IsDestroyed || clips.Length == 0) return;
        if (audioSource.IsPlaying) audioSource.Stop();
        audioSource.Clip = clips[_random.Next(clips.Length)];
        audioSource.Pitch = Between(pitch);
        audioSource.Volume = Between(volume);
        audioSource.Play();
    }

    private float Between(Vector2 range) => range.X + (range.Y - range.X) * _random.NextSingle();
}
