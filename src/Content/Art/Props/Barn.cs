/*
 * Builds the barn and the stable front as scene objects with generated meshes. Each method places
 * an object, asks PropParts.Cached for the mesh under a key, and passes both to PropParts.Show
 * with the materials. The build callback sets b.SubMesh before adding geometry, and the materials
 * follow in submesh order, so the two lists must stay in step. Gable and Roof serve the barn
 * alone.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Art.Props;

public static partial class Props
{
    /// <summary>
    /// A red barn with white trim, a gabled roof and a big cross-braced double door in its front,
    /// which faces the barn's forward (−Z). Slots: walls, trim, roof, door shadow.
    /// </summary>
    public static SceneObject Barn(SceneObject parent, Vector3 position, float yawDegrees = 0f,
        float width = 7f, float depth = 6f, float height = 3.4f)
    {
        var o = PropParts.Place(parent, "Barn", position, yawDegrees);
        // The key has to contain every value that shapes the mesh. Sizes are rounded to two
        // decimals, so widths of 7.001 and 7.004 share one mesh. Position and yaw belong to the
        // object and stay out.
        var key = $"Barn{width:F2}x{depth:F2}x{height:F2}";
        var mesh = PropParts.Cached(key, b =>
        {
            // The rise grows with the width, so the roof pitch stays the same at any size: 7 wide
            // and 3.4 high gives a ridge at 6.06 and a slope of about 37 degrees.
            var ridge = height + width * 0.38f;
            Box(b, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth));
            Gable(b, width, height, ridge, -depth * 0.5f, -1f);
            Gable(b, width, height, ridge, depth * 0.5f, 1f);

            b.SubMesh = 1;
            // Lies .04 in front of the wall. Trim .12 deep centred here reaches .02 back into the
            // wall and stands .1 proud of it, which avoids coplanar faces.
            var front = -depth * 0.5f - 0.04f;
            var doorW = width * 0.42f;
            var doorH = height * 0.78f;
            foreach (var x in new[] { -width * 0.5f, width * 0.5f })
                Box(b, new Vector3(x, height * 0.5f, front), new Vector3(0.22f, height, 0.12f));
            Box(b, new Vector3(0f, height, front), new Vector3(width + 0.1f, 0.2f, 0.12f));
            // Door frame and the two leaves' X braces.
            Box(b, new Vector3(0f, doorH, front - 0.03f), new Vector3(doorW + 0.2f, 0.16f, 0.1f));
            foreach (var x in new[] { -doorW * 0.5f, 0f, doorW * 0.5f })
                Box(b, new Vector3(x, doorH * 0.5f, front - 0.03f), new Vector3(0.14f, doorH, 0.1f));
            for (var side = -1; side <= 1; side += 2)
            {
                // The centre of one leaf. Braces reach .22 of the door width to each side of it,
                // while the leaf reaches .25, so they stop just short of the posts.
                var cx = side * doorW * 0.25f;
                PropParts.Beam(b, new Vector3(cx - doorW * 0.22f, 0.1f, front - 0.05f), new Vector3(cx + doorW * 0.22f, doorH - 0.1f, front - 0.05f), new Vector2(0.1f, 0.08f));
                PropParts.Beam(b, new Vector3(cx + doorW * 0.22f, 0.1f, front - 0.05f), new Vector3(cx - doorW * 0.22f, doorH - 0.1f, front - 0.05f), new Vector2(0.1f, 0.08f));
            }
            // The hay loft window.
            Box(b, new Vector3(0f, height + (ridge - height) * 0.35f, front - 0.03f), new Vector3(width * 0.16f, width * 0.16f, 0.08f));

            b.SubMesh = 2;
            Roof(b, width, depth, height, ridge);

            b.SubMesh = 3;
            // The dark panel's face lies .05 before the wall and the frame's .12, so the posts and
            // braces stand out against it.
            Box(b, new Vector3(0f, doorH * 0.5f, front + 0.01f), new Vector3(doorW, doorH, 0.04f));
            Box(b, new Vector3(0f, height + (ridge - height) * 0.35f, front - 0.05f), new Vector3(width * 0.1f, width * 0.1f, 0.04f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.BarnRed, MaterialLibrary.Trim, MaterialLibrary.Roof, MaterialLibrary.BarnRedDark);
        return o;
    }

    /// <summary>
    /// The front of a stable block: a wall of <paramref name="stalls"/> boxes with half doors and a
    /// sheltering overhang roof. Slots: walls, doors, trim, roof.
    /// </summary>
    public static SceneObject StableFront(SceneObject parent, Vector3 position, float yawDegrees = 0f, int stalls = 3)
    {
        // Clamped before the key and the mesh use it, so 0 or a negative count builds one stall
        // and 40 builds twelve.
        stalls = Math.Clamp(stalls, 1, 12);
        var o = PropParts.Place(parent, "StableFront", position, yawDegrees);
        var mesh = PropParts.Cached("Stable" + stalls, b =>
        {
            const float bay = 3f, height = 2.8f, depth = 3.5f;
            var width = bay * stalls;
            // The block runs from z 0 back to 3.5, so the object's position marks the middle of
            // the front wall, not the centre of the building as with the barn.
            Box(b, new Vector3(0f, height * 0.5f, depth * 0.5f), new Vector3(width, height, depth));
            b.SubMesh = 1;
            for (var i = 0; i < stalls; i++)
            {
                // Centres of the bays: three stalls give -3, 0 and 3.
                var x = -width * 0.5f + bay * (i + 0.5f);
                Box(b, new Vector3(x, 0.65f, -0.05f), new Vector3(1.3f, 1.3f, 0.1f));
                PropParts.Beam(b, new Vector3(x - 0.55f, 0.15f, -0.11f), new Vector3(x + 0.55f, 1.15f, -0.11f), new Vector2(0.1f, 0.05f));
            }
            b.SubMesh = 2;
            for (var i = 0; i < stalls; i++)
            {
                var x = -width * 0.5f + bay * (i + 0.5f);
                // Its face at z -.05 lies behind the half door's at -.1, so it shows around and
                // above the door.
                Box(b, new Vector3(x, 1.1f, -0.03f), new Vector3(1.55f, 2.3f, 0.04f));
                Box(b, new Vector3(x, 2.3f, -0.07f), new Vector3(1.6f, 0.14f, 0.12f));
            }
            // Runs one past the last stall, since n bays need n + 1 posts: three stalls put them
            // at -4.5, -1.5, 1.5 and 4.5.
            for (var i = 0; i <= stalls; i++)
                Box(b, new Vector3(-width * 0.5f + bay * i, height * 0.5f, -0.06f), new Vector3(0.2f, height, 0.12f));
            b.SubMesh = 3;
            Box(b, new Vector3(0f, height + 0.05f, -0.3f), new Vector3(width + 0.5f, 0.12f, 1.4f), new Vector3(-12f, 0f, 0f));
            Box(b, new Vector3(0f, height + 0.45f, depth * 0.5f), new Vector3(width + 0.3f, 0.9f, depth + 0.2f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.BarnRed, MaterialLibrary.WoodLight, MaterialLibrary.Trim, MaterialLibrary.Roof);
        return o;
    }

    private static void Gable(Hoofbeat.Engine.Rendering.MeshBuilder b, float width, float eaves, float ridge, float z, float outwards)
    {
        // A reference point one unit behind the gable, on the building's side. It tells
        // OutwardTriangle which way to face, so one corner order serves both ends.
        var inside = new Vector3(0f, (eaves + ridge) * 0.5f, z - outwards);
        OutwardTriangle(b, new Vector3(-width * 0.5f, eaves, z), new Vector3(width * 0.5f, eaves, z), new Vector3(0f, ridge, z), inside);
    }

    private static void Roof(Hoofbeat.Engine.Rendering.MeshBuilder b, float width, float depth, float eaves, float ridge)
    {
        // Two slabs that overhang the walls a little on every side.
        var over = 0.35f;
        var half = width * 0.5f + over;
        // How far the roof falls over the overhang at the same slope: 2.66 / 3.5 * .35 = .266. It
        // divides by half the width, so the width must be above zero.
        var drop = (ridge - eaves) / (width * 0.5f) * over;
        var slope = MathX.Atan2(ridge - eaves, width * 0.5f) * MathX.Rad2Deg;
        // The slab's length along the slope, as the hypotenuse from ridge to overhanging edge:
        // about 4.84 for the default barn.
        var run = MathX.Sqrt(half * half + MathX.Pow(ridge - eaves + drop, 2));
        for (var side = -1; side <= 1; side += 2)
        {
            // Midway between the ridge and the lowered edge, then raised by half the slab's
            // thickness so that it rests on the walls instead of sinking into them.
            var center = new Vector3(side * half * 0.5f, (ridge + eaves - drop) * 0.5f + 0.08f, 0f);
            Box(b, center, new Vector3(run, 0.16f, depth + over * 2f), new Vector3(0f, 0f, -side * slope));
        }
    }
}
