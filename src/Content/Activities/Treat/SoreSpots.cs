/*
 * Creates the sore spots from a table and wires each to the toolbox. For every row Build finds the
 * joint on the given rig and hangs a clickable object there with a marker, a halo and a hidden
 * bandage. It hands these to a SoreSpot, which recolours, shows and hides them as the player
 * treats it. Body and leg spots differ in size and in the kind of bandage.
 */
using System.Numerics;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>
/// Puts the sore spots on the horse's right side, the side the camera sees: the shoulder, the
/// hip and both right cannons. Each spot hangs on its joint, so it moves with the horse, and
/// carries its own bandage: a wrap round the leg, or a taped pad on the body.
/// </summary>
public static class SoreSpots
{
    /// <summary>
    /// At is in the joint's own space. Leg picks the smaller shapes and a wrap round the leg in
    /// place of a pad.
    /// </summary>
    private readonly record struct Place(string Name, Func<HorseRig, Transform> Joint, Vector3 At, bool Leg);

    private static readonly Place[] Places =
    {
        new("Shoulder", r => r.Body, new Vector3(0.29f, 0.0f, -0.5f), false),
        new("Hip", r => r.Body, new Vector3(0.31f, -0.05f, 0.58f), false),
        new("Front Cannon", r => r.Leg(HorseLeg.FrontRight).Lower, new Vector3(0.05f, -0.2f, 0f), true),
        new("Hind Cannon", r => r.Leg(HorseLeg.HindRight).Lower, new Vector3(0.045f, -0.22f, 0f), true),
    };

    /// <summary>
    /// The treatment scene reads this before Build and requires two steps per spot, 8 for these
    /// four rows, so an added row asks for two more.
    /// </summary>
    public static int Count => Places.Length;

    public static SoreSpot[] Build(HorseRig rig, TreatToolbox toolbox, TreatLook look)
    {
        var spots = new SoreSpot[Places.Length];
        for (var i = 0; i < Places.Length; i++)
        {
            var p = Places[i];
            var joint = p.Joint(rig).SceneObject;
            var o = joint.CreateChild("Sore " + p.Name, p.At);
            // The scene's click raycaster leaves out the horse's layer, so the spot needs another
            // one to be hit.
            o.Layer = Layers.Interactable;
            var collider = o.AddComponent<SphereCollider>();
            collider.Radius = p.Leg ? 0.11f : 0.14f;

            var marker = Shape(o, "Marker", Primitives.Sphere(12), Vector3.Zero, p.Leg ? new Vector3(0.035f, 0.12f, 0.09f) : new Vector3(0.05f, 0.16f, 0.2f), look.Sore);
            // Holds the flattened size so that the glow inside can stay at scale one. SoreSpot
            // overwrites the glow's scale with equal values from 0.82 to 1.18; without this parent
            // the flat halo would become a large ball.
            var halo = o.CreateChild("Halo");
            halo.Transform.LocalScale = p.Leg ? new Vector3(0.07f, 0.2f, 0.15f) : new Vector3(0.09f, 0.26f, 0.3f);
            var glow = Shape(halo, "Glow", Primitives.Sphere(12), Vector3.Zero, Vector3.One, look.SoreGlow);
            glow.CastShadows = false;

            // The pad can hang on the spot because that object stays active after wrapping; only
            // its marker and glow are switched off.
            var wrap = p.Leg ? LegWrap(joint, p.At, look) : BodyPad(o, look);
            wrap.SetActive(false);

            var spot = o.AddComponent<SoreSpot>();
            spot.toolbox = toolbox;
            spot.marker = marker;
            spot.salveMaterial = look.Salve;
            spot.glow = glow.Transform;
            spot.glowRenderer = glow;
            spot.salveGlowMaterial = look.SalveGlow;
            spot.wrap = wrap;
            spot.onWrongTool.AddListener(toolbox.ShowHint);
            spots[i] = spot;
        }
        return spots;
    }

    // Round the leg's own axis, so the wrap hugs the cannon whichever way the leg swings.
    private static SceneObject LegWrap(SceneObject joint, Vector3 at, TreatLook look)
    {
        var wrap = joint.CreateChild("Bandage", new Vector3(0f, at.Y, 0f));
        Shape(wrap, "Wrap", Primitives.Cylinder(10), Vector3.Zero, new Vector3(0.13f, 0.24f, 0.13f), look.Bandage);
        // The tape is 0.138 wide against 0.13 for the wrap, so each turn stands out 0.004 instead
        // of vanishing inside it.
        foreach (var y in new[] { -0.07f, 0.0f, 0.07f })
            Shape(wrap, "Turn", Primitives.Cylinder(10), new Vector3(0f, y, 0f), new Vector3(0.138f, 0.018f, 0.138f), look.Tape);
        return wrap;
    }

    private static SceneObject BodyPad(SceneObject spot, TreatLook look)
    {
        var pad = spot.CreateChild("Bandage", new Vector3(0.005f, 0f, 0f));
        Shape(pad, "Pad", Primitives.Box, Vector3.Zero, new Vector3(0.035f, 0.22f, 0.26f), look.Bandage);
        Shape(pad, "Tape Across", Primitives.Box, Vector3.Zero, new Vector3(0.045f, 0.05f, 0.36f), look.Tape);
        Shape(pad, "Tape Down", Primitives.Box, Vector3.Zero, new Vector3(0.045f, 0.3f, 0.05f), look.Tape);
        return pad;
    }

    private static MeshRenderer Shape(SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var o = parent.CreateChild(name, at);
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
