/*
 * Puts JobsAhead, the off-thread rasteriser in FontAtlasImage and the FontSet that draws with its
 * atlases through their paces. The table All pairs a name with a method, and the check runner
 * calls these one by one on the thread that opened the window. The first four checks hand plain
 * ints through JobsAhead and touch no graphics; the last two upload real atlases and need the
 * window's GL context. Each check builds its own holder or font set, so nothing carries over to
 * the next.
 */
using Hoofbeat.Desktop.RenderUi;
using Hoofbeat.Engine;
using Raylib_cs;

namespace Hoofbeat.Desktop.Checks;

/// <summary>
/// Font atlases made ahead on workers: each is handed over once, a size nobody prepared or whose
/// job failed is loaded where it is drawn, and an atlas made ahead is the one the window's thread
/// would have made itself, pixel for pixel. A fault returns its reason, a pass null.
/// </summary>
internal static class FontAtlasChecks
{
    public static readonly (string Name, Func<string?> Check)[] All =
    {
        ("font-jobs-a-prepared-slot-is-taken-once", PreparedSlotIsTakenOnce),
        ("font-jobs-an-unprepared-slot-is-left-to-the-taker", UnpreparedSlotIsLeftToTheTaker),
        ("font-jobs-a-failed-job-is-left-to-the-taker", FailedJobIsLeftToTheTaker),
        ("font-jobs-untaken-results-are-freed", UntakenResultsAreFreed),
        ("font-atlas-made-ahead-matches-the-one-loaded-here", MadeAheadMatchesLoadedHere),
        ("font-set-draws-a-prepared-size-from-the-atlas-made-ahead", FontSetUsesThePreparedAtlas),
    };

    /// <summary>
    /// The take follows the start at once, so 42 comes back only if TryTake waits for a job still
    /// under way. The refused second start must not run its factory either: made stays at 1 and 7
    /// is never seen.
    /// </summary>
    private static string? PreparedSlotIsTakenOnce()
    {
        var made = 0;
        using var jobs = new JobsAhead<int>(_ => { });
        if (!jobs.Start(3, () => { Interlocked.Increment(ref made); return 42; })) return "the first start was refused";
        if (jobs.Start(3, () => { Interlocked.Increment(ref made); return 7; })) return "a second start of the same slot was taken";
        if (!jobs.TryTake(3, out var first, out _) || first != 42) return $"the first take gave {first}";
        if (jobs.TryTake(3, out _, out _)) return "the slot was handed over twice";
        return made == 1 ? null : $"the slot was made {made} times";
    }

    /// <summary>
    /// Slot 1 is started but slot 2 is asked for. The answer must be false with a null failure,
    /// which tells "nobody started it" apart from "its job threw".
    /// </summary>
    private static string? UnpreparedSlotIsLeftToTheTaker()
    {
        using var jobs = new JobsAhead<int>(_ => { });
        jobs.Start(1, () => 1);
        return jobs.TryTake(2, out _, out var failure) || failure != null ? "a slot nobody started was handed over" : null;
    }

    /// <summary>
    /// The job's exception must come back through the out parameter rather than be thrown at the
    /// taker, with its message intact.
    /// </summary>
    private static string? FailedJobIsLeftToTheTaker()
    {
        using var jobs = new JobsAhead<int>(_ => { });
        jobs.Start(0, () => throw new InvalidDataException("broken"));
        if (jobs.TryTake(0, out _, out var failure)) return "a failed job was handed over as made";
        return failure?.Message == "broken" ? null : $"the failure read '{failure?.Message}'";
    }

    /// <summary>
    /// Taking slot 0 passes 10 to the taker, so only 11 may reach the callback. The list is read
    /// straight after Dispose, without the lock, so Dispose must have finished its freeing before
    /// it returns.
    /// </summary>
    private static string? UntakenResultsAreFreed()
    {
        var freed = new List<int>();
        var jobs = new JobsAhead<int>(v => { lock (freed) freed.Add(v); });
        jobs.Start(0, () => 10);
        jobs.Start(1, () => 11);
        jobs.TryTake(0, out _, out _);
        jobs.Dispose();
        if (jobs.Start(2, () => 12)) return "a start after the end was taken";
        return freed.Count == 1 && freed[0] == 11 ? null : $"freed [{string.Join(", ", freed)}]";
    }

    /// <summary>
    /// The second argument of Range is a count: 0x5F from 0x20 ends at 0x7E and 0xE0 from 0xA0 ends
    /// at 0x17F, 95 + 224 = 319 codepoints, leaving out the control codes between.
    /// </summary>
    private static readonly int[] Codepoints = Enumerable.Range(0x20, 0x5F).Concat(Enumerable.Range(0xA0, 0xE0)).ToArray();

    private static string FontPath => Path.Combine(FontSet.DefaultFolder, "Quicksand-Bold.ttf");

    private static unsafe string? MadeAheadMatchesLoadedHere()
    {
        // Only the rasterising runs on a worker; Upload comes after the wait, on this thread,
        // because it makes a GL texture.
        var ahead = Task.Run(() => FontAtlasImage.Rasterise(FontPath, 34, Codepoints)).GetAwaiter().GetResult().Upload();
        var here = Raylib.LoadFontEx(FontPath, 34, Codepoints, Codepoints.Length);
        try
        {
            if (ahead.BaseSize != here.BaseSize || ahead.GlyphCount != here.GlyphCount || ahead.GlyphPadding != here.GlyphPadding)
                return $"size {ahead.BaseSize}/{here.BaseSize}, glyphs {ahead.GlyphCount}/{here.GlyphCount}, padding {ahead.GlyphPadding}/{here.GlyphPadding}";
            for (var i = 0; i < here.GlyphCount; i++)
            {
                // Glyphs and Recs are raw pointers without bounds checks; the count comparison
                // above is what makes one index valid for both fonts.
                GlyphInfo a = ahead.Glyphs[i], h = here.Glyphs[i];
                if (a.Value != h.Value || a.OffsetX != h.OffsetX || a.OffsetY != h.OffsetY || a.AdvanceX != h.AdvanceX)
                    return $"glyph {i} differs";
                Rectangle ra = ahead.Recs[i], rh = here.Recs[i];
                if (ra.X != rh.X || ra.Y != rh.Y || ra.Width != rh.Width || ra.Height != rh.Height) return $"glyph {i} is packed elsewhere";
            }
            return SamePixels(ahead.Texture, here.Texture);
        }
        finally
        {
            Raylib.UnloadFont(ahead);
            Raylib.UnloadFont(here);
        }
    }

    private static unsafe string? SamePixels(Texture2D a, Texture2D b)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.Format != b.Format) return $"atlas {a.Width}x{a.Height} vs {b.Width}x{b.Height}";
        var ia = Raylib.LoadImageFromTexture(a);
        var ib = Raylib.LoadImageFromTexture(b);
        try
        {
            // One byte count serves both spans because size and format were found equal before the
            // images were read back.
            var bytes = Raylib.GetPixelDataSize(ia.Width, ia.Height, ia.Format);
            var pa = new ReadOnlySpan<byte>(ia.Data, bytes);
            var pb = new ReadOnlySpan<byte>(ib.Data, bytes);
            return pa.SequenceEqual(pb) ? null : "the atlas pixels differ";
        }
        finally
        {
            Raylib.UnloadImage(ia);
            Raylib.UnloadImage(ib);
        }
    }

    /// <summary>
    /// Prepare answers true only when it starts something, so it must refuse both while the size is
    /// pending and once Pick has loaded it. The log must stay empty, since a fallback to another
    /// font would leave a line there; the first such line becomes the reason.
    /// </summary>
    private static string? FontSetUsesThePreparedAtlas()
    {
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        using var fonts = new FontSet(log, FontSet.DefaultFolder);
        if (!fonts.Prepare(34f, bold: true)) return "the size was not started";
        if (fonts.Prepare(34f, bold: true)) return "the size was started twice";
        var face = fonts.Pick(34f, bold: true);
        if (face.BaseSize != 34 || face.Font.Texture.Id == 0) return $"picked a {face.BaseSize} px face";
        if (fonts.Prepare(34f, bold: true)) return "a loaded size was started again";
        // A size nobody prepared still loads where it is drawn.
        if (fonts.Pick(20f, bold: false).BaseSize != 20) return "the unprepared size was not loaded";
        return lines.Lines.Count == 0 ? null : lines.Lines[0].Message;
    }
}
