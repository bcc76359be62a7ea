using System.Diagnostics;
using Hoofbeat.Desktop.Bench;

// Frame time of the gallery in the real window beside a bare raylib loop drawing the same
// things, managed bytes allocated per frame, and time to the first frame. Each side runs in its
// own process (one window per process), started by this one; run it under a display.
var options = BenchOptions.Parse(args);
// The yard with and without its music, and the frames around a photo: one process, one window.
if (args.Length > 0 && args[0] == "yard") return YardRun.Run(options);
var child = Array.IndexOf(args, "--child");
if (child >= 0)
{
    var result = args[child + 1] == "bare" ? BareRun.Run(options) : EngineRun.Run(options);
    Console.WriteLine(result.ToLine());
    return 0;
}

var results = new List<BenchResult>();
foreach (var side in new[] { "bare", "engine" })
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(BenchResult).Assembly.Location);
    foreach (var a in options.ToArgs()) start.ArgumentList.Add(a);
    start.ArgumentList.Add("--child");
    start.ArgumentList.Add(side);
    using var p = Process.Start(start)!;
    string? line;
    while ((line = p.StandardOutput.ReadLine()) != null)
        if (BenchResult.Parse(line) is { } r) results.Add(r);
    p.WaitForExit();
}
Console.WriteLine($"gallery {options.Width}x{options.Height}, quality {options.Quality}, shadows {(options.Shadows ? "on" : "off")}, {options.Frames} frames after {options.Warmup} warm-up, uncapped");
Console.WriteLine($"{"run",-8} {"median ms",10} {"mean ms",9} {"p95 ms",8} {"bytes/frame",12} {"max bytes",10} {"first frame s",14}");
foreach (var r in results)
    Console.WriteLine($"{r.Name,-8} {r.MedianMs,10:0.00} {r.MeanMs,9:0.00} {r.P95Ms,8:0.00} {r.BytesPerFrame,12:0.0} {r.MaxBytesPerFrame,10} {r.FirstFrameSeconds,14:0.00}");
var bare = results.Find(r => r.Name == "bare");
var engine = results.Find(r => r.Name == "engine");
if (bare != null && engine != null)
    Console.WriteLine($"ratio engine/bare (median frame time): {engine.MedianMs / bare.MedianMs:0.00}");
return results.Count == 2 ? 0 : 1;
