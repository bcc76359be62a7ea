/*
 * Measures two costs on manually clocked worlds and prints a line for each. Yard settles the scene
 * and its ad network, then times 3000 steps and counts their allocations. Queue floods a second
 * world's main-thread queue from four threads while stepping it. Yard ends its world before Queue
 * builds another.
 */
using System.Diagnostics;
using Hoofbeat.Content;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising.House;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Bench;

/// <summary>
/// The ads' share of a frame: managed bytes and step time in the yard with the banner loaded and
/// shown (the network settled first), and how fast the main-thread queue takes work from four
/// threads and runs it.
/// </summary>
internal static class AdsProbe
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static void Run()
    {
        Yard();
        Queue();
    }

    private static void Yard()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-ads-" + Guid.NewGuid().ToString("N"));
        var world = new World(new WorldOptions { Clock = new ManualClock(), DataFolder = folder, LogToConsole = false });
        world.Services.ScreenWidth = 1280;
        world.Services.ScreenHeight = 720;
        GameContent.Install(world);
        world.Start();
        ScriptedInput.Attach(world, FrameSeconds);
        world.Scenes.Load(0);
        var net = world.Module<HouseAdNetwork>();
        // These 600 steps are ten simulated seconds. Waiting for deliveries before each one lets
        // real-time work keep up with the simulated clock, so that loading does not spill into the
        // measured frames.
        for (var i = 0; i < 600; i++)
        {
            net.WaitForDeliveries(TimeSpan.FromSeconds(5));
            world.Step(FrameSeconds);
        }
        var banner = world.AllObjects().Any(o => o.Name == "Banner Ad" && o.ActiveInHierarchy);
        const int frames = 3000;
        // Counts only what this thread allocates; anything allocated on other threads stays out of
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) world.Step(FrameSeconds);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"yard with banner shown={banner}: {bytes / (double)frames:F1} bytes/frame, {elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame");
        world.End();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static void Queue()
    {
        var world = new World(new WorldOptions { Clock = new ManualClock(), LogToConsole = false, DataFolder = Path.Combine(Path.GetTempPath(), "hoofbeat-q-" + Guid.NewGuid().ToString("N")) });
        world.Start();
        const int threads = 4, each = 250_000;
        var ran = 0;
        // The increment is not atomic: the count relies on the queue running its items on the
        // thread that steps the world.
        Action work = () => ran++;
        var start = Stopwatch.GetTimestamp();
        var posters = Enumerable.Range(0, threads).Select(_ => new Thread(() => { for (var i = 0; i < each; i++) world.MainThread.Post(work); })).ToArray();
        foreach (var t in posters) t.Start();
        var frames = 0;
        while (posters.Any(t => t.IsAlive)) { world.Step(FrameSeconds); frames++; }
        // Items posted after the loop's last step took its share are still queued when the threads
        // end, so one more step runs them; the report adds it as frames + 1.
        world.Step(FrameSeconds);
        var elapsed = Stopwatch.GetElapsedTime(start);
        // For 1,000,000 items, 200 ms prints as 200 ns per item.
        Console.WriteLine($"main-thread queue: {ran} items from {threads} threads in {elapsed.TotalMilliseconds:F0} ms over {frames + 1} frames ({elapsed.TotalMilliseconds * 1e6 / ran:F0} ns per item, posting and running)");
        world.End();
    }
}
