/*
 * Steps the FrameStepBench world 100 times to settle it, then derives bytes per frame and time per
 * component from 1000 further steps on the same thread.
 */
namespace Hoofbeat.Bench;

/// <summary>Measures managed bytes allocated per frame once the world has settled.</summary>
internal static class AllocationProbe
{
    public static void Run()
    {
        var bench = new FrameStepBench();
        bench.Setup();
        const int frames = 1000;
        for (var i = 0; i < 100; i++) bench.WorldStep();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) bench.WorldStep();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"frames: {frames}, components: {FrameStepBench.Count}");
        Console.WriteLine($"managed bytes per frame: {bytes / (double)frames:F1}");
        // For example, 50 ms over 1000 frames and 10,000 components is 5.00 ns.
        Console.WriteLine($"ns per component per frame: {watch.Elapsed.TotalMilliseconds * 1e6 / frames / FrameStepBench.Count:F2}");
        bench.Cleanup();
    }
}
