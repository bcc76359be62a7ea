/*
 * Builds a scene in a temporary engine world, lets it run briefly and copies out what is needed to
 * draw it. Take loads the scene, steps it, then gathers visible renderers, UI images and labels,
 * the main camera and the sun before ending the world. The lists still refer to the engine's Mesh,
 * Material and Sprite objects, which the bare run reads afterwards.
 */
using System.Numerics;
using Hoofbeat.Content;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;
using Image = Hoofbeat.Engine.Ui.Image;

namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// A scene frozen into plain lists (meshes with matrices and colours, rectangles, texts), so
/// the bare program draws the same things without any engine code running per frame.
/// </summary>
internal sealed class SceneSnapshot
{
    public readonly List<(Mesh Mesh, Matrix4x4 World, Material?[] Materials)> Meshes = new();
    public readonly List<(Rect Rect, Color Color, Sprite? Sprite)> Images = new();
    public readonly List<(Rect Rect, Color Color, string Text, float Size, bool Bold)> Texts = new();
    public Vector3 CameraPosition;
    public Vector3 CameraForward;
    public Vector3 CameraUp;
    public float Fov;
    public Color Clear;
    public Vector3 SunDirection;
    public Color SunColor;

    public static SceneSnapshot Take(string scene, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("hoofbeat-bench-");
        var world = new World(new WorldOptions { Clock = new ManualClock(), DataFolder = data.FullName, LogToConsole = false });
        world.Services.ScreenWidth = width;
        world.Services.ScreenHeight = height;
        GameContent.Install(world);
        world.Start();
        world.Scenes.Load(scene);
        // Thirty steps of 1/60 s advance the scene by half a second before it is captured.
        for (var i = 0; i < 30; i++) world.Step(1.0 / 60.0);
        var s = new SceneSnapshot();
        foreach (var r in world.Module<RenderServices>().Renderers)
        {
            if (!r.IsVisible) continue;
            // Entries are indexed by submesh and may be null; the bare run relies on that order
            // when it picks colours.
            var mats = new Material?[r.Mesh!.SubMeshCount];
            for (var k = 0; k < mats.Length; k++) mats[k] = r.GetMaterial(k);
            s.Meshes.Add((r.Mesh, r.Transform.LocalToWorld, mats));
        }
        var items = new List<UiDrawItem>();
        world.Module<UiEventSystem>().CollectDrawList(items);
        foreach (var item in items)
        {
            // Graphics that are neither Image nor Label are left out. Images and labels go to
            // separate lists, so their order relative to each other is not kept.
            if (item.Graphic is Image img) s.Images.Add((img.DrawRect, item.Color, img.Sprite));
            else if (item.Graphic is Label l) s.Texts.Add((item.Rect, item.Color, l.Text, l.ScreenFontSize, l.Bold));
        }
        // The scene must provide a main camera, and below a sun; neither has a fallback.
        var cam = Camera.Main!;
        s.CameraPosition = cam.Transform.Position;
        s.CameraForward = cam.Transform.Forward;
        s.CameraUp = cam.Transform.Up;
        s.Fov = cam.FieldOfView;
        s.Clear = cam.ClearColor;
        var sun = world.Module<RenderServices>().Sun!;
        s.SunDirection = sun.Direction;
        s.SunColor = sun.Color;
        world.End();
        // A folder that cannot be deleted is left behind rather than failing the run.
        try { data.Delete(true); } catch (IOException) { }
        return s;
    }
}
