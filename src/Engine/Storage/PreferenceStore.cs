using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hoofbeat.Engine;

/// <summary>
/// The persistent key-value store of typed entries (int, float, text). Changes are kept in memory
/// and written behind: once at the end of a frame in which something changed, on
/// <see cref="Flush"/> and when the world ends. Writes are atomic (temporary file, flushed to disk,
/// renamed over the old one), so a crash loses at most the last frame and never damages the file.
/// A file that cannot be read is moved aside and play starts from an empty store.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, Text }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private bool _dirty;

    public const string FileName = "preferences.json";

    internal PreferenceStore(string folder, EngineLog log)
    {
        _log = log;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>True when a change waits to be written.</summary>
    public bool IsDirty => _dirty;

    /// <summary>For tests: runs between writing the temporary file and renaming it into place.</summary>
    internal Action? BeforeCommit { get; set; }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0f, value ?? ""));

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

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Equals(entry)) return;
        _entries[key] = entry;
        _dirty = true;
    }

    /// <summary>Writes now when something changed.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        if (Write()) _dirty = false;
    }

    /// <summary>The end-of-frame write-behind.</summary>
    internal void WriteBehind() => Flush();

    private bool Write()
    {
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    WriteJson(json);
                stream.Flush(true);
            }
            BeforeCommit?.Invoke();
            File.Move(temp, FilePath, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _log.Error($"Preferences could not be written to '{FilePath}': {e.Message}");
            return false;
        }
    }

    private void WriteJson(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteNumber("version", 1);
        json.WriteStartObject("entries");
        foreach (var (key, e) in _entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            switch (e.Kind)
            {
                case Kind.Int:
                    json.WriteString("type", "int");
                    json.WriteNumber("value", e.Int);
                    break;
                case Kind.Float:
                    json.WriteString("type", "float");
                    // Text keeps NaN and infinities, which JSON numbers cannot hold.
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

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            using var doc = JsonDocument.Parse(bytes);
            var entries = doc.RootElement.GetProperty("entries");
            foreach (var p in entries.EnumerateObject())
            {
                var type = p.Value.GetProperty("type").GetString();
                var v = p.Value.GetProperty("value");
                _entries[p.Name] = type switch
                {
                    "int" => new Entry(Kind.Int, v.GetInt32(), 0f, null),
                    "float" => new Entry(Kind.Float, 0, float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null),
                    "text" => new Entry(Kind.Text, 0, 0f, v.GetString() ?? ""),
                    _ => throw new FormatException($"unknown entry type '{type}'"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or IOException or DecoderFallbackException or OverflowException or ArgumentException)
        {
            _entries.Clear();
            var aside = FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(FilePath, aside, true); }
            catch (IOException) { /* keep going with an empty store either way */ }
            _log.Warning($"The preferences file was damaged ({e.Message}); it was moved to '{aside}' and play starts from empty preferences.");
        }
    }
}
