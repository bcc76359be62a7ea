namespace Hoofbeat.Engine;

/// <summary>The data folder cannot be used; the message is one sentence for the player, with the path and the reason.</summary>
public class DataFolderException : Exception
{
    public DataFolderException(string? path, string reason)
        : base(path == null ? $"No data folder can be used: {reason}." : $"The data folder '{path}' cannot be used: {reason}.")
    {
        FolderPath = path;
        Reason = reason;
    }

    protected DataFolderException(string? path, string reason, string message) : base(message)
    {
        FolderPath = path;
        Reason = reason;
    }

    public string? FolderPath { get; }
    public string Reason { get; }
}

/// <summary>Another running game holds the data folder.</summary>
public sealed class DataFolderInUseException : DataFolderException
{
    public DataFolderInUseException(string path)
        : base(path, "another Hoofbeat is using it", $"Another Hoofbeat is already running with the data folder '{path}'; close it first.")
    {
    }
}
