using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>The pieces every scene starts with: a look, a main camera that takes 3D clicks, a sun and a UI canvas.</summary>
public static class SceneKit
{
    /// <summary>Sets the sky, ambient light and fog of the place.</summary>
    public static SkyLook Environment(ArtEnvironment environment)
    {
        var look = SkyLook.For(environment);
        look.ApplyTo(World.Current.Module<RenderSettings>());
        return look;
    }

    /// <summary>The main camera at <paramref name="position"/> looking at <paramref name="target"/>, with a 3D pointer raycaster.</summary>
    public static Camera MainCamera(Vector3 position, Vector3 target, SkyLook look, float fieldOfView = 50f)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        o.Transform.Position = position;
        o.Transform.LookAt(target);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.1f;
        camera.FarClip = 400f;
        camera.ClearColor = look.Horizon;
        o.AddComponent<PhysicsPointerRaycaster>();
        return camera;
    }

    /// <summary>The sun, shining down from the given angles, coloured by the look.</summary>
    public static DirectionalLight Sun(SkyLook look, float pitchDegrees = -50f, float yawDegrees = 35f)
    {
        var o = new SceneObject("Sun");
        o.Transform.Rotation = MathX.Euler(pitchDegrees, yawDegrees, 0);
        var sun = o.AddComponent<DirectionalLight>();
        look.ApplyTo(sun);
        return sun;
    }

    /// <summary>A screen-overlay canvas for the scene's own screens.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0) => UiFactory.Canvas(name, sortOrder);
}
