using System.Numerics;

namespace Hoofbeat.Content.Art;

/// <summary>
/// How a coat picture lies on a horse: projected from the side, u running from the nose (−Z)
/// to the tail (+Z) and v up from the ground (v = 0, the picture's bottom row, as the engine's
/// UVs count) to above the ears (v = 1, its top row). Both flanks share the picture, which suits
/// markings that a viewer sees one side at a time.
/// </summary>
public static class CoatMapping
{
    public const float NoseZ = -1.8f;
    public const float TailZ = 1.2f;
    public const float Top = 2.3f;

    /// <summary>The texture coordinate of a point in the horse's own space (rest pose, ground at y = 0).</summary>
    public static Vector2 Uv(Vector3 horsePoint) => new(
        Math.Clamp((horsePoint.Z - NoseZ) / (TailZ - NoseZ), 0f, 1f),
        Math.Clamp(horsePoint.Y / Top, 0f, 1f));

    /// <summary>The horse-space (z, height) at the centre of pixel (x, y) of a width × height picture.</summary>
    public static (float Z, float Height) PixelToHorse(int x, int y, int width, int height) =>
        (NoseZ + (x + 0.5f) / width * (TailZ - NoseZ), Top * (1f - (y + 0.5f) / height));
}
