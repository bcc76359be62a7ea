namespace Hoofbeat.Engine;

/// <summary>
/// Where the game keeps its files: an explicit folder, else $HOOFBEAT_DATA_DIR, else the XDG data
/// home (an absolute $XDG_DATA_HOME, else $HOME/.local/share; on Windows the local application
/// data folder). Never a path relative to wherever the game happened to be started.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HOOFBEAT_DATA_DIR";
    public const string AppFolderName = "Hoofbeat";

    /// <summary>The folder to use; throws <see cref="DataFolderException"/> when none can be named.</summary>
    public static string Resolve(string? overrideFolder = null) => Resolve(overrideFolder, Environment.GetEnvironmentVariable);

    public static string Resolve(string? overrideFolder, Func<string, string?> environment)
    {
        if (overrideFolder != null)
        {
            if (string.IsNullOrWhiteSpace(overrideFolder)) throw new DataFolderException(null, "the folder given is empty");
            return Full(overrideFolder);
        }
        var env = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Full(env);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (Path.IsPathRooted(local)) return Path.Combine(local, AppFolderName);
        }
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            throw new DataFolderException(null, "neither XDG_DATA_HOME nor HOME names an absolute folder (or use --data-dir)");
        if (!Directory.Exists(home))
            throw new DataFolderException(null, $"the home folder '{home}' does not exist and XDG_DATA_HOME is not set (or use --data-dir)");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string Full(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw new DataFolderException(path, e.Message);
        }
    }

    /// <summary>
    /// Makes sure the folder can hold the game's files: creates it and writes and removes a probe
    /// file. Throws <see cref="DataFolderException"/> with a plain reason when it cannot.
    /// </summary>
    public static void Check(string folder)
    {
        if (File.Exists(folder) || (!Directory.Exists(folder) && FileKind.Of(folder, out _) == FileKindValue.Special))
            throw new DataFolderException(folder, "it is a file, not a folder");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException(folder, "it cannot be created: " + Reason(e));
        }
        var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(1);
                stream.Flush(true);
            }
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(probe); } catch (Exception inner) when (inner is IOException or UnauthorizedAccessException) { }
            throw new DataFolderException(folder, "files cannot be written in it: " + Reason(e));
        }
    }

    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the path is too long",
        DirectoryNotFoundException or FileNotFoundException => "a part of the path does not exist or is not a folder",
        _ => e.Message.TrimEnd('.'),
    };
}
