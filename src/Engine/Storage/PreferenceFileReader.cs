using System.Globalization;
using System.Text.Json;

namespace Hoofbeat.Engine;

/// <summary>What reading the preference file found.</summary>
internal sealed class PreferenceFileContents
{
    public Dictionary<string, PreferenceEntry> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>Why nothing at all could be read, or null.</summary>
    public string? Unreadable { get; set; }

    /// <summary>How many entries were dropped because they did not parse with their type.</summary>
    public int BadEntries { get; set; }

    /// <summary>The file names a format version newer than this game's.</summary>
    public int? NewerVersion { get; set; }
}

/// <summary>
/// Reads the preference file defensively: only a regular file below a size limit, a leading
/// byte-order mark allowed, every entry that parses with its type kept and the others counted.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>Far above any real store (a few kilobytes), far below what would hurt to read.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    public const int FormatVersion = 1;

    public static PreferenceFileContents Read(string path)
    {
        var contents = new PreferenceFileContents();
        var kind = FileKind.Of(path, out var length);
        if (kind == FileKindValue.Missing) return contents;
        if (kind is FileKindValue.Folder or FileKindValue.Special)
        {
            contents.Unreadable = $"it is {FileKind.Describe(kind)}, not a regular file";
            return contents;
        }
        if (length > MaxBytes)
        {
            contents.Unreadable = $"it is {length} bytes, more than the {MaxBytes} a preferences file may have";
            return contents;
        }
        byte[] bytes;
        try { bytes = ReadBounded(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            contents.Unreadable = e.Message;
            return contents;
        }
        if (bytes.Length > MaxBytes)
        {
            contents.Unreadable = $"it grew past the {MaxBytes} bytes a preferences file may have while it was read";
            return contents;
        }
        Parse(bytes, contents);
        return contents;
    }

    /// <summary>Reads at most one byte past the limit, so a file that grows (or never ends) cannot exhaust memory.</summary>
    internal static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        while (memory.Length <= MaxBytes)
        {
            var n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, MaxBytes + 1 - memory.Length));
            if (n == 0) break;
            memory.Write(buffer, 0, n);
        }
        return memory.ToArray();
    }

    private static void Parse(byte[] bytes, PreferenceFileContents contents)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        JsonDocument doc;
        try { doc = JsonDocument.Parse(span.ToArray(), new JsonDocumentOptions { MaxDepth = 8 }); }
        catch (JsonException e)
        {
            contents.Unreadable = e.Message;
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                contents.Unreadable = "it does not hold an object";
                return;
            }
            if (root.TryGetProperty("version", out var version))
            {
                if (version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var v) && v >= 1)
                {
                    if (v > FormatVersion) contents.NewerVersion = v;
                }
                else contents.BadEntries++;
            }
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                contents.Unreadable = "it has no entries";
                return;
            }
            foreach (var p in entries.EnumerateObject())
            {
                if (TryEntry(p.Value, out var entry)) contents.Entries[p.Name] = entry;
                else
                {
                    contents.BadEntries++;
                    // A later duplicate that is bad must not leave an earlier good value standing as if it were the file's last word.
                    contents.Entries.Remove(p.Name);
                }
            }
        }
    }

    private static bool TryEntry(JsonElement e, out PreferenceEntry entry)
    {
        entry = default;
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value))
            return false;
        switch (type.GetString())
        {
            case "int":
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i)) return false;
                entry = new PreferenceEntry(PreferenceKind.Int, i, 0f, null);
                return true;
            case "float":
                if (!TryFloat(value, out var f)) return false;
                entry = new PreferenceEntry(PreferenceKind.Float, 0, f, null);
                return true;
            case "text":
                if (value.ValueKind != JsonValueKind.String) return false;
                entry = new PreferenceEntry(PreferenceKind.Text, 0, 0f, value.GetString() ?? "");
                return true;
            default:
                return false;
        }
    }

    /// <summary>Floats are written as text; an overflow (read as infinity) or NaN is not a value anyone stored on purpose.</summary>
    private static bool TryFloat(JsonElement value, out float f)
    {
        f = 0f;
        var ok = value.ValueKind switch
        {
            JsonValueKind.String => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f),
            JsonValueKind.Number => value.TryGetSingle(out f),
            _ => false,
        };
        return ok && float.IsFinite(f);
    }
}
