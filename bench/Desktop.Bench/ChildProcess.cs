/*
 * Relaunches the running program with the same options plus --child and a side, then collects the
 * result lines it prints; Median condenses figures from repeated rounds.
 */
using System.Diagnostics;

namespace Hoofbeat.Desktop.Bench;

/// <summary>Starts this bench again as a child that measures one side in its own window and process.</summary>
internal static class ChildProcess
{
    public static BenchResult? Run(BenchOptions options, string side) => RunAll(options, side).FirstOrDefault();

    public static List<BenchResult> RunAll(BenchOptions options, string side)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is dotnet itself, so the assembly must come
        // first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(BenchResult).Assembly.Location);
        foreach (var a in options.ToArgs()) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--child");
        start.ArgumentList.Add(side);
        using var p = Process.Start(start)!;
        var results = new List<BenchResult>();
        string? line;
        // Reading to the end before waiting keeps the child from blocking on a full pipe.
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (BenchResult.Parse(line) is { } r) results.Add(r);
        p.WaitForExit();
        return results;
    }

    public static double Median(IEnumerable<double> values)
    {
        var a = values.Where(v => !double.IsNaN(v)).OrderBy(v => v).ToArray();
        // An even count averages the middle two: 1, 2, 4, 10 gives 3.
        return a.Length == 0 ? double.NaN : a.Length % 2 == 1 ? a[a.Length / 2] : (a[a.Length / 2 - 1] + a[a.Length / 2]) / 2;
    }
}
