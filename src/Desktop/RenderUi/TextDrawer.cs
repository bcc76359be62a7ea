/*
 * Turns a string into textured quads in two passes: a layout pass records where each line starts,
 * ends and how wide it is, then a draw pass walks those ranges and emits one quad per visible
 * glyph. Draw and Measure share the layout pass, so a measured size matches what is drawn when
 * size, weight and width limit agree. Both passes scale the advances of a face picked from the
 * font set. The line buffer is shared state that each layout overwrites, so its lines must be used
 * before the next call.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using Raylib_cs;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// Lays out and draws text glyph by glyph: lines broken at spaces to fit a width (a word longer
/// than the line is cut), placed by a nine-way alignment. Works on the string in place with
/// reused buffers, so drawing text every frame allocates nothing.
/// </summary>
internal sealed class TextDrawer
{
    private const float LineHeightFactor = 1.18f;

    /// <summary>
    /// A range of the source string, End exclusive, with its width in scaled pixels. No substring
    /// is made.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
    }

    private readonly FontSet _fonts;
    /// <summary>
    /// Doubles when full and keeps its size afterwards; only the first _lineCount entries belong to
    /// the latest layout.
    /// </summary>
    private Line[] _lines = new Line[16];
    private int _lineCount;

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    /// <summary>Draws <paramref name="text"/> inside a top-left-origin rectangle of window pixels.</summary>
    public void Draw(string text, Rectangle rect, float size, Raylib_cs.Color color, TextAlign align, bool bold, bool wrap)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0) return;
        var face = _fonts.Pick(size, bold);
        var scale = size / face.BaseSize;
        // An infinite limit can't be exceeded, so unwrapped text breaks only at newlines.
        Layout(text, face, scale, wrap ? rect.Width : float.PositiveInfinity);
        var lineHeight = size * LineHeightFactor;
        // The last line has no gap below it: two lines at size 20 take 2 * 23.6 - 3.6 = 43.6
        // pixels.
        var blockHeight = _lineCount * lineHeight - (lineHeight - size);
        var y = VerticalStart(align, rect, blockHeight);
        for (var l = 0; l < _lineCount; l++)
        {
            var line = _lines[l];
            var x = HorizontalStart(align, rect, line.Width);
            // Whole pixels keep the atlas texels aligned with the screen, which keeps glyphs crisp.
            DrawLine(text, line.Start, line.End, face, scale, MathX.Round(x), MathX.Round(y), color);
            y += lineHeight;
        }
    }

    /// <summary>Width and height the text takes at that size, wrapped at <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(string text, float size, bool bold, float maxWidth = float.PositiveInfinity)
    {
        // Layout would give an empty string one empty line, and so a height of one text size.
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var face = _fonts.Pick(size, bold);
        Layout(text, face, size / face.BaseSize, maxWidth);
        var w = 0f;
        for (var i = 0; i < _lineCount; i++) w = MathX.Max(w, _lines[i].Width);
        var lineHeight = size * LineHeightFactor;
        return new Vector2(w, _lineCount * lineHeight - (lineHeight - size));
    }

    private static float HorizontalStart(TextAlign a, Rectangle r, float width) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => r.X,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => r.X + r.Width - width,
        _ => r.X + (r.Width - width) / 2f,
    };

    /// <summary>
    /// A block taller than the rectangle gives a negative offset when centred, so it overflows
    /// equally above and below.
    /// </summary>
    private static float VerticalStart(TextAlign a, Rectangle r, float height) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => r.Y,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => r.Y + r.Height - height,
        _ => r.Y + (r.Height - height) / 2f,
    };

    /// <summary>
    /// Fills _lines greedily in one pass. A final newline yields an empty last line, which still
    /// counts towards the height.
    /// </summary>
    private void Layout(string text, FontFace face, float scale, float maxWidth)
    {
        _lineCount = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                AddLine(start, i, width);
                start = i + 1;
                width = 0f;
                lastSpace = -1;
                i++;
                continue;
            }
            var cp = Codepoint(text, i, out var units);
            var advance = face.Advance(face.GlyphIndex(cp)) * scale;
            // Requiring i > start leaves at least one glyph on each line, so a limit narrower than
            // a glyph can't loop forever or add empty lines.
            if (width + advance > maxWidth && i > start)
            {
                // A space that opens the line is no break point, since breaking there would leave
                // an empty line.
                if (lastSpace > start)
                {
                    AddLine(start, lastSpace, widthAtSpace);
                    start = lastSpace + 1;
                    // Re-measure what follows the space; it moves to the new line.
                    width = MeasureRange(text, start, i, face, scale);
                }
                else
                {
                    AddLine(start, i, width);
                    start = i;
                    width = 0f;
                }
                // The remembered space now lies before the new start and must not be used again.
                lastSpace = -1;
            }
            if (ch == ' ')
            {
                lastSpace = i;
                // Taken before the space's own advance is added, so trailing space doesn't shift
                // right-aligned or centred lines.
                widthAtSpace = width;
            }
            width += advance;
            i += units;
        }
        AddLine(start, text.Length, width);
    }

    private static float MeasureRange(string text, int from, int to, FontFace face, float scale)
    {
        var w = 0f;
        for (var i = from; i < to;)
        {
            var cp = Codepoint(text, i, out var units);
            w += face.Advance(face.GlyphIndex(cp)) * scale;
            i += units;
        }
        return w;
    }

    private void AddLine(int start, int end, float width)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new Line { Start = start, End = end, Width = width };
    }

    /// <summary>
    /// Font.Recs and Font.Glyphs are raw pointers without bounds checks, so g must be a valid index
    /// from GlyphIndex.
    /// </summary>
    private static unsafe void DrawLine(string text, int start, int end, FontFace face, float scale, float x, float y, Raylib_cs.Color color)
    {
        var font = face.Font;
        var pad = font.GlyphPadding;
        for (var i = start; i < end;)
        {
            var cp = Codepoint(text, i, out var units);
            i += units;
            var g = face.GlyphIndex(cp);
            if (cp != ' ' && cp != '\t')
            {
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                // Source and target grow by the padding on each side, so the glyph itself stays in
                // place: width 10 with padding 4 reads 18 texels, and at scale 0.5 draws 9 pixels
                // starting 2 further left.
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(x + (info.OffsetX - pad) * scale, y + (info.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, color);
            }
            x += face.Advance(g) * scale;
        }
    }

    /// <summary>
    /// Reads one code point and reports how many chars to step over: 2 for a surrogate pair,
    /// otherwise 1. An unpaired surrogate is returned as it is, so callers always advance.
    /// </summary>
    private static int Codepoint(string s, int i, out int units)
    {
        var c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, s[i + 1]);
        }
        units = 1;
        return c;
    }
}
