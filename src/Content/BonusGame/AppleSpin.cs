using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.BonusGame;

/// <summary>
/// Turns an apple slowly about the vertical axis, so it catches the eye. It stays upright on its
/// spot: the apple sits above its pivot, and a turn about any other axis would swing it into the
/// ground and away from its pick-up volume.
/// </summary>
public sealed class AppleSpin : Component
{
    public float degreesPerSecond = 50f;

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(MathX.Up, degreesPerSecond * MathX.Deg2Rad * GameTime.DeltaTime) * Transform.LocalRotation);
}
