/*
 * Describes a collider's volume as one struct shared by all kinds, with Kind telling which fields
 * apply. The factories fill in the fields for their kind together with the enclosing bounds.
 * Overlap tests compare those bounds first, and only then read the exact fields. Changing a field
 * afterwards does not update Min and Max, so a moved shape should be built anew.
 */
using System.Numerics;

namespace Hoofbeat.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>A collider's volume in world space, refreshed from its transform before each use.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Box and sphere centre.</summary>
    public Vector3 Center;
    /// <summary>Box orientation.</summary>
    public Quaternion Rotation;
    /// <summary>
    /// Measured along the box's own axes before rotation; left at zero for spheres and capsules.
    /// </summary>
    public Vector3 HalfExtents;
    /// <summary>Capsule core segment.</summary>
    public Vector3 A, B;
    public float Radius;
    /// <summary>
    /// World-axis bounds, which must enclose the whole shape or BoundsOverlap would reject real
    /// contacts.
    /// </summary>
    public Vector3 Min, Max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape { Kind = ShapeKind.Box, Center = center, Rotation = rotation, HalfExtents = halfExtents };
        // Extent of a rotated box along each world axis: sum of its axes' projections.
        var ax = Vector3.Abs(Vector3.Transform(new Vector3(halfExtents.X, 0, 0), rotation));
        var ay = Vector3.Abs(Vector3.Transform(new Vector3(0, halfExtents.Y, 0), rotation));
        var az = Vector3.Abs(Vector3.Transform(new Vector3(0, 0, halfExtents.Z), rotation));
        // A cube with half extents of 1 turned 45 degrees about Y reaches about 1.41 on X and Z,
        // and still 1 on Y.
        var e = ax + ay + az;
        s.Min = center - e;
        s.Max = center + e;
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape { Kind = ShapeKind.Sphere, Center = center, Rotation = Quaternion.Identity, Radius = radius, Min = center - r, Max = center + r };
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            Rotation = Quaternion.Identity,
            A = a,
            B = b,
            Radius = radius,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    /// <summary>
    /// A gap on one axis is enough to fail; equal edges pass, so touching shapes still reach the
    /// exact test.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
