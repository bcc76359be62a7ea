/*
 * Derives the angle between two rotations from their quaternion dot product.
 */
using System.Numerics;

namespace Hoofbeat.Engine;

public static partial class MathX
{
    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs equates q with -q; Min keeps rounding from making Acos return NaN.
        var dot = Min(Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-7f ? 0f : 2f * Acos(dot) * Rad2Deg;
    }
}
