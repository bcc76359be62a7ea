using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, kept in range and rounded
/// when <see cref="WholeNumbers"/>. Every change raises <see cref="OnValueChanged"/>. The fill
/// rectangle stretches from the start to the value and the handle sits on the value (both by
/// their anchors, so their own size deltas stay the designer's). Pressing or dragging on the
/// slider sets the value from the pointer along the track: the handle's parent, else the fill's
/// parent, else the slider itself.
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;
    private SliderDirection _direction;
    private RectTransform? _fill;
    private RectTransform? _handle;

    public WiredEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set { if (Finite(value, "minimum")) { _min = value; Set(_value, true); } }
    }

    public float MaxValue
    {
        get => _max;
        set { if (Finite(value, "maximum")) { _max = value; Set(_value, true); } }
    }

    public bool WholeNumbers
    {
        get => _whole;
        set { _whole = value; Set(_value, true); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _min == _max ? 0f : MathX.InverseLerp(_min, _max, _value);
        set => Value = _min + (_max - _min) * MathX.Clamp01(value);
    }

    public SliderDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public RectTransform? FillRect
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        if (!RangeValue.TryTake(ref _value, value, MathX.Min(_min, _max), MathX.Max(_min, _max), _whole, "Slider", SceneObject)) return;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Warning($"Slider '{SceneObject?.Name}' was given the {what} {v}; ignored.");
        return false;
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    /// <summary>Moves the fill and the handle to the value.</summary>
    public void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (_fill != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) Along(ref min, axis, 1f - n);
            else Along(ref max, axis, n);
            _fill.AnchorMin = min;
            _fill.AnchorMax = max;
        }
        if (_handle != null)
        {
            var at = Reversed ? 1f - n : n;
            var min = Vector2.Zero;
            var max = Vector2.One;
            Along(ref min, axis, at);
            Along(ref max, axis, at);
            _handle.AnchorMin = min;
            _handle.AnchorMax = max;
        }
    }

    private static void Along(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    /// <summary>The rectangle the value runs along, in screen pixels.</summary>
    public Rect TrackRect =>
        (_handle?.ParentRect ?? _fill?.ParentRect ?? SceneObject.RectTransform)?.WorldRect ?? default;

    /// <summary>Sets the value from a screen point along the track.</summary>
    public void SetFromScreenPoint(Vector2 p)
    {
        var r = TrackRect;
        float t;
        if (Vertical) t = r.Height > 0f ? (p.Y - r.Y) / r.Height : 0f;
        else t = r.Width > 0f ? (p.X - r.X) / r.Width : 0f;
        if (Reversed) t = 1f - t;
        NormalizedValue = t;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (data.Button == Input.PointerButton.Left && IsInteractable()) SetFromScreenPoint(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (data.Button == Input.PointerButton.Left && IsInteractable()) SetFromScreenPoint(data.Position);
    }
}
