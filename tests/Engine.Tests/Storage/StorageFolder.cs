using System.Diagnostics;

namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>A temporary data folder for one test, removed afterwards.</summary>
public sealed class StorageFolder : IDisposable
{
    public StorageFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoofbeat-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }
    public string Preferences => System.IO.Path.Combine(Path, PreferenceStore.FileName);

    public string[] Names(string pattern = "*") =>
        Directory.GetFileSystemEntries(Path, pattern).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Every file's name and bytes, to show that nothing was touched.</summary>
    public Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(Path).ToDictionary(f => System.IO.Path.GetFileName(f),
            // The held lock cannot be opened by anyone else; its presence is what counts.
            f => System.IO.Path.GetFileName(f) == DataFolderLock.FileName ? "held" : Convert.ToBase64String(File.ReadAllBytes(f)));

    /// <summary>Root may write anywhere, so permission cases only mean something for an ordinary user.</summary>
    public static bool PermissionsApply => !OperatingSystem.IsWindows() && Environment.UserName != "root";

    public static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", new[] { path }) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public void Dispose()
    {
        try
        {
            if (File.Exists(Path)) File.Delete(Path);
            else if (Directory.Exists(Path)) Directory.Delete(Path, true);
        }
        catch (IOException) { }
    }
}
