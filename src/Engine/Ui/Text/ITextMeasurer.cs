using System.Numerics;

namespace Hoofbeat.Engine.Ui;

/// <summary>How much room a text takes at a size, in screen pixels: the desktop measures its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of the text at <paramref name="size"/>, broken into lines at <paramref name="maxWidth"/>.</summary>
    Vector2 Measure(string text, float size, bool bold, float maxWidth);
}

/// <summary>
/// A measurer without a font, for headless runs: an average advance per character and the
/// desktop's line height, breaking lines at spaces like the desktop does. Slightly generous, so
/// text that fits here fits on the screen.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    private const float Advance = 0.56f, BoldAdvance = 0.6f, LineHeight = 1.18f;

    public Vector2 Measure(string text, float size, bool bold, float maxWidth)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var advance = size * (bold ? BoldAdvance : Advance);
        var lines = 1;
        var widest = 0f;
        var line = 0f;
        var word = 0f;
        for (var i = 0; i <= text.Length; i++)
        {
            var end = i == text.Length;
            var c = end ? '\n' : text[i];
            if (c == ' ' || c == '\n')
            {
                var space = line > 0f ? advance : 0f;
                if (line > 0f && line + space + word > maxWidth)
                {
                    widest = MathX.Max(widest, line);
                    lines++;
                    line = word;
                }
                else line += space + word;
                word = 0f;
                if (c == '\n' && !end)
                {
                    widest = MathX.Max(widest, line);
                    lines++;
                    line = 0f;
                }
                continue;
            }
            word += advance;
        }
        widest = MathX.Max(widest, line);
        var lineHeight = size * LineHeight;
        return new Vector2(widest, lines * lineHeight - (lineHeight - size));
    }
}
