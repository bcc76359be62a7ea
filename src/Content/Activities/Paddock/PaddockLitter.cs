/*
 * Builds the clickable stones and rubbish from a fixed table, one scene object per row. Build
 * places each object, picks its mesh and materials by kind, adds a click box and a LitterItem, and
 * returns the items in table order. The paddock scene takes the array's length as the stone
 * quest's quantity and adds one for the trough in its own counter, so a new row raises both goals.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>The stones and rubbish lying about the paddock, each a clickable <see cref="LitterItem"/>.</summary>
public static class PaddockLitter
{
    private enum Kind { Stone, FlatStone, Can, Paper, Bottle, Bag }

    /// <summary>
    /// Positions are in metres with y at 0, yaw in degrees. The row index becomes part of the
    /// object's name and the slot in the returned array. The closest two, the second FlatStone and
    /// the Bottle, are about 2.53 m apart, so their 1.9 m wide click boxes leave little room to
    /// move either nearer.
    /// </summary>
    private static readonly (Kind Kind, Vector3 At, float Yaw)[] Items =
    {
        (Kind.Stone, new Vector3(-2.9f, 0f, 2.3f), 10f),
        (Kind.FlatStone, new Vector3(1.5f, 0f, -2.7f), 70f),
        (Kind.Stone, new Vector3(3.9f, 0f, 0.2f), 140f),
        (Kind.FlatStone, new Vector3(-0.4f, 0f, 2.9f), 200f),
        (Kind.Can, new Vector3(2.3f, 0f, 2.6f), 30f),
        (Kind.Paper, new Vector3(-4.9f, 0f, -2.3f), 0f),
        (Kind.Bottle, new Vector3(0.4f, 0f, 0.5f), -50f),
        (Kind.Bag, new Vector3(4.8f, 0f, -2.6f), 15f),
    };

    public static int Count => Items.Length;

    /// <summary>Large enough to spot across the paddock at a glance.</summary>
    private const float ItemScale = 2.4f;

    /// <summary>Metres either side of an item that a click still picks it up; items lie at least 2.5 m apart.</summary>
    public const float ClickReach = 0.95f;

    private const float ClickHeight = 0.6f;

    public static LitterItem[] Build(SceneObject env, Transform bin)
    {
        var result = new LitterItem[Items.Length];
        var canRed = MaterialLibrary.Paint(Palette.ShowRed);
        var bagBlue = MaterialLibrary.Paint(Palette.ShowBlue);
        var glass = new Material("BottleGlass", new Color(0.45f, 0.78f, 0.5f, 0.85f)) { Glossiness = 0.9f, Transparent = true };
        var paper = MaterialLibrary.Paint(Palette.FlowerWhite);
        var stone = MaterialLibrary.Paint(Color.FromHex("#9C978F"));
        for (var i = 0; i < Items.Length; i++)
        {
            var (kind, at, yaw) = Items[i];
            // Gives names such as "Stone 0" and "FlatStone 1". The scene labels its off-screen
            // markers by looking for "Stone" in the name, so renaming those kinds would turn their
            // label into "Litter".
            var o = PropParts.Place(env, kind + " " + i, at, yaw, ItemScale);
            o.Layer = Layers.Interactable;
            // Each arm pairs a mesh with its materials, one per submesh in order. The last arm
            // serves Bag and also catches a kind without an arm of its own, which would then
            // appear as a bag.
            var (mesh, slots) = kind switch
            {
                Kind.Stone => (PropParts.Cached("PaddockStone", b =>
                {
                    Blob(b, new Vector3(0f, 0.1f, 0f), new Vector3(0.36f, 0.24f, 0.3f), new Vector3(8f, 0f, 12f), 6);
                    Blob(b, new Vector3(0.16f, 0.06f, 0.1f), new Vector3(0.18f, 0.13f, 0.16f), default, 5);
                }), new[] { stone }),
                Kind.FlatStone => (PropParts.Cached("PaddockFlatStone", b =>
                    Blob(b, new Vector3(0f, 0.06f, 0f), new Vector3(0.42f, 0.14f, 0.3f), new Vector3(0f, 0f, 6f), 6)), new[] { stone }),
                Kind.Can => (PropParts.Cached("PaddockCan", b =>
                {
                    Cylinder(b, new Vector3(0f, 0.065f, 0f), new Vector3(0.13f, 0.24f, 0.13f), new Vector3(0f, 0f, 90f), 10);
                    b.SubMesh = 1;
                    // The can lies along x and ends at 0.12, so this 0.02 thick lid centred on
                    // 0.125 shows 0.015 beyond it in metal.
                    Cylinder(b, new Vector3(0.125f, 0.065f, 0f), new Vector3(0.12f, 0.02f, 0.12f), new Vector3(0f, 0f, 90f), 10);
                }), new[] { canRed, MaterialLibrary.Metal }),
                Kind.Paper => (PropParts.Cached("PaddockPaper", b =>
                {
                    Blob(b, new Vector3(0f, 0.09f, 0f), new Vector3(0.22f, 0.18f, 0.2f), new Vector3(20f, 30f, 10f), 5);
                    Blob(b, new Vector3(0.07f, 0.06f, 0.05f), new Vector3(0.12f, 0.1f, 0.12f), new Vector3(0f, 45f, 30f), 4);
                }), new[] { paper }),
                Kind.Bottle => (PropParts.Cached("PaddockBottle", b =>
                {
                    Cylinder(b, new Vector3(0f, 0.06f, 0f), new Vector3(0.12f, 0.26f, 0.12f), new Vector3(90f, 0f, 0f), 10);
                    Cylinder(b, new Vector3(0f, 0.06f, -0.18f), new Vector3(0.05f, 0.12f, 0.05f), new Vector3(90f, 0f, 0f), 8);
                }), new[] { glass }),
                _ => (PropParts.Cached("PaddockBag", b =>
                {
                    Blob(b, new Vector3(0f, 0.07f, 0f), new Vector3(0.34f, 0.12f, 0.28f), new Vector3(0f, 0f, 4f), 6);
                    Blob(b, new Vector3(-0.14f, 0.1f, 0.05f), new Vector3(0.1f, 0.14f, 0.08f), new Vector3(0f, 0f, 30f), 5);
                }), new[] { bagBlue }),
            };
            PropParts.Show(o, mesh, slots);
            // Generous: a click on the grass right beside the item still picks it up. Low and
            // flat, so under the slanting camera it does not reach up over the items behind.
            var collider = o.AddComponent<BoxCollider>();
            // The object is scaled by 2.4, so sizes in metres are divided by that: the centre at
            // 0.3 m becomes 0.125, and the box stands on the ground, from 0 to 0.6 m.
            collider.Center = new Vector3(0f, ClickHeight / 2f, 0f) / ItemScale;
            collider.Size = new Vector3(2f * ClickReach, ClickHeight, 2f * ClickReach) / ItemScale;
            var item = o.AddComponent<LitterItem>();
            item.bin = bin;
            result[i] = item;
        }
        return result;
    }
}
