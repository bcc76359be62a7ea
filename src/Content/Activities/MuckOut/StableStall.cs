/*
 * Builds the stall from boxes, beams, blobs and cylinders, and supplies the pieces the activity
 * plays with. Build lays out the fixed room; Barrow, Shovel, Pile and Patch add the working
 * pieces, attach their components and fill in the references these need. Barrow comes before
 * Shovel and Shovel before Pile, because each result is passed to the next. Positions share one
 * space, with the floor at y = 0 and the open front towards positive z. The heap, fresh straw and
 * markers start inactive until play reveals them.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>
/// Inside the stable: a roomy box stall with plank walls, a barred partition, a sunny window,
/// a hay rack and a lantern, open towards the camera, with the wheelbarrow parked at its front.
/// </summary>
public static class StableStall
{
    /// <summary>
    /// Distance from the middle to the inner face of the left wall; the 0.2 thick wall is centred
    /// 0.1 further out. Back is likewise the back wall's inner face. Wall fittings are offset from
    /// these two, so changing them moves the walls, but the window, rack and lantern keep their x
    /// values.
    /// </summary>
    public const float HalfWidth = 3.6f;
    public const float Back = -3.6f;

    public static readonly Color FloorColour = Color.FromHex("#B99B77");
    public static readonly Color BareColour = Color.FromHex("#9A7B5B");
    public static readonly Color MarkerColour = Color.FromHex("#FFF4D0");

    public static void Build(SceneObject env)
    {
        // Unlit, so the pane looks like bright daylight whatever the light in the stall.
        var window = new Material("WindowLight", Color.FromHex("#DFF3FF")) { Unlit = true };
        var lamp = new Material("LanternGlow", Color.FromHex("#FFE7A3")) { Unlit = true, Emission = Color.FromHex("#FFD36B") };
        Ground.Plane(env, Vector3.Zero, new Vector2(40, 40), MaterialLibrary.Paint(FloorColour), "Stable Floor");
        var o = env.CreateChild("Stall");
        // The SubMesh number set before a group of shapes picks its material from the list given
        // to Show: 0 is light wood, 1 brown, 2 metal. Shapes must therefore stay behind the right
        // switch.
        var walls = PropParts.Build("StallWalls", b =>
        {
            // Back wall and the left wall in planks with a gap line between every board.
            Box(b, new Vector3(0f, 1.7f, Back - 0.1f), new Vector3(HalfWidth * 2f + 0.4f, 3.4f, 0.2f));
            Box(b, new Vector3(-HalfWidth - 0.1f, 1.7f, -0.6f), new Vector3(0.2f, 3.4f, 6.2f));
            // The partition on the right: solid boards below, bars above.
            Box(b, new Vector3(HalfWidth + 0.05f, 0.7f, -1.1f), new Vector3(0.14f, 1.4f, 5.0f));
            // The gap lines are thin strips laid on the boards, standing 0.01 proud of the back
            // and left walls. Flush with the surface they would flicker against it.
            b.SubMesh = 1;
            for (var i = 0; i < 8; i++)
                Box(b, new Vector3(0f, 0.42f * i + 0.2f, Back + 0.005f), new Vector3(HalfWidth * 2f, 0.025f, 0.01f));
            for (var i = 0; i < 8; i++)
                Box(b, new Vector3(-HalfWidth + 0.005f, 0.42f * i + 0.2f, -0.6f), new Vector3(0.01f, 0.025f, 6.2f));
            // The partition is 0.14 thick and centred at HalfWidth + 0.05, so its inner face is at
            // 3.58, not 3.6. These strips span 3.57 to 3.58 and so sit just on it.
            for (var i = 0; i < 4; i++)
                Box(b, new Vector3(HalfWidth - 0.025f, 0.35f * i + 0.17f, -1.1f), new Vector3(0.01f, 0.025f, 5.0f));
            // Posts and beams.
            foreach (var x in new[] { -HalfWidth, HalfWidth })
                Box(b, new Vector3(x, 1.7f, 1.45f), new Vector3(0.24f, 3.4f, 0.24f));
            // Two rails hold the bars: a bar is 0.88 high round y = 1.86, so it runs from 1.42 to
            // 2.30, the centre heights of the lower and upper rail. Move a rail and the bars need
            // a new height too.
            Box(b, new Vector3(HalfWidth + 0.05f, 2.3f, -1.1f), new Vector3(0.16f, 0.12f, 5.0f));
            Box(b, new Vector3(HalfWidth + 0.05f, 1.42f, -1.1f), new Vector3(0.18f, 0.1f, 5.0f));
            foreach (var z in new[] { -2.4f, -0.4f, 1.45f })
                Box(b, new Vector3(0f, 3.3f, z), new Vector3(HalfWidth * 2f + 0.4f, 0.22f, 0.22f));
            b.SubMesh = 2;
            // Steps of 0.22 from -3.4 give 22 bars, the last at about 1.22, just short of the
            // front post at 1.45.
            for (var z = -3.4f; z < 1.3f; z += 0.22f)
                Cylinder(b, new Vector3(HalfWidth + 0.05f, 1.86f, z), new Vector3(0.04f, 0.88f, 0.04f), default, 6);
        });
        PropParts.Show(o, walls, MaterialLibrary.WoodLight, MaterialLibrary.FenceBrown, MaterialLibrary.Metal);

        var frame = PropParts.Build("StallWindow", b =>
        {
            Box(b, new Vector3(0.9f, 2.2f, Back + 0.02f), new Vector3(1.5f, 0.14f, 0.08f));
            Box(b, new Vector3(0.9f, 1.3f, Back + 0.02f), new Vector3(1.5f, 0.14f, 0.08f));
            foreach (var x in new[] { 0.2f, 0.9f, 1.6f }) Box(b, new Vector3(x, 1.75f, Back + 0.02f), new Vector3(0.1f, 1.0f, 0.08f));
            b.SubMesh = 1;
            // No hole is cut in the wall. The pane's front stands 0.015 out from it, enough to
            // cover the 0.01 gap lines, while the frame reaches 0.06 and stays in front.
            Box(b, new Vector3(0.9f, 1.75f, Back + 0.005f), new Vector3(1.4f, 0.9f, 0.02f));
        });
        PropParts.Show(o, frame, MaterialLibrary.Trim, window);

        var rack = PropParts.Build("HayRack", b =>
        {
            Box(b, new Vector3(-2.2f, 1.3f, Back + 0.25f), new Vector3(1.3f, 0.08f, 0.5f));
            for (var x = -2.8f; x <= -1.6f; x += 0.2f)
                PropParts.Beam(b, new Vector3(x, 1.3f, Back + 0.48f), new Vector3(x, 2.0f, Back + 0.05f), new Vector2(0.03f, 0.03f));
            b.SubMesh = 1;
            Blob(b, new Vector3(-2.2f, 1.6f, Back + 0.25f), new Vector3(1.15f, 0.55f, 0.4f), default, 7);
        });
        PropParts.Show(o, rack, MaterialLibrary.Metal, MaterialLibrary.Hay);

        var lantern = PropParts.Build("Lantern", b =>
        {
            Box(b, new Vector3(-0.7f, 2.62f, Back + 0.2f), new Vector3(0.24f, 0.04f, 0.24f));
            Box(b, new Vector3(-0.7f, 2.28f, Back + 0.2f), new Vector3(0.22f, 0.04f, 0.22f));
            Box(b, new Vector3(-0.7f, 2.8f, Back + 0.1f), new Vector3(0.04f, 0.4f, 0.04f));
            b.SubMesh = 1;
            // The glass is 0.3 high round 2.45, which fills the space from 2.30 to 2.60 between
            // the two metal caps.
            Cylinder(b, new Vector3(-0.7f, 2.45f, Back + 0.2f), new Vector3(0.17f, 0.3f, 0.17f), default, 8);
        });
        PropParts.Show(o, lantern, MaterialLibrary.Metal, lamp);

        // Old trampled straw in the corners, kept when the fresh bed goes down.
        foreach (var (x, z, s) in new[] { (-3.1f, -3.1f, 1f), (3.0f, -3.0f, 0.8f), (-3.2f, 0.9f, 0.7f) })
        {
            // The turn is taken from x, so the clumps lie at -62, 60 and -64 degrees. They share
            // one cached mesh, which is why variety comes from turn and scale and not from the
            // shape.
            var clump = PropParts.Place(o, "Old Straw", new Vector3(x, 0f, z), x * 20f, s);
            PropParts.Show(clump, PropParts.Cached("OldStraw", b => Blob(b, new Vector3(0f, 0.05f, 0f), new Vector3(1.1f, 0.16f, 0.8f), default, 7)), MaterialLibrary.HayDark);
        }
        Props.Bucket(o, new Vector3(-3.0f, 0f, -2.2f), Palette.ShowBlue);
        // These bales stand outside the stall, beyond the partition and the left wall, so they
        // hang on the environment and not on the stall object. The second rests on the first, 0.5
        // up.
        Props.HayBale(env, new Vector3(5.2f, 0f, 0.4f), 90f);
        Props.HayBale(env, new Vector3(5.1f, 0.5f, 0.5f), 80f);
        Props.HayBale(env, new Vector3(-5f, 0f, 2.6f), 15f);
    }

    /// <summary>The wheelbarrow at the stall's front; its heap grows as the piles come in.</summary>
    public static (SceneObject Barrow, Transform Heap) Barrow(SceneObject env, Vector3 at, float yaw)
    {
        var barrow = Props.Wheelbarrow(env, at, yaw, Palette.ShowGreen);
        // A child of the barrow, so it keeps its place in the tray whichever way the barrow is
        // turned.
        var heap = barrow.CreateChild("Heap", new Vector3(0f, 0.52f, 0.02f));
        var r = heap.AddComponent<MeshRenderer>();
        r.Mesh = PropParts.Cached("MuckHeap", b =>
        {
            Blob(b, Vector3.Zero, new Vector3(0.5f, 0.32f, 0.66f), default, 7);
            Blob(b, new Vector3(0.08f, 0.12f, -0.1f), new Vector3(0.28f, 0.22f, 0.3f), default, 6);
        });
        r.SharedMaterial = MaterialLibrary.Manure;
        // Starts nearly flat and switched off, so an empty barrow shows nothing. The scene
        // activates the heap and sets its scale as piles arrive, which is why its Transform is
        // returned.
        heap.Transform.LocalScale = new Vector3(1f, 0.01f, 1f);
        heap.SetActive(false);
        return (barrow, heap.Transform);
    }

    /// <summary>The shovel leaning on the wall by the stall's front post.</summary>
    public static Shovel Shovel(SceneObject env, Transform barrow)
    {
        var o = env.CreateChild("Shovel");
        var mesh = PropParts.Cached("Shovel", b =>
        {
            // Pivot at the blade so a swing pitches the handle about the pile.
            PropParts.Beam(b, new Vector3(0f, 0.06f, 0.2f), new Vector3(0f, 1.05f, 1.1f), new Vector2(0.045f, 0.045f));
            Box(b, new Vector3(0f, 1.07f, 1.12f), new Vector3(0.22f, 0.05f, 0.05f));
            b.SubMesh = 1;
            Box(b, new Vector3(0f, 0.02f, 0f), new Vector3(0.34f, 0.03f, 0.42f), new Vector3(-8f, 0f, 0f));
            Box(b, new Vector3(0f, 0.08f, 0.2f), new Vector3(0.34f, 0.12f, 0.03f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.WoodLight, MaterialLibrary.Metal);
        var shovel = o.AddComponent<Shovel>();
        // 0.45 in from the left wall and just behind the front post. The rotation tips the handle
        // first and then turns it, the same order Shovel.Pose uses.
        shovel.restPosition = new Vector3(-HalfWidth + 0.45f, 0f, 1.2f);
        shovel.restRotation = MathX.Euler(0f, -90f, 0f) * MathX.Euler(-12f, 0f, 0f);
        shovel.barrow = barrow;
        // The component moves its object only from Begin until the swing ends, so the resting pose
        // has to be set here as well. Without this the shovel would lie at its parent's origin
        // until the first scoop was over.
        o.Transform.Position = shovel.restPosition;
        o.Transform.Rotation = shovel.restRotation;
        return shovel;
    }

    /// <summary>A clickable heap of manure.</summary>
    public static MuckPile Pile(SceneObject env, Vector3 at, float scale, Shovel shovel)
    {
        var o = Props.ManurePile(env, at, scale);
        o.Name = "Manure Pile";
        o.Layer = Layers.Interactable;
        // MuckPile looks this collider up when a scoop starts and turns it off, so the shrinking
        // heap no longer catches clicks meant for what lies behind it.
        var c = o.AddComponent<SphereCollider>();
        c.Center = new Vector3(0f, 0.1f, 0f);
        c.Radius = 0.3f;
        var pile = o.AddComponent<MuckPile>();
        // Without a shovel MuckPile.Scoop returns at once, and the pile could not be cleared.
        pile.shovel = shovel;
        return pile;
    }

    /// <summary>A bare floor patch with its fresh straw waiting, hidden, to be spread.</summary>
    public static StrawPatch Patch(SceneObject env, Vector3 at, float yaw)
    {
        var o = Ground.Strip(env, at, new Vector2(1.3f, 1.3f), yaw, MaterialLibrary.Paint(BareColour), "Bare Patch");
        o.Layer = Layers.Interactable;
        var c = o.AddComponent<BoxCollider>();
        // Half the height of 0.08, so the click box stands on the patch's base and stays low.
        c.Center = new Vector3(0f, 0.04f, 0f);
        c.Size = new Vector3(1f, 0.08f, 1f);
        // The straw is not under the patch's squashed scale, so it keeps its own shape.
        var straw = PropParts.Place(env, "Fresh Straw", at, yaw);
        PropParts.Show(straw, PropParts.Cached("FreshStraw", b =>
        {
            Blob(b, new Vector3(0f, 0.06f, 0f), new Vector3(1.35f, 0.2f, 1.3f), default, 8);
            Blob(b, new Vector3(0.25f, 0.1f, -0.2f), new Vector3(0.6f, 0.18f, 0.5f), default, 6);
            b.SubMesh = 1;
            // Loose straws on top of the blobs. Each is 2.4 radians (about 137.5 degrees) on from
            // the last, so neighbours in the count land far apart, and the distance cycles through
            // five rings from 0.32 to 0.576. The scatter is fixed, not random, so one cached mesh
            // serves every patch.
            for (var i = 0; i < 14; i++)
            {
                var a = i * 2.4f;
                var r = 0.2f + 0.04f * (i % 5);
                var p = new Vector3(MathX.Cos(a) * r * 1.6f, 0.16f, MathX.Sin(a) * r * 1.6f);
                Box(b, p, new Vector3(0.02f, 0.02f, 0.34f), new Vector3(0f, i * 37f, 0f));
            }
        }), MaterialLibrary.Hay, MaterialLibrary.Straw);
        // StrawPatch.Spread shows it again, having first shrunk it so that it can grow into place.
        straw.SetActive(false);
        var patch = o.AddComponent<StrawPatch>();
        patch.straw = straw.Transform;
        // The marker stands beside the patch in the hierarchy, not under it, so StrawPatch can set
        // its scale for the pulse without disturbing the patch.
        patch.marker = PatchMarker(env, at, yaw).Transform;
        return patch;
    }

    /// <summary>Half the side of the dashed square round a bare patch, a little outside its edge.</summary>
    private const float MarkerHalf = 0.74f;

    /// <summary>
    /// A pale dashed square round a bare patch, so the brown-on-brown patch reads at a glance by its
    /// shape and not only its shade. Hidden until the patch is ready for straw.
    /// </summary>
    private static SceneObject PatchMarker(SceneObject env, Vector3 at, float yaw)
    {
        // Lifted 0.015 so the dashes do not share a plane with the patch beneath.
        var marker = PropParts.Place(env, "Patch Marker", at + new Vector3(0f, 0.015f, 0f), yaw);
        var r = PropParts.Show(marker, PropParts.Cached("PatchDashes", b =>
        {
            const float dash = 0.3f, width = 0.09f, height = 0.025f;
            // Every side is the same three dashes turned by a quarter. They are centred at -0.5, 0
            // and 0.5 and are 0.3 long, which leaves gaps of 0.2 and open corners. On side 1, for
            // instance, the dash at (0.5, 0.74) in x and z ends up at (0.74, -0.5). Building round
            // the origin lets the pulse widen the square evenly.
            for (var side = 0; side < 4; side++)
            {
                var turn = side * 90f;
                for (var k = -1; k <= 1; k++)
                {
                    var along = k * 0.5f;
                    var c = MathX.Euler(0f, turn, 0f);
                    var p = Vector3.Transform(new Vector3(along, height / 2f, MarkerHalf), c);
                    Box(b, p, new Vector3(dash, height, width), new Vector3(0f, turn, 0f));
                }
            }
        }), MaterialLibrary.Paint(MarkerColour));
        r.CastShadows = false;
        // StrawPatch.Open switches it on and Spread switches it off; MarkerShown reads this same
        // active flag.
        marker.SetActive(false);
        return marker;
    }
}
