using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;

namespace Hoofbeat.Content.Art.Painting;

/// <summary>
/// A painting surface for icons. Shapes are given as signed distances over the unit square
/// (y down); each pixel is covered by how far its centre lies inside the edge, measured in
/// pixels, which gives clean antialiased edges at any size. Layers blend over each other.
/// Disposing a canvas once its picture is taken lets the next one paint on the same memory.
/// </summary>
public sealed class IconCanvas : IDisposable
{
    private float[] _rgba;
    private readonly int _length;

    public IconCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _length = width * height * 4;
        _rgba = CanvasBuffers.Rent(_length);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per unit along the shorter side, so distances in units turn into pixels.</summary>
    private float Scale => Math.Min(Width, Height);

    /// <summary>Paints a shape in one colour.</summary>
    public void Fill(Func<Vector2, float> shape, Color colour) => Fill(shape, _ => colour);

    /// <summary>Paints a shape with a colour that varies over it (gradients, shading).</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> colourAt)
    {
        var s = Scale;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / s, (y + 0.5f) / s);
                var coverage = Math.Clamp(0.5f - shape(p) * s, 0f, 1f);
                if (coverage <= 0f) continue;
                Blend(x, y, colourAt(p), coverage);
            }
    }

    /// <summary>A soft-edged shape: full inside, fading to nothing over <paramref name="blur"/> units outside.</summary>
    public void Glow(Func<Vector2, float> shape, Color colour, float blur)
    {
        var s = Scale;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2((x + 0.5f) / s, (y + 0.5f) / s);
                var t = Math.Clamp(1f - shape(p) / blur, 0f, 1f);
                var coverage = t * t * (3f - 2f * t);
                if (coverage > 0f) Blend(x, y, colour, coverage);
            }
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> between two heights in units.</summary>
    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float from = 0f, float to = 1f) =>
        p => Color.Lerp(top, bottom, (p.Y - from) / (to - from));

    public RgbaImage ToImage()
    {
        var image = new RgbaImage(Width, Height);
        var px = image.Pixels;
        for (var i = 0; i < _length; i += 4)
        {
            var a = _rgba[i + 3];
            // Stored premultiplied; pictures carry straight alpha.
            px[i] = RgbaImage.ToByte(a > 0f ? _rgba[i] / a : 0f);
            px[i + 1] = RgbaImage.ToByte(a > 0f ? _rgba[i + 1] / a : 0f);
            px[i + 2] = RgbaImage.ToByte(a > 0f ? _rgba[i + 2] / a : 0f);
            px[i + 3] = RgbaImage.ToByte(a);
        }
        image.MarkChanged();
        return image;
    }

    /// <summary>Gives the pixels back for the next canvas; a disposed canvas paints no more.</summary>
    public void Dispose()
    {
        var rgba = _rgba;
        _rgba = Array.Empty<float>();
        CanvasBuffers.Return(rgba);
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = c.A * coverage;
        var keep = 1f - a;
        _rgba[i] = c.R * a + _rgba[i] * keep;
        _rgba[i + 1] = c.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = c.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }
}
