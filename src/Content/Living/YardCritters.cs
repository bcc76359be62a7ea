/*
 * Builds four butterflies and four birds from primitive meshes under one root and hands them to
 * YardVisitors in two groups. Build places each creature by its index, and Butterfly and Bird
 * assemble their bodies through Part. Motion is left to the Flutter and Peck components, while
 * YardVisitors picks who is showing from its first frame on, so both groups must be filled before
 * then.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Living;

/// <summary>The yard's small life: butterflies over the flowers and birds on the fences, a random few at a time.</summary>
public static class YardCritters
{
    /// <summary>
    /// Paired by index with the butterflies in Build, so it needs at least as many entries as there
    /// are butterflies.
    /// </summary>
    private static readonly Color[] WingColours = { Color.FromHex("#F6C343"), Color.FromHex("#F48FB1"), Color.FromHex("#7FD3F5"), Color.FromHex("#FFFFFF") };

    public static void Build(MainMenuContext ctx)
    {
        var root = ctx.Shell.Environment.CreateChild("Small Life");
        var visitors = root.AddComponent<YardVisitors>();

        var flies = new SceneObject[4];
        // The first spot matches the flowers YardLife plants at (-2.6, 0, 0.4); move both
        // together.
        Vector3[] flowerbeds = { new(-2.6f, 0f, 0.4f), new(-2.2f, 0f, 0.9f), new(2.2f, 0f, -1.5f), new(1.4f, 0f, 0.8f) };
        for (var i = 0; i < flies.Length; i++) flies[i] = Butterfly(root, flowerbeds[i], WingColours[i], i);
        visitors.butterflies = root.AddComponent<RandomGameObjectActivator>();
        visitors.butterflies.gameObjects = flies;

        var birds = new SceneObject[4];
        Vector3[] perches = { new(-1.6f, 0.55f, -3.36f), new(-2.65f, 0.55f, -3.42f), new(4.6f, 1.03f, -2.62f), new(5.5f, 1.03f, -2.8f) };
        for (var i = 0; i < birds.Length; i++) birds[i] = Bird(root, perches[i], i);
        // Holds only the birds' activator; the birds themselves are children of the root.
        var birdSwitch = new SceneObject("Birds");
        birdSwitch.Transform.SetParent(root.Transform, false);
        visitors.birds = birdSwitch.AddComponent<RandomGameObjectActivator>();
        visitors.birds.gameObjects = birds;
    }

    private static SceneObject Butterfly(SceneObject parent, Vector3 centre, Color colour, int index)
    {
        var o = parent.CreateChild("Butterfly " + (index + 1));
        var wing = new Material("Wing " + index, colour) { Glossiness = 0.1f };
        var body = new Material("Butterfly Body", Palette.Outline);
        Part(o, "Body", Primitives.Capsule(8), body, Vector3.Zero, new Vector3(0.02f, 0.02f, 0.09f));
        // The wing objects sit on the body's axis with their meshes pushed 0.06 sideways, so
        // turning one swings the wing from the body instead of about its own middle.
        var left = o.CreateChild("Left Wing");
        var right = o.CreateChild("Right Wing");
        Part(left, "Wing", Primitives.Sphere(8), wing, new Vector3(-0.06f, 0f, 0f), new Vector3(0.11f, 0.008f, 0.08f));
        Part(right, "Wing", Primitives.Sphere(8), wing, new Vector3(0.06f, 0f, 0f), new Vector3(0.11f, 0.008f, 0.08f));
        o.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var flutter = o.AddComponent<Flutter>();
        flutter.centre = centre;
        flutter.leftWing = left.Transform;
        flutter.rightWing = right.Transform;
        // Gives the four butterflies speeds of 0.55, 0.7, 0.85 and 1.
        flutter.speed = 0.55f + 0.15f * index;
        return o;
    }

    private static SceneObject Bird(SceneObject parent, Vector3 at, int index)
    {
        var o = parent.CreateChild("Bird " + (index + 1), at);
        var feathers = new Material("Feathers " + index, index % 2 == 0 ? Color.FromHex("#8C6A4F") : Color.FromHex("#5F7F9E"));
        var breast = new Material("Breast", Color.FromHex("#E9B27A"));
        Part(o, "Body", Primitives.Sphere(10), feathers, new Vector3(0f, 0.07f, 0f), new Vector3(0.13f, 0.1f, 0.17f));
        Part(o, "Breast", Primitives.Sphere(8), breast, new Vector3(0f, 0.06f, -0.05f), new Vector3(0.1f, 0.08f, 0.08f));
        Part(o, "Tail", Primitives.Box, feathers, new Vector3(0f, 0.09f, 0.11f), new Vector3(0.05f, 0.015f, 0.09f));
        // An unscaled pivot: the head's flattening scale sits on the mesh part, so the beak keeps
        // its own proportions.
        var head = o.CreateChild("Head", new Vector3(0f, 0.14f, -0.06f));
        Part(head, "Head", Primitives.Sphere(8), feathers, Vector3.Zero, new Vector3(0.08f, 0.08f, 0.08f));
        var beak = Part(head, "Beak", Primitives.Cone(6), new Material("Beak", Palette.Gold), new Vector3(0f, 0f, -0.055f), new Vector3(0.025f, 0.04f, 0.025f));
        // Tips the cone from upright to point along -Z, the way the bird faces.
        beak.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        // Peck adds the seed to its clock and 30 degrees per unit to its heading, so the birds
        // swing out of step around 0, 51, 102 and 153 degrees. It rewrites the bird's local
        // rotation each frame, so a rotation set here would be lost.
        o.AddComponent<Peck>().seed = index * 1.7f;
        o.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        return o;
    }

    /// <summary>
    /// Position is in the parent's space, so the creature's overall scale enlarges offsets and
    /// sizes alike.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = parent.CreateChild(name, position);
        part.Transform.LocalScale = scale;
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = new[] { material };
        return part;
    }
}
