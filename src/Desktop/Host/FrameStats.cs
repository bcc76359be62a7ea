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
    private readonly double[] _audioMs;
    private double _audioThisFrame;
    private long _lastTicks;
    private long _lastBytes;

    public FrameStats(int capacity)
    {
        _frameMs = new double[Math.Max(1, capacity)];
        _allocated = new long[Math.Max(1, capacity)];
        _audioMs = new double[Math.Max(1, capacity)];
    }

    public int Count { get; private set; }

    /// <summary>Seconds from the process start until the first frame was on screen.</summary>
    public double FirstFrameSeconds { get; internal set; } = double.NaN;

    public ReadOnlySpan<double> FrameMilliseconds => _frameMs.AsSpan(0, Count);
    public ReadOnlySpan<long> AllocatedBytes => _allocated.AsSpan(0, Count);

    /// <summary>Time the main thread spent feeding the sound device each frame.</summary>
    public ReadOnlySpan<double> AudioMilliseconds => _audioMs.AsSpan(0, Count);

    internal static long Now() => Stopwatch.GetTimestamp();

    internal void AddAudio(long since) => _audioThisFrame += (Stopwatch.GetTimestamp() - since) * 1000.0 / Stopwatch.Frequency;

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
            _audioMs[Count] = _audioThisFrame;
            Count++;
        }
        _lastTicks = now;
        _lastBytes = bytes;
        _audioThisFrame = 0;
    }
}
