using Raylib_cs;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>One loaded font at one atlas size, with a fast codepoint-to-glyph table.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int DirectRange = 0x2200;
    private readonly int[] _direct = new int[DirectRange];
    private readonly Dictionary<int, int> _far = new();
    private readonly int _fallback;

    public FontFace(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        Array.Fill(_direct, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var cp = font.Glyphs[i].Value;
            if ((uint)cp < DirectRange) _direct[cp] = i;
            else _far[cp] = i;
        }
        var q = Index('?');
        _fallback = q >= 0 ? q : 0;
    }

    public Font Font { get; }
    public bool Owned { get; }
    public int BaseSize => Font.BaseSize;

    private int Index(int codepoint) =>
        (uint)codepoint < DirectRange ? _direct[codepoint] : _far.TryGetValue(codepoint, out var i) ? i : -1;

    /// <summary>The glyph of a codepoint, or the font's question mark for one it lacks.</summary>
    public int GlyphIndex(int codepoint)
    {
        var i = Index(codepoint);
        return i >= 0 ? i : _fallback;
    }

    /// <summary>How far the pen moves after this glyph, in atlas pixels.</summary>
    public float Advance(int glyph)
    {
        var g = Font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width;
    }

    public void Dispose()
    {
        if (Owned) Raylib.UnloadFont(Font);
    }
}
