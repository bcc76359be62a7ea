using Hoofbeat.Engine;
using Raylib_cs;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// The bundled typeface in two weights, each rasterised at a few sizes. Text picks the smallest
/// atlas at least as large as it is drawn, so it is sharp at every canvas scale. A font that
/// cannot be read is reported once and replaced by raylib's built-in one.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = { 20, 34, 56, 96 };
    private readonly FontFace[] _regular;
    private readonly FontFace[] _bold;

    public FontSet(EngineLog log, string folder)
    {
        var codepoints = Codepoints();
        _regular = LoadAll(log, Path.Combine(folder, "Quicksand-Regular.ttf"), codepoints, null);
        _bold = LoadAll(log, Path.Combine(folder, "Quicksand-Bold.ttf"), codepoints, _regular);
    }

    /// <summary>The folder beside the executable that holds the bundled fonts.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public FontFace Pick(float pixelSize, bool bold)
    {
        var set = bold ? _bold : _regular;
        for (var i = 0; i < set.Length; i++)
            if (set[i].BaseSize >= pixelSize * 0.92f) return set[i];
        return set[^1];
    }

    private static FontFace[] LoadAll(EngineLog log, string path, int[] codepoints, FontFace[]? fallback)
    {
        if (!File.Exists(path))
        {
            log.Warning($"Font '{path}' is missing; {(fallback != null ? "using the regular weight" : "using raylib's built-in font")} instead.");
            return fallback ?? new[] { new FontFace(Raylib.GetFontDefault(), owned: false) };
        }
        var faces = new FontFace[AtlasSizes.Length];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            var font = Raylib.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                log.Warning($"Font '{path}' could not be read; {(fallback != null ? "using the regular weight" : "using raylib's built-in font")} instead.");
                for (var k = 0; k < i; k++) faces[k].Dispose();
                return fallback ?? new[] { new FontFace(Raylib.GetFontDefault(), owned: false) };
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces[i] = new FontFace(font, owned: true);
        }
        return faces;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x00D7 });
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _regular) f.Dispose();
        if (!ReferenceEquals(_bold, _regular)) foreach (var f in _bold) f.Dispose();
    }
}
