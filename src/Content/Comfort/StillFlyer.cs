using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;

namespace Hoofbeat.Content.Comfort;

/// <summary>
/// Under reduced motion a flying icon arrives on the very frame it sets off, so the value simply
/// jumps to the bar; otherwise it flies at its designed speed.
/// </summary>
public sealed class StillFlyer : Component
{
    public UIFollowAnimation? flight;

    private float _designed = -1f;

    protected override void OnEnabled()
    {
        if (flight == null) return;
        if (_designed < 0f) _designed = flight.maxSpeed;
        flight.maxSpeed = MotionPreference.IsReduced ? float.MaxValue : _designed;
    }
}
