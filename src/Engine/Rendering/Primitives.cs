using System.Numerics;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// Shared unit solids, built once and reused by every renderer that shows one (a fence of a
/// hundred posts uploads one cylinder). Shared meshes refuse changes; take a <see cref="Mesh.Clone"/>.
/// Sizes: box 1×1×1, sphere diameter 1, cylinder and cone diameter 1 and height 1, capsule
/// diameter 1 and height 2, plane 1×1 on XZ facing +Y; all centred on the origin.
/// </summary>
public static class Primitives
{
    private static readonly Dictionary<(string Kind, int Detail, bool Flat), Mesh> Cache = new();

    public static Mesh Box => Get("Box", 0, true, b => b.AddBox(Vector3.Zero, Vector3.One));

    public static Mesh Sphere(int segments = 16, bool flat = true) =>
        Get("Sphere", segments, flat, b => b.AddSphere(Vector3.Zero, 0.5f, segments, flat));

    public static Mesh Cylinder(int segments = 16, bool flat = true) =>
        Get("Cylinder", segments, flat, b => b.AddCylinder(Vector3.Zero, 0.5f, 1f, segments, flat));

    public static Mesh Capsule(int segments = 16, bool flat = true) =>
        Get("Capsule", segments, flat, b => b.AddCapsule(Vector3.Zero, 0.5f, 2f, segments, flat));

    public static Mesh Cone(int segments = 16, bool flat = true) =>
        Get("Cone", segments, flat, b => b.AddCone(Vector3.Zero, 0.5f, 1f, segments, flat));

    public static Mesh Plane(int subdivisions = 1) =>
        Get("Plane", subdivisions, true, b => b.AddPlane(Vector3.Zero, Vector2.One, subdivisions));

    private static Mesh Get(string kind, int detail, bool flat, Action<MeshBuilder> build)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((kind, detail, flat), out var mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            mesh = b.Build(detail > 0 ? $"{kind}{detail}{(flat ? "" : "Smooth")}" : kind);
            mesh.IsShared = true;
            Cache[(kind, detail, flat)] = mesh;
            return mesh;
        }
    }
}
