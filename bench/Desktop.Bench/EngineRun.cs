using Hoofbeat.Content;
using Hoofbeat.Desktop.Host;
using Hoofbeat.Engine;

namespace Hoofbeat.Desktop.Bench;

/// <summary>A scene through the whole stack: world, content, desktop host, uncapped.</summary>
internal static class EngineRun
{
    public static BenchResult Run(BenchOptions o)
    {
        var data = Directory.CreateTempSubdirectory("hoofbeat-bench-");
        var world = new World(new WorldOptions { Clock = new RealClock(), DataFolder = data.FullName, LogToConsole = false });
        GameContent.Install(world);
        world.Start();
        if (o.Quality >= 0) world.Services.QualityLevel = o.Quality;
        world.Services.ShadowsEnabled = o.Shadows;
        world.Scenes.Load(o.Scene);
        var host = new DesktopHost(world, new DesktopHostOptions
        {
            Width = o.Width, Height = o.Height, Frames = o.Warmup + o.Frames + 1, FrameCap = 0, VSync = false, Msaa = o.Msaa,
            ScreenshotPath = o.ShotPath("engine"),
        });
        // One extra frame carries the screenshot, whose picture and encoding are not frame cost.
        host.RecordStats(o.Warmup + o.Frames);
        if (!host.TryOpen()) throw new InvalidOperationException("no window");
        host.Run();
        var s = host.Stats!;
        try { data.Delete(true); } catch (IOException) { }
        return BenchResult.From("engine", s.FrameMilliseconds, s.AllocatedBytes, o.Warmup, s.FirstFrameSeconds);
    }
}
