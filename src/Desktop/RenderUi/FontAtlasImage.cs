using Raylib_cs;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// A font's glyphs rasterised and packed into one atlas image in memory, ready for the GPU. Making
/// it touches no GL state, so it can run on a worker; only <see cref="Upload"/> needs the window's
/// thread. The atlas is the one raylib's own font loading makes, byte for byte: the same glyph
/// rasterising, the same padding, the same packing.
/// </summary>
internal readonly unsafe struct FontAtlasImage
{
    // raylib pads every glyph of a TrueType font by this many pixels when it loads one itself.
    private const int GlyphPadding = 4;
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;
    private readonly int _glyphCount;
    private readonly int _baseSize;

    private FontAtlasImage(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int glyphCount, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _glyphCount = glyphCount;
        _baseSize = baseSize;
    }

    /// <summary>
    /// Rasterises the font file at one size. A file that cannot be read, or whose bytes are not a
    /// sound TrueType font, throws (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>
    /// or <see cref="InvalidDataException"/> with the reason) before any of it reaches raylib.
    /// </summary>
    public static FontAtlasImage Rasterise(string path, int size, int[] codepoints)
    {
        var data = FontFileCheck.Read(path);
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) throw new InvalidDataException($"no glyphs in '{path}'");
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Text is only ever drawn from the atlas, so the glyphs' own pixels go as soon as it is packed.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var made = new FontAtlasImage(glyphs, recs, atlas, codepoints.Length, size);
        if (atlas.Data == null || recs == null)
        {
            made.Free();
            throw new InvalidDataException($"the glyphs of '{path}' could not be packed");
        }
        return made;
    }

    /// <summary>On the window's thread: the atlas as a texture, with the font that owns it; the image is freed.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _baseSize,
            GlyphCount = _glyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        return font;
    }

    /// <summary>Frees an atlas that was never uploaded.</summary>
    public void Free()
    {
        Raylib.UnloadImage(_atlas);
        Raylib.MemFree(_recs);
        Raylib.UnloadFontData(_glyphs, _glyphCount);
    }
}
