namespace Hoofbeat.Engine;

/// <summary>
/// An exclusive lock on the data folder, held for as long as the world runs, so two games never
/// write the same files. The operating system drops it when the process ends, even when killed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hoofbeat.lock";

    private FileStream? _stream;

    private DataFolderLock(FileStream stream, string folder)
    {
        _stream = stream;
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>Takes the lock; throws <see cref="DataFolderInUseException"/> when another game has it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), folder);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(folder, "its lock file cannot be opened: " + e.Message.TrimEnd('.'));
        }
    }

    /// <summary>Would-block on Linux and macOS, sharing or lock violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
