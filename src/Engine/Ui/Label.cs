namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A text label. The desktop draws <see cref="Text"/> inside the screen rectangle with
/// <see cref="ScreenFontSize"/>, <see cref="DrawColor"/>, <see cref="Alignment"/>, <see cref="Bold"/>
/// and <see cref="Wrap"/>. Labels let the pointer through unless told otherwise, so text on a
/// button never steals its clicks from a neighbour.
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

    /// <summary>Font size in screen pixels, after the canvas scale.</summary>
    public float ScreenFontSize => SceneObject.Transform is RectTransform rt ? _fontSize * rt.AccumulatedScale.Y : _fontSize;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Bold { get; set; }

    /// <summary>Break lines at the rectangle's width; otherwise one line that may overflow.</summary>
    public bool Wrap { get; set; } = true;
}
