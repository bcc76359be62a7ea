namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Collects the labels of the GUI hooks. Labels added during a frame become <see cref="Labels"/>
/// when the frame ends and stay there for the whole of the next frame, so the desktop reads a
/// complete set whether it draws inside the render step or after the frame.
/// </summary>
public sealed class GuiLabels : WorldModule
{
    private List<GuiLabel> _collecting = new();
    private List<GuiLabel> _ready = new();

    /// <summary>The labels of the last finished frame, in the order they were added.</summary>
    public IReadOnlyList<GuiLabel> Labels => _ready;

    public void Add(in GuiLabel label) => _collecting.Add(label);

    protected override void OnEndFrame()
    {
        (_ready, _collecting) = (_collecting, _ready);
        _collecting.Clear();
    }
}

/// <summary>Immediate-mode drawing for GUI hooks.</summary>
public static class Gui
{
    /// <summary>A label in a top-left-origin rectangle of screen pixels.</summary>
    public static void Label(Rect rect, string? text, float fontSize = 24f, Color? color = null, TextAlign alignment = TextAlign.TopLeft, bool bold = false) =>
        World.Current.Module<GuiLabels>().Add(new GuiLabel(rect, text ?? "", fontSize > 0f ? fontSize : 24f, color ?? Color.White, alignment, bold));

    public static void Label(Rect rect, string? text, GuiStyle? style)
    {
        if (style == null) { Label(rect, text); return; }
        Label(rect, text, style.FontSize, style.Color, style.Alignment, style.Bold);
    }
}
