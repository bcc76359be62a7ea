using Hoofbeat.Content;
using Hoofbeat.Desktop.Host;
using Hoofbeat.Engine;

namespace Hoofbeat.Desktop.Bench;

/// <summary>A scene through the whole stack: world, content, desktop host, uncapped.</summary>
internal static class EngineRun
{
    // Frames after each switch of the alternating run that are left out (the cache catching up).
    private const int SettleAfterFlip = 2;

    public static BenchResult Run(BenchOptions o) => RunAll(o)[0];

    /// <summary>One result, or with alternating shadows two: the frames with them and those without.</summary>
    public static BenchResult[] RunAll(BenchOptions o)
    {
        var data = Directory.CreateTempSubdirectory("hoofbeat-bench-");
        var world = new World(new WorldOptions { Clock = new RealClock(), DataFolder = data.FullName, LogToConsole = false });
        GameContent.Install(world);
        world.Start();
        if (o.Quality >= 0) world.Services.QualityLevel = o.Quality;
        world.Services.ShadowsEnabled = o.Shadows;
        var host = new DesktopHost(world, new DesktopHostOptions
        {
            Width = o.Width,
            Height = o.Height,
            Frames = o.Warmup + o.Frames + 1,
            FrameCap = 0,
            VSync = false,
            Msaa = o.Msaa,
            ScreenshotPath = o.ShotPath("engine"),
        });
        // As the game does it: the window's flags are settled and the renderer's default level is
        // promised before the scene builds, so the settings in it wait for that default.
        host.PrepareOpening();
        world.Scenes.Load(o.Scene);
        // The scene's settings apply their stored (or default) level; a level asked for here wins.
        if (o.Quality >= 0) world.Services.QualityLevel = o.Quality;
        // One extra frame carries the screenshot, whose picture and encoding are not frame cost.
        host.RecordStats(o.Warmup + o.Frames);
        if (!host.TryOpen()) throw new InvalidOperationException("no window");
        if (o.AlternateShadows > 0) new SceneObject("Shadow flipper").AddComponent(new ShadowFlipper { Every = o.AlternateShadows });
        host.Run();
        var s = host.Stats!;
        try { data.Delete(true); } catch (IOException) { }
        if (o.AlternateShadows <= 0) return new[] { BenchResult.From("engine", s.FrameMilliseconds, s.AllocatedBytes, o.Warmup, s.FirstFrameSeconds) };
        var ms = s.FrameMilliseconds;
        var bytes = s.AllocatedBytes;
        var on = new List<double>();
        var off = new List<double>();
        var onBytes = new List<long>();
        var offBytes = new List<long>();
        for (var f = o.Warmup; f < ms.Length; f++)
        {
            if (f % o.AlternateShadows < SettleAfterFlip) continue;
            var shadows = ShadowFlipper.ShadowsIn(f, o.AlternateShadows);
            (shadows ? on : off).Add(ms[f]);
            (shadows ? onBytes : offBytes).Add(bytes[f]);
        }
        return new[]
        {
            BenchResult.From("engine", on.ToArray(), onBytes.ToArray(), 0, s.FirstFrameSeconds),
            BenchResult.From("engine-noshadows", off.ToArray(), offBytes.ToArray(), 0, s.FirstFrameSeconds),
        };
    }
}
