/*
 * Assembles the trough, its pump, the water block and the pour under one root, and returns the
 * parts the paddock scene has to drive. A click on the root starts the scene's pouring sequence,
 * which shows the stream, raises TroughWater in steps and hides the stream at the end. The sizes
 * here fit the heights that TroughWater sets, so change them together.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>The parts of the water corner the scene wires together.</summary>
public sealed record PaddockTroughParts(SceneObject Root, ClickRelay Click, TroughWater Water, SceneObject Stream);

/// <summary>An empty stone trough with a hand pump: its water rises as the pump pours.</summary>
public static class PaddockTrough
{
    public static PaddockTroughParts Build(SceneObject env, Vector3 at, float yaw)
    {
        var o = PropParts.Place(env, "Water Trough", at, yaw);
        o.Layer = Layers.Interactable;
        var shell = PropParts.Cached("PaddockTroughShell", b =>
        {
            Box(b, new Vector3(0f, 0.06f, 0f), new Vector3(1.6f, 0.12f, 0.7f));
            foreach (var z in new[] { -0.31f, 0.31f }) Box(b, new Vector3(0f, 0.3f, z), new Vector3(1.6f, 0.5f, 0.08f));
            foreach (var x in new[] { -0.76f, 0.76f }) Box(b, new Vector3(x, 0.3f, 0f), new Vector3(0.08f, 0.5f, 0.7f));
        });
        PropParts.Show(o, shell, MaterialLibrary.Stone);

        var pump = PropParts.Cached("PaddockPump", b =>
        {
            Cylinder(b, new Vector3(1.0f, 0.55f, 0f), new Vector3(0.14f, 1.1f, 0.14f), default, 8);
            Cylinder(b, new Vector3(0.86f, 1.0f, 0f), new Vector3(0.08f, 0.3f, 0.08f), new Vector3(0f, 0f, 90f), 8);
            // Lever and knob go into submesh 1 and take the second material, metal; the post and
            // spout stay green.
            b.SubMesh = 1;
            PropParts.Beam(b, new Vector3(1.0f, 1.12f, 0f), new Vector3(1.35f, 1.3f, 0f), new Vector2(0.05f, 0.05f));
            Blob(b, new Vector3(1.0f, 1.14f, 0f), new Vector3(0.18f, 0.12f, 0.18f), default, 6);
        });
        PropParts.Show(o.CreateChild("Pump"), pump, MaterialLibrary.Paint(Palette.ShowGreen), MaterialLibrary.Metal);

        var water = o.CreateChild("Water", new Vector3(0f, 0.1f, 0f));
        // Fills the opening between the walls, 2 × 0.72 by 2 × 0.27. TroughWater keeps this width
        // and depth and rewrites only the height and y, from a top at 0.12 when empty to 0.5 when
        // full, under the rim at 0.55.
        water.Transform.LocalScale = new Vector3(1.44f, 0.04f, 0.54f);
        var wr = water.AddComponent<MeshRenderer>();
        wr.Mesh = Primitives.Box;
        wr.SharedMaterial = MaterialLibrary.Water;
        wr.CastShadows = false;

        // The pour from the spout, shown while the pump runs.
        var stream = o.CreateChild("Stream", new Vector3(0.72f, 0.62f, 0f));
        // Reaches from 0.99, at the spout, down to 0.25 inside the trough.
        stream.Transform.LocalScale = new Vector3(0.06f, 0.74f, 0.06f);
        var sr = stream.AddComponent<MeshRenderer>();
        sr.Mesh = Primitives.Cylinder(8);
        sr.SharedMaterial = MaterialLibrary.Water;
        sr.CastShadows = false;
        stream.SetActive(false);

        var collider = o.AddComponent<BoxCollider>();
        // One box from x -0.85 to 1.25 spans both the trough and the pump post, so either can be
        // clicked.
        collider.Center = new Vector3(0.2f, 0.5f, 0f);
        collider.Size = new Vector3(2.1f, 1.1f, 0.9f);
        var click = o.AddComponent<ClickRelay>();
        var level = o.AddComponent<TroughWater>();
        level.water = water.Transform;
        return new PaddockTroughParts(o, click, level, stream);
    }
}
