/*
 * Checks the built horse as a set of mesh renderers that share a slot layout: coat in slot 0, hair
 * in slot 1, and extras such as hooves or eyes after them. The tests cover the renderer list that
 * recolouring relies on, the meshes behind the hair slot, the body's proportions in world units,
 * and what two horses share. Each test builds its own scene and disposes it.
 */
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Tests.Horse;

public sealed class HorseModelTests
{
    [Fact]
    public void Every_renderer_of_the_horse_is_listed_for_swapping_and_has_a_skin_and_a_hair_slot()
    {
        using var s = new HorseScene();
        var all = s.Rig.SceneObject.GetComponentsInChildren<MeshRenderer>();
        // Both sides are sorted by id, so the test compares membership and not order. A renderer
        // missing from SkinRenderers would keep its old coat after a swap.
        Assert.Equal(all.OrderBy(r => r.SceneObject.Id), s.Rig.SkinRenderers.OrderBy(r => r.SceneObject.Id));
        Assert.All(all, r =>
        {
            Assert.True(r.MaterialCount >= 2, r.Name);
            Assert.True(r.Mesh!.SubMeshCount >= 2, r.Name);
            Assert.Same(MaterialLibrary.Coat(HorseCoat.Bay), r.GetMaterial(0));
            Assert.Same(MaterialLibrary.Hair(HorseHair.Black), r.GetMaterial(1));
        });
    }

    [Theory]
    [InlineData(HorseCoat.Chestnut, HorseHair.Flaxen)]
    [InlineData(HorseCoat.Pinto, HorseHair.White)]
    [InlineData(HorseCoat.Grey, HorseHair.Auburn)]
    public void A_swapper_that_sets_slots_zero_and_one_recolours_coat_and_mane_everywhere(HorseCoat coat, HorseHair hair)
    {
        using var s = new HorseScene();
        var skin = MaterialLibrary.Coat(coat);
        var mane = MaterialLibrary.Hair(hair);
        // The way generic game code swaps: copy the slots, change 0 and 1, give them back.
        foreach (var r in s.Rig.SkinRenderers)
        {
            var slots = r.SharedMaterials;
            slots[0] = skin;
            slots[1] = mane;
            r.SharedMaterials = slots;
        }
        // Read back per submesh, which shows that the new materials reach the geometry drawn and
        // not just the slot array.
        Assert.All(s.Rig.SkinRenderers, r => Assert.Same(skin, r.MaterialForSubMesh(0)));
        Assert.All(s.Rig.SkinRenderers, r => Assert.Same(mane, r.MaterialForSubMesh(1)));
        // Hooves and eyes keep their own colour.
        Assert.Same(MaterialLibrary.Hoof, s.Rig.Leg(HorseLeg.HindLeft).Lower.SceneObject.GetComponent<MeshRenderer>()!.GetMaterial(2));
        Assert.Same(MaterialLibrary.Eye, s.Rig.Head.SceneObject.GetComponent<MeshRenderer>()!.GetMaterial(2));
    }

    [Fact]
    public void The_hair_slot_actually_draws_the_mane_forelock_and_tail()
    {
        using var s = new HorseScene();
        // A hair material on an empty submesh would pass the slot checks yet draw nothing, hence
        // the triangle count.
        foreach (var part in new[] { s.Rig.Neck, s.Rig.Head, s.Rig.Tail })
            Assert.True(part.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.GetSubMesh(1).TriangleCount > 0, part.SceneObject.Name);
    }

    [Fact]
    public void The_horse_stands_on_the_ground_with_horse_proportions()
    {
        // Animation is off so that the bounds describe the resting pose and not a moment of
        // movement.
        using var s = new HorseScene(animate: false);
        var bounds = s.Rig.SkinRenderers.Select(r => r.WorldBounds).ToList();
        var bottom = bounds.Min(b => b.Min.Y);
        Assert.InRange(bottom, -0.03f, 0.03f);
        var hooves = s.Rig.Legs.Select(l => l.Lower.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y);
        // Each hoof is checked by itself, because the lowest point of the whole horse would hide a
        // leg that hangs in the air.
        Assert.All(hooves, y => Assert.InRange(y, -0.03f, 0.03f));
        // Withers: the top of the chest (where the neck meets the back).
        var withers = s.Rig.Body.SceneObject.FindChild("Chest")!.GetComponent<MeshRenderer>()!.WorldBounds.Max.Y;
        Assert.InRange(withers, 1.5f, 1.7f);
        var belly = s.Rig.Barrel.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y;
        // Belly height as a share of wither height: with withers at 1.6, the belly must lie
        // between 0.72 and 0.96.
        Assert.InRange(belly / withers, 0.45f, 0.6f);
        var length = bounds.Max(b => b.Max.Z) - bounds.Min(b => b.Min.Z);
        Assert.InRange(length, 2.2f, 2.8f);
    }

    [Fact]
    public void Two_horses_share_their_part_meshes()
    {
        using var s = new HorseScene();
        var second = HorseModel.Build(new SceneObject("Second"), HorseCoat.Black, HorseHair.Black);
        // Geometry is shared between horses while materials follow the coat, so the black horse
        // must not hold the bay one's material.
        Assert.Same(s.Rig.Head.SceneObject.GetComponent<MeshRenderer>()!.Mesh, second.Head.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
        Assert.NotSame(s.Rig.SkinRenderers[0].GetMaterial(0), second.SkinRenderers[0].GetMaterial(0));
    }
}
