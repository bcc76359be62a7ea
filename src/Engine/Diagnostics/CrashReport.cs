using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Hoofbeat.Engine;

/// <summary>
/// The report a crash leaves in the data folder's crashes/ folder: when, which version, where
/// (thread and scene), the exception and the last log lines. A marker names the newest report
/// until the next start has told the player about it once.
/// </summary>
public static class CrashReport
{
    public const string FolderName = "crashes";
    public const string MarkerName = "unreported.txt";

    /// <summary>Reports kept; older ones are removed when a new one is written.</summary>
    public const int ReportsKept = 10;

    public static string StartMessage(string path) => $"The game closed unexpectedly last time; a report is in {path}";

    /// <summary>Writes a report for the world's crash; the report's path, or null when even that failed.</summary>
    public static string? Write(World world, Exception exception, string thread) =>
        Write(world.Services.PersistentDataPath, exception, thread, world.Scenes.ActiveScene?.Name, world.RecentLog.Snapshot(), world.WallClock.GetUtcNow().UtcDateTime);

    public static string? Write(string dataFolder, Exception exception, string thread, string? scene, IReadOnlyList<string> lastLines, DateTime utcNow)
    {
        try
        {
            var folder = Path.Combine(dataFolder, FolderName);
            Directory.CreateDirectory(folder);
            var stem = Path.Combine(folder, "crash-" + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
            var path = NextFree(stem);
            var text = new StringBuilder()
                .AppendLine("Hoofbeat crash report")
                .AppendLine("Time: " + utcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture))
                .AppendLine("Version: " + GameVersion.Text)
                .AppendLine($"System: {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}")
                .AppendLine("Thread: " + thread)
                .AppendLine("Scene: " + (scene ?? "(none)"))
                .AppendLine()
                .AppendLine("Exception:")
                .AppendLine(exception.ToString())
                .AppendLine()
                .AppendLine("Last log lines:");
            foreach (var line in lastLines) text.AppendLine(line);
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
            File.WriteAllText(Path.Combine(folder, MarkerName), path, new UTF8Encoding(false));
            Prune(folder);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The report a crashed earlier run left and nobody was told about yet; the marker is cleared so it is told once.</summary>
    public static string? TakeUnreported(string dataFolder)
    {
        var marker = Path.Combine(dataFolder, FolderName, MarkerName);
        try
        {
            if (!File.Exists(marker)) return null;
            var path = File.ReadAllText(marker).Trim();
            File.Delete(marker);
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Sorts oldest first: the stamp, then the counter of reports that share a stamp ("-2", "-10").</summary>
    private static string Age(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path); // crash-yyyyMMdd-HHmmss-fff[-N]
        var stamp = name.Length >= StampLength ? name[..StampLength] : name;
        var counter = Counter(name);
        return stamp + counter.ToString("D6", CultureInfo.InvariantCulture);
    }

    private const int StampLength = 25; // "crash-yyyyMMdd-HHmmss-fff"

    private static int Counter(string name) =>
        name.Length > StampLength + 1 && int.TryParse(name[(StampLength + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 1;

    /// <summary>A name after every report of the same instant, so the order of names is the order of crashes even after pruning.</summary>
    private static string NextFree(string stem)
    {
        var folder = Path.GetDirectoryName(stem)!;
        var taken = Directory.GetFiles(folder, Path.GetFileName(stem) + "*.txt").Select(f => Counter(Path.GetFileNameWithoutExtension(f))).DefaultIfEmpty(0).Max();
        return taken == 0 ? stem + ".txt" : $"{stem}-{taken + 1}.txt";
    }

    private static void Prune(string folder)
    {
        var reports = Directory.GetFiles(folder, "crash-*.txt").OrderBy(Age, StringComparer.Ordinal).ToArray();
        for (var i = 0; i < reports.Length - ReportsKept; i++) File.Delete(reports[i]);
    }
}
