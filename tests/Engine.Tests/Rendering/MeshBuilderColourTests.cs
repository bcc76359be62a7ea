/*
 * Checks when MeshBuilder gives a mesh vertex colours and which vertices get which. Each test
 * changes VertexColor between identical triangles, builds the mesh and reads Colors, so the order
 * of assignments and triangles decides the expected array. Colors is null as long as only white
 * was used; after a tint it holds one entry per vertex.
 */
using System.Numerics;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Engine.Tests.Rendering;

public sealed class MeshBuilderColourTests
{
    private static readonly Color Tint = new(0.8f, 0.2f, 0.1f);

    private static void Triangle(MeshBuilder b) => b.AddTriangle(Vector3.Zero, MathX.Up, Vector3.UnitX);

    [Fact]
    public void A_mesh_of_white_vertices_keeps_no_colours()
    {
        var b = new MeshBuilder();
        Triangle(b);
        b.VertexColor = Color.White;
        Triangle(b);
        b.RecalculateNormals(smooth: false);
        Assert.Null(b.Build().Colors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vertices_before_the_first_tint_are_white_and_those_after_it_tinted(bool flatNormalsAfter)
    {
        var b = new MeshBuilder();
        Triangle(b);
        b.VertexColor = Tint;
        Triangle(b);
        b.VertexColor = Color.White;
        Triangle(b);
        // Faceting rebuilds the vertices, so the colours have to be carried along in the same
        // order. The three triangles already own three vertices each, which keeps the count at 9
        // either way.
        if (flatNormalsAfter) b.RecalculateNormals(smooth: false);
        var colours = b.Build().Colors!;
        Assert.Equal(9, colours.Length);
        Assert.All(colours[..3], c => Assert.Equal(Color.White, c));
        Assert.All(colours[3..6], c => Assert.Equal(Tint, c));
        Assert.All(colours[6..], c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void Merging_a_coloured_mesh_into_white_geometry_keeps_both()
    {
        var tinted = new MeshBuilder { VertexColor = Tint };
        Triangle(tinted);
        var b = new MeshBuilder();
        Triangle(b);
        b.Merge(tinted.Build(), Matrix4x4.Identity);
        var colours = b.Build().Colors!;
        Assert.Equal(new[] { Color.White, Color.White, Color.White, Tint, Tint, Tint }, colours);
    }
}
