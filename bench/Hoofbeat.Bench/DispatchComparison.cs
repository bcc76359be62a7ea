using System.Diagnostics;

namespace Hoofbeat.Bench;

/// <summary>
/// The world's frame step over 10,000 per-frame hooks beside a plain loop of virtual calls over
/// the same objects, in alternating blocks so both see the same machine; prints the median of the
/// per-block ratios.
/// </summary>
internal static class DispatchComparison
{
    public static void Run(string[] args)
    {
        var blocks = args.Length > 1 && int.TryParse(args[1], out var b) ? b : 200;
        var bench = new FrameStepBench();
        bench.Setup();
        const int steps = 50;
        // Warm both paths up to their final tier before measuring.
        for (var i = 0; i < 400; i++) { bench.WorldStep(); bench.PlainLoop(); }
        var world = new double[blocks];
        var plain = new double[blocks];
        var ratio = new double[blocks];
        for (var k = 0; k < blocks; k++)
        {
            var t0 = Stopwatch.GetTimestamp();
            for (var i = 0; i < steps; i++) bench.WorldStep();
            var t1 = Stopwatch.GetTimestamp();
            for (var i = 0; i < steps; i++) bench.PlainLoop();
            var t2 = Stopwatch.GetTimestamp();
            world[k] = (t1 - t0) * 1e9 / Stopwatch.Frequency / steps / FrameStepBench.Count;
            plain[k] = (t2 - t1) * 1e9 / Stopwatch.Frequency / steps / FrameStepBench.Count;
            ratio[k] = world[k] / plain[k];
        }
        bench.Cleanup();
        Array.Sort(world);
        Array.Sort(plain);
        Array.Sort(ratio);
        Console.WriteLine($"frame step, {FrameStepBench.Count} hooks, {blocks} interleaved blocks of {steps} frames, medians");
        Console.WriteLine($"world {world[blocks / 2]:0.00} ns per component, plain virtual calls {plain[blocks / 2]:0.00} ns");
        Console.WriteLine($"ratio world/plain: {ratio[blocks / 2]:0.00}");
    }
}
