/*
 * Checks how MaterialChanger puts one material into chosen slots of several renderers. Each test
 * calls Rig, which builds a model with a head and a body renderer in that test's own TestWorld,
 * then calls ChangeMaterial and reads the slots back. Both renderers begin with Coat in slot 0 and
 * Mane in slot 1, so any slot that changed, or failed to change, shows up by its material.
 */
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.Utils;

namespace Hoofbeat.Game.Tests.game;

public sealed class MaterialChangerTests
{
    private static readonly Material Coat = new("coat");
    private static readonly Material Mane = new("mane");
    private static readonly Material Chestnut = new("chestnut");

    /// <summary>
    /// The locals are filled inside the LoadScene callback, so the returned tuple is only usable
    /// because that callback has run by the time LoadScene returns.
    /// </summary>
    private static (MaterialChanger Changer, MeshRenderer Head, MeshRenderer Body) Rig(TestWorld t, params int[] indexes)
    {
        MaterialChanger changer = null!;
        MeshRenderer head = null!, body = null!;
        t.LoadScene("Yard", _ =>
        {
            var model = new SceneObject("Model");
            head = model.CreateChild("Head").AddComponent<MeshRenderer>();
            head.SharedMaterials = new Material?[] { Coat, Mane };
            body = model.CreateChild("Body").AddComponent<MeshRenderer>();
            body.SharedMaterials = new Material?[] { Coat, Mane };
            changer = model.AddComponent<MaterialChanger>();
            changer.renderers = new[] { head, body };
            changer.indexes = indexes;
            changer.newMaterial = Chestnut;
        });
        return (changer, head, body);
    }

    [Fact]
    public void The_listed_slot_of_every_renderer_takes_the_material_and_the_others_keep_theirs()
    {
        using var t = new TestWorld();
        var (changer, head, body) = Rig(t, 0);

        // Without an argument the changer falls back on newMaterial, which Rig set to Chestnut;
        // the other tests pass the material in.
        changer.ChangeMaterial();

        foreach (var r in new[] { head, body })
        {
            Assert.Same(Chestnut, r.GetMaterial(0));
            Assert.Same(Mane, r.GetMaterial(1));
        }
    }

    [Fact]
    public void Without_listed_slots_the_renderers_keep_their_materials()
    {
        using var t = new TestWorld();
        var (changer, head, _) = Rig(t);

        changer.ChangeMaterial(Chestnut);

        Assert.Equal(new Material?[] { Coat, Mane }, head.SharedMaterials);
    }

    [Fact]
    public void A_slot_a_renderer_lacks_is_skipped_with_a_warning_and_the_model_keeps_its_shape()
    {
        using var t = new TestWorld();
        // Slot 1 exists and slot 5 does not, so one call shows that the valid index is still
        // applied and that the array stays two long.
        var (changer, head, _) = Rig(t, 1, 5);

        changer.ChangeMaterial(Chestnut);

        Assert.Equal(new Material?[] { Coat, Chestnut }, head.SharedMaterials);
        Assert.True(t.Log.Contains(LogLevel.Warning, "has no material slot 5"));
    }
}
