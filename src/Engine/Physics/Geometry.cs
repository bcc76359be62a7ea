/*
 * Finds closest points and squared distances for segments and oriented boxes, and clips a segment
 * against a box. The box methods first turn their input into the box's own axes, so that each axis
 * can be handled apart. Distances stay squared, so compare them with a squared radius.
 */
using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Physics;

/// <summary>Closest-point helpers for the overlap tests.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A segment shorter than about 1e-6 counts as the point a, which avoids dividing by nearly
        // zero.
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static float DistanceSquaredToSegment(Vector3 p, Vector3 a, Vector3 b) => (p - ClosestOnSegment(p, a, b)).LengthSquared();

    public static Vector3 ClosestOnBox(Vector3 p, in WorldShape box)
    {
        // The conjugate undoes the rotation only if the box's quaternion has unit length.
        var local = Vector3.Transform(p - box.Center, Quaternion.Conjugate(box.Rotation));
        local = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(local, box.Rotation);
    }

    /// <summary>Squared distance between segments p1q1 and p2q2.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return r.LengthSquared();
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Near-parallel segments make denom vanish and have no single closest pair, so s
                // starts at 0 and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // A t outside 0..1 is pinned to that end and s solved again for it: with a = 16, b
                // = 0, c = -4, e = 4, f = 6, t = 1.5 becomes 1 and s = 4 / 16 = 0.25.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }

    /// <summary>True when segment ab passes through (or lies in) the box.</summary>
    public static bool SegmentTouchesBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        var inv = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(a - box.Center, inv);
        var d = Vector3.Transform(b - a, inv);
        float t0 = 0f, t1 = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var h = box.HalfExtents[axis];
            if (MathX.Abs(d[axis]) < 1e-12f)
            {
                if (o[axis] < -h || o[axis] > h) return false;
                continue;
            }
            // The segment is inside this axis's slab from ta to tb, and t0..t1 keeps the part
            // common to the axes so far. With h = 1, o = -3 and d = 4 that is 0.5 to 1.
            var ta = (-h - o[axis]) / d[axis];
            var tb = (h - o[axis]) / d[axis];
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathX.Max(t0, ta);
            t1 = MathX.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }
}
