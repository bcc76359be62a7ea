using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Content.Gallery;

/// <summary>
/// A look-at-everything scene for the desktop renderer: meshes and materials of every kind under
/// the sun with shadows, every UI widget, and switches for the quality and shadow settings.
/// Started with <c>--scene gallery</c>; it is not part of the game's own scene order.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";
    public const int BuildIndex = GameContent.FirstToolSceneIndex;

    /// <summary>Registers the gallery as a tool scene beside the game's own.</summary>
    public static void Install(World world) => world.Scenes.Register(new SceneDefinition(BuildIndex, Name, Build, 0f));

    public static void Build(Scene scene)
    {
        // A tool scene with nothing to go back to: Escape closes it at once.
        new SceneObject("Quit On Escape").AddComponent<Quit>();
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 42f;
        camera.ClearColor = Color.FromBytes(170, 214, 244);
        camera.Transform.Position = new Vector3(0f, 5.2f, 12.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.1f, 0f));

        var sunObject = new SceneObject("Sun");
        var sun = sunObject.AddComponent<DirectionalLight>();
        sun.Intensity = 1.05f;
        sun.ShadowStrength = 0.75f;
        // From the right and a little in front, so shadows fall to the left where the camera sees them.
        sunObject.Transform.LookAt(new Vector3(-0.75f, -0.8f, 0.15f));

        var settings = World.Current.Module<RenderSettings>();
        settings.FogColor = Color.FromBytes(200, 225, 245);
        settings.FogDensity = 0.03f;

        Add("Meadow", GalleryMeadow.Build(), Vector3.Zero, Material("Meadow", Color.White));
        Props();
        GalleryHorses.Build();
        GalleryUi.Build(sun);
    }

    private static void Props()
    {
        var checker = new Material("Checker", Color.White) { Texture = GallerySprites.Checker() };
        Spin(Add("Box", Primitives.Box, new Vector3(-2.9f, 0.6f, 2.2f), MaterialLibrary.BarnRed, 1.2f));
        Spin(Add("Checker Box", Primitives.Box, new Vector3(-1.2f, 0.6f, 2.6f), checker, 1.2f), -18f);
        Add("Smooth Sphere", Primitives.Sphere(24, flat: false), new Vector3(1.2f, 0.7f, 2.6f), new Material("Polished", Color.FromBytes(110, 160, 230)) { Glossiness = 0.85f }, 1.4f);
        Add("Cylinder", Primitives.Cylinder(20), new Vector3(2.9f, 0.75f, 2.2f), MaterialLibrary.WoodLight, new Vector3(1f, 1.5f, 1f));
        Add("Cone", Primitives.Cone(16), new Vector3(-2.0f, 0.6f, 0.2f), MaterialLibrary.Hay, 1.2f);
        Add("Glow", Primitives.Sphere(16), new Vector3(2.0f, 0.5f, 0.2f), new Material("Glow", Color.FromBytes(255, 220, 120)) { Unlit = true, Emission = Color.FromBytes(60, 40, 0) }, 0.8f);
        Add("Water", Primitives.Box, new Vector3(0f, 0.45f, 4.3f), new Material("Glass", Color.FromBytes(120, 190, 240, 120)) { Transparent = true, Glossiness = 0.9f }, new Vector3(2.2f, 0.9f, 0.6f));
        Spin(Add("Two-tone", TwoTone(), new Vector3(0f, 0f, 1.0f), MaterialLibrary.Trim, 1f, MaterialLibrary.BarnRed), 30f);
    }

    /// <summary>A house-shaped solid with walls in one material and the roof in another (two submeshes).</summary>
    private static Mesh TwoTone()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 1.1f));
        b.SubMesh = 1;
        Vector3 l = new(-0.65f, 0.9f, 0.65f), r = new(0.65f, 0.9f, 0.65f), lb = new(-0.65f, 0.9f, -0.65f), rb = new(0.65f, 0.9f, -0.65f);
        Vector3 tf = new(0f, 1.45f, 0.65f), tb = new(0f, 1.45f, -0.65f);
        b.AddTriangle(l, r, tf);
        b.AddTriangle(rb, lb, tb);
        b.AddQuad(r, rb, tb, tf);
        b.AddQuad(lb, l, tf, tb);
        return b.Build("TwoTone");
    }

    private static Material Material(string name, Color color) => new(name, color) { Glossiness = 0.05f };

    private static SceneObject Add(string name, Mesh mesh, Vector3 at, Material material, float scale = 1f, Material? second = null) =>
        Add(name, mesh, at, material, new Vector3(scale), second);

    private static SceneObject Add(string name, Mesh mesh, Vector3 at, Material material, Vector3 scale, Material? second = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterials = second == null ? new Material?[] { material } : new Material?[] { material, second };
        return o;
    }

    private static SceneObject Spin(SceneObject o, float degreesPerSecond = 22f)
    {
        o.AddComponent<GallerySpinner>().DegreesPerSecond = degreesPerSecond;
        return o;
    }
}
