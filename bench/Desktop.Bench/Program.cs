using Hoofbeat.Desktop.Bench;

// Window benchmarks, each side in its own process (one window per process), run under a display:
//   (no mode)  the gallery through the engine beside a bare raylib loop drawing the same things
//   yard       the yard with and without its music, and the frames around a photo (one process)
//   shadows    the yard at its quality level, without shadows (frames alternating in one run), without
//              shadows and MSAA (its own run), and a minimal loop, interleaved
//   startup    the game process to its first frame beside a minimal window process, interleaved
//   memory     the peak memory of the same pair over a short run
var options = BenchOptions.Parse(args, args.Length > 0 && args[0] == "shadows" ? -1 : 2);
if (args.Length > 0 && args[0] == "yard") return YardRun.Run(options);
var child = Array.IndexOf(args, "--child");
if (child >= 0)
{
    switch (args[child + 1])
    {
        case "minimal-window": MinimalWindow.Run(options); return 0;
        case "bare": Console.WriteLine(BareRun.Run(options).ToLine()); return 0;
        default:
            foreach (var r in EngineRun.RunAll(options)) Console.WriteLine(r.ToLine());
            return 0;
    }
}
switch (args.Length > 0 ? args[0] : "")
{
    case "shadows": return YardComparison.Run(options);
    case "startup": return ProcessPair.Run(options with { Rounds = args.Contains("--rounds") ? options.Rounds : 11 }, memory: false);
    case "memory": return ProcessPair.Run(options with { Rounds = args.Contains("--rounds") ? options.Rounds : 5, Frames = args.Contains("--frames") ? options.Frames : 120 }, memory: true);
}

var results = new List<BenchResult>();
foreach (var side in new[] { "bare", "engine" })
    if (ChildProcess.Run(options, side) is { } r) results.Add(r);
Console.WriteLine($"{options.Scene} {options.Width}x{options.Height}, quality {options.Quality}, shadows {(options.Shadows ? "on" : "off")}, {options.Frames} frames after {options.Warmup} warm-up, uncapped");
Console.WriteLine($"{"run",-8} {"median ms",10} {"mean ms",9} {"p95 ms",8} {"bytes/frame",12} {"max bytes",10} {"first frame s",14}");
foreach (var r in results)
    Console.WriteLine($"{r.Name,-8} {r.MedianMs,10:0.00} {r.MeanMs,9:0.00} {r.P95Ms,8:0.00} {r.BytesPerFrame,12:0.0} {r.MaxBytesPerFrame,10} {r.FirstFrameSeconds,14:0.00}");
var bare = results.Find(r => r.Name == "bare");
var engine = results.Find(r => r.Name == "engine");
if (bare != null && engine != null)
    Console.WriteLine($"ratio engine/bare (median frame time): {engine.MedianMs / bare.MedianMs:0.00}");
return results.Count == 2 ? 0 : 1;
