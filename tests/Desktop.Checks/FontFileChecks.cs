/*
 * Feeds sound and damaged fonts to FontFileCheck and FontSet and looks at the reason, the fallback
 * face and the warnings that come out. Cases pairs byte builders with a fragment of the expected
 * reason; the builders find a table through Table and call Reseal where the checksums should still
 * hold. The font set checks write both weights into a temporary folder made by Folder, pick sizes
 * from it and delete it afterwards. The last check needs no font: it logs through raylib from
 * several tasks and drains the lines on its own thread.
 */
using System.Buffers.Binary;
using Hoofbeat.Desktop.Host;
using Hoofbeat.Desktop.RenderUi;
using Hoofbeat.Engine;
using Raylib_cs;

namespace Hoofbeat.Desktop.Checks;

/// <summary>
/// Damaged font files: our own check turns each kind away with its reason before raylib sees the
/// bytes, and the font set then goes on with a font that renders (bold falls back to regular,
/// regular to raylib's built-in font) whether the atlas was being made ahead on a worker or is
/// made where it is drawn. raylib's log lines raised on workers reach the log whole.
/// </summary>
internal static class FontFileChecks
{
    public static readonly (string Name, Func<string?> Check)[] All =
    {
        ("font-file-check-tells-each-damage-apart", EachDamageIsToldApart),
        ("font-file-check-reads-only-sound-files", OnlySoundFilesAreRead),
        ("font-set-survives-a-damaged-bold-made-ahead", () => DamagedBold(prepared: true)),
        ("font-set-survives-a-damaged-bold-made-here", () => DamagedBold(prepared: false)),
        ("font-set-falls-back-to-the-built-in-font", BothWeightsDamaged),
        ("raylib-log-lines-from-workers-arrive-whole", LogLinesFromWorkersArrive),
    };

    private static byte[] Bundled(string name) => File.ReadAllBytes(Path.Combine(FontSet.DefaultFolder, name));

    // What crashed the game: a TrueType header whose table directory claims 65535 tables in 64 bytes.
    private static byte[] ClaimsEveryTable()
    {
        // The random fill comes first and the header is written over it. A directory of 65535
        // records of 16 bytes after a 12-byte header would need 1,048,572 bytes, so reading it
        // unchecked runs far outside the array. The fixed seed gives the same bytes on each run.
        var bytes = new byte[64];
        new Random(23).NextBytes(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 0xFFFF);
        return bytes;
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    // The bundled regular weight with one table changed at an offset into it, its checksums then
    // set right again so only the structure is wrong.
    private static byte[] Edited(string table, int at, ushort value)
    {
        // The offset counts from the start of the table, and the value is written as two
        // big-endian bytes. Reseal has to come last, because the write makes the table's stored
        // checksum stale and the damage would then be a checksum fault instead of the structural
        // one under test.
        var bytes = Bundled("Quicksand-Regular.ttf");
        var (offset, _) = Table(bytes, table);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(offset + at), value);
        Reseal(bytes);
        return bytes;
    }

    /// <summary>
    /// Walks the table directory, which starts at byte 12 with 16 bytes a record: tag, checksum at
    /// +4, offset at +8, length at +12. The offset returned counts from the start of the file. A
    /// missing tag throws, which the runner reports as a failed check.
    /// </summary>
    private static (int Offset, int Length) Table(byte[] bytes, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        for (var r = 12; r < 12 + 16 * tables; r += 16)
            if (System.Text.Encoding.ASCII.GetString(bytes, r, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(r + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(r + 12)));
        throw new InvalidOperationException($"no '{tag}' in the bundled font");
    }

    /// <summary>
    /// Recomputes the checksum in every directory record from the table's present bytes. 'head' is
    /// flagged because it holds the file-wide adjustment value, which its own checksum leaves out;
    /// that value itself is not rewritten here.
    /// </summary>
    private static void Reseal(byte[] bytes)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        for (var r = 12; r < 12 + 16 * tables; r += 16)
        {
            var head = System.Text.Encoding.ASCII.GetString(bytes, r, 4) == "head";
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(r + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(r + 12));
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(r + 4), FontFileCheck.Checksum(bytes, offset, length, head));
        }
    }

    /// <summary>
    /// Flips one bit in the middle of the outlines and does not call Reseal: the stale checksum is
    /// what gives the damage away.
    /// </summary>
    private static byte[] OneOutlineByteFlipped()
    {
        var bytes = Bundled("Quicksand-Bold.ttf");
        var (glyf, length) = Table(bytes, "glyf");
        bytes[glyf + length / 2] ^= 0x40;
        return bytes;
    }

    private static byte[] LastLocationPastTheOutlines()
    {
        var bytes = Bundled("Quicksand-Regular.ttf");
        var (maxp, _) = Table(bytes, "maxp");
        var (loca, _) = Table(bytes, "loca");
        var (_, glyfLength) = Table(bytes, "glyf");
        // The glyph count sits 4 bytes into 'maxp'. 'loca' holds one entry more than there are
        // glyphs, so entry number glyphs is the end of the last outline. With outlines of 40000
        // bytes the value written is 20008 words, that is byte 40016, 16 past the end.
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(maxp + 4));
        // Short locations count in words.
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(loca + 2 * glyphs), (ushort)(glyfLength / 2 + 8));
        Reseal(bytes);
        return bytes;
    }

    /// <summary>
    /// A null Fault means the bytes must pass; otherwise it is a fragment the reason must contain.
    /// The edits aim at fixed fields: 12 in 'head' is its magic number, 34 in 'hhea' the count of
    /// long metrics. In 'cmap', 4 bytes of header and two records of 8 put the first subtable,
    /// which opens with its format, at 20; 8 bytes further is the search range of a format 4 map.
    /// </summary>
    private static readonly (string Name, Func<byte[]> Bytes, string? Fault)[] Cases =
    {
        ("the bundled regular weight", () => Bundled("Quicksand-Regular.ttf"), null),
        ("the bundled bold weight", () => Bundled("Quicksand-Bold.ttf"), null),
        ("an empty file", () => Array.Empty<byte>(), "too short"),
        ("random bytes", () => Garbage(60000), "not a TrueType font"),
        ("a header claiming 65535 tables", ClaimsEveryTable, "table directory runs past"),
        ("the first half of a font", () => Bundled("Quicksand-Bold.ttf")[..48000], "runs past the end of the file"),
        ("one outline byte flipped", OneOutlineByteFlipped, "'glyf' table is damaged"),
        ("a 'head' without its magic number", () => Edited("head", 12, 0), "'head' table is not one"),
        ("no long glyph metrics", () => Edited("hhea", 34, 0), "metrics do not cover"),
        ("a location past the outlines", LastLocationPastTheOutlines, "point outside its outlines"),
        ("a character map of format 2", () => Edited("cmap", 20, 2), "format 2"),
        ("a character map searched with wrong steps", () => Edited("cmap", 20 + 8, 256), "steps that do not fit"),
    };

    private static string? EachDamageIsToldApart()
    {
        foreach (var (name, bytes, expected) in Cases)
        {
            var fault = FontFileCheck.Fault(bytes());
            // Comparing with != true also catches a null fault, so damage that goes unnoticed
            // counts as a mismatch just like a wrong reason.
            if (expected == null ? fault != null : fault?.Contains(expected, StringComparison.Ordinal) != true)
                return $"{name}: '{fault ?? "sound"}', expected '{expected ?? "sound"}'";
        }
        return null;
    }

    /// <summary>
    /// Garbage, a missing path and a folder must each give false without an exception, which the
    /// runner would report as a failure. The sound bold file at the end shows that the check does
    /// not simply refuse everything.
    /// </summary>
    private static string? OnlySoundFilesAreRead()
    {
        var folder = Folder(regular: Garbage(500), bold: null);
        try
        {
            if (FontFileCheck.IsSound(Path.Combine(folder, "Quicksand-Regular.ttf"))) return "a garbage file was read as a font";
            if (FontFileCheck.IsSound(Path.Combine(folder, "missing.ttf"))) return "a missing file was read as a font";
            if (FontFileCheck.IsSound(folder)) return "a folder was read as a font";
            return FontFileCheck.IsSound(Path.Combine(folder, "Quicksand-Bold.ttf")) ? null : "the bundled bold weight was turned away";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Null stands for the bundled weight, so a caller names only the damage it wants. The caller
    /// owns the folder and must delete it.
    /// </summary>
    private static string Folder(byte[]? regular, byte[]? bold)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "Quicksand-Regular.ttf"), regular ?? Bundled("Quicksand-Regular.ttf"));
        File.WriteAllBytes(Path.Combine(folder, "Quicksand-Bold.ttf"), bold ?? Bundled("Quicksand-Bold.ttf"));
        return folder;
    }

    /// <summary>
    /// Several sizes, so that a warning repeated for each size would show up in OneWarning.
    /// </summary>
    private static readonly float[] Sizes = { 18f, 30f, 52f, 90f };

    /// <summary>
    /// Both paths must end alike: the regular face in place of bold, and a single warning. When
    /// prepared, all the jobs are started before the first pick.
    /// </summary>
    private static string? DamagedBold(bool prepared)
    {
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var folder = Folder(regular: null, bold: ClaimsEveryTable());
        try
        {
            // This block disposes the font set before the warnings are counted and before the
            // folder is deleted.
            using (var fonts = new FontSet(log, folder))
            {
                if (prepared)
                    foreach (var size in Sizes)
                        fonts.Prepare(size, bold: true);
                foreach (var size in Sizes)
                {
                    var bold = fonts.Pick(size, bold: true);
                    if (bold != fonts.Pick(size, bold: false)) return $"bold at {size} px is not the regular weight";
                    // Owned rules out the built-in font, which would also be the same face for
                    // both weights.
                    if (!bold.Owned || bold.Font.Texture.Id == 0) return $"bold at {size} px has no atlas of its own";
                }
            }
            return OneWarning(lines, "Quicksand-Bold.ttf' could not be read (its table directory runs past the end of the file); using the regular weight instead.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Asking for bold has to step down twice, from bold to regular to raylib's own font. The bold
    /// file keeps its first 2000 bytes, enough for the directory to be read but not for the tables
    /// it points to.
    /// </summary>
    private static string? BothWeightsDamaged()
    {
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var folder = Folder(regular: Garbage(4096), bold: Bundled("Quicksand-Bold.ttf")[..2000]);
        try
        {
            using var fonts = new FontSet(log, folder);
            fonts.Prepare(30f, bold: false);
            var face = fonts.Pick(30f, bold: true);
            if (face.Owned || face.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) return "the fallback is not the built-in font";
            if (fonts.Pick(52f, bold: false) != face) return "another size left the built-in font";
            var warnings = lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
            // Exactly two warnings with both texts present means one for each file, although a
            // second size was picked as well.
            return warnings.Count == 2
                   && warnings.Any(w => w.Contains("Quicksand-Bold.ttf' could not be read (its 'GDEF' table runs past", StringComparison.Ordinal))
                   && warnings.Any(w => w.Contains("Quicksand-Regular.ttf' could not be read (not a TrueType font); using raylib's built-in font instead.", StringComparison.Ordinal))
                ? null
                : "warned: " + string.Join(" | ", warnings);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The expected text is matched at the end of the message, as the temporary folder's path ahead
    /// of it changes with each run.
    /// </summary>
    private static string? OneWarning(MemoryLogSink lines, string expected)
    {
        var warnings = lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        return warnings.Count == 1 && warnings[0].EndsWith(expected, StringComparison.Ordinal) ? null : "warned: " + string.Join(" | ", warnings);
    }

    private static string? LogLinesFromWorkersArrive()
    {
        RaylibLog.Install(TraceLogLevel.Warning);
        RaylibLog.Quiet();
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        const int workers = 6, each = 200;
        var threads = Enumerable.Range(0, workers).Select(w => Task.Run(() =>
        {
            for (var i = 0; i < each; i++) Raylib.TraceLog(TraceLogLevel.Warning, $"worker {w} line {i}");
        })).ToArray();
        // Draining must wait until all tasks are done, or lines still to be logged would be
        // missed.
        Task.WaitAll(threads);
        RaylibLog.Drain(log);
        // Workers interleave freely, so only the presence of each of the 6 x 200 = 1200 lines is
        // checked, not their order. A torn or mixed line matches none of the expected texts.
        var got = lines.Lines.Select(l => l.Message).ToHashSet();
        for (var w = 0; w < workers; w++)
            for (var i = 0; i < each; i++)
                if (!got.Contains($"raylib: worker {w} line {i}")) return $"'worker {w} line {i}' did not arrive whole ({lines.Lines.Count} lines)";
        return null;
    }
}
