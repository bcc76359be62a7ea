/*
 * Covers how Mesh validates the geometry it is given and how MeshBuilder merges meshes, fills
 * submeshes and recalculates normals. Bad input is repaired and logged as a warning, so that test
 * needs a TestWorld for its log. The other tests use small shapes whose index ranges, normals and
 * bounds can be worked out by hand. Winding is checked through the cross product of two triangle
 * edges, taken in index order, which must point out of the solid.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Triangles_pointing_past_the_vertices_are_dropped_and_reported()
    {
        using var t = new TestWorld();
        var mesh = new Mesh("Broken");
        var verts = new[] { Vector3.Zero, Vector3.UnitX, MathX.Up };
        // Of the eight indices, 0 1 2 is valid, 0 2 7 names a vertex beyond the three given, and 1
        // 2 is an incomplete triangle. Two normals do not match three vertices either, so each of
        // the three errors should leave its own warning.
        mesh.SetGeometry(verts, new[] { 0, 1, 2, 0, 2, 7, 1, 2 }, normals: new Vector3[2]);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Indices);
        Assert.Equal(new SubMesh(0, 3), mesh.GetSubMesh(0));
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]); // wrong-length normals were replaced by computed ones
        Assert.True(t.Log.Contains(LogLevel.Warning, "point past"));
        Assert.True(t.Log.Contains(LogLevel.Warning, "not whole triangles"));
        Assert.True(t.Log.Contains(LogLevel.Warning, "normals for 3 vertices"));
    }

    [Fact]
    public void Submesh_ranges_follow_the_builder_slots_and_merge_keeps_slots_apart()
    {
        using var t = new TestWorld();
        var part = new MeshBuilder();
        part.AddBox(Vector3.Zero, Vector3.One);          // slot 0: skin
        part.SubMesh = 1;
        part.AddSphere(Vector3.Zero, 0.3f, 6);            // slot 1: hair
        var horse = part.Build("Part");
        Assert.Equal(2, horse.SubMeshCount);
        Assert.Equal(36, horse.GetSubMesh(0).IndexCount);
        // Submeshes lie back to back in one index array: the box takes 6 faces × 2 triangles × 3
        // indices = 36, so the sphere begins at 36.
        Assert.Equal(36, horse.GetSubMesh(1).IndexStart);
        Assert.Equal(horse.Indices.Length, horse.GetSubMesh(1).IndexEnd);

        var whole = new MeshBuilder();
        whole.Merge(horse, Matrix4x4.CreateTranslation(10, 0, 0));
        whole.Merge(horse, Matrix4x4.CreateTranslation(-10, 0, 0));
        var merged = whole.Build();
        Assert.Equal(2, merged.SubMeshCount);
        Assert.Equal(72, merged.GetSubMesh(0).IndexCount);
        Assert.Equal(2 * horse.GetSubMesh(1).IndexCount, merged.GetSubMesh(1).IndexCount);
        // The box gives -10 - 0.5 = -10.5; the sphere's radius of 0.3 stays inside the box and
        // does not widen the bounds.
        Assert.Equal(new Vector3(-10.5f, -0.5f, -0.5f), merged.Bounds.Min);
        // Every slot-0 triangle is a box face: its vertices sit on a box shell around ±10.
        var r = merged.GetSubMesh(0);
        for (var i = r.IndexStart; i < r.IndexEnd; i++) Assert.Equal(10f, MathX.Abs(merged.Vertices[merged.Indices[i]].X), 0.51f);
    }

    [Fact]
    public void Merging_through_a_mirror_keeps_faces_pointing_outwards()
    {
        var b = new MeshBuilder();
        // A negative scale on one axis reverses the winding, so Merge has to turn the index order
        // of each triangle round to keep the faces outward.
        b.Merge(Primitives.Box, Matrix4x4.CreateScale(-2f, 1f, 1f));
        var mesh = b.Build();
        var v = mesh.Vertices;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var face = Vector3.Cross(v[mesh.Indices[i + 1]] - v[mesh.Indices[i]], v[mesh.Indices[i + 2]] - v[mesh.Indices[i]]);
            var centroid = (v[mesh.Indices[i]] + v[mesh.Indices[i + 1]] + v[mesh.Indices[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f);
            Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.Normals[mesh.Indices[i]]) > 0.99f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Recalculated_normals_are_faceted_or_shared_as_asked(bool smooth)
    {
        // A roof: two triangles sharing an edge at an angle.
        var b = new MeshBuilder();
        var a = b.AddVertex(new Vector3(-1, 0, 0), MathX.Up);
        var ridge0 = b.AddVertex(new Vector3(0, 1, 1), MathX.Up);
        var ridge1 = b.AddVertex(new Vector3(0, 1, -1), MathX.Up);
        var c = b.AddVertex(new Vector3(1, 0, 0), MathX.Up);
        b.AddIndices(a, ridge0, ridge1);
        b.AddIndices(c, ridge1, ridge0);
        b.RecalculateNormals(smooth);
        var mesh = b.Build();
        if (smooth)
        {
            Assert.Equal(4, mesh.VertexCount);
            Assert.Equal(MathX.Up.Y, mesh.Normals[ridge0].Y, 4); // the two slopes average to straight up
        }
        else
        {
            // Faceting gives each triangle its own three vertices, so the two shared ridge
            // vertices are doubled and 4 becomes 6.
            Assert.Equal(6, mesh.VertexCount);
            var left = Vector3.Normalize(new Vector3(-1, 1, 0));
            Assert.All(mesh.Normals.Take(3), n => Assert.True(Vector3.Distance(left, n) < 1e-4f));
            Assert.All(mesh.Normals.Skip(3), n => Assert.True(Vector3.Distance(left with { X = -left.X }, n) < 1e-4f));
        }
    }

    [Fact]
    public void Bounds_of_a_rotated_renderer_hold_the_whole_mesh()
    {
        // The rotation applies first, then the move. A unit square turned by 45° is √2 wide, while
        // the height stays 1 and the centre rises to 2.
        var bounds = Primitives.Box.Bounds.Transformed(Matrix4x4.CreateRotationY(MathX.PI / 4) * Matrix4x4.CreateTranslation(0, 2, 0));
        Assert.Equal(MathX.Sqrt(2f), bounds.Size.X, 4);
        Assert.Equal(1f, bounds.Size.Y, 4);
        Assert.Equal(2f, bounds.Center.Y, 4);
    }
}
