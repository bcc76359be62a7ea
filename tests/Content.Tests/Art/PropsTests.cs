/*
 * Builds props in a small scene and inspects the resulting meshes, bounds and materials. One
 * theory runs through the kinds named in `Builders`, which `Make` turns into calls; the facts
 * below check the placement of a fence, a jump's poles and the meadow path. Each prop is built
 * inside the scene's load callback and kept in a local for the checks.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Tests.Art;

public sealed class PropsTests
{
    /// <summary>
    /// A new prop needs its name here and an arm in `Make`. A name without an arm falls through to
    /// the manure pile and would pass without testing the new prop.
    /// </summary>
    public static TheoryData<string> Builders() => new() { "fence", "barn", "stable", "tree", "pine", "bush", "bale", "roundbale",
        "water", "feed", "barrow", "bucket", "jump", "flowers", "cloud", "sun", "ground", "arena", "manure" };

    /// <summary>
    /// The arms mostly rely on the builders' default arguments; "manure" has no arm of its own and
    /// is served by the default one.
    /// </summary>
    private static SceneObject Make(string kind, SceneObject p) => kind switch
    {
        "fence" => Props.Fence(p, Vector3.Zero, new Vector3(6f, 0f, 0f), 4),
        "barn" => Props.Barn(p, Vector3.Zero),
        "stable" => Props.StableFront(p, Vector3.Zero, 0f, 3),
        "tree" => Props.Tree(p, Vector3.Zero, 1f, 7),
        "pine" => Props.Pine(p, Vector3.Zero),
        "bush" => Props.Bush(p, Vector3.Zero),
        "bale" => Props.HayBale(p, Vector3.Zero),
        "roundbale" => Props.HayBale(p, Vector3.Zero, 0f, true),
        "water" => Props.WaterTrough(p, Vector3.Zero),
        "feed" => Props.FeedTrough(p, Vector3.Zero),
        "barrow" => Props.Wheelbarrow(p, Vector3.Zero),
        "bucket" => Props.Bucket(p, Vector3.Zero),
        "jump" => Props.Jump(p, Vector3.Zero),
        "flowers" => Props.Flowers(p, Vector3.Zero),
        "cloud" => Props.Cloud(p, new Vector3(0f, 8f, 0f)),
        "sun" => Props.Sun(p, new Vector3(0f, 40f, -60f)),
        "ground" => Props.Ground(p, 40f, new[] { new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, 5f) }),
        "arena" => Props.Arena(p, Vector3.Zero),
        _ => Props.ManurePile(p, Vector3.Zero),
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Every_prop_shows_geometry_with_a_material_for_each_submesh(string kind)
    {
        using var t = new TestWorld();
        SceneObject prop = null!;
        t.LoadScene("Yard", _ => prop = Make(kind, new SceneObject("Yard")));
        // A prop may spread its geometry over child objects, so renderers are gathered from the
        // whole hierarchy, and finding none is a failure.
        var renderers = prop.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            Assert.True(r.Mesh!.TriangleCount > 0);
            // A submesh without indices draws nothing and may lack a material; one with indices
            // needs a material in the slot of the same number.
            for (var s = 0; s < r.Mesh.SubMeshCount; s++)
                Assert.True(r.Mesh.GetSubMesh(s).IndexCount == 0 || r.GetMaterial(s) != null, $"{r.Name} slot {s}");
        });
    }

    [Fact]
    public void A_fence_runs_from_its_start_to_its_end_in_any_direction()
    {
        using var t = new TestWorld();
        SceneObject fence = null!;
        // The fence runs towards lower X and higher Z, so a builder that only handles positive
        // directions would fail.
        var from = new Vector3(2f, 0f, 1f);
        var to = new Vector3(-3f, 0f, 9f);
        t.LoadScene("Yard", _ => fence = Props.Fence(new SceneObject("Yard"), from, to, 5));
        var b = fence.GetComponent<MeshRenderer>()!.WorldBounds;
        // The bounds must reach within about 0.1 of both ends: X from -3 to 2 and Z from 1 to 9.
        Assert.True(b.Min.X < -2.9f && b.Max.X > 1.9f && b.Min.Z < 1.1f && b.Max.Z > 8.9f);
        Assert.InRange(b.Max.Y, 1.0f, 1.3f);
    }

    [Fact]
    public void A_jump_has_separate_poles_with_the_top_one_at_the_jump_height()
    {
        using var t = new TestWorld();
        SceneObject jump = null!;
        t.LoadScene("Arena", _ => jump = Props.Jump(new SceneObject("Arena"), Vector3.Zero, 0f, 3f, 1.2f, 3, Palette.ShowBlue));
        // Poles are numbered from the top, so number 0 lies at the requested height of 1.2 and
        // number 2 of the three lies below it.
        var top = jump.FindChild(Props.PoleName + " 0")!;
        Assert.InRange(top.Transform.Position.Y, 1.19f, 1.21f);
        Assert.True(jump.FindChild(Props.PoleName + " 2")!.Transform.Position.Y < top.Transform.Position.Y);
        // Comparing by reference shows that the pole uses the shared paint for this colour and not
        // a copy.
        Assert.Same(MaterialLibrary.Paint(Palette.ShowBlue), top.GetComponent<MeshRenderer>()!.GetMaterial(0));
    }

    [Fact]
    public void The_path_lies_on_the_meadow_even_where_it_swells()
    {
        using var t = new TestWorld();
        SceneObject ground = null!;
        t.LoadScene("Meadow", _ => ground = Props.Ground(new SceneObject("Meadow"), 40f, new[] { new Vector3(0f, 0f, 0f), new Vector3(19f, 0f, 0f) }));
        var mesh = ground.GetComponent<MeshRenderer>()!.Mesh!;
        // Submesh 1 holds the path. Its index range is walked rather than the vertex list, so only
        // vertices used by the path are measured.
        var path = mesh.GetSubMesh(1);
        for (var i = path.IndexStart; i < path.IndexEnd; i++)
        {
            var v = mesh.Vertices[mesh.Indices[i]];
            // The lower limit keeps the path from sinking into the meadow, the upper one from
            // floating more than 0.05 above it. `GroundHeight` must get the same size as the
            // ground was built with, here 40.
            Assert.InRange(v.Y - Props.GroundHeight(v.X, v.Z, 40f), 0f, 0.05f);
        }
    }
}
