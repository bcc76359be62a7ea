namespace Game;

/// <summary>
/// The photo files: snapshot.png, snapshot0.png, snapshot1.png… in the data folder, the first
/// free name taken. A name is taken by creating the file only if it does not exist yet, so a photo
/// that appears between the look and the write is never overwritten; the next name is taken instead.
/// Safe on a worker thread (it only touches the files).
/// </summary>
public static class SnapshotFiles
{
    public const string BaseName = "snapshot";
    public const string Extension = ".png";

    /// <summary>Names tried before giving up; far more photos than anyone keeps.</summary>
    public const int MaxNames = 100000;

    /// <summary>The name at a place of the series: −1 is snapshot.png, then snapshot0.png, snapshot1.png…</summary>
    public static string Candidate(string folder, int index)
    {
        var stem = Path.Combine(folder, BaseName);
        return index < 0 ? stem + Extension : stem + index + Extension;
    }

    /// <summary>The first name of the series that no file has; gaps are filled.</summary>
    public static string FirstFree(string folder)
    {
        for (var i = -1; i < MaxNames; i++)
        {
            var path = Candidate(folder, i);
            if (!File.Exists(path)) return path;
        }
        return Candidate(folder, MaxNames);
    }

    /// <summary>Writes the bytes under the first free name; the path written, or null with the reason.</summary>
    public static string? WriteNew(string folder, byte[] bytes, out string? error)
    {
        error = null;
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
        for (var i = -1; i < MaxNames; i++)
        {
            var path = Candidate(folder, i);
            if (File.Exists(path)) continue;
            FileStream stream;
            try { stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
            catch (IOException) when (File.Exists(path)) { continue; } // taken since the look: try the next name
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                error = e.Message;
                return null;
            }
            try
            {
                using (stream)
                {
                    stream.Write(bytes, 0, bytes.Length);
                    stream.Flush(true);
                }
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A half-written photo (a full disk) is not kept.
                error = e.Message;
                try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
                return null;
            }
        }
        error = "every photo name is taken";
        return null;
    }

    /// <summary>The photos in the folder, in the order of the series (the order they were taken, gaps aside).</summary>
    public static List<string> List(string folder)
    {
        var found = new List<(int Order, string Path)>();
        try
        {
            if (!Directory.Exists(folder)) return new List<string>();
            foreach (var path in Directory.EnumerateFiles(folder, BaseName + "*" + Extension))
            {
                var middle = Path.GetFileNameWithoutExtension(path).Substring(BaseName.Length);
                if (middle.Length == 0) found.Add((-1, path));
                else if (middle.All(char.IsAsciiDigit) && int.TryParse(middle, out var n) && n.ToString() == middle) found.Add((n, path));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        found.Sort((a, b) => a.Order.CompareTo(b.Order));
        return found.ConvertAll(f => f.Path);
    }
}
