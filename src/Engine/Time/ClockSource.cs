using System.Diagnostics;

namespace Hoofbeat.Engine;

/// <summary>Where the world reads the current time from, in seconds.</summary>
public interface IClockSource
{
    double Now { get; }
}

/// <summary>The wall clock, for the window and the real-time headless run.</summary>
public sealed class RealClock : IClockSource
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told, so tests step exact frames.</summary>
public sealed class ManualClock : IClockSource
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        Now += seconds;
    }
}
