namespace Hoofbeat.Engine.Ui;

/// <summary>How an immediate-mode label looks.</summary>
public sealed class GuiStyle
{
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Alignment { get; set; } = TextAlign.TopLeft;
    public bool Bold { get; set; }
}

/// <summary>
/// One immediate-mode label. Its rectangle is in screen pixels with the origin at the top-left
/// and Y down, as immediate-mode code writes it; <see cref="ScreenRect"/> converts to the UI's
/// bottom-left convention for a given screen height.
/// </summary>
public readonly record struct GuiLabel(Rect Rect, string Text, float FontSize, Color Color, TextAlign Alignment, bool Bold)
{
    public Rect ScreenRect(float screenHeight) => new(Rect.X, screenHeight - Rect.Y - Rect.Height, Rect.Width, Rect.Height);
}
