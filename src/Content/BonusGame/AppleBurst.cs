using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.BonusGame;

/// <summary>The little burst an eaten apple leaves behind: its bits fly out, shrink and are gone.</summary>
public sealed class AppleBurst : Component
{
    public const float Seconds = 0.6f;

    public Transform[] bits = Array.Empty<Transform>();
    public Vector3[] velocities = Array.Empty<Vector3>();

    private float _age;

    protected override void OnFrame()
    {
        var dt = GameTime.DeltaTime;
        _age += dt;
        var left = MathX.Clamp01(1f - _age / Seconds);
        for (var i = 0; i < bits.Length; i++)
        {
            velocities[i] += new Vector3(0f, -9f * dt, 0f);
            bits[i].LocalPosition += velocities[i] * dt;
            bits[i].LocalScale = new Vector3(0.16f * left);
        }
        if (_age >= Seconds) World.Destroy(SceneObject);
    }
}
