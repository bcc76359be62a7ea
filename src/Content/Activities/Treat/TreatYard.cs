/*
 * Lays out the fixed scenery for the treating scene under one parent object, using hard-coded
 * positions with the ground at y = 0. Build places the ground, barn, fences and plants through
 * shared helpers, then hands over to FirstAidTable, the one part modelled here. That method
 * gathers boxes and cylinders into one mesh per item, and Show turns each mesh into a rendered
 * child of the table. The class keeps no state, so a second call on the same parent would add a
 * second set.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>The sunny corner of the yard where the horse is looked after: barn behind, a first-aid table beside it.</summary>
public static class TreatYard
{
    public static void Build(SceneObject env, TreatLook look)
    {
        Ground.Plane(env, Vector3.Zero, new Vector2(90, 90));
        Ground.Strip(env, new Vector3(0.3f, 0, 0f), new Vector2(4.2f, 5.2f), 0f, MaterialLibrary.DirtPath, "Care Mat");
        Props.Barn(env, new Vector3(-11f, 0, 0.5f), -90f, 11f, 8f, 4.2f);
        Props.Fence(env, new Vector3(-6f, 0, -8f), new Vector3(2f, 0, -7f), 4);
        Props.Fence(env, new Vector3(-6f, 0, 8f), new Vector3(1f, 0, 9f), 4);
        Props.HayBale(env, new Vector3(-3.2f, 0, -3.6f), 20f);
        // Raised by 0.5 and shifted 0.1 on x and z, so it rests on the bale before it; move the
        // two together.
        Props.HayBale(env, new Vector3(-3.1f, 0.5f, -3.5f), 10f);
        Props.HayBale(env, new Vector3(-2.4f, 0, -4.6f), 80f, round: true);
        Props.Bucket(env, new Vector3(1.9f, 0, -2.2f), Palette.ShowBlue);
        Props.Tree(env, new Vector3(-7f, 0, -11f), 1.3f, 3);
        Props.Tree(env, new Vector3(-5f, 0, 12f), 1.1f, 7);
        Props.Bush(env, new Vector3(-4.5f, 0, 5.5f), 1f, 2);
        Props.Flowers(env, new Vector3(-3.5f, 0, 3.5f), 1.4f, 20, 4);
        Props.Flowers(env, new Vector3(-2.5f, 0, -6f), 1.2f, 16, 9);
        FirstAidTable(env, new Vector3(1.0f, 0, 2.45f), look);
    }

    /// <summary>A little wooden table with a red first-aid box, a salve jar and a rolled bandage.</summary>
    private static void FirstAidTable(SceneObject env, Vector3 at, TreatLook look)
    {
        var o = env.CreateChild("First Aid Table", at);
        // Turns the whole table: the items are children of this object, so their coordinates below
        // are table-local.
        o.Transform.LocalRotation = MathX.Euler(0f, 15f, 0f);
        var wood = new MeshBuilder();
        // The top spans y 0.75 to 0.81, so 0.81 is the height the items stand on; the legs reach
        // 0.76 and overlap it slightly.
        Box(wood, new Vector3(0f, 0.78f, 0f), new Vector3(1.1f, 0.06f, 0.6f));
        foreach (var x in new[] { -0.48f, 0.48f })
            foreach (var z in new[] { -0.24f, 0.24f })
                Box(wood, new Vector3(x, 0.38f, z), new Vector3(0.06f, 0.76f, 0.06f));
        Show(o, wood.Build("FirstAidTable"), MaterialLibrary.WoodLight);

        var kit = new MeshBuilder();
        Box(kit, new Vector3(-0.22f, 0.94f, 0f), new Vector3(0.44f, 0.26f, 0.3f));
        // Boxes added from here on use the second material passed to Show, here Trim.
        kit.SubMesh = 1;
        // Two crossed bars centred at z -0.155, just proud of the box's face at -0.15, so the
        // faces don't coincide.
        Box(kit, new Vector3(-0.22f, 0.94f, -0.155f), new Vector3(0.2f, 0.06f, 0.01f));
        Box(kit, new Vector3(-0.22f, 0.94f, -0.155f), new Vector3(0.06f, 0.2f, 0.01f));
        Box(kit, new Vector3(-0.22f, 1.08f, 0f), new Vector3(0.16f, 0.03f, 0.04f));
        Show(o, kit.Build("FirstAidKit"), look.KitRed, MaterialLibrary.Trim);

        var jar = new MeshBuilder();
        Cylinder(jar, new Vector3(0.22f, 0.87f, 0.02f), new Vector3(0.14f, 0.13f, 0.14f), default, 10);
        jar.SubMesh = 1;
        Cylinder(jar, new Vector3(0.22f, 0.95f, 0.02f), new Vector3(0.15f, 0.04f, 0.15f), default, 10);
        Show(o, jar.Build("SalveJar"), look.Salve, MaterialLibrary.Trim);

        var roll = new MeshBuilder();
        // The 90 degree turn about z lays the roll on its side; its radius of 0.06 puts its
        // underside at 0.80, touching the top.
        Cylinder(roll, new Vector3(0.42f, 0.86f, 0.12f), new Vector3(0.12f, 0.11f, 0.12f), new Vector3(0f, 0f, 90f), 10);
        Show(o, roll.Build("BandageRoll"), look.Bandage);
    }

    /// <summary>
    /// Materials go in submesh order: slot 0 first, then slot 1 for parts built after SubMesh = 1.
    /// </summary>
    private static void Show(SceneObject parent, Mesh mesh, params Material[] slots)
    {
        var r = parent.CreateChild(mesh.Name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = slots;
    }
}
