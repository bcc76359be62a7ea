/*
 * Finds where a ray first enters a box, sphere or capsule, and the outward normal there. Cast
 * picks the routine by kind, and the capsule routine reuses the sphere one for its rounded ends.
 * The sphere and capsule formulas leave out the squared length of the direction, so they need a
 * unit direction. Distance and normal mean something only when the result is true, since a miss
 * leaves different placeholders depending on the shape.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Engine.Physics;

/// <summary>
/// Ray tests against world shapes. A ray that starts inside a shape does not hit it, so a
/// camera inside a volume is not blocked by that volume.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape s, in Ray ray, float maxDistance, out float distance, out Vector3 normal) => s.Kind switch
    {
        ShapeKind.Box => Box(s, ray, maxDistance, out distance, out normal),
        ShapeKind.Sphere => Sphere(s.Center, s.Radius, ray, maxDistance, out distance, out normal),
        _ => Capsule(s, ray, maxDistance, out distance, out normal),
    };

    private static bool Box(in WorldShape s, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The conjugate undoes a unit rotation, so in box space each pair of faces is a plain
        // range on one axis.
        var inv = Quaternion.Conjugate(s.Rotation);
        var o = Vector3.Transform(ray.Origin - s.Center, inv);
        var d = Vector3.Transform(ray.Direction, inv);
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var h = s.HalfExtents[axis];
            // A ray parallel to these faces never crosses them, so it misses if it starts outside
            // their range, and the division below is avoided.
            if (MathX.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            var t1 = (-h - oa) / da;
            var t2 = (h - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The last range to be entered decides the face hit; on a tie the earlier axis keeps
            // it.
            if (t1 > tEnter) { tEnter = t1; enterAxis = axis; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        // With half extents of 1, a ray from x = -3 along +X enters at 2 and hits; from the centre
        // it enters at -1 and is refused as starting inside.
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;
        var local = Vector3.Zero;
        local[enterAxis] = d[enterAxis] > 0f ? -1f : 1f;
        distance = tEnter;
        normal = Vector3.Transform(local, s.Rotation);
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var oc = ray.Origin - center;
        var b = Vector3.Dot(oc, ray.Direction);
        var c = oc.LengthSquared() - radius * radius;
        if (c < 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point: radius 1 seen from 3 away gives b = -3, c = 8, disc
        // = 1 and t = 2.
        var t = -b - MathX.Sqrt(disc);
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        // A zero radius cannot be divided by, so the normal faces back along the ray.
        normal = radius > 0f ? (ray.GetPoint(t) - center) / radius : -ray.Direction;
        return true;
    }

    private static bool Capsule(in WorldShape s, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        // Starting at infinity lets the first end sphere that is hit win the comparisons below.
        distance = float.PositiveInfinity;
        normal = default;
        // Needed for the whole capsule, because a start inside the middle may lie outside both end
        // spheres and would otherwise hit one from within.
        if (Geometry.DistanceSquaredToSegment(ray.Origin, s.A, s.B) < s.Radius * s.Radius) return false;
        var found = false;
        var ba = s.B - s.A;
        var oc = ray.Origin - s.A;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, ray.Direction);
        var baoc = Vector3.Dot(ba, oc);
        var k2 = baba - bard * bard;
        // A core shrunk to a point, or a ray along the core, leaves no side to solve for, so only
        // the end spheres are tested.
        if (baba > 1e-12f && k2 > 1e-9f)
        {
            var k1 = baba * Vector3.Dot(oc, ray.Direction) - baoc * bard;
            var k0 = baba * Vector3.Dot(oc, oc) - baoc * baoc - s.Radius * s.Radius * baba;
            var h = k1 * k1 - k2 * k0;
            if (h >= 0f)
            {
                var t = (-k1 - MathX.Sqrt(h)) / k2;
                // Position along the core scaled by its squared length, so values between 0 and
                // baba lie on the side and not past an end.
                var y = baoc + t * bard;
                if (t >= 0f && t <= maxDistance && y > 0f && y < baba)
                {
                    distance = t;
                    normal = Vector3.Normalize(oc + t * ray.Direction - ba * (y / baba));
                    found = true;
                }
            }
        }
        if (Sphere(s.A, s.Radius, ray, maxDistance, out var ta, out var na) && ta < distance) { distance = ta; normal = na; found = true; }
        if (Sphere(s.B, s.Radius, ray, maxDistance, out var tb, out var nb) && tb < distance) { distance = tb; normal = nb; found = true; }
        return found;
    }
}
