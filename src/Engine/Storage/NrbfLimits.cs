namespace Hoofbeat.Engine.Storage;

/// <summary>
/// How much a save file may hold before the reader calls it damaged. The bounds keep a crafted
/// or corrupted file from taking the game's memory or time; real saves stay far below them.
/// </summary>
public sealed record NrbfLimits
{
    public static readonly NrbfLimits Default = new();

    /// <summary>Largest file read at all.</summary>
    public int MaxBytes { get; init; } = 16 * 1024 * 1024;

    /// <summary>Most entries in one dictionary.</summary>
    public int MaxEntries { get; init; } = 200_000;

    /// <summary>Deepest nesting of dictionaries (the root is depth 1).</summary>
    public int MaxDepth { get; init; } = 16;
}
