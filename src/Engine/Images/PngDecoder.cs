using StbImageSharp;

namespace Hoofbeat.Engine.Images;

/// <summary>
/// Reads pictures back from PNG bytes and makes small copies of them. Safe to call from a worker
/// thread: it touches no world state and never logs; failures come back as a reason.
/// </summary>
public static class PngDecoder
{
    /// <summary>The picture in the bytes as RGBA, or null with the reason when they are not a readable picture.</summary>
    public static RgbaImage? TryDecode(byte[] bytes, out string? error)
    {
        error = null;
        if (bytes == null || bytes.Length == 0)
        {
            error = "the file is empty";
            return null;
        }
        try
        {
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (result.Width < 1 || result.Height < 1 || result.Width > RgbaImage.MaxSide || result.Height > RgbaImage.MaxSide)
            {
                error = $"a picture of {result.Width}x{result.Height} is out of range";
                return null;
            }
            return new RgbaImage(result.Width, result.Height, result.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// A copy no larger than the box, keeping the shape, each pixel the average of the ones it
    /// covers (so a thumbnail looks smooth, not speckled). A picture already inside the box is copied.
    /// </summary>
    public static RgbaImage Shrink(RgbaImage source, int maxWidth, int maxHeight)
    {
        var scale = Math.Min(1.0, Math.Min(maxWidth / (double)source.Width, maxHeight / (double)source.Height));
        var w = Math.Max(1, (int)Math.Round(source.Width * scale));
        var h = Math.Max(1, (int)Math.Round(source.Height * scale));
        if (w == source.Width && h == source.Height) return source.Clone();
        var dst = new byte[w * h * 4];
        var src = source.Pixels;
        for (var y = 0; y < h; y++)
        {
            var y0 = y * source.Height / h;
            var y1 = Math.Max(y0 + 1, (y + 1) * source.Height / h);
            for (var x = 0; x < w; x++)
            {
                var x0 = x * source.Width / w;
                var x1 = Math.Max(x0 + 1, (x + 1) * source.Width / w);
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    var row = sy * source.Width;
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = (row + sx) * 4;
                        r += src[i];
                        g += src[i + 1];
                        b += src[i + 2];
                        a += src[i + 3];
                    }
                }
                var n = (y1 - y0) * (x1 - x0);
                var o = (y * w + x) * 4;
                dst[o] = (byte)(r / n);
                dst[o + 1] = (byte)(g / n);
                dst[o + 2] = (byte)(b / n);
                dst[o + 3] = (byte)(a / n);
            }
        }
        return new RgbaImage(w, h, dst);
    }
}
