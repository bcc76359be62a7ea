using System.Buffers.Binary;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// Our own look at a TrueType file before its bytes go to raylib's rasteriser, which trusts every
/// count and offset in a font and reads wherever they point: garbage there reads outside the bytes
/// and takes the game down. This walks what the rasteriser will read (the table directory, the
/// tables it looks up, the character map it picks, the glyph locations and metrics) and each
/// table's checksum, so a truncated, overwritten or foreign file is turned away with a reason.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>Larger than any font this game ships by far; a file this big is not one of ours.</summary>
    public const long MaxBytes = 32L << 20;

    /// <summary>
    /// The file's bytes once they are a sound font; throws <see cref="InvalidDataException"/> with
    /// the reason when they are not, or the file's own error when it cannot be read.
    /// </summary>
    public static byte[] Read(string path)
    {
        byte[] data;
        using (var file = File.OpenRead(path))
        {
            if (file.Length > MaxBytes) throw new InvalidDataException($"{file.Length >> 20} MiB is too large for a font");
            data = new byte[file.Length];
            file.ReadExactly(data);
        }
        return Fault(data) is { } fault ? throw new InvalidDataException(fault) : data;
    }

    /// <summary>Whether the file can be read and is a sound font, for callers that only fall back.</summary>
    public static bool IsSound(string path)
    {
        try
        {
            Read(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Why these bytes are not a TrueType font the rasteriser can read safely, or null when they are.</summary>
    public static string? Fault(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "too short to be a font";
        var version = U32(data, 0);
        if (version != 0x00010000 && version != Tag("true")) return "not a TrueType font";
        int tables = U16(data, 4);
        if (tables == 0 || 12 + 16 * tables > data.Length) return "its table directory runs past the end of the file";
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            var tag = U32(data, record);
            long offset = U32(data, record + 8), length = U32(data, record + 12);
            if (offset + length > data.Length) return $"its '{Name(tag)}' table runs past the end of the file";
            if (Checksum(data, (int)offset, (int)length, tag == Tag("head")) != U32(data, record + 4))
                return $"its '{Name(tag)}' table is damaged (checksum)";
        }
        var directory = data[..(12 + 16 * tables)];
        foreach (var needed in Required)
            if (!Find(directory, Tag(needed), out _, out _)) return $"it has no '{needed}' table";
        Find(directory, Tag("head"), out var head, out var headLength);
        Find(directory, Tag("maxp"), out var maxp, out var maxpLength);
        Find(directory, Tag("hhea"), out var hhea, out var hheaLength);
        Find(directory, Tag("hmtx"), out var hmtx, out var hmtxLength);
        if (headLength < 54 || U32(data, head + 12) != 0x5F0F3CF5) return "its 'head' table is not one";
        if (maxpLength < 6 || U16(data, maxp + 4) == 0) return "it has no glyphs";
        int glyphs = U16(data, maxp + 4);
        if (hheaLength < 36) return "its 'hhea' table is too short";
        int longMetrics = U16(data, hhea + 34);
        if (longMetrics == 0 || longMetrics > glyphs || hmtxLength < 4 * longMetrics + 2 * (glyphs - longMetrics))
            return "its glyph metrics do not cover its glyphs";
        return LocationsFault(data, directory, head, glyphs) ?? CharacterMapFault(data, directory, glyphs);
    }

    // The tables the rasteriser looks up for a TrueType-outline font, all of which it then reads unchecked.
    private static readonly string[] Required = { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" };

    private static string? LocationsFault(ReadOnlySpan<byte> data, ReadOnlySpan<byte> directory, int head, int glyphs)
    {
        Find(directory, Tag("loca"), out var loca, out var locaLength);
        Find(directory, Tag("glyf"), out _, out var glyfLength);
        var format = U16(data, head + 50);
        if (format > 1) return "its glyph location format is unknown";
        var entry = format == 0 ? 2 : 4;
        if (locaLength < (glyphs + 1) * entry) return "its glyph locations do not cover its glyphs";
        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            long at = format == 0 ? 2L * U16(data, loca + 2 * i) : U32(data, loca + 4 * i);
            if (at < previous || at > glyfLength) return "its glyph locations point outside its outlines";
            // An outline starts with a ten-byte header the rasteriser reads as soon as it is not empty.
            if (i > 0 && at > previous && at - previous < 10) return "its glyph outlines are cut short";
            previous = at;
        }
        return null;
    }

    private static string? CharacterMapFault(ReadOnlySpan<byte> data, ReadOnlySpan<byte> directory, int glyphs)
    {
        Find(directory, Tag("cmap"), out var cmap, out var cmapLength);
        if (cmapLength < 4) return "its character map is too short";
        int maps = U16(data, cmap + 2);
        if (4 + 8 * maps > cmapLength) return "its character map list runs past its table";
        // The rasteriser takes the last Unicode map in the list.
        long chosen = -1;
        for (var i = 0; i < maps; i++)
        {
            var record = cmap + 4 + 8 * i;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            if (platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10))) chosen = U32(data, record + 4);
        }
        if (chosen < 0) return "it has no Unicode character map";
        if (chosen + 2 > cmapLength) return "its character map points past its table";
        var map = data.Slice(cmap + (int)chosen, cmapLength - (int)chosen);
        int mapFormat = U16(map, 0);
        var fault = mapFormat switch
        {
            0 => ByteMapFault(map, glyphs),
            4 => SegmentMapFault(map, glyphs),
            6 => TrimmedMapFault(map, glyphs),
            12 or 13 => GroupMapFault(map, glyphs, mapFormat == 12),
            _ => "of a kind the rasteriser cannot read",
        };
        return fault == null ? null : $"its character map (format {mapFormat}) is {fault}";
    }

    private static string? ByteMapFault(ReadOnlySpan<byte> map, int glyphs)
    {
        if (map.Length < 6) return "too short";
        int length = U16(map, 2);
        if (length < 6 || length > map.Length) return "longer than its table";
        foreach (var glyph in map[6..length])
            if (glyph >= glyphs) return "naming glyphs it does not have";
        return null;
    }

    private static string? TrimmedMapFault(ReadOnlySpan<byte> map, int glyphs)
    {
        if (map.Length < 10) return "too short";
        int count = U16(map, 8);
        if (10 + 2 * count > map.Length) return "longer than its table";
        for (var i = 0; i < count; i++)
            if (U16(map, 10 + 2 * i) >= glyphs) return "naming glyphs it does not have";
        return null;
    }

    private static string? SegmentMapFault(ReadOnlySpan<byte> map, int glyphs)
    {
        if (map.Length < 14) return "too short";
        int doubled = U16(map, 6);
        var segments = doubled / 2;
        if (segments == 0 || doubled % 2 != 0 || 16 + 8 * segments > map.Length) return "longer than its table";
        // The rasteriser's binary search steps by these, unchecked: they must be the ones the count implies.
        var range = 1;
        var selector = 0;
        while (range * 2 <= segments) { range *= 2; selector++; }
        if (U16(map, 8) != 2 * range || U16(map, 10) != selector || U16(map, 12) != 2 * (segments - range))
            return "searched with steps that do not fit it";
        var ends = 14;
        var starts = ends + doubled + 2;
        var deltas = starts + doubled;
        var rangeOffsets = deltas + doubled;
        for (var s = 0; s < segments; s++)
        {
            int first = U16(map, starts + 2 * s), last = U16(map, ends + 2 * s);
            if (first > last) continue;
            int delta = U16(map, deltas + 2 * s), offset = U16(map, rangeOffsets + 2 * s);
            var at = rangeOffsets + 2 * s + offset;
            if (offset != 0 && at + 2 * (last - first) + 2 > map.Length) return "pointing past its table";
            for (var c = first; c <= last; c++)
            {
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(map, at + 2 * (c - first));
                if (glyph >= glyphs) return "naming glyphs it does not have";
            }
        }
        return null;
    }

    private static string? GroupMapFault(ReadOnlySpan<byte> map, int glyphs, bool running)
    {
        if (map.Length < 16) return "too short";
        long groups = U32(map, 12);
        if (16 + 12 * groups > map.Length) return "longer than its table";
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + 12 * g;
            long first = U32(map, group), last = U32(map, group + 4), glyph = U32(map, group + 8);
            if (first > last) return "out of order";
            if ((running ? glyph + (last - first) : glyph) >= glyphs) return "naming glyphs it does not have";
        }
        return null;
    }

    private static bool Find(ReadOnlySpan<byte> directory, uint tag, out int offset, out int length)
    {
        // The first record with the tag, as the rasteriser takes it.
        for (var record = 12; record + 16 <= directory.Length; record += 16)
        {
            if (U32(directory, record) != tag) continue;
            offset = (int)U32(directory, record + 8);
            length = (int)U32(directory, record + 12);
            return true;
        }
        offset = length = 0;
        return false;
    }

    /// <summary>A table's checksum: its big-endian words summed, zero-padded; the head's adjustment word left out.</summary>
    internal static uint Checksum(ReadOnlySpan<byte> data, int offset, int length, bool head)
    {
        var table = data.Slice(offset, length);
        uint sum = 0;
        var whole = length & ~3;
        for (var i = 0; i < whole; i += 4) sum += U32(table, i);
        if (whole < length)
        {
            Span<byte> tail = stackalloc byte[4];
            tail.Clear();
            table[whole..].CopyTo(tail);
            sum += U32(tail, 0);
        }
        if (head && length >= 12) sum -= U32(table, 8);
        return sum;
    }

    private static uint Tag(string tag) => (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);

    private static string Name(uint tag) =>
        string.Create(4, tag, static (chars, t) =>
        {
            for (var i = 0; i < 4; i++)
            {
                var c = (char)((t >> (24 - 8 * i)) & 0xFF);
                chars[i] = c is >= ' ' and <= '~' ? c : '?';
            }
        });

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
