using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>
/// The water in the trough. Wired steps raise its target level; the surface rises smoothly to
/// it, so each step of the filling sequence shows as water pouring in rather than a jump.
/// </summary>
public sealed class TroughWater : Component
{
    public Transform? water;
    public float emptyHeight = 0.04f;
    public float fullHeight = 0.42f;
    public float riseSpeed = 0.6f;

    private float _shown;

    /// <summary>The level the water is rising to, 0 empty .. 1 full.</summary>
    public float TargetLevel { get; private set; }

    public float ShownLevel => _shown;

    public void Raise(float amount) => TargetLevel = MathX.Clamp01(TargetLevel + amount);

    protected override void OnFirstFrame() => Apply();

    protected override void OnFrame()
    {
        if (_shown == TargetLevel) return;
        _shown = MathX.Min(TargetLevel, _shown + riseSpeed * GameTime.DeltaTime);
        Apply();
    }

    private void Apply()
    {
        if (water == null) return;
        var h = emptyHeight + (fullHeight - emptyHeight) * _shown;
        var s = water.LocalScale;
        water.LocalScale = new Vector3(s.X, h, s.Z);
        var p = water.LocalPosition;
        water.LocalPosition = new Vector3(p.X, 0.08f + h * 0.5f, p.Z);
    }
}
