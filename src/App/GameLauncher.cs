using Hoofbeat.Content;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Hosting;

namespace Hoofbeat.App;

/// <summary>Builds the world, installs the content, and runs it in the window or headless.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        var headless = options.Headless;
        World world;
        try
        {
            world = new World(new WorldOptions
            {
                Clock = new RealClock(),
                DataFolder = options.DataDir,
                Platform = headless ? RuntimePlatform.Headless : RuntimePlatform.LinuxDesktop,
                UrlOpener = headless ? new RecordingUrlOpener() : new DesktopUrlOpener(),
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder cannot be used: {e.Message}");
            return 1;
        }
        world.Services.ScreenWidth = options.Width;
        world.Services.ScreenHeight = options.Height;
        world.Log.Info($"Hoofbeat keeps its data in {world.Services.PersistentDataPath}");
        GameContent.Install(world);
        world.Start();
        if (!StartScene(world, options.Scene))
        {
            world.End();
            return 2;
        }
        if (!headless)
        {
            world.Log.Info("The window is not available in this build yet; running headless.");
        }
        var host = new HeadlessHost(world);
        host.Run(options.Frames ?? -1);
        world.End();
        return 0;
    }

    private static bool StartScene(World world, string? requested)
    {
        if (requested != null)
        {
            if (world.Scenes.Resolve(requested) == null)
            {
                world.Log.Error($"There is no scene '{requested}'. Scenes: {string.Join(", ", world.Scenes.Definitions.Select(d => $"{d.BuildIndex} {d.Name}"))}");
                return false;
            }
            world.Scenes.Load(requested);
            return true;
        }
        if (world.Scenes.GetDefinition(0) != null) world.Scenes.Load(0);
        return true;
    }
}
