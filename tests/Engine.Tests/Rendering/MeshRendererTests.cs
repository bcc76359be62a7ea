/*
 * Pins down how MeshRenderer keeps its material slots, when RenderServices lists a renderer, and
 * when a Material raises its version. Horse builds the common start, a box with Bay in slot 0 and
 * Black in slot 1, and the tests then edit slots or switch the object off and look at the result.
 * The material fields are static and shared between tests, so the test that alters a material
 * makes its own.
 */
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    private static readonly Material Bay = new("Bay", new Color(0.5f, 0.3f, 0.15f));
    private static readonly Material Black = new("BlackMane", Color.Black);
    private static readonly Material Grey = new("Grey", new Color(0.7f, 0.7f, 0.7f));

    private static MeshRenderer Horse(TestWorld t)
    {
        t.LoadScene("Stable", _ => { });
        var r = new SceneObject("Horse").AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box;
        r.SharedMaterials = new Material?[] { Bay, Black };
        return r;
    }

    [Fact]
    public void The_swap_pattern_copy_change_give_back_replaces_exactly_the_listed_slot()
    {
        using var t = new TestWorld();
        var r = Horse(t);
        var before = r.MaterialsVersion;
        var list = r.SharedMaterials;
        list[1] = Grey;
        Assert.Same(Black, r.GetMaterial(1)); // the copy is not the renderer's list
        r.SharedMaterials = list;
        list[0] = Grey;                       // neither is the array it was given
        Assert.Same(Bay, r.MaterialForSubMesh(0));
        Assert.Same(Grey, r.MaterialForSubMesh(1));
        Assert.True(r.MaterialsVersion > before);
    }

    [Fact]
    public void Renderers_share_materials_but_not_their_lists()
    {
        using var t = new TestWorld();
        var a = Horse(t);
        var b = new SceneObject("Foal").AddComponent<MeshRenderer>();
        // Hands over a copy of the list but the same Material objects, so replacing a slot in a
        // leaves b as it was.
        b.SharedMaterials = a.SharedMaterials;
        a.SharedMaterial = Grey;
        Assert.Same(Bay, b.SharedMaterial);
        Assert.Same(Black, a.GetMaterial(1)); // setting the first slot keeps the others
        Assert.Same(a.GetMaterial(1), b.GetMaterial(1));
    }

    /// <summary>
    /// Two slots exist, so 2 is the first index past the end; both it and a negative index give
    /// null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_submesh_without_a_slot_has_no_material(int slot)
    {
        using var t = new TestWorld();
        Assert.Null(Horse(t).MaterialForSubMesh(slot));
    }

    [Fact]
    public void Setting_a_slot_past_the_end_grows_the_list_and_null_clears_it()
    {
        using var t = new TestWorld();
        var r = Horse(t);
        // With two slots filled, writing index 3 lengthens the list to four and leaves null at
        // index 2.
        r.SetMaterial(3, Grey);
        Assert.Equal(new Material?[] { Bay, Black, null, Grey }, r.SharedMaterials);
        r.SharedMaterials = null!;
        Assert.Equal(0, r.MaterialCount);
        Assert.Null(r.SharedMaterial);
    }

    [Fact]
    public void Only_live_renderers_are_handed_to_the_backend()
    {
        using var t = new TestWorld();
        var r = Horse(t);
        var services = t.World.Module<RenderServices>();
        Assert.Contains(r, services.Renderers);
        r.Enabled = false;
        Assert.DoesNotContain(r, services.Renderers);
        Assert.False(r.IsVisible);
        r.Enabled = true;
        // Enabled is turned back on first, so the empty list can only come from the inactive scene
        // object.
        r.SceneObject.SetActive(false);
        Assert.Empty(services.Renderers);
    }

    [Fact]
    public void Material_changes_bump_its_version_only_when_something_changed()
    {
        var m = new Material("Hay", new Color(0.9f, 0.8f, 0.4f));
        var v = m.Version;
        m.Color = new Color(0.9f, 0.8f, 0.4f);
        Assert.Equal(v, m.Version);
        // 7 is clamped to 1, which still differs from the starting value and so raises the
        // version.
        m.Glossiness = 7f;
        Assert.Equal(1f, m.Glossiness);
        Assert.True(m.Version > v);
    }
}
