namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// The yard in the window three ways, interleaved round by round so a drifting machine moves all
/// three alike: the game at its quality level, the game without shadows and multisampling, and a
/// plain loop drawing the same meshes and text without either. Ratios are taken within a round.
/// </summary>
internal static class YardComparison
{
    public static int Run(BenchOptions o)
    {
        var full = o with { Scene = o.Scene == "gallery" ? "MainMenu" : o.Scene };
        var plain = full with { Shadows = false, Msaa = false };
        var rows = new List<(BenchResult Full, BenchResult Plain, BenchResult Minimal)>();
        for (var round = 0; round < o.Rounds; round++)
        {
            var a = ChildProcess.Run(full, "engine");
            var b = ChildProcess.Run(plain, "engine");
            var c = ChildProcess.Run(plain, "bare");
            if (a == null || b == null || c == null) { Console.Error.WriteLine($"round {round + 1}: a side did not report"); return 1; }
            rows.Add((a, b, c));
            Console.WriteLine($"round {round + 1}: game {a.MedianMs:0.00} ms, no shadows/MSAA {b.MedianMs:0.00} ms, minimal loop {c.MedianMs:0.00} ms");
        }
        Console.WriteLine($"{full.Scene} {o.Width}x{o.Height}, quality {(o.Quality < 0 ? "default" : o.Quality.ToString())}, msaa {(o.Msaa is { } m ? (m ? "on" : "off") : "by quality")}, {o.Frames} frames after {o.Warmup} warm-up, {o.Rounds} interleaved rounds, medians");
        Console.WriteLine($"game frame {ChildProcess.Median(rows.Select(r => r.Full.MedianMs)):0.00} ms, without shadows and MSAA {ChildProcess.Median(rows.Select(r => r.Plain.MedianMs)):0.00} ms, minimal loop {ChildProcess.Median(rows.Select(r => r.Minimal.MedianMs)):0.00} ms");
        Console.WriteLine($"ratio game/no-shadows: {ChildProcess.Median(rows.Select(r => r.Full.MedianMs / r.Plain.MedianMs)):0.00}");
        Console.WriteLine($"ratio game/minimal: {ChildProcess.Median(rows.Select(r => r.Full.MedianMs / r.Minimal.MedianMs)):0.00}");
        return 0;
    }
}
