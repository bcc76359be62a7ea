namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A text label. The desktop draws <see cref="Text"/> inside the screen rectangle with
/// <see cref="ScreenFontSize"/>, <see cref="DrawColor"/>, <see cref="Alignment"/>, <see cref="Bold"/>
/// and <see cref="Wrap"/>. Labels let the pointer through unless told otherwise, so text on a
/// button never steals its clicks from a neighbour. Under a player's text size above 1 (see
/// <see cref="TextSizing"/>) the text is drawn in <see cref="DrawRect"/>, grown from its own
/// rectangle and kept inside the widget holding it.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private float _fontSize = 36f;

    public Label() => RaycastTarget = false;

    /// <summary>The text shown; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                World.Log.Warning($"Label '{Name}' was given the font size {value}; kept {_fontSize}.");
                return;
            }
            _fontSize = value;
        }
    }

    /// <summary>Font size in screen pixels, after the canvas scale and the player's text size.</summary>
    public float ScreenFontSize
    {
        get
        {
            Fit();
            return _drawSize;
        }
    }

    /// <summary>Font size in screen pixels as designed, before the player's text size.</summary>
    public float DesignScreenFontSize => SceneObject.Transform is RectTransform rt ? _fontSize * rt.AccumulatedScale.Y : _fontSize;

    /// <summary>The screen rectangle the text is drawn in: its own, or grown by the player's text size.</summary>
    public Rect DrawRect
    {
        get
        {
            Fit();
            return _drawRect;
        }
    }

    /// <summary>The screen rectangle of the widget holding this text: the nearest parent with a picture, else the canvas.</summary>
    public Rect HolderRect
    {
        get
        {
            if (SceneObject.Transform is not RectTransform rt) return default;
            var top = rt;
            for (var p = rt.ParentRect; p != null; p = p.ParentRect)
            {
                top = p;
                if (p.SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true }) return p.WorldRect;
            }
            return top.WorldRect;
        }
    }

    /// <summary>
    /// A grown box stops at the pictures and texts beside it (a button's icon, the label above),
    /// so larger text never runs over them; of the ones it already overlapped as designed, only a
    /// small picture at one end (an icon on a card) keeps the text off it.
    /// </summary>
    private void KeepClearOfSiblings(RectTransform rt, Rect rect, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        if (rt.Parent is not { } parent) return;
        var siblings = parent.ChildList;
        for (var i = 0; i < siblings.Count; i++)
        {
            var o = siblings[i].SceneObject;
            if (o == SceneObject || !o.ActiveInHierarchy || o.Transform is not RectTransform srt) continue;
            if (o.GetComponent<Graphic>() is not { IsActiveAndEnabled: true }) continue;
            var r = srt.WorldRect;
            var besideX = r.Y < rect.YMax && r.YMax > rect.Y;
            var besideY = r.X < rect.XMax && r.XMax > rect.X;
            if (besideX && r.X < rect.XMax && r.XMax > rect.X)
            {
                // A small picture at one end of the box as designed (an icon on a card): keep the text off it.
                if (r.Width * 2f > rect.Width || r.Center.Y < rect.Y || r.Center.Y > rect.YMax) continue;
                if (r.Center.X < rect.Center.X) x0 = MathX.Max(x0, r.XMax);
                else x1 = MathX.Min(x1, r.X);
                continue;
            }
            // Another text grows towards this one too: each takes half of the gap between them.
            var share = o.GetComponent<Label>() is { IsActiveAndEnabled: true } ? 0.5f : 0f;
            if (besideX && r.XMax <= rect.X) x0 = MathX.Max(x0, r.XMax + (rect.X - r.XMax) * share);
            else if (besideX && r.X >= rect.XMax) x1 = MathX.Min(x1, r.X - (r.X - rect.XMax) * share);
            else if (besideY && r.YMax <= rect.Y) y0 = MathX.Max(y0, r.YMax + (rect.Y - r.YMax) * share);
            else if (besideY && r.Y >= rect.YMax) y1 = MathX.Min(y1, r.Y - (r.Y - rect.YMax) * share);
        }
    }

    private string? _fitText;
    private Rect _fitRect, _fitHolder, _drawRect;
    private float _fitBase = -1f, _drawSize;
    private int _fitVersion = -1;
    private bool _fitWrap, _fitBold;

    private void Fit()
    {
        if (SceneObject.Transform is not RectTransform rt)
        {
            _drawSize = _fontSize;
            _drawRect = default;
            return;
        }
        var rect = rt.WorldRect;
        var baseSize = _fontSize * rt.AccumulatedScale.Y;
        var sizing = World.GetModule<TextSizing>();
        if (sizing == null || sizing.Scale <= 1f)
        {
            _drawRect = rect;
            _drawSize = baseSize;
            return;
        }
        var holder = HolderRect;
        if (ReferenceEquals(_fitText, _text) && _fitRect == rect && _fitHolder == holder && _fitBase == baseSize
            && _fitVersion == sizing.Version && _fitWrap == Wrap && _fitBold == Bold) return;
        _fitText = _text;
        _fitRect = rect;
        _fitHolder = holder;
        _fitBase = baseSize;
        _fitVersion = sizing.Version;
        _fitWrap = Wrap;
        _fitBold = Bold;

        var scale = sizing.Scale;
        var c = rect.Center;
        var half = rect.Size * (scale / 2f);
        // Grow about the centre, but never past the holder (unless the designed box already was).
        var x0 = MathX.Max(c.X - half.X, MathX.Min(holder.X, rect.X));
        var x1 = MathX.Min(c.X + half.X, MathX.Max(holder.XMax, rect.XMax));
        var y0 = MathX.Max(c.Y - half.Y, MathX.Min(holder.Y, rect.Y));
        var y1 = MathX.Min(c.Y + half.Y, MathX.Max(holder.YMax, rect.YMax));
        KeepClearOfSiblings(rt, rect, ref x0, ref y0, ref x1, ref y1);
        _drawRect = new Rect(x0, y0, MathX.Max(0f, x1 - x0), MathX.Max(0f, y1 - y0));

        var size = baseSize * scale;
        if (_text.Length > 0)
        {
            var measurer = sizing.Measurer;
            var step = baseSize * 0.05f;
            for (var i = 0; i < 24 && size > baseSize; i++)
            {
                var m = measurer.Measure(_text, size, Bold, Wrap ? _drawRect.Width : float.PositiveInfinity);
                if (m.X <= _drawRect.Width + 0.5f && m.Y <= _drawRect.Height + 0.5f) break;
                size = MathX.Max(baseSize, size - step);
            }
        }
        _drawSize = size;
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Break lines at the rectangle's width; otherwise one line that may overflow.</summary>
    public bool Wrap { get; set; } = true;
}
