/*
 * Computes test pictures pixel by pixel. The sprite makers fill an RGBA byte array, four bytes per
 * pixel and row by row, and hand it to Sprite.FromPixels, while Checker paints whole cells into an
 * RgbaImage. RoundedPanel and Disc measure how far each pixel centre lies from the shape's edge
 * and turn that distance into alpha, which smooths the outline. Each call computes its pixels
 * again, so keep the result to share it.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Gallery;

/// <summary>Pictures drawn in code for the gallery: a rounded panel for nine-slicing, a disc, a checker.</summary>
internal static class GallerySprites
{
    /// <summary>A white rounded square with a soft darker rim; its corners make the nine-slice border.</summary>
    public static Sprite RoundedPanel(int size = 64, int radius = 22)
    {
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = RoundedDistance(x + 0.5f, y + 0.5f, size, radius);
                // Alpha falls from 1 to 0 across the one pixel around the edge: d = -0.5 gives 1,
                // d = 0 gives 0.5 and d = 0.5 gives 0.
                var alpha = Math.Clamp(0.5f - d, 0f, 1f);
                // A thin rim just inside the edge gives panels a drawn outline.
                var rim = Math.Clamp(1f - MathX.Abs(d + 3f) / 1.5f, 0f, 1f);
                // At d = -3 the rim is 1 and the shade 195; at d = -1.5 or -4.5 it is back to 255.
                var shade = (byte)(255 - rim * 60);
                var i = (y * size + x) * 4;
                px[i] = shade;
                px[i + 1] = shade;
                px[i + 2] = shade;
                px[i + 3] = (byte)(alpha * 255);
            }
        // The border is two pixels wider than the radius, keeping the curve out of the stretched
        // middle: 24 on each side of 64 leaves 16.
        return Sprite.FromPixels("rounded-panel", size, size, px, new SpriteBorder(radius + 2, radius + 2, radius + 2, radius + 2));
    }

    public static Sprite Disc(int size = 96)
    {
        var px = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Taking one pixel off the radius leaves room for the soft edge, so the circle is
                // not cut flat at the picture's sides.
                var d = MathX.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) - (r - 1f);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(Math.Clamp(0.5f - d, 0f, 1f) * 255);
            }
        return Sprite.FromPixels("disc", size, size, px);
    }

    /// <summary>A horseshoe-and-stripes picture, so a cropped fill visibly cuts rather than squashes.</summary>
    public static Sprite Stripes(int width = 128, int height = 32)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var band = ((x + y) / 8) % 2 == 0;
                var i = (y * width + x) * 4;
                px[i] = band ? (byte)250 : (byte)240;
                px[i + 1] = band ? (byte)190 : (byte)140;
                px[i + 2] = band ? (byte)70 : (byte)60;
                px[i + 3] = 255;
            }
        return Sprite.FromPixels("stripes", width, height, px);
    }

    public static RgbaImage Checker(int size = 128, int cell = 16)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y += cell)
            for (var x = 0; x < size; x += cell)
            {
                var light = ((x / cell) + (y / cell)) % 2 == 0;
                image.FillRect(x, y, cell, cell, light ? Engine.Color.FromBytes(250, 244, 228) : Engine.Color.FromBytes(214, 96, 80));
            }
        return image;
    }

    private static float RoundedDistance(float x, float y, int size, int radius)
    {
        // Signed distance to a rounded square: negative inside.
        var half = size / 2f;
        var qx = MathX.Abs(x - half) - (half - radius);
        var qy = MathX.Abs(y - half) - (half - radius);
        var ox = MathX.Max(qx, 0f);
        var oy = MathX.Max(qy, 0f);
        // Past a corner the straight-line distance counts, inside the larger of qx and qy. With
        // size 64 and radius 22, the centre gives -10 - 22 = -32, the middle of a side 22 - 22 =
        // 0.
        return MathX.Sqrt(ox * ox + oy * oy) + MathX.Min(MathX.Max(qx, qy), 0f) - radius;
    }
}
