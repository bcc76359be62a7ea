namespace Hoofbeat.Engine.Ui;

/// <summary>Insets of a layout group's content, in reference pixels.</summary>
public sealed class LayoutPadding
{
    public LayoutPadding() { }

    public LayoutPadding(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    /// <summary>Left + right.</summary>
    public int Horizontal => Left + Right;

    /// <summary>Top + bottom.</summary>
    public int Vertical => Top + Bottom;
}
