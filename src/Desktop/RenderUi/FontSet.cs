using Hoofbeat.Engine;
using Raylib_cs;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// The bundled typeface in two weights, each rasterised at a few sizes. Text picks the smallest
/// atlas at least as large as it is drawn, so it is sharp at every canvas scale. Each atlas is
/// rasterised the first time text needs it, so start-up pays only for the sizes on screen. A
/// font that cannot be read, or whose bytes are not a sound font (<see cref="FontFileCheck"/>), is
/// reported once and replaced: bold by the regular weight, the regular weight by raylib's built-in
/// font. The sizes a frame is about to draw can be rasterised on workers ahead of it
/// (<see cref="Prepare"/>); the frame then only uploads them.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = { 20, 34, 56, 96 };
    private readonly EngineLog _log;
    private readonly Weight _regular;
    private readonly Weight _bold;
    private readonly JobsAhead<FontAtlasImage> _ahead = new(static a => a.Free());
    private int[]? _codepoints;
    private FontFace? _builtIn;

    private sealed class Weight(string path)
    {
        public readonly string Path = path;
        public readonly FontFace?[] Faces = new FontFace?[AtlasSizes.Length];
        public bool Broken;
    }

    public FontSet(EngineLog log, string folder)
    {
        _log = log;
        _regular = new Weight(Path.Combine(folder, "Quicksand-Regular.ttf"));
        _bold = new Weight(Path.Combine(folder, "Quicksand-Bold.ttf"));
    }

    /// <summary>The folder beside the executable that holds the bundled fonts.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    private static int SizeIndex(float pixelSize)
    {
        var size = AtlasSizes.Length - 1;
        for (var i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize * 0.92f) { size = i; break; }
        return size;
    }

    /// <summary>
    /// Starts rasterising on a worker the atlas that text of this size and weight will be drawn
    /// from, unless it is loaded or started already; true when a job was started.
    /// </summary>
    public bool Prepare(float pixelSize, bool bold)
    {
        var size = SizeIndex(pixelSize);
        var weight = bold ? _bold : _regular;
        if (weight.Faces[size] != null || weight.Broken || !File.Exists(weight.Path)) return false;
        var codepoints = _codepoints ??= Codepoints();
        var path = weight.Path;
        var pixels = AtlasSizes[size];
        return _ahead.Start(Slot(bold, size), () => FontAtlasImage.Rasterise(path, pixels, codepoints));
    }

    private static int Slot(bool bold, int size) => (bold ? AtlasSizes.Length : 0) + size;

    public FontFace Pick(float pixelSize, bool bold)
    {
        var size = SizeIndex(pixelSize);
        if (bold && Face(_bold, size, "using the regular weight") is { } b) return b;
        return Face(_regular, size, "using raylib's built-in font") ?? (_builtIn ??= new FontFace(Raylib.GetFontDefault(), owned: false));
    }

    private FontFace? Face(Weight weight, int size, string instead)
    {
        if (weight.Faces[size] is { } face) return face;
        if (weight.Broken) return null;
        if (!File.Exists(weight.Path))
        {
            weight.Broken = true;
            _log.Warning($"Font '{weight.Path}' is missing; {instead} instead.");
            return null;
        }
        _codepoints ??= Codepoints();
        if (Made(weight, size, out var fault) is not { } font)
        {
            weight.Broken = true;
            _log.Warning($"Font '{weight.Path}' could not be read ({fault}); {instead} instead.");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return weight.Faces[size] = new FontFace(font, owned: true);
    }

    // The atlas made ahead when there is one, else made here the same way; null with the reason
    // when the file cannot be read or is not a sound font. Nothing unchecked reaches raylib.
    private Font? Made(Weight weight, int size, out string? fault)
    {
        fault = null;
        if (!_ahead.TryTake(Slot(weight == _bold, size), out var atlas, out var failure))
        {
            if (failure != null && IsTheFile(failure))
            {
                fault = failure.Message;
                return null;
            }
            if (failure != null) _log.Warning($"Font '{weight.Path}' at {AtlasSizes[size]} px could not be made ahead ({failure.Message}); loading it now.");
            try { atlas = FontAtlasImage.Rasterise(weight.Path, AtlasSizes[size], _codepoints!); }
            catch (Exception e) when (IsTheFile(e))
            {
                fault = e.Message;
                return null;
            }
        }
        var font = atlas.Upload();
        if (font.Texture.Id != 0) return font;
        Raylib.UnloadFont(font);
        fault = "its atlas could not be made a texture";
        return null;
    }

    // Failures that come from the file itself: making the atlas again would fail the same way.
    private static bool IsTheFile(Exception e) => e is IOException or UnauthorizedAccessException or InvalidDataException;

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
        _ahead.Dispose();
        foreach (var f in _regular.Faces) f?.Dispose();
        foreach (var f in _bold.Faces) f?.Dispose();
    }
}
