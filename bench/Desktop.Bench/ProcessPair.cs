using System.Diagnostics;
using System.Globalization;

namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// The whole game process beside the minimal window process, started in turn (game, minimal,
/// game, ...), each timed from its start to its exit and run under /usr/bin/time for its peak
/// resident memory. With one frame this is start-up to the first drawn frame (and out); with more
/// it is the peak memory of a short stay in the yard.
/// </summary>
internal static class ProcessPair
{
    public static int Run(BenchOptions o, bool memory)
    {
        var app = o.App ?? DefaultApp();
        if (!File.Exists(app)) { Console.Error.WriteLine($"no game at {app}: publish it first or give --app"); return 1; }
        if (!File.Exists("/usr/bin/time")) { Console.Error.WriteLine("/usr/bin/time is needed"); return 1; }
        var frames = memory ? Math.Max(o.Frames, 2) : 1;
        var data = Directory.CreateTempSubdirectory("hoofbeat-bench-");
        var game = Command(app, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", $"{o.Width}x{o.Height}", "--data-dir", data.FullName);
        var self = typeof(BenchResult).Assembly.Location;
        var minimal = Command(self, "--child", "minimal-window", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", $"{o.Width}x{o.Height}");
        // Unmeasured first runs put both programs in the file cache.
        Time(game);
        Time(minimal);
        var rows = new List<(double GameS, double GameMiB, double MinS, double MinMiB)>();
        for (var round = 0; round < o.Rounds; round++)
        {
            var g = Time(game);
            var m = Time(minimal);
            if (g == null || m == null) { Console.Error.WriteLine($"round {round + 1}: a run failed"); return 1; }
            rows.Add((g.Value.Seconds, g.Value.PeakMiB, m.Value.Seconds, m.Value.PeakMiB));
        }
        try { data.Delete(true); } catch (IOException) { }
        Console.WriteLine($"{Path.GetFileName(app)} vs minimal window, {frames} frame(s) at {o.Width}x{o.Height}, {o.Rounds} interleaved rounds, medians");
        if (memory)
        {
            Console.WriteLine($"peak memory: game {ChildProcess.Median(rows.Select(r => r.GameMiB)):0} MiB, minimal {ChildProcess.Median(rows.Select(r => r.MinMiB)):0} MiB");
            Console.WriteLine($"ratio game/minimal (peak memory): {ChildProcess.Median(rows.Select(r => r.GameMiB / r.MinMiB)):0.00}");
        }
        else
        {
            Console.WriteLine($"start to first frame and out: game {ChildProcess.Median(rows.Select(r => r.GameS)):0.000} s, minimal {ChildProcess.Median(rows.Select(r => r.MinS)):0.000} s");
            Console.WriteLine($"ratio game/minimal (start-up): {ChildProcess.Median(rows.Select(r => r.GameS / r.MinS)):0.00}");
        }
        return 0;
    }

    private static string DefaultApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hoofbeat.slnx"))) return Path.Combine(dir.FullName, "artifacts", "app", "Hoofbeat");
        return "Hoofbeat";
    }

    private static List<string> Command(string program, params string[] args)
    {
        var list = new List<string>();
        if (program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) list.Add(Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal) ? Environment.ProcessPath! : "dotnet");
        list.Add(program);
        list.AddRange(args);
        return list;
    }

    private static (double Seconds, double PeakMiB)? Time(List<string> command)
    {
        var report = Path.GetTempFileName();
        var start = new ProcessStartInfo("/usr/bin/time") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-f", "%M", "-o", report }) start.ArgumentList.Add(a);
        foreach (var a in command) start.ArgumentList.Add(a);
        // Wall time from here, to the microsecond: the timer's own report is rounded to 10 ms, a
        // twentieth of the minimal window's whole run.
        var clock = Stopwatch.StartNew();
        using (var p = Process.Start(start)!)
        {
            p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEndAsync();
            p.WaitForExit();
            clock.Stop();
            if (p.ExitCode != 0) { Console.Error.WriteLine($"{string.Join(' ', command)} exited {p.ExitCode}"); }
        }
        var text = File.ReadAllLines(report).LastOrDefault(l => l.Length > 0 && char.IsDigit(l[0]));
        File.Delete(report);
        if (text == null) return null;
        return (clock.Elapsed.TotalSeconds, double.Parse(text.Trim(), CultureInfo.InvariantCulture) / 1024.0);
    }
}
