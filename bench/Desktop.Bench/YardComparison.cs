namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// The yard in the window, interleaved round by round so a drifting machine moves every side
/// alike: the game at its quality level with shadows switching on and off every few frames (the
/// truest figure for what shadows cost, both halves measured in the same moments), the game
/// without shadows and multisampling in its own run, and a plain loop drawing the same meshes and
/// text without either. Ratios are taken within a round, then the median over the rounds.
/// </summary>
internal static class YardComparison
{
    public static int Run(BenchOptions o)
    {
        var full = o with { Scene = o.Scene == "gallery" ? "MainMenu" : o.Scene };
        var alternating = full with { AlternateShadows = 8 };
        var plain = full with { Shadows = false, Msaa = false };
        var rows = new List<(BenchResult Full, BenchResult Off, BenchResult Plain, BenchResult Minimal)>();
        for (var round = 0; round < o.Rounds; round++)
        {
            var a = ChildProcess.RunAll(alternating, "engine");
            var b = ChildProcess.Run(plain, "engine");
            var c = ChildProcess.Run(plain, "bare");
            if (a.Count != 2 || b == null || c == null) { Console.Error.WriteLine($"round {round + 1}: a side did not report"); return 1; }
            rows.Add((a[0], a[1], b, c));
            Console.WriteLine($"round {round + 1}: game {a[0].MedianMs:0.00} ms, its frames without shadows {a[1].MedianMs:0.00} ms, " +
                $"a run without shadows and MSAA {b.MedianMs:0.00} ms, minimal loop {c.MedianMs:0.00} ms");
        }
        double M(Func<(BenchResult Full, BenchResult Off, BenchResult Plain, BenchResult Minimal), double> f) => ChildProcess.Median(rows.Select(f));
        Console.WriteLine($"{full.Scene} {o.Width}x{o.Height}, quality {(o.Quality < 0 ? "default" : o.Quality.ToString())}, msaa {(o.Msaa is { } m ? (m ? "on" : "off") : "by quality")}, " +
            $"{o.Frames} frames after {o.Warmup} warm-up, {o.Rounds} interleaved rounds, medians");
        Console.WriteLine($"game frame {M(r => r.Full.MedianMs):0.00} ms; without shadows, same run {M(r => r.Off.MedianMs):0.00} ms; " +
            $"without shadows and MSAA {M(r => r.Plain.MedianMs):0.00} ms; minimal loop {M(r => r.Minimal.MedianMs):0.00} ms");
        Console.WriteLine($"ratio game/no-shadows (same run, frames alternating): {M(r => r.Full.MedianMs / r.Off.MedianMs):0.00}");
        Console.WriteLine($"ratio game/no-shadows-and-MSAA (own run): {M(r => r.Full.MedianMs / r.Plain.MedianMs):0.00}");
        Console.WriteLine($"ratio game/minimal: {M(r => r.Full.MedianMs / r.Minimal.MedianMs):0.00}");
        return 0;
    }
}
