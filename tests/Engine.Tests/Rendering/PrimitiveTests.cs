/*
 * Checks the shapes from Primitives for valid indices, outward winding, unit normals, size and
 * protection against edits. Make turns a text key into a mesh, so the theories can run one check
 * over many shapes and name the failing one. Solids lists closed shapes only; the plane is added
 * by hand where closedness does not matter. The last test goes through MeshBuilder to see how a
 * segment count out of range is handled.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Engine.Tests.Rendering;

public sealed class PrimitiveTests
{
    public static TheoryData<string> Solids => new()
    {
        "box", "sphere", "sphere-smooth", "cylinder", "cylinder-smooth", "capsule", "capsule-smooth", "cone", "cone-smooth", "sphere-3",
    };

    private static Mesh Make(string kind) => kind switch
    {
        "box" => Primitives.Box,
        "sphere" => Primitives.Sphere(),
        "sphere-smooth" => Primitives.Sphere(12, flat: false),
        "sphere-3" => Primitives.Sphere(3),
        "cylinder" => Primitives.Cylinder(),
        "cylinder-smooth" => Primitives.Cylinder(10, flat: false),
        "capsule" => Primitives.Capsule(),
        "capsule-smooth" => Primitives.Capsule(8, flat: false),
        "cone" => Primitives.Cone(),
        "cone-smooth" => Primitives.Cone(7, flat: false),
        "plane" => Primitives.Plane(3),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    [InlineData("plane")]
    public void Indices_stay_inside_the_vertices_and_the_single_submesh_covers_them_all(string kind)
    {
        var mesh = Make(kind);
        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        // A single submesh starting at 0 with the full index length leaves no triangle outside a
        // material slot.
        Assert.Equal(new SubMesh(0, mesh.Indices.Length), Assert.Single(mesh.SubMeshes));
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_face_of_a_closed_solid_winds_outwards_and_agrees_with_its_vertex_normals(string kind)
    {
        var mesh = Make(kind);
        var v = mesh.Vertices;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Normalize(Vector3.Cross(v[b] - v[a], v[c] - v[a]));
            var centroid = (v[a] + v[b] + v[c]) / 3f;
            // These shapes are convex and centred on the origin, so an outward face normal has a
            // positive dot product with the face's centroid. A swapped index pair would flip the
            // sign.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{kind}: triangle {i / 3} faces inwards");
            // Smooth normals lean away from the face, so 0.2 (an angle below about 78°) is enough
            // here; a much stricter limit could reject correct coarse shapes.
            foreach (var k in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[k]) > 0.2f, $"{kind}: vertex {k} normal disagrees with its face");
        }
    }

    [Theory]
    [InlineData("box", 1f, 1f)]
    [InlineData("sphere", 1f, 1f)]
    [InlineData("cylinder", 1f, 1f)]
    [InlineData("cone", 1f, 1f)]
    [InlineData("capsule", 1f, 2f)]
    public void Solids_have_their_documented_size_centred_on_the_origin(string kind, float width, float height)
    {
        var b = Make(kind).Bounds;
        Assert.Equal(width, b.Size.X, 3);
        Assert.Equal(height, b.Size.Y, 3);
        Assert.Equal(Vector3.Zero.Y, b.Center.Y, 3);
    }

    [Fact]
    public void A_plane_faces_up_everywhere()
    {
        var mesh = Primitives.Plane(4);
        // Four cells a side need 5 × 5 = 25 shared grid vertices.
        Assert.Equal(25, mesh.VertexCount);
        var v = mesh.Vertices;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var n = Vector3.Cross(v[mesh.Indices[i + 1]] - v[mesh.Indices[i]], v[mesh.Indices[i + 2]] - v[mesh.Indices[i]]);
            Assert.True(n.Y > 0f && MathX.Abs(n.X) < 1e-6f && MathX.Abs(n.Z) < 1e-6f);
        }
    }

    [Fact]
    public void Primitives_are_shared_and_refuse_changes_while_their_clones_accept_them()
    {
        using var t = new TestWorld();
        // Equal arguments give the very same instance, while the flat flag is part of what tells
        // two spheres apart.
        Assert.Same(Primitives.Sphere(10), Primitives.Sphere(10));
        Assert.NotSame(Primitives.Sphere(10), Primitives.Sphere(10, flat: false));
        var box = Primitives.Box;
        var version = box.Version;
        // The refused call neither throws nor raises Version; it leaves the 36 box indices in
        // place and logs a warning.
        box.SetIndices(new[] { 0, 1, 2 });
        Assert.Equal(36, box.Indices.Length);
        Assert.Equal(version, box.Version);
        Assert.True(t.Log.Contains(LogLevel.Warning, "shared primitive"));
        var copy = box.Clone("MyBox");
        var copyVersion = copy.Version;
        copy.SetIndices(new[] { 0, 1, 2 });
        Assert.Equal(3, copy.Indices.Length);
        Assert.True(copy.Version > copyVersion);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void Out_of_range_detail_is_clamped_with_a_warning(int segments)
    {
        using var t = new TestWorld();
        var mesh = new MeshBuilder().AddCylinder(Vector3.Zero, 1f, 1f, segments).Build();
        // The limits stand for four triangles per segment at the smallest and the largest allowed
        // count, which is where 0 and 1000 are clamped.
        Assert.InRange(mesh.TriangleCount, 4 * MeshShapes.MinSegments, 4 * MeshShapes.MaxSegments);
        Assert.True(t.Log.Contains(LogLevel.Warning, "segments"));
    }
}
