using Hoofbeat.Engine;

namespace Hoofbeat.Content.Living;

/// <summary>A small bird on a rail: now and then it dips to peck and turns about.</summary>
public sealed class Peck : Component
{
    public Transform? head;
    public float seed;

    private float _time;

    protected override void OnFrame()
    {
        _time += GameTime.DeltaTime;
        var t = _time + seed;
        var cycle = t % 3.1f;
        var dip = cycle < 0.5f ? MathX.Sin(cycle / 0.5f * MathX.PI) : 0f;
        if (head != null) head.LocalRotation = MathX.Euler(-50f * dip, 0f, 0f);
        Transform.LocalRotation = MathX.Euler(0f, 40f * MathX.Sin(t * 0.37f) + seed * 30f, 0f);
    }
}
