using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Living;

/// <summary>A butterfly's flight: lazy loops around its flowers, bobbing, wings beating.</summary>
public sealed class Flutter : Component
{
    public Vector3 centre;
    public float radius = 0.6f;
    public float speed = 0.7f;
    public Transform? leftWing;
    public Transform? rightWing;

    private float _time;

    protected override void OnFrame()
    {
        _time += GameTime.DeltaTime;
        var a = _time * speed;
        // A figure that never quite repeats: two circles at unrelated rates.
        var offset = new Vector3(MathX.Cos(a) * radius, 0.35f + 0.18f * MathX.Sin(a * 2.7f), MathX.Sin(a * 1.3f) * radius * 0.7f);
        Transform.Position = centre + offset;
        Transform.Rotation = MathX.Euler(0f, -a * 57.3f, 0f);
        var beat = 55f * MathX.Sin(_time * 26f);
        if (leftWing != null) leftWing.LocalRotation = MathX.Euler(0f, 0f, beat);
        if (rightWing != null) rightWing.LocalRotation = MathX.Euler(0f, 0f, -beat);
    }
}
