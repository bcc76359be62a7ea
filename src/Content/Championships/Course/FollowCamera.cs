using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>Keeps the camera beside and a little behind the horse, looking ahead along the track, with a soft lag.</summary>
public sealed class FollowCamera : Component
{
    public Transform? target;
    public Vector3 offset = new(5.6f, 2.9f, 5.8f);
    public Vector3 lookAhead = new(-1.2f, 1.0f, -6.5f);
    public float sharpness = 4f;

    private bool _placed;

    protected override void OnLateFrame()
    {
        if (target == null) return;
        var want = target.Position + offset;
        var dt = GameTime.DeltaTime;
        if (!_placed || dt <= 0f && !_placed)
        {
            Transform.Position = want;
            _placed = true;
        }
        else if (dt > 0f)
        {
            var k = 1f - MathX.Exp(-sharpness * dt);
            Transform.Position = Vector3.Lerp(Transform.Position, want, k);
        }
        Transform.LookAt(target.Position + lookAhead);
    }
}
