/*
 * Builds the small farmyard props, each by the same path: place an object, fetch or build its mesh
 * under a fixed key, then show it with one material per submesh. A mesh is shared by every prop
 * with its key, so anything that varies per prop, such as colour or scale, must be applied to the
 * object or its materials and not inside the build callback. Sizes are set so that the props stand
 * on y 0 of the object.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Art.Props;

public static partial class Props
{
    /// <summary>A straw-tied hay bale: a block, or a round bale lying on its side.</summary>
    public static SceneObject HayBale(SceneObject parent, Vector3 position, float yawDegrees = 0f, bool round = false)
    {
        // The name and the cache key both switch on round. With a single key, whichever bale was
        // built first would be shown for both kinds.
        var o = PropParts.Place(parent, round ? "RoundBale" : "HayBale", position, yawDegrees);
        var mesh = PropParts.Cached(round ? "RoundBale" : "HayBale", b =>
        {
            if (round)
            {
                // The 90-degree turn about z lays the cylinder along x. Its radius of .6 equals
                // the height of its centre, so it touches the ground.
                Cylinder(b, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.1f, 1.2f), new Vector3(0f, 0f, 90f), 10);
                b.SubMesh = 1;
                // Narrower than the bale but .02 longer, so it shows as a darker disc standing .01
                // out at each end.
                Cylinder(b, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 1.12f, 0.8f), new Vector3(0f, 0f, 90f), 10);
                // Leaves only the build callback; the method still goes on to show the mesh.
                return;
            }
            Box(b, new Vector3(0f, 0.25f, 0f), new Vector3(1.1f, 0.5f, 0.6f));
            b.SubMesh = 1;
            foreach (var x in new[] { -0.28f, 0.28f })
                Box(b, new Vector3(x, 0.25f, 0f), new Vector3(0.05f, 0.52f, 0.62f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.Hay, MaterialLibrary.HayDark);
        return o;
    }

    /// <summary>A stone water trough with a see-through water surface.</summary>
    public static SceneObject WaterTrough(SceneObject parent, Vector3 position, float yawDegrees = 0f)
    {
        var o = PropParts.Place(parent, "WaterTrough", position, yawDegrees);
        var mesh = PropParts.Cached("WaterTrough", b =>
        {
            Box(b, new Vector3(0f, 0.06f, 0f), new Vector3(1.6f, 0.12f, 0.7f));
            foreach (var z in new[] { -0.31f, 0.31f }) Box(b, new Vector3(0f, 0.3f, z), new Vector3(1.6f, 0.5f, 0.08f));
            foreach (var x in new[] { -0.76f, 0.76f }) Box(b, new Vector3(x, 0.3f, 0f), new Vector3(0.08f, 0.5f, 0.7f));
            b.SubMesh = 1;
            // Fits exactly between the walls, whose inner faces lie at x ± .72 and z ± .27, and
            // stays .09 below their top edge at .55.
            b.AddPlane(new Vector3(0f, 0.46f, 0f), new Vector2(1.44f, 0.54f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.Stone, MaterialLibrary.Water);
        return o;
    }

    /// <summary>A wooden feed trough on legs, heaped with hay.</summary>
    public static SceneObject FeedTrough(SceneObject parent, Vector3 position, float yawDegrees = 0f)
    {
        var o = PropParts.Place(parent, "FeedTrough", position, yawDegrees);
        var mesh = PropParts.Cached("FeedTrough", b =>
        {
            Box(b, new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.08f, 0.55f));
            // The tilt changes sign with z, so the two long sides mirror each other.
            foreach (var z in new[] { -0.26f, 0.26f }) Box(b, new Vector3(0f, 0.6f, z), new Vector3(1.4f, 0.3f, 0.06f), new Vector3(z > 0 ? 10f : -10f, 0f, 0f));
            foreach (var x in new[] { -0.68f, 0.68f }) Box(b, new Vector3(x, 0.6f, 0f), new Vector3(0.06f, 0.3f, 0.6f));
            // The legs end at y .445, inside the tray floor that starts at .41, so no gap shows
            // between them.
            foreach (var x in new[] { -0.6f, 0.6f })
                foreach (var z in new[] { -0.2f, 0.2f })
                    Box(b, new Vector3(x, 0.22f, z), new Vector3(0.08f, 0.45f, 0.08f));
            b.SubMesh = 1;
            Blob(b, new Vector3(0f, 0.62f, 0f), new Vector3(1.25f, 0.3f, 0.45f), default, 7);
        });
        PropParts.Show(o, mesh, MaterialLibrary.FenceBrown, MaterialLibrary.Hay);
        return o;
    }

    /// <summary>
    /// The colour reaches only the material, so barrows of every colour share one mesh; null falls
    /// back to ShowGreen. The wheel is at −Z and the handles point to +Z.
    /// </summary>
    public static SceneObject Wheelbarrow(SceneObject parent, Vector3 position, float yawDegrees = 0f, Color? colour = null)
    {
        var o = PropParts.Place(parent, "Wheelbarrow", position, yawDegrees);
        var mesh = PropParts.Cached("Wheelbarrow", b =>
        {
            // Tray with sloped sides, open towards the handles.
            Box(b, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.06f, 0.8f));
            // Opposite tilts lean both sides outwards, making the tray wider at the top.
            foreach (var x in new[] { -0.32f, 0.32f }) Box(b, new Vector3(x, 0.6f, 0f), new Vector3(0.05f, 0.3f, 0.85f), new Vector3(0f, 0f, x > 0 ? -15f : 15f));
            Box(b, new Vector3(0f, 0.6f, -0.42f), new Vector3(0.7f, 0.3f, 0.05f), new Vector3(20f, 0f, 0f));
            Box(b, new Vector3(0f, 0.6f, 0.42f), new Vector3(0.7f, 0.3f, 0.05f), new Vector3(-10f, 0f, 0f));
            b.SubMesh = 1;
            // Turned to roll on an axle along x; a radius of .2 at height .2 sets it on the
            // ground.
            Cylinder(b, new Vector3(0f, 0.2f, -0.55f), new Vector3(0.4f, 0.1f, 0.4f), new Vector3(0f, 0f, 90f), 10);
            foreach (var x in new[] { -0.22f, 0.22f })
            {
                // A single beam runs from the axle under the tray to the handle. The factor 1.3
                // spreads the pair from x ± .22 to about ± .29.
                PropParts.Beam(b, new Vector3(x, 0.2f, -0.55f), new Vector3(x * 1.3f, 0.5f, 0.95f), new Vector2(0.05f, 0.05f));
                Box(b, new Vector3(x, 0.2f, 0.3f), new Vector3(0.04f, 0.4f, 0.04f));
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(colour ?? Palette.ShowGreen), MaterialLibrary.Metal);
        return o;
    }

    /// <summary>
    /// As with the wheelbarrow, the colour stays out of the key and affects only the first
    /// material; null gives ShowBlue.
    /// </summary>
    public static SceneObject Bucket(SceneObject parent, Vector3 position, Color? colour = null)
    {
        var o = PropParts.Place(parent, "Bucket", position);
        var mesh = PropParts.Cached("Bucket", b =>
        {
            // Two rings define the tapering side, from radius .14 at the ground to .18 at the rim.
            ReadOnlySpan<Ring> body = stackalloc Ring[] { new(new Vector3(0f, 0f, 0f), 0.14f), new(new Vector3(0f, 0.32f, 0f), 0.18f) };
            Tube(b, body, 10);
            b.SubMesh = 1;
            Box(b, new Vector3(0f, 0.33f, 0f), new Vector3(0.3f, 0.015f, 0.3f));
            // The handle is two straight beams that meet at y .48 above the centre, starting at
            // the rim's radius on each side.
            PropParts.Beam(b, new Vector3(-0.18f, 0.3f, 0f), new Vector3(0f, 0.48f, 0f), new Vector2(0.02f, 0.02f));
            PropParts.Beam(b, new Vector3(0f, 0.48f, 0f), new Vector3(0.18f, 0.3f, 0f), new Vector2(0.02f, 0.02f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(colour ?? Palette.ShowBlue), MaterialLibrary.Metal);
        return o;
    }

    /// <summary>A little heap of manure for the stable-cleaning chores.</summary>
    public static SceneObject ManurePile(SceneObject parent, Vector3 position, float scale = 1f)
    {
        // Scale goes to the placed object, so one cached mesh serves heaps of every size.
        var o = PropParts.Place(parent, "Manure", position, 0f, scale);
        var mesh = PropParts.Cached("Manure", b =>
        {
            Blob(b, new Vector3(0f, 0.06f, 0f), new Vector3(0.32f, 0.14f, 0.3f), default, 6);
            // A smaller lump, off centre and higher, breaks the symmetry. Both lumps stay in the
            // first submesh, so a single material is enough.
            Blob(b, new Vector3(0.08f, 0.13f, 0.03f), new Vector3(0.18f, 0.12f, 0.17f), default, 5);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Manure);
        return o;
    }
}
