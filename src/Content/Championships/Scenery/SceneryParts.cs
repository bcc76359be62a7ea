/*
 * Supplies the scenery pieces and the scatter routine used by the championship grounds. Each
 * builder creates an object under the parent, gets its mesh from PropParts.Cached by key, and
 * shows it with one material per submesh, in submesh order. What differs between objects sharing a
 * mesh, such as colour, rotation and scale, is therefore applied outside the mesh lambda.
 * AlongCourse hands its callback a position and a seed, and the builders that take a seed turn it
 * into repeatable variation through PropParts.Hash.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Championships.Scenery;

/// <summary>
/// The scenery pieces the championship grounds add to the shared props: hedges, eucalyptus and
/// acacia trees, rocks, grass tufts, flag poles, a grandstand and distant hills. Each shape is
/// built once and shared.
/// </summary>
internal static class SceneryParts
{
    /// <summary>The course runs along −Z from the start line at z = 0; scenery covers this stretch.</summary>
    public const float CourseFrom = 18f;
    /// <summary>
    /// Lower than CourseFrom, so loops along the course count down and stop before reaching it.
    /// </summary>
    public const float CourseTo = -170f;

    /// <summary>
    /// The hedge starts at the given point and extends towards −Z by the length.
    /// </summary>
    public static SceneObject Hedge(SceneObject parent, Vector3 from, float length, Color leaf)
    {
        var o = parent.CreateChild("Hedge", from);
        // A length of 188 gives 85 segments of about 2.21 each. The minimum of 1 keeps the
        // divisions below valid for very short hedges.
        var segments = Math.Max(1, (int)(length / 2.2f));
        var mesh = PropParts.Cached($"Hedge{segments}", b =>
        {
            for (var i = 0; i < segments; i++)
            {
                // The middle of segment i: with 2.21 per segment the first lies at about −1.1.
                // Each blob is 1.35 times as long as its segment, so neighbours overlap and leave
                // no gaps.
                var z = -i * (length / segments) - length / segments * 0.5f;
                b.SubMesh = i % 2;
                Blob(b, new Vector3(0f, 0.65f, z), new Vector3(1.3f, 1.35f, length / segments * 1.35f), new Vector3(0f, i * 17f, 0f), 6);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(leaf), MaterialLibrary.Paint(Color.Lerp(leaf, Color.Black, 0.12f)));
        return o;
    }

    /// <summary>A tall gum tree: a pale, leaning trunk and a few sparse grey-green clumps high up.</summary>
    public static SceneObject Eucalyptus(SceneObject parent, Vector3 position, float scale, int seed)
    {
        // Rotation, size and variant read different hash slots of one seed, so they vary
        // separately and the same seed gives the same tree. A size hash of 0.5 multiplies the
        // scale by 1.
        var o = PropParts.Place(parent, "Eucalyptus", position, PropParts.Hash(seed, 1) * 360f, scale * (0.8f + 0.4f * PropParts.Hash(seed, 2)));
        // The variant is part of the mesh key because it bends the trunk and turns the clumps; a
        // hash of 0.5 gives variant 1.
        var variant = (int)(PropParts.Hash(seed, 3) * 3);
        var mesh = PropParts.Cached("Eucalyptus" + variant, b =>
        {
            ReadOnlySpan<Ring> trunk = stackalloc Ring[]
            {
                new(new Vector3(0f, 0f, 0f), 0.3f), new(new Vector3(0.2f, 2.2f, 0f), 0.2f),
                new(new Vector3(0.1f + variant * 0.15f, 4.2f, 0.2f), 0.14f), new(new Vector3(-0.3f, 5.8f, 0.1f), 0.08f),
            };
            Tube(b, trunk, 6);
            b.SubMesh = 1;
            for (var i = 0; i < 4; i++)
            {
                // Clumps step 1.7 radians around the trunk at heights alternating between 4.8 and
                // 5.7.
                var a = i * 1.7f + variant;
                var at = new Vector3(MathX.Cos(a) * 1.3f, 4.8f + (i % 2) * 0.9f, MathX.Sin(a) * 1.1f);
                Blob(b, at, new Vector3(1.9f, 0.9f, 1.6f), new Vector3(0f, a * 50f, 0f), 6);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Color.FromHex("#E8DCCB")), MaterialLibrary.Paint(Color.FromHex("#8FA67A")));
        return o;
    }

    /// <summary>A savanna thorn tree: a thin forked trunk under a wide, flat crown.</summary>
    public static SceneObject Acacia(SceneObject parent, Vector3 position, float scale, int seed)
    {
        var o = PropParts.Place(parent, "Acacia", position, PropParts.Hash(seed, 1) * 360f, scale * (0.8f + 0.4f * PropParts.Hash(seed, 2)));
        // All acacias share this one shape; only rotation and scale tell them apart.
        var mesh = PropParts.Cached("Acacia", b =>
        {
            ReadOnlySpan<Ring> trunk = stackalloc Ring[]
            {
                new(new Vector3(0f, 0f, 0f), 0.22f), new(new Vector3(0.1f, 1.8f, 0f), 0.14f), new(new Vector3(-0.9f, 3.4f, 0.2f), 0.08f),
            };
            Tube(b, trunk, 5);
            // The branch starts at 1.7, just below the trunk's bend at 1.8, so its open end is
            // buried in the trunk.
            ReadOnlySpan<Ring> branch = stackalloc Ring[]
            {
                new(new Vector3(0.1f, 1.7f, 0f), 0.1f), new(new Vector3(1.2f, 3.3f, -0.2f), 0.07f),
            };
            Tube(b, branch, 5);
            b.SubMesh = 1;
            // Three flat blobs overlap at slightly different heights and angles to break up the
            // outline. The widest covers the tips of trunk and branch.
            Blob(b, new Vector3(0f, 3.7f, 0f), new Vector3(6.2f, 0.8f, 5.2f), default, 9);
            Blob(b, new Vector3(1.4f, 3.5f, 0.6f), new Vector3(3.2f, 0.6f, 2.8f), new Vector3(0f, 30f, 0f), 7);
            Blob(b, new Vector3(-1.6f, 3.55f, -0.4f), new Vector3(3.0f, 0.6f, 2.6f), new Vector3(0f, 70f, 0f), 7);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Color.FromHex("#7A5A40")), MaterialLibrary.Paint(Color.FromHex("#6E8F45")));
        return o;
    }

    public static SceneObject Rock(SceneObject parent, Vector3 position, float scale, Color colour, int seed)
    {
        var o = PropParts.Place(parent, "Rock", position, PropParts.Hash(seed, 1) * 360f, scale);
        var mesh = PropParts.Cached("Rock", b =>
        {
            // The blob reaches a little below y = 0, so the rock sits in the ground and not on it.
            Blob(b, new Vector3(0f, 0.35f, 0f), new Vector3(1.6f, 0.9f, 1.2f), new Vector3(0f, 0f, 8f), 5);
            Blob(b, new Vector3(0.6f, 0.25f, 0.3f), new Vector3(0.9f, 0.6f, 0.8f), new Vector3(10f, 40f, 0f), 5);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(colour));
        return o;
    }

    /// <summary>A clump of tall grass blades.</summary>
    public static SceneObject Tuft(SceneObject parent, Vector3 position, float scale, Color colour, int seed)
    {
        var o = PropParts.Place(parent, "Tuft", position, PropParts.Hash(seed, 1) * 360f, scale);
        var mesh = PropParts.Cached("Tuft", b =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Five steps of 1.26 radians make almost exactly one full turn, spacing the blades
                // evenly.
                var a = i * 1.26f;
                Cone(b, new Vector3(MathX.Cos(a) * 0.15f, 0.35f, MathX.Sin(a) * 0.15f), new Vector3(0.12f, 0.7f + 0.1f * (i % 3), 0.12f),
                    new Vector3(MathX.Sin(a) * 12f, 0f, MathX.Cos(a) * 12f), 4);
            }
        });
        var r = PropParts.Show(o, mesh, MaterialLibrary.Paint(colour));
        r.CastShadows = false;
        return o;
    }

    /// <summary>A white flag pole with a pennant in the given colour.</summary>
    public static SceneObject Flag(SceneObject parent, Vector3 position, Color colour)
    {
        var o = parent.CreateChild("Flag", position);
        var mesh = PropParts.Cached("FlagPole", b =>
        {
            Cylinder(b, new Vector3(0f, 2.2f, 0f), new Vector3(0.1f, 4.4f, 0.1f), default, 6);
            Blob(b, new Vector3(0f, 4.45f, 0f), new Vector3(0.18f, 0.18f, 0.18f), default, 5);
            b.SubMesh = 1;
            // The pennant spans x from 0.05 to 1.05, so it begins at the surface of the pole,
            // whose radius is 0.05.
            Box(b, new Vector3(0.55f, 3.95f, 0f), new Vector3(1.0f, 0.6f, 0.04f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Palette.ShowWhite), MaterialLibrary.Paint(colour));
        return o;
    }

    /// <summary>Tiered benches facing the course (−X side faces +X when yaw is 90).</summary>
    public static SceneObject Grandstand(SceneObject parent, Vector3 position, float yawDegrees, float width, Color seats, Color roof)
    {
        var o = PropParts.Place(parent, "Grandstand", position, yawDegrees);
        // Width shapes the mesh and so belongs in the key; the seat and roof colours come from the
        // materials.
        var mesh = PropParts.Cached($"Grandstand{width:F1}", b =>
        {
            // Centre and height grow together so that every tier stands on the ground: the tops
            // are at 0.6, 1.7, 2.8 and 3.9, each tier 0.9 further back.
            for (var i = 0; i < 4; i++)
                Box(b, new Vector3(0f, 0.3f + i * 0.55f, i * 0.9f), new Vector3(width, 0.6f + i * 1.1f, 0.9f));
            b.SubMesh = 1;
            Box(b, new Vector3(0f, 4.2f, 1.6f), new Vector3(width + 0.6f, 0.18f, 4.2f), new Vector3(-8f, 0f, 0f));
            for (var x = -1; x <= 1; x += 2)
                Box(b, new Vector3(x * width * 0.5f, 2.1f, 3.2f), new Vector3(0.2f, 4.2f, 0.2f));
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(seats), MaterialLibrary.Paint(roof));
        return o;
    }

    /// <summary>A soft, distant hill or mesa (flattened when <paramref name="flatTop"/>).</summary>
    public static SceneObject Hill(SceneObject parent, Vector3 position, Vector3 size, Color colour, bool flatTop = false)
    {
        var o = parent.CreateChild("Hill", position);
        // The meshes rise one unit above their origin, so size.Y is roughly the height in view.
        // The round hill also reaches one unit below, which hides its underside when it is placed
        // at ground level.
        o.Transform.LocalScale = size;
        var mesh = PropParts.Cached(flatTop ? "Mesa" : "Hill", b =>
        {
            if (flatTop)
            {
                // The cylinder gives the steep sides, and the flat blob near its top rounds off
                // the cap.
                Cylinder(b, new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f), default, 9);
                Blob(b, new Vector3(0f, 0.9f, 0f), new Vector3(0.82f, 0.25f, 0.82f), default, 9);
            }
            else Blob(b, new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 1f), default, 9);
        });
        var r = PropParts.Show(o, mesh, MaterialLibrary.Paint(colour));
        r.CastShadows = false;
        return o;
    }

    /// <summary>Calls <paramref name="place"/> at spots along both sides of the course, <paramref name="step"/> metres apart, jittered by the seed.</summary>
    public static void AlongCourse(float near, float far, float step, int seed, Action<Vector3, int> place)
    {
        var i = 0;
        // The step must be positive, or z would never come down to CourseTo.
        for (var z = CourseFrom; z > CourseTo; z -= step, i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Numbers the spots uniquely, even on the left and odd on the right.
                var k = i * 2 + (side > 0 ? 1 : 0);
                // The distance lies between near and far: from 14 to 34, a hash of 0.5 on the
                // right side gives x = 24.
                var x = side * (near + (far - near) * PropParts.Hash(seed, k * 5));
                // A hash of 0.5 leaves the spot on its row; with a step of 11, a hash of 0.75
                // moves it by 2.2.
                var dz = (PropParts.Hash(seed, k * 5 + 1) - 0.5f) * step * 0.8f;
                // Spot seeds of different scatters stay apart as long as one scatter has fewer
                // than 1000 spots.
                place(new Vector3(x, 0f, z + dz), seed * 1000 + k);
            }
        }
    }
}
