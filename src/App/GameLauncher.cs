using Hoofbeat.Content;
using Hoofbeat.Desktop.Host;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Hosting;

namespace Hoofbeat.App;

/// <summary>Builds the world, installs the content, and runs it in the window or headless.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        var headless = options.Headless;
        if (!headless && !DisplayCheck.HasDisplay())
        {
            // Without a display the window layer would crash the process, so do not even try.
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            headless = true;
        }
        var world = CreateWorld(options, headless);
        if (world == null) return 1;
        world.Services.ScreenWidth = options.Width;
        world.Services.ScreenHeight = options.Height;
        world.Log.Info($"Hoofbeat keeps its data in {world.Services.PersistentDataPath}");
        (options.Ads ?? new HouseAdOptions()).ApplyTo(world);
        GameContent.Install(world);
        world.Start();

        DesktopHost? window = null;
        if (!headless)
        {
            window = new DesktopHost(world, new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                Frames = options.Frames ?? -1,
                ScreenshotPath = options.ScreenshotPath,
            });
            if (!window.TryOpen())
            {
                world.Log.Warning("Running headless instead.");
                window = null;
            }
        }
        if (!StartScene(world, options.Scene))
        {
            world.End();
            return 2;
        }
        if (window != null)
        {
            window.Run();
        }
        else
        {
            new HeadlessHost(world).Run(options.Frames ?? -1);
            if (options.ScreenshotPath is { } shot) HeadlessScreenshot.Save(world, shot);
        }
        world.End();
        return 0;
    }

    /// <summary>Prints "index name" for every registered scene, for scripts that visit them all.</summary>
    public static int ListScenes(string? dataDir)
    {
        var world = CreateWorld(new LaunchOptions(true, null, null, null, 1280, 720, false, dataDir), headless: true, quiet: true);
        if (world == null) return 1;
        GameContent.Install(world);
        foreach (var d in world.Scenes.Definitions) Console.WriteLine($"{d.BuildIndex} {d.Name}");
        return 0;
    }

    private static World? CreateWorld(LaunchOptions options, bool headless, bool quiet = false)
    {
        try
        {
            return new World(new WorldOptions
            {
                Clock = new RealClock(),
                DataFolder = options.DataDir,
                Platform = headless ? RuntimePlatform.Headless : RuntimePlatform.LinuxDesktop,
                UrlOpener = headless ? new RecordingUrlOpener() : new DesktopUrlOpener(),
                LogToConsole = !quiet,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder cannot be used: {e.Message}");
            return null;
        }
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
