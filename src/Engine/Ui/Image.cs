namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A sprite (or a plain coloured rectangle when there is none) with an optional partial fill.
/// The desktop draws <see cref="Sprite"/> in <see cref="DrawRect"/>: nine-sliced when the sprite
/// has a border and there is no fill; for horizontal and vertical fills <see cref="FilledRect"/> is
/// the visible part; for a radial fill it sweeps <see cref="FillAmount"/> of a turn from
/// <see cref="FillOrigin"/> in the <see cref="FillClockwise"/> sense.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    public Sprite? Sprite { get; set; }

    /// <summary>Keep the sprite's aspect inside the rectangle (letterboxed, centred).</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>The shown part, kept in 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value))
            {
                World.Log.Warning($"Image '{Name}' was given a NaN fill amount; kept {_fillAmount}.");
                return;
            }
            _fillAmount = MathX.Clamp01(value);
        }
    }

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Math.Clamp(value, 0, 3);
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>The drawn rectangle in screen pixels, letterboxed when the aspect is preserved.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = ScreenRect;
            if (!PreserveAspect || Sprite == null || r.Width <= 0f || r.Height <= 0f) return r;
            var aspect = Sprite.Aspect;
            if (r.Width / r.Height > aspect)
            {
                var w = r.Height * aspect;
                return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
            }
            var h = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
        }
    }

    /// <summary>The visible part of <see cref="DrawRect"/> for straight fills; the whole of it otherwise.</summary>
    public Rect FilledRect
    {
        get
        {
            var r = DrawRect;
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                {
                    var w = r.Width * _fillAmount;
                    return _fillOrigin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
                }
                case FillMethod.Vertical:
                {
                    var h = r.Height * _fillAmount;
                    return _fillOrigin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
                }
                default:
                    return r;
            }
        }
    }

    /// <summary>Radial fill: where the sweep starts, in degrees counter-clockwise from +X (screen, Y up).</summary>
    public float RadialStartDegrees => _fillOrigin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };

    /// <summary>The image fills only part of itself.</summary>
    public bool IsPartial => FillMethod != FillMethod.None && _fillAmount < 1f;
}
