using System.Numerics;
using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// Flies a UI element towards another at a fixed speed of unscaled time (so it also runs while
/// the game is paused) and reports every frame on which it is near. Putting it back and hiding it
/// are left to what is wired to <see cref="onTargetReached"/>.
/// </summary>
public class UIFollowAnimation : Component
{
    private const float NearDistance = 0.1f;

    /// <summary>Screen pixels per second of unscaled time.</summary>
    public float maxSpeed = 1f;
    public RectTransform follower = null!;
    public RectTransform target = null!;
    public WiredEvent onTargetReached = new();
    public Vector2 originalPosition;

    protected override void OnCreated()
    {
        if (follower != null) originalPosition = follower.WorldPivot;
    }

    protected override void OnFrame()
    {
        if (follower == null || target == null) return;
        var from = follower.WorldPivot;
        var to = target.WorldPivot;
        var step = Math.Max(0f, maxSpeed) * World.Clock.UnscaledDeltaTime;
        var next = MoveTowards(from, to, step);
        if (next != from) follower.SetWorldPivot(next);
        if (Vector2.Distance(next, to) < NearDistance) onTargetReached.Invoke();
    }

    public void ResetPosition()
    {
        if (follower != null) follower.SetWorldPivot(originalPosition);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + delta / distance * maxStep;
    }
}
