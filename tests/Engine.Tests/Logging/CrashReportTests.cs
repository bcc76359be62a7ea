/*
 * Checks which exceptions leave the frame loop and what is written when one does. Two components
 * throw in OnFrame, one ordinary and one fatal, and the fatal one is turned into a report that is
 * read back as text. A second test writes many reports with one timestamp to check naming and
 * pruning.
 */
using Hoofbeat.Engine.Tests.Storage;

namespace Hoofbeat.Engine.Tests.Logging;

public sealed class CrashReportTests
{
    private sealed class Doomed : Component
    {
        protected override void OnFrame() => throw new FatalException("the hay loft caught fire");
    }

    private sealed class Clumsy : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("dropped a bucket");
    }

    [Fact]
    public void A_fatal_exception_escapes_the_hooks_while_an_ordinary_one_is_logged_and_play_goes_on()
    {
        using var t = new TestWorld();
        t.LoadScene("Yard", _ => new SceneObject("Clumsy").AddComponent<Clumsy>());
        // Both frames must return normally although Clumsy throws in OnFrame.
        t.Frame(2);
        Assert.True(t.Log.Contains(LogLevel.Error, "dropped a bucket"));
        new SceneObject("Doomed").AddComponent<Doomed>();
        var e = Assert.Throws<FatalException>(() => t.Frame(2));

        var path = CrashReport.Write(t.World, e, "main");
        Assert.NotNull(path);
        var text = File.ReadAllText(path);
        Assert.Contains("Version: " + GameVersion.Text, text);
        Assert.Contains("Scene: Yard", text);
        Assert.Contains("the hay loft caught fire", text);
        // Looks only at the text after the heading, so the match must come from the log lines and
        // not from the exception above.
        Assert.Contains("[error] Clumsy on 'Clumsy' failed in OnFrame", text.Split("Last log lines:")[1]);

        Assert.Equal(path, CrashReport.TakeUnreported(t.DataFolder));
        // Taking a report also marks it as handled, so the second call finds none.
        Assert.Null(CrashReport.TakeUnreported(t.DataFolder));
    }

    [Fact]
    public void Reports_in_the_same_instant_get_their_own_files_and_old_ones_are_pruned()
    {
        using var folder = new StorageFolder();
        var when = new DateTime(2026, 7, 1, 8, 0, 0, DateTimeKind.Utc);
        // Three more than the limit, all with the same time: names must still differ, and pruning
        // must spare the last one written.
        var paths = Enumerable.Range(0, CrashReport.ReportsKept + 3)
            .Select(i => CrashReport.Write(folder.Path, new InvalidOperationException("crash " + i), "main", null, Array.Empty<string>(), when))
            .ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        var kept = Directory.GetFiles(Path.Combine(folder.Path, CrashReport.FolderName), "crash-*.txt");
        Assert.Equal(CrashReport.ReportsKept, kept.Length);
        Assert.Contains(paths[^1], kept);
    }
}
