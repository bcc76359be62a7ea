using System.Runtime.InteropServices;
using Hoofbeat.Content;
using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Content.Audio;
using Hoofbeat.Desktop.Host;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Hosting;
using Hoofbeat.Engine.Images;

namespace Hoofbeat.App;

/// <summary>Builds the world, installs the content, and runs it in the window or headless.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        CrashGuard.Install();
        var headless = options.Headless;
        if (!headless && !DisplayCheck.HasDisplay())
        {
            // Without a display the window layer would crash the process, so do not even try.
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            headless = true;
        }
        World? world;
        DesktopHost? window = null;
        bool started;
        if (headless)
        {
            world = CreateWorld(options, headless, out var failure, out _);
            if (world == null) return failure;
            Announce(world, options);
            started = Build(world, options.Scene);
        }
        else
        {
            // The window is the longest thing before the first frame, so this thread goes straight
            // to it; the icon is painted once the first frame is up.
            window = new DesktopHost(new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen,
                Frames = options.Frames ?? -1,
                ScreenshotPath = options.ScreenshotPath,
                Title = GameVersion.Title,
                PaintWindowIcons = PaintIcons,
            });
            var opened = OpenBesideTheBuild(window, options, out world, out started, out var failure, out var inUse);
            if (world == null)
            {
                // Started from a menu there is no console to read, so the window says it too.
                if (inUse != null) MessageWindow.Show(GameVersion.Title, inUse, options.Frames ?? -1);
                return failure;
            }
            if (!opened) window = null;
        }
        if (!started)
        {
            world.End();
            return ExitCodes.BadCommandLine;
        }
        if (options.TestCrash is { } crash) TestCrash.Arm(world, crash);
        var shotSaved = true;
        if (window != null)
        {
            window.Run();
            shotSaved = window.ScreenshotSaved;
        }
        else
        {
            new HeadlessHost(world).Run(options.Frames ?? -1);
            if (options.ScreenshotPath is { } shot) shotSaved = HeadlessScreenshot.Save(world, shot);
        }
        world.End();
        if (options.ScreenshotPath != null && !shotSaved)
        {
            Console.Error.WriteLine($"The screenshot could not be saved to '{Path.GetFullPath(options.ScreenshotPath)}'.");
            return ExitCodes.ScreenshotNotSaved;
        }
        return ExitCodes.Ok;
    }

    /// <summary>Prints "index name" for every registered scene, for scripts that visit them all.</summary>
    public static int ListScenes(string? dataDir)
    {
        var world = CreateWorld(new LaunchOptions(true, null, null, null, 1280, 720, false, dataDir), headless: true, out var failure, out _, quiet: true);
        if (world == null) return failure;
        GameContent.Install(world);
        foreach (var d in world.Scenes.Definitions) Console.WriteLine($"{d.BuildIndex} {d.Name}");
        world.End();
        return ExitCodes.Ok;
    }

    /// <summary>The world, or null after one plain sentence on why the data folder cannot be used.</summary>
    private static World? CreateWorld(LaunchOptions options, bool headless, out int failure, out string? inUse, bool quiet = false)
    {
        failure = ExitCodes.Ok;
        inUse = null;
        try
        {
            return new World(new WorldOptions
            {
                Clock = new RealClock(),
                DataFolder = options.DataDir,
                Platform = headless ? RuntimePlatform.Headless : RuntimePlatform.LinuxDesktop,
                UrlOpener = headless ? new RecordingUrlOpener() : new DesktopUrlOpener(),
                LogToConsole = !quiet,
                LogFile = quiet ? null : new LogFileSettings
                {
                    Header = $"{GameVersion.Title} on {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}",
                },
            });
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            inUse = e.Message;
            failure = ExitCodes.DataFolderInUse;
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            failure = ExitCodes.DataFolderUnusable;
        }
        return null;
    }

    /// <summary>
    /// Opens the window on this thread while the world is made, the content installed and the first
    /// scene built on another: the window has to open on the main thread, and takes about as long.
    /// The window waits for the world before it says anything in its log; the build does not wait
    /// for the window (the settings take the renderer's default level on the first frame). Returns
    /// whether the window opened.
    /// </summary>
    private static bool OpenBesideTheBuild(DesktopHost window, LaunchOptions options, out World? world, out bool started, out int failure, out string? inUse)
    {
        World? made = null;
        var failed = ExitCodes.Ok;
        string? inUseMessage = null;
        using var worldMade = new ManualResetEventSlim();
        var windowOpen = 0;
        // Read before the build starts beside it: with a second thread loading the game's code, this
        // small read took up to 40 ms of the window's thread.
        var lastLevel = LastWindowLevel(options.DataDir);
        started = BesideTheWindow.Build(() =>
        {
            try
            {
                made = CreateWorld(options, headless: false, out failed, out inUseMessage);
                if (made != null)
                {
                    window.PrepareWorld(made);
                    Announce(made, options);
                }
            }
            finally { worldMade.Set(); }
            var built = made != null && Build(made, options.Scene);
            // The build leaves garbage behind. Collected while the window is still opening, its
            // memory goes back before the first frames add theirs; never once the window is open,
            // since the first frame would wait for the collection.
            if (built && Volatile.Read(ref windowOpen) == 0) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return built;
        }, () =>
        {
            bool ready;
            try
            {
                ready = window.OpenBeforeWorld(lastLevel);
                Volatile.Write(ref windowOpen, 1);
            }
            catch
            {
                // The build must not wait for a level nobody will tell.
                worldMade.Wait();
                made?.Services.KeepDefaultQualityLevel();
                throw;
            }
            worldMade.Wait();
            if (made == null)
            {
                if (ready) window.CloseUnused();
                return false;
            }
            if (window.Attach(made)) return true;
            made.Log.Warning("Running headless instead.");
            return false;
        }, out var opened);
        (world, failure, inUse) = (made, failed, inUseMessage);
        return opened;
    }

    /// <summary>
    /// Paints the window icon's sizes one after another on a worker: the frames go on beside it,
    /// and one canvas at a time is all the memory it needs.
    /// </summary>
    private static Task<RgbaImage[]> PaintIcons() =>
        Task.Run(() => GameIcons.Sizes.Where(s => s <= 256).Select(GameIcons.Paint).ToArray());

    // Read before the world locks the folder, so a folder that cannot be named here is left for the world to report.
    private static int? LastWindowLevel(string? dataDir)
    {
        try { return DesktopHost.LastLevelIn(DataFolder.Resolve(dataDir)); }
        catch (DataFolderException) { return null; }
    }

    /// <summary>What every run says and sets as soon as its world exists.</summary>
    private static void Announce(World world, LaunchOptions options)
    {
        CrashGuard.Watch(world);
        world.Services.ScreenWidth = options.Width;
        world.Services.ScreenHeight = options.Height;
        world.Log.Info($"Hoofbeat keeps its data in {world.Services.PersistentDataPath}");
        (options.Ads ?? new HouseAdOptions()).ApplyTo(world);
        if (CrashReport.TakeUnreported(world.Services.PersistentDataPath) is { } report)
        {
            world.Log.Warning(CrashReport.StartMessage(report));
            world.Services.PreviousCrashReport = report;
        }
    }

    /// <summary>Installs the content, starts the world and loads the first scene; false for an unknown scene.</summary>
    private static bool Build(World world, string? scene)
    {
        GameContent.Install(world);
        world.Start();
        return StartScene(world, scene);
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
