using System.Globalization;
using System.Text.Json;

namespace Hoofbeat.Engine;

/// <summary>
/// The persistent key-value store of typed entries (int, float, text). Changes are kept in memory
/// and written behind: once at the end of a frame in which something changed, on
/// <see cref="Flush"/> and when the world ends. Writes are atomic (a temporary file of its own,
/// flushed to disk, renamed over the old one), so a crash loses at most the last frame and never
/// damages the file. What cannot be read is set aside under a name that never collides; every
/// entry that can be read is kept. A write that fails is retried with back-off and reported to
/// the player through <see cref="Problem"/>.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly IClockSource _clock;
    private readonly TimeProvider _wall;
    private readonly WriteRetry _retry = new();
    private readonly string _tempPrefix;
    private bool _dirty;
    private int _writes;

    public const string FileName = "preferences.json";

    internal PreferenceStore(string folder, EngineLog log, IClockSource? clock = null, TimeProvider? wall = null)
    {
        _log = log;
        _clock = clock ?? new ManualClock();
        _wall = wall ?? TimeProvider.System;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        // One name per process and write, so two writers can never truncate each other's file.
        _tempPrefix = $"{FilePath}.{Environment.ProcessId}-{Guid.NewGuid().ToString("N")[..8]}-";
        RemoveStaleTemporaries();
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>True when a change waits to be written.</summary>
    public bool IsDirty => _dirty;

    /// <summary>What stops the store from saving, until a write succeeds again.</summary>
    public SaveProblem Problem { get; private set; }

    /// <summary>Seconds (of the world's clock source) when a failed write is tried again.</summary>
    public double NextRetryAt => _retry.NextAttempt;

    /// <summary>For tests: runs between writing the temporary file and renaming it into place.</summary>
    internal Action? BeforeCommit { get; set; }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>
    /// One stored int read straight from the folder's file, without a store (and without the
    /// folder's lock): for what must be known before the world opens, such as the level the
    /// window opens with. Null when the file, the key or an int under it is missing or unreadable.
    /// </summary>
    public static int? PeekInt(string folder, string key)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (FileKind.Of(path, out var length) is FileKindValue.Missing or FileKindValue.Folder or FileKindValue.Special || length > PreferenceFileReader.MaxBytes) return null;
            return PreferencePeek.Int(PreferenceFileReader.ReadBounded(path), key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException) { return null; }
    }

    /// <summary>
    /// Walks a small made-up file the way <see cref="PeekInt"/> walks the real one. The first
    /// walk compiles the reader's text scanning, which takes longer than the read itself; done on
    /// a worker while the command line is read, it is no longer paid just before the window opens.
    /// </summary>
    public static void PrepareToPeek() => PreferencePeek.Int(PeekSample, "level");

    private static readonly byte[] PeekSample = """{"version":1,"entries":{"level":{"type":"int","value":1},"name":{"type":"string","value":"a \"b\""}}}"""u8.ToArray();

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Text ? e.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PreferenceEntry(PreferenceKind.Int, value, 0f, null));

    /// <summary>Stores a float; NaN and infinities are refused (with a warning), since no reader could use them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Preferences: '{key}' was not stored: {value.ToString(CultureInfo.InvariantCulture)} is not a number a preference can hold.");
            return;
        }
        Set(key, new PreferenceEntry(PreferenceKind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Set(key, new PreferenceEntry(PreferenceKind.Text, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0 && !File.Exists(FilePath)) return;
        _entries.Clear();
        _dirty = true;
    }

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Equals(entry)) return;
        _entries[key] = entry;
        _dirty = true;
    }

    /// <summary>Writes now when something changed, whatever the back-off says (an explicit save, or the last one at quit).</summary>
    public void Flush()
    {
        if (!_dirty) return;
        if (Write()) _dirty = false;
    }

    /// <summary>The end-of-frame write-behind; after a failure it waits for the back-off.</summary>
    internal void WriteBehind()
    {
        if (!_dirty || !_retry.IsDue(_clock.Now)) return;
        if (Write()) _dirty = false;
    }

    private bool Write()
    {
        var temp = _tempPrefix + (++_writes).ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    WriteJson(json);
                stream.Flush(true);
            }
            BeforeCommit?.Invoke();
            File.Move(temp, FilePath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            TryDelete(temp);
            Failed(e);
            return false;
        }
        if (_retry.Succeeded()) _log.Info("Preferences are being saved again.");
        Problem = SaveProblem.None;
        return true;
    }

    private void Failed(Exception e)
    {
        Problem = IsDiskFull(e) ? SaveProblem.DiskFull : SaveProblem.CannotWrite;
        var first = !_retry.Failing;
        if (!_retry.Failed(_clock.Now)) return;
        var retry = $"trying again in {_retry.NextAttempt - _clock.Now:0} s";
        _log.Error(first
            ? $"Preferences could not be written to '{FilePath}': {e.Message}; {retry}."
            : $"Preferences still cannot be written to '{FilePath}' ({_retry.Failures} failed attempts): {e.Message}; {retry}.");
    }

    /// <summary>No space (or quota) left, by the codes Linux and Windows give.</summary>
    private static bool IsDiskFull(Exception e) =>
        e.HResult is 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("version", PreferenceFileReader.FormatVersion);
        json.WriteStartObject("entries");
        foreach (var (key, e) in _entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            switch (e.Kind)
            {
                case PreferenceKind.Int:
                    json.WriteString("type", "int");
                    json.WriteNumber("value", e.Int);
                    break;
                case PreferenceKind.Float:
                    json.WriteString("type", "float");
                    // Round-trip text, the way the file has always held floats.
                    json.WriteString("value", e.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString("type", "text");
                    json.WriteString("value", e.Text);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>Temporary files of a run that was killed mid-write; the data-folder lock says no live game owns them.</summary>
    private void RemoveStaleTemporaries()
    {
        if (!Directory.Exists(Folder)) return;
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder, FileName + ".*tmp"))
            {
                var name = Path.GetFileName(path);
                if (!name.EndsWith(".tmp", StringComparison.Ordinal)) continue;
                try { File.Delete(path); removed++; }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        if (removed > 0) _log.Info($"Removed {removed} temporary preferences file(s) left by an earlier run.");
    }

    private void Load()
    {
        var contents = PreferenceFileReader.Read(FilePath);
        var now = _wall.GetUtcNow().UtcDateTime;
        if (contents.Unreadable != null)
        {
            var aside = SetAside.Move(FilePath, "damaged", now);
            _log.Warning(aside != null
                ? $"The preferences file was damaged ({contents.Unreadable}); it was moved to '{aside}' and play starts from empty preferences."
                : $"The preferences file was damaged ({contents.Unreadable}) and could not be moved aside; play starts from empty preferences.");
            return;
        }
        foreach (var (key, entry) in contents.Entries) _entries[key] = entry;
        if (contents.NewerVersion is { } version)
        {
            var copy = SetAside.Copy(FilePath, "newer", now);
            _log.Warning($"The preferences file was written by a newer game (format {version}); a copy was kept as '{copy}' and play starts with the {_entries.Count} entries this game can read.");
        }
        else if (contents.BadEntries > 0)
        {
            var copy = SetAside.Copy(FilePath, "damaged", now);
            _log.Warning($"The preferences file had {contents.BadEntries} damaged entr{(contents.BadEntries == 1 ? "y" : "ies")}; they were dropped, the {_entries.Count} good ones kept, and the original was kept as '{copy}'.");
            // Write the mended file soon, so the next start does not find the same damage again.
            _dirty = true;
        }
    }
}
