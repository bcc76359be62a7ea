using System.Numerics;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the wheel, never past the
/// content's edges. The position is reported as 0..1 per axis: horizontally 0 shows the left end
/// and 1 the right end; vertically 0 shows the bottom and 1 the top (content that fits reads 0
/// horizontally and 1 vertically: at its start). Changes raise <see cref="OnValueChanged"/>, also
/// when the content changes size, and move linked scroll bars (and follow them).
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private ScrollBar? _hBar;
    private ScrollBar? _vBar;
    private Vector2 _reported = new(float.NaN, float.NaN);
    private bool _syncing;
    private readonly Action<float> _onHBar;
    private readonly Action<float> _onVBar;

    public ScrollView()
    {
        _onHBar = v => { if (!_syncing) HorizontalNormalizedPosition = v; };
        _onVBar = v => { if (!_syncing) VerticalNormalizedPosition = v; };
    }

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; by default this object's own rectangle.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? SceneObject.RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Reference pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public WiredEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    public ScrollBar? HorizontalScrollBar
    {
        get => _hBar;
        set { _hBar?.OnValueChanged.RemoveListener(_onHBar); _hBar = value; _hBar?.OnValueChanged.AddListener(_onHBar); }
    }

    public ScrollBar? VerticalScrollBar
    {
        get => _vBar;
        set { _vBar?.OnValueChanged.RemoveListener(_onVBar); _vBar = value; _vBar?.OnValueChanged.AddListener(_onVBar); }
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetAxis(0, value.X);
            SetAxis(1, value.Y);
            Report();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetAxis(0);
        set { SetAxis(0, value); Report(); }
    }

    public float VerticalNormalizedPosition
    {
        get => GetAxis(1);
        set { SetAxis(1, value); Report(); }
    }

    private bool Rects(out Rect view, out Rect content)
    {
        view = default;
        content = default;
        if (Content == null || Viewport is not { } vp) return false;
        view = vp.WorldRect;
        content = Content.WorldRect;
        return true;
    }

    private float GetAxis(int axis)
    {
        if (!Rects(out var v, out var c)) return axis == 0 ? 0f : 1f;
        var free = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (free <= 0f) return axis == 0 ? 0f : 1f;
        var off = axis == 0 ? v.X - c.X : v.Y - c.Y;
        return MathX.Clamp01(off / free);
    }

    private void SetAxis(int axis, float n)
    {
        if (float.IsNaN(n) || !Rects(out var v, out var c)) return;
        var free = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (free <= 0f) return;
        var target = (axis == 0 ? v.X : v.Y) - MathX.Clamp01(n) * free;
        var shift = target - (axis == 0 ? c.X : c.Y);
        MoveContent(axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
    }

    /// <summary>Moves the content by a screen-pixel offset on the enabled axes, then keeps it inside its limits.</summary>
    public void ScrollBy(Vector2 screenDelta)
    {
        if (!Horizontal) screenDelta.X = 0f;
        if (!Vertical) screenDelta.Y = 0f;
        if (screenDelta == Vector2.Zero || !Rects(out _, out _)) return;
        MoveContent(screenDelta);
        Clamp();
        Report();
    }

    private void Clamp()
    {
        if (!Rects(out var v, out var c)) return;
        var fix = Vector2.Zero;
        if (Horizontal && c.Width > v.Width) fix.X = Limit(c.X, v.XMax - c.Width, v.X) - c.X;
        if (Vertical && c.Height > v.Height) fix.Y = Limit(c.Y, v.YMax - c.Height, v.Y) - c.Y;
        if (fix != Vector2.Zero) MoveContent(fix);
    }

    private static float Limit(float x, float lo, float hi) => x < lo ? lo : x > hi ? hi : x;

    private void MoveContent(Vector2 screenDelta)
    {
        if (Content != null) Content.SetWorldPivot(Content.WorldPivot + screenDelta);
    }

    /// <summary>Raises the change event and moves the linked bars when the position moved since the last report.</summary>
    private void Report()
    {
        var now = NormalizedPosition;
        if (now == _reported) return;
        _reported = now;
        _syncing = true;
        _hBar?.SetValueWithoutNotify(now.X);
        _vBar?.SetValueWithoutNotify(now.Y);
        _syncing = false;
        OnValueChanged.Invoke(now);
    }

    protected override void OnLateFrame()
    {
        if (Content != null) Report();
    }

    public void OnBeginDrag(PointerEventData data) => IsDragging = true;

    public void OnDrag(PointerEventData data) => ScrollBy(data.Delta);

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        var step = data.ScrollDelta * ScrollSensitivity * (Content?.ParentRect?.AccumulatedScale.Y ?? 1f);
        // Wheel up brings the top into view: the content moves down. A sideways-only view takes the wheel sideways.
        ScrollBy(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }
}
