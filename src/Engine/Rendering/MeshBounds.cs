using System.Numerics;

namespace Hoofbeat.Engine.Rendering;

/// <summary>An axis-aligned box given by its corners, used for culling and for the headless renderer.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public static readonly MeshBounds Empty = new(Vector3.Zero, Vector3.Zero);

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public static MeshBounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return Empty;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return new MeshBounds(min, max);
    }

    /// <summary>Corner <paramref name="index"/> (0..7); bit 0 picks X, bit 1 Y, bit 2 Z of the max corner.</summary>
    public Vector3 Corner(int index) => new(
        (index & 1) != 0 ? Max.X : Min.X,
        (index & 2) != 0 ? Max.Y : Min.Y,
        (index & 4) != 0 ? Max.Z : Min.Z);

    /// <summary>The box around this box after a transform (it grows under rotation, as any axis-aligned box must).</summary>
    public MeshBounds Transformed(Matrix4x4 m)
    {
        var first = Vector3.Transform(Corner(0), m);
        var min = first;
        var max = first;
        for (var i = 1; i < 8; i++)
        {
            var p = Vector3.Transform(Corner(i), m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new MeshBounds(min, max);
    }
}
