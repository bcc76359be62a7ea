/*
 * Decides whether two world shapes overlap, without keeping any state. A cheap comparison of
 * axis-aligned bounds rejects distant pairs, then the two kinds select an exact routine. Mixed
 * pairs are swapped into one argument order, so a single routine serves both. Pairs without a box,
 * and sphere against box, compare a squared distance with a squared reach, while two boxes are
 * tested by projection onto axes. The early rejection relies on Min and Max enclosing the shape,
 * as the WorldShape factories set them.
 */
using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Physics;

/// <summary>Whether two world shapes overlap; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        // Box against capsule is the only pair left for the discard arm, so a new ShapeKind needs
        // its own arms or it would be tested as a capsule and a box.
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Sphere, ShapeKind.Sphere) => SphereSphere(a, b),
            (ShapeKind.Sphere, ShapeKind.Box) => SphereBox(a, b),
            (ShapeKind.Box, ShapeKind.Sphere) => SphereBox(b, a),
            (ShapeKind.Box, ShapeKind.Box) => BoxBox(a, b),
            (ShapeKind.Capsule, ShapeKind.Sphere) => CapsuleSphere(a, b),
            (ShapeKind.Sphere, ShapeKind.Capsule) => CapsuleSphere(b, a),
            (ShapeKind.Capsule, ShapeKind.Capsule) => CapsuleCapsule(a, b),
            (ShapeKind.Capsule, ShapeKind.Box) => CapsuleBox(a, b),
            _ => CapsuleBox(b, a),
        };
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b)
    {
        var r = a.Radius + b.Radius;
        // Squaring both sides avoids a root: radii 1 and 2 with centres 3 apart give 9 <= 9, a
        // touch.
        return (a.Center - b.Center).LengthSquared() <= r * r;
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box) =>
        (Geometry.ClosestOnBox(sphere.Center, box) - sphere.Center).LengthSquared() <= sphere.Radius * sphere.Radius;

    private static bool CapsuleSphere(in WorldShape capsule, in WorldShape sphere)
    {
        var r = capsule.Radius + sphere.Radius;
        return Geometry.DistanceSquaredToSegment(sphere.Center, capsule.A, capsule.B) <= r * r;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b)
    {
        var r = a.Radius + b.Radius;
        return Geometry.SegmentSegmentDistanceSquared(a.A, a.B, b.A, b.B) <= r * r;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box)
    {
        // A segment that meets the box is at distance zero, which settles the answer without the
        // iteration.
        if (Geometry.SegmentTouchesBox(capsule.A, capsule.B, box)) return true;
        // Segment and box are both convex: alternating closest points converge on the nearest pair.
        var p = Geometry.ClosestOnSegment(box.Center, capsule.A, capsule.B);
        var q = p;
        // Both points stay on their own shape, so stopping after eight rounds can overstate the
        // gap but not understate it beyond rounding.
        for (var i = 0; i < 8; i++)
        {
            q = Geometry.ClosestOnBox(p, box);
            p = Geometry.ClosestOnSegment(q, capsule.A, capsule.B);
        }
        return (p - q).LengthSquared() <= capsule.Radius * capsule.Radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> ua = stackalloc Vector3[3];
        Span<Vector3> ub = stackalloc Vector3[3];
        ua[0] = Vector3.Transform(Vector3.UnitX, a.Rotation);
        ua[1] = Vector3.Transform(MathX.Up, a.Rotation);
        ua[2] = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        ub[0] = Vector3.Transform(Vector3.UnitX, b.Rotation);
        ub[1] = Vector3.Transform(MathX.Up, b.Rotation);
        ub[2] = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        var t = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separated(ua[i], t, a, ua, b, ub)) return false;
            if (Separated(ub[i], t, a, ua, b, ub)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // The axis is not normalised; its length scales both sides of the comparison in
                // Separated equally.
                var axis = Vector3.Cross(ua[i], ub[j]);
                // Parallel edges give no new axis; the face axes already cover that case.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separated(axis, t, a, ua, b, ub)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the centre distance along the axis with the summed half-widths of both boxes.
    /// Aligned boxes with half extents of 1 and centres 2 apart on X give 2 &gt; 2, which is false,
    /// so touching boxes are not separated.
    /// </summary>
    private static bool Separated(Vector3 axis, Vector3 t, in WorldShape a, ReadOnlySpan<Vector3> ua, in WorldShape b, ReadOnlySpan<Vector3> ub)
    {
        var ra = a.HalfExtents.X * MathX.Abs(Vector3.Dot(ua[0], axis)) + a.HalfExtents.Y * MathX.Abs(Vector3.Dot(ua[1], axis)) + a.HalfExtents.Z * MathX.Abs(Vector3.Dot(ua[2], axis));
        var rb = b.HalfExtents.X * MathX.Abs(Vector3.Dot(ub[0], axis)) + b.HalfExtents.Y * MathX.Abs(Vector3.Dot(ub[1], axis)) + b.HalfExtents.Z * MathX.Abs(Vector3.Dot(ub[2], axis));
        return MathX.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }
}
