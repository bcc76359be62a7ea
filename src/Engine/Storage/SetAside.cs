using System.Globalization;

namespace Hoofbeat.Engine;

/// <summary>
/// Moves or copies a file that cannot be used out of the way under a name that never replaces an
/// earlier one: the file name, a tag, a millisecond stamp and, when that is taken, a counter.
/// </summary>
public static class SetAside
{
    /// <summary>The first free name "&lt;path&gt;.&lt;tag&gt;-yyyyMMddHHmmssfff[-N]".</summary>
    public static string FreeName(string path, string tag, DateTime utcNow)
    {
        var stem = $"{path}.{tag}-{utcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (var n = 2; Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    /// <summary>Moves the file (or whatever sits at the path) aside; the new name, or null when it could not be moved.</summary>
    public static string? Move(string path, string tag, DateTime utcNow) => Place(path, tag, utcNow, copy: false);

    /// <summary>Copies a regular file aside and leaves the original where it is.</summary>
    public static string? Copy(string path, string tag, DateTime utcNow) => Place(path, tag, utcNow, copy: true);

    private static string? Place(string path, string tag, DateTime utcNow, bool copy)
    {
        // Another game may take the same free name between the check and the move; never overwrite, try the next.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var target = FreeName(path, tag, utcNow);
            try
            {
                if (copy) File.Copy(path, target, overwrite: false);
                else if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, target);
                else File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Exists(target)) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
