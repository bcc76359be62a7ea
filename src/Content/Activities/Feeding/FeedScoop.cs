using System.Numerics;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>
/// The scoop the player carries from feed to feed. It hovers over the feed the container slider
/// points at, tips forward while the feed pours, and can be dragged itself: the pointer is
/// matched against where the feeds are on screen and the slider follows.
/// </summary>
public sealed class FeedScoop : Component, IDragHandler, IBeginDragHandler
{
    public FeedSystem system = null!;
    public Vector3 hover = new(0f, 0.95f, 0.1f);
    public float tipDegrees = 70f;

    private float _tip;
    private Vector3 _bob;

    protected override void OnLateFrame()
    {
        if (system == null || system.feeds.Length == 0 || system.feedContainerSlider == null) return;
        var at = PositionAt(system.feedContainerSlider.Value);
        var t = GameTime.Time;
        _bob = new Vector3(0f, MathX.Sin(t * 2.4f) * 0.03f, 0f);
        Transform.Position = Vector3.Lerp(Transform.Position, at + hover + _bob, 1f - MathX.Exp(-14f * GameTime.DeltaTime));
        var target = system.isFeeding ? tipDegrees + MathX.Sin(t * 9f) * 6f : 0f;
        _tip += (target - _tip) * (1f - MathX.Exp(-10f * GameTime.DeltaTime));
        Transform.Rotation = MathX.Euler(0f, 0f, _tip);
    }

    /// <summary>The world point over the feeds at a fractional container value.</summary>
    private Vector3 PositionAt(float value)
    {
        var feeds = system.feeds;
        var last = feeds.Length - 1;
        var v = Math.Clamp(value, 0f, last);
        var i = Math.Min((int)v, Math.Max(0, last - 1));
        if (last == 0) return feeds[0].Transform.Position;
        return Vector3.Lerp(feeds[i].Transform.Position, feeds[i + 1].Transform.Position, v - i);
    }

    public void OnBeginDrag(PointerEventData data) => Follow(data.Position);

    public void OnDrag(PointerEventData data) => Follow(data.Position);

    private void Follow(Vector2 pointer)
    {
        var camera = Camera.Main;
        if (camera == null || system == null || system.feedContainerSlider == null) return;
        var feeds = system.feeds;
        if (feeds.Length < 2) return;
        // Nearest point on the chain of feed positions as they appear on screen.
        var bestValue = 0f;
        var bestDistance = float.MaxValue;
        for (var i = 0; i + 1 < feeds.Length; i++)
        {
            var a = Screen(camera, feeds[i]);
            var b = Screen(camera, feeds[i + 1]);
            var ab = b - a;
            var len2 = ab.LengthSquared();
            var u = len2 > 0f ? Math.Clamp(Vector2.Dot(pointer - a, ab) / len2, 0f, 1f) : 0f;
            var d = Vector2.DistanceSquared(pointer, a + ab * u);
            if (d < bestDistance) { bestDistance = d; bestValue = i + u; }
        }
        system.feedContainerSlider.Value = bestValue;
    }

    private static Vector2 Screen(Camera camera, Feed feed)
    {
        var p = camera.WorldToScreenPoint(feed.Transform.Position);
        return new Vector2(p.X, p.Y);
    }
}
