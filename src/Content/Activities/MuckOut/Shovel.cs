using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>
/// The stable shovel. It leans against the wall until a pile is clicked; then it jumps to the
/// pile, digs in and swings the load up towards the wheelbarrow, and goes back to the wall.
/// One scoop at a time: while it swings it is <see cref="Busy"/>.
/// </summary>
public sealed class Shovel : Component
{
    public float swingSeconds = 0.6f;
    public Vector3 restPosition;
    public Quaternion restRotation = Quaternion.Identity;
    /// <summary>Where the swing throws the load; the shovel turns to face it.</summary>
    public Transform? barrow;

    private float _t = -1f;
    private Vector3 _at;
    private float _yaw;

    public bool Busy => _t >= 0f;

    /// <summary>Starts a scoop at <paramref name="pile"/>; false when the shovel is still busy.</summary>
    public bool Begin(Vector3 pile)
    {
        if (Busy) return false;
        _t = 0f;
        _at = pile;
        var to = barrow != null ? barrow.Position - pile : Vector3.UnitX;
        _yaw = MathX.Atan2(-to.X, -to.Z) * MathX.Rad2Deg;
        Pose(0f);
        return true;
    }

    /// <summary>How far the current scoop is, 0..1 (1 when idle).</summary>
    public float Progress => Busy ? MathX.Clamp01(_t / MathX.Max(0.05f, swingSeconds)) : 1f;

    protected override void OnFrame()
    {
        if (!Busy) return;
        _t += GameTime.DeltaTime;
        if (_t < swingSeconds)
        {
            Pose(_t / swingSeconds);
            return;
        }
        _t = -1f;
        Transform.Position = restPosition;
        Transform.Rotation = restRotation;
    }

    // Dig in (blade down and forward), then lift and tip towards the barrow.
    private void Pose(float t)
    {
        var dig = t < 0.4f ? t / 0.4f : 1f - (t - 0.4f) / 0.6f;
        var pitch = -60f + 70f * dig - 40f * MathX.Max(0f, t - 0.4f) / 0.6f;
        var lift = 0.45f * MathX.Max(0f, t - 0.4f) / 0.6f;
        Transform.Position = _at + new Vector3(0f, 0.1f + lift, 0f);
        Transform.Rotation = MathX.Euler(0f, _yaw, 0f) * MathX.Euler(pitch, 0f, 0f);
    }
}
