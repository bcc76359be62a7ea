namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A picture for UI images, named by an id. It may carry its own RGBA pixels (rows top first,
/// four bytes a pixel) or name a texture the desktop loads by <see cref="TextureKey"/>; with
/// neither, the desktop draws a plain rectangle in the image's colour. A non-zero
/// <see cref="Border"/> makes images draw it nine-sliced (corners kept, edges and centre stretched).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width = 0, int height = 0)
    {
        Name = string.IsNullOrEmpty(name) ? "sprite" : name;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    // One lock a sprite, so that workers painting ahead paint different sprites at once.
    private readonly object _paintLock = new();
    private byte[]? _pixels;
    private Func<byte[]>? _painter;

    /// <summary>RGBA bytes, rows top first; null when the sprite names a texture instead.</summary>
    public byte[]? Pixels
    {
        get
        {
            if (Volatile.Read(ref _painter) != null) PaintNow();
            return _pixels;
        }
    }

    /// <summary>False while the pixels of a <see cref="Painted"/> sprite are still to be painted.</summary>
    public bool IsPainted => Volatile.Read(ref _painter) == null;

    /// <summary>A texture the desktop knows by this key (a bundled file name, for example).</summary>
    public string? TextureKey { get; init; }

    /// <summary>Nine-slice insets in sprite pixels.</summary>
    public SpriteBorder Border { get; init; }

    public bool HasBorder => Border.Left > 0 || Border.Bottom > 0 || Border.Right > 0 || Border.Top > 0;

    /// <summary>Width over height, or 1 for a sprite without a size.</summary>
    public float Aspect => Width > 0 && Height > 0 ? Width / (float)Height : 1f;

    /// <summary>Bumped when the pixels change, so the desktop knows to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>A sprite from RGBA pixels. Pixels of the wrong length are dropped with a warning.</summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba, SpriteBorder border = default)
    {
        var s = new Sprite(name, width, height) { Border = border };
        s.SetPixels(rgba);
        return s;
    }

    /// <summary>
    /// A sprite whose pixels are painted the first time anyone reads them, so the pictures of
    /// screens nobody has opened yet cost nothing at start-up.
    /// </summary>
    public static Sprite Painted(string name, int width, int height, Func<byte[]> paint, SpriteBorder border = default) =>
        new(name, width, height) { Border = border, _painter = paint };

    public void SetPixels(byte[]? rgba)
    {
        lock (_paintLock)
        {
            // Pixels given outright replace any painting still to come.
            Volatile.Write(ref _painter, null);
            Store(rgba);
        }
    }

    private void PaintNow()
    {
        lock (_paintLock)
        {
            var paint = _painter;
            if (paint == null) return;
            Store(paint());
            // Cleared last, so a reader on another thread never sees neither painter nor pixels.
            Volatile.Write(ref _painter, null);
        }
    }

    private void Store(byte[]? rgba)
    {
        if (rgba != null && rgba.Length != Width * Height * 4)
        {
            Log.Warning($"Sprite '{Name}' got {rgba.Length} bytes for {Width}x{Height} pixels; it is drawn as a plain rectangle.");
            rgba = null;
        }
        _pixels = rgba;
        Version++;
    }

    public override string ToString() => Name;
}

/// <summary>Nine-slice insets of a sprite, in its pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);
