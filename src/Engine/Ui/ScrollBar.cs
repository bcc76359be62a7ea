using System.Numerics;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A bar whose handle covers <see cref="Size"/> of the track and sits at <see cref="Value"/>
/// (0 at the start, 1 at the end). Dragging the handle moves the value with the pointer; changes
/// raise <see cref="OnValueChanged"/>.
/// </summary>
public class ScrollBar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private RectTransform? _handle;
    private SliderDirection _direction;

    public WiredEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set { _size = float.IsNaN(value) ? _size : MathX.Clamp01(value); UpdateVisuals(); }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        if (!RangeValue.TryTake(ref _value, value, 0f, 1f, false, "ScrollBar", SceneObject)) return;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        if (_handle == null) return;
        var start = (Reversed ? 1f - _value : _value) * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Vertical) { min.Y = start; max.Y = start + _size; }
        else { min.X = start; max.X = start + _size; }
        _handle.AnchorMin = min;
        _handle.AnchorMax = max;
    }

    /// <summary>The rectangle the handle runs along: the handle's parent, else the bar itself.</summary>
    public Rect TrackRect => (_handle?.ParentRect ?? SceneObject.RectTransform)?.WorldRect ?? default;

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button != Input.PointerButton.Left || !IsInteractable()) return;
        var r = TrackRect;
        var length = (Vertical ? r.Height : r.Width) * (1f - _size);
        if (length <= 0f) return;
        var d = (Vertical ? data.Delta.Y : data.Delta.X) / length;
        Value = _value + (Reversed ? -d : d);
    }
}
