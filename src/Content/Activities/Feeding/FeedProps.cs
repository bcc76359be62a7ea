/*
 * Builds the feed containers and the trough heaps as scene objects with generated meshes. Each
 * public method places an object, asks PropParts.Cached for a mesh under a fixed key, and shows it
 * with one material per submesh, so the material order must match the SubMesh numbers used while
 * building. The mesh callbacks use neither position nor yaw, which lets one mesh serve any
 * placement. Crate is the shared wooden box under both the hay and the apples.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>The feeds on their crates and the little heaps they make in the trough.</summary>
public static class FeedProps
{
    private static readonly Color AppleRed = Color.FromHex("#E2574C");
    private static readonly Color Oats = Color.FromHex("#E8CF8A");
    private static readonly Color Burlap = Color.FromHex("#C9A77A");
    private static readonly Color LeafGreen = Color.FromHex("#6DB552");

    /// <summary>A wooden crate heaped with loose hay.</summary>
    public static SceneObject HayCrate(SceneObject parent, Vector3 position, float yaw = 0f)
    {
        var o = PropParts.Place(parent, "Hay Crate", position, yaw);
        var mesh = PropParts.Cached("Feed.HayCrate", b =>
        {
            Crate(b);
            // Crate has drawn into submesh 0, the light wood; what follows goes to submesh 1 and
            // takes the hay material.
            b.SubMesh = 1;
            // The three blobs are centred at 0.56 to 0.7, above the crate's 0.44 posts, so the hay
            // shows over the rim.
            Blob(b, new Vector3(0f, 0.56f, 0f), new Vector3(0.72f, 0.34f, 0.55f), default, 7);
            Blob(b, new Vector3(0.12f, 0.7f, 0.05f), new Vector3(0.4f, 0.22f, 0.32f), new Vector3(0f, 30f, 10f), 6);
            Blob(b, new Vector3(-0.15f, 0.68f, -0.06f), new Vector3(0.34f, 0.2f, 0.3f), new Vector3(0f, -20f, -8f), 6);
        });
        PropParts.Show(o, mesh, MaterialLibrary.WoodLight, MaterialLibrary.Hay);
        return o;
    }

    /// <summary>An open sack of oats, its mouth rolled down.</summary>
    public static SceneObject OatSack(SceneObject parent, Vector3 position, float yaw = 0f)
    {
        var o = PropParts.Place(parent, "Oat Sack", position, yaw);
        var mesh = PropParts.Cached("Feed.OatSack", b =>
        {
            // Rings run from the ground up: the sack bulges to 0.34 at a quarter of a unit,
            // narrows to 0.3, then flares to 0.33 at the top for the rolled mouth.
            ReadOnlySpan<Ring> body = stackalloc Ring[]
            {
                new(new Vector3(0f, 0f, 0f), 0.26f), new(new Vector3(0f, 0.25f, 0f), 0.34f),
                new(new Vector3(0f, 0.55f, 0f), 0.3f), new(new Vector3(0f, 0.66f, 0f), 0.33f),
            };
            Tube(b, body, 10);
            b.SubMesh = 1;
            // Centred 0.01 above the last ring, so the oats fill the mouth and mound slightly over
            // it.
            Blob(b, new Vector3(0f, 0.67f, 0f), new Vector3(0.56f, 0.16f, 0.56f), default, 8);
            Box(b, new Vector3(0.36f, 0.06f, 0.18f), new Vector3(0.06f, 0.03f, 0.1f), new Vector3(0f, 30f, 0f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Burlap), MaterialLibrary.Paint(Oats));
        return o;
    }

    /// <summary>A crate of shiny red apples with a few leaves.</summary>
    public static SceneObject AppleCrate(SceneObject parent, Vector3 position, float yaw = 0f)
    {
        var o = PropParts.Place(parent, "Apple Crate", position, yaw);
        var mesh = PropParts.Cached("Feed.AppleCrate", b =>
        {
            Crate(b);
            b.SubMesh = 1;
            for (var i = 0; i < 7; i++)
            {
                // Three apples to a row: i % 3 picks the column and i / 3 the row, with the middle
                // row shifted by 0.1 so it sits between its neighbours. Apple 4 lands at x 0.1, z
                // 0; apple 6 is alone in the last row at x -0.2, z 0.15.
                var x = (i % 3 - 1) * 0.2f + (i / 3 == 1 ? 0.1f : 0f);
                var z = (i / 3 - 1) * 0.15f;
                // Apple 3 is lifted by 0.1 to break the flat layer.
                Blob(b, new Vector3(x, 0.52f + (i == 3 ? 0.1f : 0f), z), new Vector3(0.19f, 0.17f, 0.19f), default, 8);
            }
            b.SubMesh = 2;
            Blob(b, new Vector3(0.05f, 0.72f, 0.02f), new Vector3(0.12f, 0.02f, 0.06f), new Vector3(0f, 30f, 20f), 5);
            Blob(b, new Vector3(-0.2f, 0.63f, 0.1f), new Vector3(0.1f, 0.02f, 0.05f), new Vector3(0f, -40f, 15f), 5);
        });
        PropParts.Show(o, mesh, MaterialLibrary.WoodLight, MaterialLibrary.Paint(AppleRed), MaterialLibrary.Paint(LeafGreen));
        return o;
    }

    /// <summary>The heap of one kind of feed in the trough, sized by its parent's scale.</summary>
    public static SceneObject Heap(SceneObject parent, int kind, Vector3 position)
    {
        var o = PropParts.Place(parent, "Heap " + kind, position);
        // FeedScene passes the index of the feed in its Stops table, so these cases must keep that
        // order: 0 hay, 1 oats. Any other number gets apples, including a fourth feed added to the
        // table.
        switch (kind)
        {
            case 0:
                PropParts.Show(o, PropParts.Cached("Feed.HeapHay", b => Blob(b, new Vector3(0f, 0.07f, 0f), new Vector3(1.0f, 0.2f, 0.36f), default, 7)), MaterialLibrary.Hay);
                break;
            case 1:
                PropParts.Show(o, PropParts.Cached("Feed.HeapOats", b => Blob(b, new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.14f, 0.32f), default, 8)), MaterialLibrary.Paint(Oats));
                break;
            default:
                PropParts.Show(o, PropParts.Cached("Feed.HeapApples", b =>
                {
                    // Five apples in a zigzag along x from -0.34 to 0.34; odd ones sit 0.04 higher
                    // and 0.06 further along z. Apple 1 is at -0.17, 0.12, 0.03.
                    for (var i = 0; i < 5; i++) Blob(b, new Vector3((i - 2) * 0.17f, 0.08f + (i % 2) * 0.04f, (i % 2) * 0.06f - 0.03f), new Vector3(0.17f, 0.15f, 0.17f), default, 8);
                }), MaterialLibrary.Paint(AppleRed));
                break;
        }
        return o;
    }

    /// <summary>
    /// Draws into whichever submesh the builder is on, so callers run it before switching SubMesh.
    /// The origin is the middle of the underside.
    /// </summary>
    private static void Crate(MeshBuilder b)
    {
        Box(b, new Vector3(0f, 0.03f, 0f), new Vector3(0.8f, 0.06f, 0.6f));
        // Slats are 0.14 tall around 0.15 and 0.36, covering 0.08 to 0.22 and 0.29 to 0.43, which
        // leaves a 0.07 gap between the boards.
        foreach (var z in new[] { -0.28f, 0.28f })
            foreach (var y in new[] { 0.15f, 0.36f })
                Box(b, new Vector3(0f, y, z), new Vector3(0.8f, 0.14f, 0.04f));
        foreach (var x in new[] { -0.38f, 0.38f })
            foreach (var y in new[] { 0.15f, 0.36f })
                Box(b, new Vector3(x, y, 0f), new Vector3(0.04f, 0.14f, 0.6f));
        // Corner posts run from 0 to 0.44, flush with the outer faces and 0.01 above the top
        // slats.
        foreach (var x in new[] { -0.37f, 0.37f })
            foreach (var z in new[] { -0.27f, 0.27f })
                Box(b, new Vector3(x, 0.22f, z), new Vector3(0.06f, 0.44f, 0.06f));
    }
}
