using System.Numerics;

namespace Hoofbeat.Engine;

/// <summary>
/// The layout transform of a UI object: anchors in the parent's rectangle, a pivot, the pivot's
/// offset from its anchor point and a size delta (the size itself where both anchors meet).
/// Units are reference pixels; the canvas root's scale turns them into screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>Bumped on every layout change here or above; drawing and layout code compare it to skip work.</summary>
    public int Version { get; private set; }

    /// <summary>Sets both anchors to one point (a fixed-size rectangle).</summary>
    public void SetAnchor(Vector2 anchor) { _anchorMin = anchor; _anchorMax = anchor; Changed(); }

    /// <summary>Stretches over the parent's rectangle with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Changed();
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Scale of this rectangle including every rectangle above it.</summary>
    public Vector2 AccumulatedScale
    {
        get
        {
            var own = new Vector2(LocalScale.X, LocalScale.Y);
            return ParentRect is { } p ? p.AccumulatedScale * own : own;
        }
    }

    /// <summary>The rectangle in screen pixels (Y up).</summary>
    public Rect WorldRect
    {
        get
        {
            Rect pr;
            Vector2 ps;
            if (ParentRect is { } p)
            {
                pr = p.WorldRect;
                ps = p.AccumulatedScale;
            }
            else
            {
                var pos = Position;
                pr = new Rect(pos.X, pos.Y, 0, 0);
                ps = Vector2.One;
            }
            var minX = pr.X + _anchorMin.X * pr.Width;
            var maxX = pr.X + _anchorMax.X * pr.Width;
            var minY = pr.Y + _anchorMin.Y * pr.Height;
            var maxY = pr.Y + _anchorMax.Y * pr.Height;
            var w = (maxX - minX + _sizeDelta.X * ps.X) * LocalScale.X;
            var h = (maxY - minY + _sizeDelta.Y * ps.Y) * LocalScale.Y;
            var px = minX + (maxX - minX) * _pivot.X + _anchoredPosition.X * ps.X;
            var py = minY + (maxY - minY) * _pivot.Y + _anchoredPosition.Y * ps.Y;
            return new Rect(px - _pivot.X * w, py - _pivot.Y * h, w, h);
        }
    }

    /// <summary>The rectangle's size in its own reference units.</summary>
    public Vector2 Size
    {
        get
        {
            var wr = WorldRect;
            var s = AccumulatedScale;
            return new Vector2(s.X == 0 ? 0 : wr.Width / s.X, s.Y == 0 ? 0 : wr.Height / s.Y);
        }
    }

    /// <summary>The pivot's point in screen pixels.</summary>
    public Vector2 WorldPivot
    {
        get
        {
            var r = WorldRect;
            return new Vector2(r.X + _pivot.X * r.Width, r.Y + _pivot.Y * r.Height);
        }
    }

    /// <summary>Moves the rectangle so that its pivot lands on a screen point.</summary>
    public void SetWorldPivot(Vector2 screenPoint)
    {
        var delta = screenPoint - WorldPivot;
        var ps = ParentRect?.AccumulatedScale ?? Vector2.One;
        AnchoredPosition += new Vector2(ps.X == 0 ? 0 : delta.X / ps.X, ps.Y == 0 ? 0 : delta.Y / ps.Y);
    }

    private void Changed()
    {
        Version++;
        MarkDirty();
    }

    protected override void OnChanged()
    {
        Version++;
    }
}
