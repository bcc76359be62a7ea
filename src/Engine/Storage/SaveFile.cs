using System.Globalization;

namespace Hoofbeat.Engine.Storage;

/// <summary>
/// One save file on disk holding a save graph. Writes go to a temporary file in the same folder,
/// are flushed to the disk and then replace the old file in one step, which stays beside it as
/// the backup; so a crash or a full disk mid-write leaves the last good save in place. A file
/// that cannot be read is moved aside under a dated name with one log line, and reading goes on
/// from the backup, or from an empty graph when there is no good backup. A write of the very bytes
/// this object last wrote, with that file still in place, is left out.
/// </summary>
public sealed class SaveFile
{
    private readonly NrbfWriter _writer;
    private readonly NrbfReader _reader;
    private readonly EngineLog _log;
    private readonly TimeProvider _wallClock;

    public SaveFile(string path, NrbfVectorClass? vector, EngineLog log, TimeProvider wallClock, NrbfLimits? limits = null)
    {
        FilePath = path;
        _writer = new NrbfWriter(vector);
        _reader = new NrbfReader(vector, limits);
        _log = log;
        _wallClock = wallClock;
    }

    public string FilePath { get; }

    /// <summary>The previous good file, kept by every write.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>Where a write goes before it replaces the file.</summary>
    public string TempPath => FilePath + ".tmp";

    public bool Exists => File.Exists(FilePath);

    /// <summary>For tests: runs between the temporary file being on disk and its replacing the file.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>
    /// The saved graph: a new empty one when there is no file; for a damaged file the backup's
    /// graph or an empty one, after moving the damaged file aside. Never throws for bad content;
    /// a file the disk will not give up (<see cref="IOException"/>, no permission) is not damage
    /// and is left where it is for the caller to report.
    /// </summary>
    public Dictionary<string, object> Read()
    {
        if (!Exists) return new Dictionary<string, object>(StringComparer.Ordinal);
        string reason;
        try { return ReadFrom(FilePath); }
        catch (NrbfFormatException e) { reason = e.Message; }

        var aside = MoveAside(FilePath);
        var where = aside != null ? $"it was moved to '{aside}'" : "it could not be moved aside";
        if (File.Exists(BackupPath))
        {
            try
            {
                var fromBackup = ReadFrom(BackupPath);
                _log.Warning($"The save file '{FilePath}' was damaged ({reason}); {where} and play goes on from its backup.");
                return fromBackup;
            }
            catch (Exception e) when (e is NrbfFormatException or IOException or UnauthorizedAccessException)
            {
                var backupAside = MoveAside(BackupPath);
                where += backupAside != null ? $", and its damaged backup to '{backupAside}'" : ", and its backup was damaged too";
            }
        }
        _log.Warning($"The save file '{FilePath}' was damaged ({reason}); {where} and play goes on from an empty save.");
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>For tests: the backup's graph, read without any recovery.</summary>
    internal Dictionary<string, object> ReadBackupForTest() => ReadFrom(BackupPath);

    private Dictionary<string, object> ReadFrom(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        return _reader.Read(stream);
    }

    /// <summary>
    /// Writes the graph in place of the file, keeping the old one as the backup. Throws
    /// <see cref="NotSupportedException"/> for a value the format cannot hold and
    /// <see cref="IOException"/> when the disk refuses; either way the old file is untouched.
    /// </summary>
    public void Write(Dictionary<string, object> root)
    {
        var bytes = new MemoryStream();
        _writer.Write(bytes, root);
        // The same bytes as this file's last write, still on the disk as written: the save is
        // already there, and writing it again would only push the older save out of the backup.
        if (_lastWritten != null && bytes.GetBuffer().AsSpan(0, (int)bytes.Length).SequenceEqual(_lastWritten) && Stamp() == _lastStamp) return;
        _lastWritten = null;
        var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 64 * 1024))
            {
                bytes.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            if (Exists) File.Replace(TempPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, FilePath);
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }
        _lastWritten = bytes.ToArray();
        _lastStamp = Stamp();
    }

    private byte[]? _lastWritten;
    private (long Length, DateTime Written) _lastStamp;

    // Whether the file on the disk is still the one this object wrote last.
    private (long Length, DateTime Written) Stamp()
    {
        try
        {
            var info = new FileInfo(FilePath);
            return info.Exists ? (info.Length, info.LastWriteTimeUtc) : (-1, default);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (-1, default); }
    }

    /// <summary>Removes the file with its backup and any temporary file; a missing file is no error.</summary>
    public void Delete()
    {
        _lastWritten = null;
        File.Delete(FilePath);
        File.Delete(BackupPath);
        File.Delete(TempPath);
    }

    /// <summary>Moves a file to a dated name beside it that no other file has; null if it could not be moved.</summary>
    private string? MoveAside(string path)
    {
        var stamp = _wallClock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next write replaces it */ }
    }
}
