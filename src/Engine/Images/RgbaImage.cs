using Hoofbeat.Engine;
namespace Hoofbeat.Engine.Images;

/// <summary>
/// An 8-bit-per-channel RGBA picture in memory. Row 0 is the TOP row, the order PNG files and
/// screens use, so a read-back can be written out without thinking about flips.
/// </summary>
public sealed class RgbaImage
{
    /// <summary>Larger pictures are refused: nothing in the game needs them and they would eat memory.</summary>
    public const int MaxSide = 16384;

    public RgbaImage(int width, int height)
    {
        Width = SafeSide(width, nameof(width));
        Height = SafeSide(height, nameof(height));
        Pixels = new byte[Width * Height * 4];
    }

    /// <summary>Wraps existing RGBA bytes; a buffer of the wrong length is replaced by a blank one.</summary>
    public RgbaImage(int width, int height, byte[] pixels) : this(width, height)
    {
        if (pixels != null && pixels.Length == Pixels.Length) Pixels = pixels;
        else Log.Warning($"RgbaImage: pixel buffer of {pixels?.Length ?? 0} bytes does not fit {Width}x{Height}; starting blank.");
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top, left to right.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by every change made through this class, so a backend knows to re-upload a texture.</summary>
    public int Version { get; private set; }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The colour at (x, y) with y counted from the top; outside the picture reads as clear.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!Contains(x, y)) return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets one pixel; writes outside the picture are dropped.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (!Contains(x, y)) return;
        Write((y * Width + x) * 4, color);
        Version++;
    }

    public void Fill(Color color) => FillRect(0, 0, Width, Height, color);

    /// <summary>Fills a rectangle (top-left corner, size), clipped to the picture.</summary>
    public void FillRect(int x, int y, int width, int height, Color color)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = (int)Math.Min(Width, (long)x + width);
        var y1 = (int)Math.Min(Height, (long)y + height);
        if (x0 >= x1 || y0 >= y1) return;
        Span<byte> px = stackalloc byte[4];
        ToBytes(color, px);
        for (var row = y0; row < y1; row++)
        {
            var span = Pixels.AsSpan((row * Width + x0) * 4, (x1 - x0) * 4);
            for (var i = 0; i < span.Length; i += 4) px.CopyTo(span.Slice(i, 4));
        }
        Version++;
    }

    /// <summary>Turns the picture upside down in place (for sources that store the bottom row first).</summary>
    public void FlipVertical()
    {
        var stride = Width * 4;
        var tmp = new byte[stride];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var a = Pixels.AsSpan(top * stride, stride);
            var b = Pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(tmp);
            b.CopyTo(a);
            tmp.CopyTo(b);
        }
        Version++;
    }

    public RgbaImage Clone() => new(Width, Height, (byte[])Pixels.Clone());

    /// <summary>
    /// Copies a rectangle of <paramref name="source"/> (top-left corner, size) into this picture
    /// at (<paramref name="destX"/>, <paramref name="destY"/>); the parts outside either picture are skipped.
    /// </summary>
    public void CopyFrom(RgbaImage source, int sourceX, int sourceY, int width, int height, int destX = 0, int destY = 0)
    {
        if (source == null) { Log.Warning("RgbaImage: nothing to copy from."); return; }
        // Clip against the source, then against this picture, moving both corners together.
        if (sourceX < 0) { destX -= sourceX; width += sourceX; sourceX = 0; }
        if (sourceY < 0) { destY -= sourceY; height += sourceY; sourceY = 0; }
        if (destX < 0) { sourceX -= destX; width += destX; destX = 0; }
        if (destY < 0) { sourceY -= destY; height += destY; destY = 0; }
        width = Math.Min(width, Math.Min(source.Width - sourceX, Width - destX));
        height = Math.Min(height, Math.Min(source.Height - sourceY, Height - destY));
        if (width <= 0 || height <= 0) return;
        for (var row = 0; row < height; row++)
        {
            var from = source.Pixels.AsSpan(((sourceY + row) * source.Width + sourceX) * 4, width * 4);
            from.CopyTo(Pixels.AsSpan(((destY + row) * Width + destX) * 4));
        }
        Version++;
    }

    /// <summary>Marks the picture changed after a direct write into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    public static byte ToByte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathX.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private void Write(int i, Color c)
    {
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    private static void ToBytes(Color c, Span<byte> px)
    {
        px[0] = ToByte(c.R);
        px[1] = ToByte(c.G);
        px[2] = ToByte(c.B);
        px[3] = ToByte(c.A);
    }

    private static int SafeSide(int side, string what)
    {
        if (side >= 1 && side <= MaxSide) return side;
        var safe = Math.Clamp(side, 1, MaxSide);
        Log.Warning($"RgbaImage: {what} {side} is out of range 1..{MaxSide}; using {safe}.");
        return safe;
    }
}
