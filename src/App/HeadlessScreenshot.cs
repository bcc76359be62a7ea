using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.App;

/// <summary>Without a window, a screenshot is the main camera drawn by the software renderer.</summary>
internal static class HeadlessScreenshot
{
    /// <summary>False (after a log line) when the picture could not be written.</summary>
    public static bool Save(World world, string path)
    {
        var camera = Camera.Main;
        var target = new RenderTexture(world.Services.ScreenWidth, world.Services.ScreenHeight, 24, "Screenshot");
        var services = world.Module<RenderServices>();
        RgbaImage image;
        if (camera != null)
        {
            services.RenderCamera(camera, target);
            image = services.ReadPixels(target);
        }
        else
        {
            world.Log.Warning("There is no camera to take a screenshot with; saving a blank picture.");
            image = new RgbaImage(target.Width, target.Height);
        }
        target.Release();
        var full = Path.GetFullPath(path);
        if (!PngCodec.Save(image, full)) return false;
        world.Log.Info($"Screenshot saved to {full}");
        return true;
    }
}
