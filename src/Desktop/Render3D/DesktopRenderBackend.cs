/*
 * Ties each engine RenderTexture to a raylib render texture held in its BackendData. RenderCamera
 * finds or makes that surface, has the shared SceneRenderer draw into it and then marks the target
 * as rendered. ReadPixels only looks the surface up and creates none, and ReleaseTarget frees it.
 * These are direct raylib calls, so they need the thread that owns its GL context.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Rendering;
using Raylib_cs;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// The engine's render backend on the GPU: a camera draws into a render texture's own GPU
/// surface, and reading it back yields a picture with its top row first.
/// </summary>
internal sealed class DesktopRenderBackend : IRenderBackend
{
    private readonly SceneRenderer _scene;
    private readonly World _world;

    private sealed class GpuTarget
    {
        public RenderTexture2D Surface;
    }

    public DesktopRenderBackend(World world, SceneRenderer scene)
    {
        _world = world;
        _scene = scene;
    }

    public void RenderCamera(Component camera, RenderTexture target)
    {
        // A null camera fails this test too, hence the ?. in the message; the target is then
        // neither drawn nor marked.
        if (camera is not Camera cam)
        {
            _world.Log.Warning($"'{camera?.Name}' is not a camera; nothing was drawn into {target}.");
            return;
        }
        var surface = Surface(target);
        _scene.Render(cam, surface, clear: true);
        target.MarkRendered();
    }

    public unsafe RgbaImage ReadPixels(RenderTexture target)
    {
        // A target not yet rendered, or already released, has no surface and yields a new image of
        // its own size.
        if (target.BackendData is not GpuTarget gpu) return new RgbaImage(target.Width, target.Height);
        var image = Raylib.LoadImageFromTexture(gpu.Surface.Texture);
        try
        {
            // GL keeps the bottom row first; our pictures keep the top row first.
            Raylib.ImageFlipVertical(ref image);
            // The copy below takes as many bytes as the result holds, so the source must be four
            // bytes per pixel first.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var result = new RgbaImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, result.Pixels.Length).CopyTo(result.Pixels);
            result.MarkChanged();
            return result;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void ReleaseTarget(RenderTexture target)
    {
        if (target.BackendData is GpuTarget gpu) Raylib.UnloadRenderTexture(gpu.Surface);
        // Dropping the reference stops a second release from unloading the same surface and lets
        // the next render make a new one.
        target.BackendData = null;
    }

    private RenderTexture2D Surface(RenderTexture target)
    {
        // Reused only at the exact size: going from 256x256 to 512x256 fails the width test, so
        // the old surface is unloaded and replaced.
        if (target.BackendData is GpuTarget gpu && gpu.Surface.Texture.Width == target.Width && gpu.Surface.Texture.Height == target.Height)
            return gpu.Surface;
        if (target.BackendData is GpuTarget old) Raylib.UnloadRenderTexture(old.Surface);
        var fresh = new GpuTarget { Surface = Raylib.LoadRenderTexture(target.Width, target.Height) };
        Raylib.SetTextureFilter(fresh.Surface.Texture, TextureFilter.Bilinear);
        target.BackendData = fresh;
        return fresh.Surface;
    }
}
