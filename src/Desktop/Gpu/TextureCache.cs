using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Ui;
using Raylib_cs;

namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// Pictures on the GPU: material textures (RGBA images) and UI sprites with their own pixels,
/// keyed by the object and refreshed only when its version moves. Rows arrive top first, which is
/// also the order GL reads them in, so nothing is flipped.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int IdleFramesBeforeFree = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<object, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>A material texture; it repeats, so UVs beyond 0..1 tile it.</summary>
    public Texture2D Get(RgbaImage image) => Get(image, image.Width, image.Height, image.Pixels, image.Version, TextureWrap.Repeat);

    /// <summary>The sprite's texture, or an empty one (id 0) for a sprite without pixels.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (sprite.Pixels is not { } px || sprite.Width <= 0 || sprite.Height <= 0) return default;
        return Get(sprite, sprite.Width, sprite.Height, px, sprite.Version, TextureWrap.Clamp);
    }

    private unsafe Texture2D Get(object key, int width, int height, byte[] pixels, int version, TextureWrap wrap)
    {
        if (_entries.TryGetValue(key, out var e))
        {
            e.LastUsedFrame = _frame;
            if (e.Version == version) return e.Texture;
            e.Version = version;
            if (e.Texture.Width == width && e.Texture.Height == height)
            {
                fixed (byte* p = pixels) Raylib.UpdateTexture(e.Texture, p);
                return e.Texture;
            }
            Raylib.UnloadTexture(e.Texture);
            e.Texture = Load(width, height, pixels, wrap);
            return e.Texture;
        }
        e = new Entry { Texture = Load(width, height, pixels, wrap), Version = version, LastUsedFrame = _frame };
        _entries[key] = e;
        return e.Texture;
    }

    private static unsafe Texture2D Load(int width, int height, byte[] pixels, TextureWrap wrap)
    {
        uint id;
        fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id != 0)
        {
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            // Ground and fabric textures tile; sprites must not bleed their opposite edge in.
            Raylib.SetTextureWrap(tex, wrap);
        }
        return tex;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, e) in _entries)
            if (_frame - e.LastUsedFrame > IdleFramesBeforeFree) _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
