/*
 * Eases its object toward a bobbing point above the feed at the system's current index, and stays
 * where it is when there is no such feed.
 */
using System.Numerics;
using Game;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>A bobbing, turning arrow over the feed the horse is to get next.</summary>
public sealed class FeedMarker : Component
{
    public FeedSystem system = null!;
    public float height = 1.55f;

    protected override void OnLateFrame()
    {
        // As uint a negative index becomes huge, so one comparison rejects both ends.
        if (system == null || (uint)system.currentFeedIndex >= (uint)system.feeds.Length) return;
        var feed = system.feeds[system.currentFeedIndex];
        if (feed == null) return;
        var t = GameTime.Time;
        var goal = feed.Transform.Position + new Vector3(0f, height + MathX.Sin(t * 3f) * 0.08f, 0f);
        // The exponential keeps the easing independent of frame rate: at 60 frames a second it
        // covers about 12% of the gap per frame.
        Transform.Position = Vector3.Lerp(Transform.Position, goal, 1f - MathX.Exp(-8f * GameTime.DeltaTime));
        Transform.Rotation = MathX.Euler(0f, t * 90f, 0f);
    }
}
