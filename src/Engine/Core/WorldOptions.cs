namespace Hoofbeat.Engine;

/// <summary>How a world is set up: its clock, data folder, platform and log sinks.</summary>
public sealed class WorldOptions
{
    public IClockSource? Clock { get; init; }

    /// <summary>The calendar clock, for dates in file names; the system's when not set.</summary>
    public TimeProvider? WallClock { get; init; }
    public string? DataFolder { get; init; }
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxDesktop;
    public IUrlOpener? UrlOpener { get; init; }
    public bool LogToConsole { get; init; } = true;
    public IEnumerable<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();
}
