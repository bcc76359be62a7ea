namespace Hoofbeat.Engine;

/// <summary>How the log file in the data folder is kept: how many runs and how large each may grow.</summary>
public sealed class LogFileSettings
{
    public const string FolderName = "logs";
    public const string FileName = "hoofbeat.log";

    /// <summary>This run's file and the previous runs' (hoofbeat.1.log is the last run).</summary>
    public int RunsKept { get; init; } = 5;

    /// <summary>Bytes one run may write before the file stops taking lines.</summary>
    public long MaxBytesPerRun { get; init; } = 2L * 1024 * 1024;

    /// <summary>The first line of every file, e.g. the game's name and version.</summary>
    public string? Header { get; init; }
}
