using System.Diagnostics;

namespace Hoofbeat.Desktop.Host;

/// <summary>
/// Per-frame timings and managed allocations of a window run, recorded into arrays sized up
/// front so measuring never disturbs what it measures.
/// </summary>
public sealed class FrameStats
{
    private readonly double[] _frameMs;
    private readonly long[] _allocated;
    private long _lastTicks;
    private long _lastBytes;

    public FrameStats(int capacity)
    {
        _frameMs = new double[Math.Max(1, capacity)];
        _allocated = new long[Math.Max(1, capacity)];
    }

    public int Count { get; private set; }

    /// <summary>Seconds from the process start until the first frame was on screen.</summary>
    public double FirstFrameSeconds { get; internal set; } = double.NaN;

    public ReadOnlySpan<double> FrameMilliseconds => _frameMs.AsSpan(0, Count);
    public ReadOnlySpan<long> AllocatedBytes => _allocated.AsSpan(0, Count);

    internal void Begin()
    {
        _lastTicks = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void EndFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (Count < _frameMs.Length)
        {
            _frameMs[Count] = (now - _lastTicks) * 1000.0 / Stopwatch.Frequency;
            _allocated[Count] = bytes - _lastBytes;
            Count++;
        }
        _lastTicks = now;
        _lastBytes = bytes;
    }
}
