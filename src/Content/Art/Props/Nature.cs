/*
 * Builds trees, pines, bushes, flower patches, clouds and a sun disc as children of a given
 * parent. A builder places the object, gets a mesh, then passes it to PropParts.Show with
 * materials in the order of the SubMesh numbers used while building. Tree, pine, bush and cloud
 * meshes are cached by key and shared, so a seed varies those objects through their transform or
 * the choice of cached shape. Seeds go through PropParts.Hash, so the same seed gives the same
 * result on each run.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Art.Props;

public static partial class Props
{
    /// <summary>
    /// Bounds the cache: trees and clouds each pick a variant from 0 to 3, so each has at most four
    /// meshes.
    /// </summary>
    private const int ShapeVariants = 4;

    /// <summary>A round leafy tree; <paramref name="seed"/> picks one of a few crowns and turns it.</summary>
    public static SceneObject Tree(SceneObject parent, Vector3 position, float scale = 1f, int seed = 0)
    {
        // Salts 1, 2 and 3 draw separate values from one seed, for turn, size and crown. The size
        // lands between 0.85 and 1.15 times the requested scale.
        var o = PropParts.Place(parent, "Tree", position, PropParts.Hash(seed, 1) * 360f, scale * (0.85f + 0.3f * PropParts.Hash(seed, 2)));
        // Hash stays below 1, so the cast never reaches ShapeVariants; 0.99 gives 3.
        var variant = (int)(PropParts.Hash(seed, 3) * ShapeVariants);
        // The builder runs only when the key is new, so it may depend on nothing but the variant.
        // Using the seed or scale in it would freeze the first caller's values for later trees.
        var mesh = PropParts.Cached("Tree" + variant, b =>
        {
            ReadOnlySpan<Ring> trunk = stackalloc Ring[]
            {
                new(new Vector3(0f, 0f, 0f), 0.22f), new(new Vector3(0f, 1.4f, 0.05f), 0.15f), new(new Vector3(0.05f, 2.4f, 0f), 0.1f),
            };
            Tube(b, trunk, 6);
            b.SubMesh = 1;
            Blob(b, new Vector3(0f, 3.1f, 0f), new Vector3(2.6f, 2.2f, 2.5f), new Vector3(0f, variant * 20f, 0f), 7);
            for (var i = 0; i < 3; i++)
            {
                // Steps of 2.1 radians, about 120 degrees, spread the three side blobs round the
                // trunk; the variant shifts the starting angle.
                var a = (variant * 1.3f + i * 2.1f);
                var at = new Vector3(MathX.Cos(a) * 0.9f, 2.6f + 0.5f * (i % 2), MathX.Sin(a) * 0.9f);
                // Alternates the two leaf slots: variant 0 uses 1, 2, 1 and variant 1 uses 2, 1,
                // 2.
                b.SubMesh = 1 + (i + variant) % 2;
                Blob(b, at, new Vector3(1.5f, 1.3f, 1.5f), new Vector3(0f, a * 40f, 0f), 6);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Bark, MaterialLibrary.Leaves, MaterialLibrary.LeavesDark);
        return o;
    }

    /// <summary>A pine of stacked cones, for the edges of the scene.</summary>
    public static SceneObject Pine(SceneObject parent, Vector3 position, float scale = 1f, int seed = 0)
    {
        var o = PropParts.Place(parent, "Pine", position, PropParts.Hash(seed, 1) * 360f, scale * (0.8f + 0.4f * PropParts.Hash(seed, 2)));
        var mesh = PropParts.Cached("Pine", b =>
        {
            Cylinder(b, new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 0.3f), default, 5);
            b.SubMesh = 1;
            // Each cone sits 1.05 higher and is narrower and shorter than the last: widths 2.4,
            // 1.8, 1.2 and heights 1.9, 1.6, 1.3. They overlap, so no gap shows between tiers.
            for (var i = 0; i < 3; i++)
                Cone(b, new Vector3(0f, 1.6f + i * 1.05f, 0f), new Vector3(2.4f - i * 0.6f, 1.9f - i * 0.3f, 2.4f - i * 0.6f), new Vector3(0f, i * 25f, 0f), 7);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Bark, MaterialLibrary.Pine);
        return o;
    }

    /// <summary>
    /// A low bush of three blobs. One mesh serves all bushes; the seed changes only the turn and
    /// the size, from 0.8 to 1.2 times the scale.
    /// </summary>
    public static SceneObject Bush(SceneObject parent, Vector3 position, float scale = 1f, int seed = 0)
    {
        var o = PropParts.Place(parent, "Bush", position, PropParts.Hash(seed, 1) * 360f, scale * (0.8f + 0.4f * PropParts.Hash(seed, 2)));
        var mesh = PropParts.Cached("Bush", b =>
        {
            Blob(b, new Vector3(0f, 0.4f, 0f), new Vector3(1.2f, 0.85f, 1.1f), default, 6);
            b.SubMesh = 1;
            Blob(b, new Vector3(0.45f, 0.32f, 0.2f), new Vector3(0.8f, 0.6f, 0.75f), new Vector3(0f, 30f, 0f), 6);
            Blob(b, new Vector3(-0.4f, 0.3f, -0.25f), new Vector3(0.75f, 0.55f, 0.7f), new Vector3(0f, 70f, 0f), 6);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Leaves, MaterialLibrary.LeavesDark);
        return o;
    }

    /// <summary>A scattered patch of <paramref name="count"/> little flowers in four colours within <paramref name="radius"/>.</summary>
    public static SceneObject Flowers(SceneObject parent, Vector3 center, float radius = 1.5f, int count = 24, int seed = 0)
    {
        var o = parent.CreateChild("Flowers", center);
        count = Math.Clamp(count, 1, 400);
        // Built afresh on each call, not cached, because the layout depends on seed, count and
        // radius.
        var mesh = PropParts.Build("Flowers", b =>
        {
            for (var i = 0; i < count; i++)
            {
                // Each flower takes three salts of its own (0 to 2, then 3 to 5), so its angle,
                // distance and height don't repeat a neighbour's draws.
                var a = PropParts.Hash(seed, i * 3) * MathX.PI * 2f;
                // The square root spreads flowers evenly over the disc instead of crowding the
                // middle: a draw of 0.25 lands at half the radius.
                var r = MathX.Sqrt(PropParts.Hash(seed, i * 3 + 1)) * radius;
                var at = new Vector3(MathX.Cos(a) * r, 0f, MathX.Sin(a) * r);
                var h = 0.18f + 0.14f * PropParts.Hash(seed, i * 3 + 2);
                // Back to the stem slot, since the previous flower left SubMesh on a petal colour.
                b.SubMesh = 0;
                Box(b, at + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.025f, h, 0.025f));
                b.SubMesh = 1 + i % 4;
                Blob(b, at + new Vector3(0f, h, 0f), new Vector3(0.12f, 0.07f, 0.12f), new Vector3(0f, a * 60f, 0f), 5);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.LeavesDark, MaterialLibrary.Paint(Palette.FlowerPink), MaterialLibrary.Paint(Palette.FlowerYellow),
            MaterialLibrary.Paint(Palette.FlowerWhite), MaterialLibrary.Paint(Palette.FlowerLilac));
        return o;
    }

    /// <summary>A puffy low-poly cloud; it casts no shadow so the scene below stays sunny.</summary>
    public static SceneObject Cloud(SceneObject parent, Vector3 position, float scale = 1f, int seed = 0)
    {
        var o = PropParts.Place(parent, "Cloud", position, PropParts.Hash(seed, 1) * 40f - 20f, scale);
        var variant = (int)(PropParts.Hash(seed, 3) * ShapeVariants);
        var mesh = PropParts.Cached("Cloud" + variant, b =>
        {
            // Variants 0 to 3 give 3, 4, 5 and 3 puffs.
            var puffs = 3 + variant % 3;
            for (var i = 0; i < puffs; i++)
            {
                // Centres the row on the object: three puffs sit at -1.3, 0 and 1.3.
                var x = (i - (puffs - 1) * 0.5f) * 1.3f;
                var s = 1.6f + 0.9f * MathX.Sin((i + 1) * 1.7f + variant);
                Blob(b, new Vector3(x, s * 0.25f, 0.2f * MathX.Cos(i * 2.3f)), new Vector3(s * 1.2f, s, s), new Vector3(0f, i * 31f, 0f), 6);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Cloud).CastShadows = false;
        return o;
    }

    /// <summary>The visible sun disc (the light itself is the scene's directional light).</summary>
    public static SceneObject Sun(SceneObject parent, Vector3 position, float radius = 4f)
    {
        // Scaled by the diameter, so the default radius of 4 gives a scale of 8.
        var o = PropParts.Place(parent, "Sun", position, 0f, radius * 2f);
        var r = PropParts.Show(o, Primitives.Sphere(12), MaterialLibrary.Sun);
        r.CastShadows = false;
        r.ReceiveShadows = false;
        return o;
    }
}
