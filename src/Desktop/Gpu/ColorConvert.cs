/*
 * Stateless per-channel conversions: bytes through RgbaImage.ToByte, or float vectors that skip
 * that rounding.
 */
using Hoofbeat.Engine.Images;

namespace Hoofbeat.Desktop.Gpu;

/// <summary>Engine colours (floats 0..1) to raylib colours (bytes).</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new(RgbaImage.ToByte(c.R), RgbaImage.ToByte(c.G), RgbaImage.ToByte(c.B), RgbaImage.ToByte(c.A));

    public static System.Numerics.Vector4 ToVector(Engine.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Alpha is dropped and nothing is clamped: red 0.8 at scale 2 gives 1.6.
    /// </summary>
    public static System.Numerics.Vector3 ToVector3(Engine.Color c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);
}
