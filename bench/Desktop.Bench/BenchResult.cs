/*
 * Reduces per-frame samples to summary figures and carries them between processes as text. A child
 * calls From and prints ToLine; the parent passes its output to Parse, which returns null for
 * unrelated lines.
 */
using System.Globalization;

namespace Hoofbeat.Desktop.Bench;

/// <summary>What one measured run reports, as a single line the parent process reads back.</summary>
internal sealed record BenchResult(string Name, double MedianMs, double MeanMs, double P95Ms, double BytesPerFrame, long MaxBytesPerFrame, double FirstFrameSeconds)
{
    private const string Prefix = "RESULT ";

    public static BenchResult From(string name, ReadOnlySpan<double> frameMs, ReadOnlySpan<long> bytes, int warmup, double firstFrame)
    {
        // The clamp leaves an empty array when the warm-up covers the whole run; the averages and
        // percentiles then become NaN.
        var ms = frameMs[Math.Min(warmup, frameMs.Length)..].ToArray();
        var b = bytes[Math.Min(warmup, bytes.Length)..].ToArray();
        Array.Sort(ms);
        var median = ms.Length > 0 ? ms[ms.Length / 2] : double.NaN;
        // With 300 samples this reads sorted index 285, and the median above reads index 150, the
        // upper of the middle two.
        var p95 = ms.Length > 0 ? ms[(int)(ms.Length * 0.95)] : double.NaN;
        return new BenchResult(name, median, ms.Length > 0 ? ms.Average() : double.NaN, p95,
            b.Length > 0 ? b.Average() : double.NaN, b.Length > 0 ? b.Max() : 0, firstFrame);
    }

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Prefix}{Name} {MedianMs:0.###} {MeanMs:0.###} {P95Ms:0.###} {BytesPerFrame:0.#} {MaxBytesPerFrame} {FirstFrameSeconds:0.###}");

    public static BenchResult? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        // Fields are split on single spaces, so a Name must not contain one.
        var p = line[Prefix.Length..].Split(' ');
        if (p.Length < 7) return null;
        double D(int i) => double.Parse(p[i], CultureInfo.InvariantCulture);
        return new BenchResult(p[0], D(1), D(2), D(3), D(4), long.Parse(p[5], CultureInfo.InvariantCulture), D(6));
    }
}
