using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// The world's rendering hub: the backend that draws, and the live renderers and lights it
/// draws. Without a host that renders (headless runs), cameras with an off-screen target are
/// drawn here after the frame's hooks, so photos taken in tests have real pixels.
/// </summary>
public sealed class RenderServices : WorldModule
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<DirectionalLight> _lights = new();
    private IRenderBackend _backend = new SoftwareRenderBackend();

    /// <summary>The drawing backend; the software one until the desktop installs its own.</summary>
    public IRenderBackend Backend
    {
        get => _backend;
        set
        {
            if (value == null)
            {
                World.Log.Warning("RenderServices: no backend given; using the software renderer.");
                _backend = new SoftwareRenderBackend();
                return;
            }
            _backend = value;
        }
    }

    /// <summary>Live mesh renderers, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>The first live directional light, which is the one that casts shadows.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Draws a camera into a target through the backend; failures are logged and leave the target as it was.</summary>
    public void RenderCamera(Component camera, RenderTexture target)
    {
        if (camera == null || target == null)
        {
            World.Log.Warning("RenderServices: a camera render needs both a camera and a target; skipped.");
            return;
        }
        if (!target.IsCreated)
        {
            World.Log.Warning($"RenderServices: target '{target}' was released; camera '{camera.Name}' not drawn.");
            return;
        }
        try { _backend.RenderCamera(camera, target); }
        catch (Exception e) { World.Log.Error($"RenderServices: drawing camera '{camera.Name}' failed: {e.Message}"); }
    }

    /// <summary>The target's pixels, top row first; a blank picture of the target's size when they cannot be read.</summary>
    public RgbaImage ReadPixels(RenderTexture target)
    {
        if (target == null)
        {
            World.Log.Warning("RenderServices: no target to read; returning a 1x1 blank picture.");
            return new RgbaImage(1, 1);
        }
        try
        {
            var image = _backend.ReadPixels(target);
            if (image != null && image.Width == target.Width && image.Height == target.Height) return image;
            World.Log.Warning($"RenderServices: the backend read a picture of the wrong size from '{target}'; returning a blank one.");
        }
        catch (Exception e) { World.Log.Error($"RenderServices: reading '{target}' failed: {e.Message}"); }
        return new RgbaImage(target.Width, target.Height);
    }

    /// <summary>Draws every live camera that has an off-screen target; the desktop calls this in its render pass.</summary>
    public void RenderCameraTargets()
    {
        var registry = World.GetModule<CameraRegistry>();
        if (registry == null) return;
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.IsActiveAndEnabled && cam.TargetTexture is RenderTexture { IsCreated: true } rt) RenderCamera(cam, rt);
        }
    }

    internal void ReleaseBackendTarget(RenderTexture target)
    {
        try { _backend.ReleaseTarget(target); }
        catch (Exception e) { World.Log.Error($"RenderServices: freeing '{target}' failed: {e.Message}"); }
    }

    internal void AddRenderer(MeshRenderer r)
    {
        if (!_renderers.Contains(r)) _renderers.Add(r);
    }

    internal void RemoveRenderer(MeshRenderer r) => _renderers.Remove(r);

    internal void AddLight(DirectionalLight l)
    {
        if (!_lights.Contains(l)) _lights.Add(l);
    }

    internal void RemoveLight(DirectionalLight l) => _lights.Remove(l);

    protected override void OnAfterFrame()
    {
        // A host with a render pass draws the targets itself, after the late hooks have placed the cameras.
        if (World.Render == null) RenderCameraTargets();
    }
}
