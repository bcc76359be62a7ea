using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Art.Painting;

/// <summary>
/// Signed distances for painting icons: negative inside a shape, positive outside, in the units
/// the shape is given in. Icons are drawn on a unit square with y pointing down, like the picture.
/// </summary>
public static class IconShapes
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathX.Min(MathX.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A stroke of round ends between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathX.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    /// <summary>Any simple polygon (convex or not), corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathX.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathX.Min(best, Vector2.DistanceSquared(p, a + ab * t));
            // Even-odd crossing test along +X.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        var d = MathX.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>Corners of a star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Vector2[] StarCorners(Vector2 center, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathX.PI / 2f + i * MathX.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = center + new Vector2(MathX.Cos(angle), MathX.Sin(angle)) * r;
        }
        return corners;
    }

    public static float Union(float a, float b) => MathX.Min(a, b);

    /// <summary>A union that melts the seam over <paramref name="k"/>, for soft organic joins (a heart's cleft).</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    public static float Intersect(float a, float b) => MathX.Max(a, b);

    public static float Subtract(float a, float b) => MathX.Max(a, -b);

    /// <summary>A band of the given width centred on a shape's edge.</summary>
    public static float Outline(float d, float width) => MathX.Abs(d) - width * 0.5f;
}
