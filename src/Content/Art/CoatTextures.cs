using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;

namespace Hoofbeat.Content.Art;

/// <summary>
/// Paints the coat markings laid on by <see cref="CoatMapping"/>: dark lower legs for bay and
/// dun, a dun's back stripe, and the soft white patches of a pinto. Plain coats need no picture.
/// Bay and dun pictures are multipliers of the material colour (white keeps the base), so a
/// renderer without textures still shows the right body colour.
/// </summary>
internal static class CoatTextures
{
    private const int Width = 128;
    private const int Height = 96;

    public static RgbaImage? For(HorseCoat coat) => coat switch
    {
        HorseCoat.Bay => Paint((z, h) => Points(h, Palette.CoatBay)),
        HorseCoat.Dun => Paint((z, h) => Color.Lerp(Points(h, Palette.CoatDun), Ratio(Palette.CoatBay, Palette.CoatDun), DorsalStripe(z, h))),
        HorseCoat.Pinto => Paint(Pinto),
        _ => null,
    };

    private static RgbaImage Paint(Func<float, float, Color> colourAt)
    {
        var image = new RgbaImage(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var (z, h) = CoatMapping.PixelToHorse(x, y, Width, Height);
                image.SetPixel(x, y, colourAt(z, h));
            }
        return image;
    }

    /// <summary>White above the knees, the darkening that turns the base into black points below.</summary>
    private static Color Points(float height, Color baseColour) =>
        Color.Lerp(Ratio(Palette.CoatPoints, baseColour), Color.White, Smooth(0.36f, 0.5f, height));

    private static float DorsalStripe(float z, float height) =>
        Smooth(1.4f, 1.47f, height) * Smooth(-0.5f, -0.35f, z) * (1f - Smooth(0.75f, 0.9f, z));

    private static Color Pinto(float z, float height)
    {
        // A few overlapping soft blobs, placed where they read from either side.
        var white = MathX.Max(Blob(z, height, 0.15f, 1.12f, 0.38f, 0.28f),
            MathX.Max(Blob(z, height, -0.85f, 1.55f, 0.2f, 0.26f), Blob(z, height, 0.75f, 1.3f, 0.22f, 0.2f)));
        white = MathX.Max(white, 1f - Smooth(0.3f, 0.4f, height));
        return Color.Lerp(Palette.CoatPintoBrown, Palette.CoatWhitePatch, white);
    }

    private static float Blob(float z, float h, float cz, float ch, float rz, float rh)
    {
        var dz = (z - cz) / rz;
        var dh = (h - ch) / rh;
        // Wobble the rim a little so the patches look painted, not stamped.
        var r = MathX.Sqrt(dz * dz + dh * dh) + 0.08f * MathX.Sin(z * 23f + h * 17f);
        return 1f - Smooth(0.85f, 1f, r);
    }

    /// <summary>The per-channel factor that turns <paramref name="baseColour"/> into <paramref name="target"/>.</summary>
    private static Color Ratio(Color target, Color baseColour) =>
        new(Div(target.R, baseColour.R), Div(target.G, baseColour.G), Div(target.B, baseColour.B));

    private static float Div(float a, float b) => b <= 0.001f ? 1f : Math.Min(1f, a / b);

    private static float Smooth(float edge0, float edge1, float v)
    {
        var t = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
