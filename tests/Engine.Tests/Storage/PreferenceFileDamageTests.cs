/*
 * Plants a damaged, partly damaged or newer preferences file in a fresh folder, starts a TestWorld
 * or a bare PreferenceStore on it, and checks which values, log lines and files result. The file
 * must be on the disk before the start, because reading and setting aside happen then. Write and
 * Setups prepare the disk, and the theories pick their case by name or by file text. Checks look
 * at the running store, and at the disk through the folder's names and PreferenceFileReader.
 */
using System.Text;

namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>Whatever sits where the preferences file should be, the start keeps every readable value and never blocks or crashes.</summary>
public sealed class PreferenceFileDamageTests
{
    private const string Good = "{\"version\":1,\"entries\":{\"coins\":{\"type\":\"int\",\"value\":270},\"name\":{\"type\":\"text\",\"value\":\"Blossom\"}}}";

    /// <summary>
    /// Encodes without a byte order mark, so the disk holds the bytes of the text alone, and a case
    /// that wants the mark puts it in its text.
    /// </summary>
    private static void Write(string path, string text) => File.WriteAllText(path, text, new UTF8Encoding(false));

    /// <summary>
    /// Attribute arguments can't hold delegates, so the theory passes a key and looks its action up
    /// here. The oversized file is one byte past MaxBytes, made by setting the length instead of
    /// writing content.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Setups = new()
    {
        ["fifo"] = StorageFolder.MakeFifo,
        ["link to an endless device"] = p => File.CreateSymbolicLink(p, "/dev/zero"),
        ["folder"] = p => Directory.CreateDirectory(p),
        ["over the size limit"] = p => { using var f = File.Create(p); f.SetLength(PreferenceFileReader.MaxBytes + 1); },
        ["not json"] = p => Write(p, "coins=270"),
        ["entries missing"] = p => Write(p, "{\"version\":1}"),
    };

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to an endless device")]
    [InlineData("folder")]
    [InlineData("over the size limit")]
    [InlineData("not json")]
    [InlineData("entries missing")]
    public void Something_unreadable_is_set_aside_with_one_warning_and_play_starts_empty(string setup)
    {
        using var folder = new StorageFolder();
        Setups[setup](folder.Preferences);
        // The inner block ends the first world before the folder is examined and a second world
        // opens it; the 5 set inside must be on the disk by then.
        using (var t = new TestWorld(folder.Path))
        {
            Assert.Empty(t.World.Preferences.Keys);
            Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Warning);
            Assert.Contains(t.Log.Lines, l => l.Message.Contains("damaged") && l.Message.Contains(".damaged-"));
            t.World.Preferences.SetInt("coins", 5);
        }
        // Set aside, so the next start is clean and reads what this one stored.
        Assert.Single(folder.Names(PreferenceStore.FileName + ".damaged-*"));
        using var next = new TestWorld(folder.Path);
        Assert.Equal(5, next.World.Preferences.GetInt("coins"));
        Assert.DoesNotContain(next.Log.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// In the third case 99999999999 exceeds the int maximum of 2147483647 and "colour" is not an
    /// accepted type, which makes 2 bad entries, while the absent version adds none. In the last, a
    /// bare 7, an entry without a value and one without a type make 3, yet an empty text is a good
    /// value.
    /// </summary>
    [Theory]
    // file text, bad entries, the keys that survive
    [InlineData("\uFEFF" + Good, 0, "coins,name")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":{\"type\":\"int\",\"value\":270},\"bad\":{\"type\":\"int\",\"value\":\"seven\"},\"name\":{\"type\":\"text\",\"value\":\"Blossom\"}}}", 1, "coins,name")]
    [InlineData("{\"entries\":{\"coins\":{\"type\":\"int\",\"value\":270},\"big\":{\"type\":\"int\",\"value\":99999999999},\"what\":{\"type\":\"colour\",\"value\":1},\"name\":{\"type\":\"text\",\"value\":\"Blossom\"}}}", 2, "coins,name")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":{\"type\":\"int\",\"value\":270},\"huge\":{\"type\":\"float\",\"value\":\"1e999\"},\"nan\":{\"type\":\"float\",\"value\":\"NaN\"},\"vol\":{\"type\":\"float\",\"value\":\"0.25\"}}}", 2, "coins,vol")]
    [InlineData("{\"version\":1,\"entries\":{\"coins\":7,\"name\":{\"type\":\"text\"},\"x\":{\"value\":1},\"ok\":{\"type\":\"text\",\"value\":\"\"}}}", 3, "ok")]
    public void Every_entry_that_parses_with_its_type_is_kept(string text, int bad, string survivors)
    {
        using var folder = new StorageFolder();
        Write(folder.Preferences, text);
        // Taken before the world starts, since the start moves a damaged file away and puts a
        // mended one in its place.
        var original = File.ReadAllBytes(folder.Preferences);
        using var t = new TestWorld(folder.Path);
        Assert.Equal(survivors.Split(','), t.World.Preferences.Keys.Order(StringComparer.Ordinal));
        if (bad == 0)
        {
            Assert.DoesNotContain(t.Log.Lines, l => l.Level != LogLevel.Info);
            Assert.Empty(folder.Names("*.damaged-*"));
            return;
        }
        var warning = Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Warning).Message;
        // The cut-off word matches both the singular and the plural.
        Assert.Contains($"{bad} damaged entr", warning);
        // The original is kept aside byte for byte, and the mended file replaces it at once.
        var aside = Assert.Single(folder.Names(PreferenceStore.FileName + ".damaged-*"));
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Path, aside)));
        t.Frame();
        var mended = PreferenceFileReader.Read(folder.Preferences);
        Assert.Null(mended.Unreadable);
        Assert.Equal(0, mended.BadEntries);
        Assert.Equal(survivors.Split(','), mended.Entries.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_file_from_a_newer_game_is_kept_untouched_and_what_can_be_read_is_used()
    {
        using var folder = new StorageFolder();
        const string newer = "{\"version\":3,\"entries\":{\"coins\":{\"type\":\"int\",\"value\":270},\"pet\":{\"type\":\"vector\",\"value\":[1,2]}},\"extra\":true}";
        Write(folder.Preferences, newer);
        using (var t = new TestWorld(folder.Path))
        {
            Assert.Equal(270, t.World.Preferences.GetInt("coins"));
            // Asking for a single warning also shows that the vector entry and the extra field
            // bring none of their own.
            Assert.Contains("newer game", Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Warning).Message);
            t.Frame(3);
            Assert.Equal(newer, File.ReadAllText(folder.Preferences)); // nothing changed, nothing written
        }
        var copy = Assert.Single(folder.Names(PreferenceStore.FileName + ".newer-*"));
        Assert.Equal(newer, File.ReadAllText(Path.Combine(folder.Path, copy)));
    }

    [Fact]
    public void Damaged_files_set_aside_in_the_same_instant_never_replace_each_other()
    {
        using var folder = new StorageFolder();
        // A clock that stands still gives the six stores the same time, so names built from the
        // time alone would clash.
        var wall = new FixedTime(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        for (var i = 0; i < 6; i++)
        {
            Write(folder.Preferences, "damaged number " + i);
            var log = new EngineLog();
            _ = new PreferenceStore(folder.Path, log, new ManualClock(), wall);
        }
        // Contents are compared, not names: a file that replaced another would leave a number
        // missing from the list.
        var kept = folder.Names(PreferenceStore.FileName + ".damaged-*").Select(n => File.ReadAllText(Path.Combine(folder.Path, n)));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "damaged number " + i).Order(), kept.Order());
    }

    [Fact]
    public void Temporary_files_of_a_killed_run_are_removed_at_start()
    {
        using var folder = new StorageFolder();
        Write(folder.Preferences, Good);
        Write(folder.Preferences + ".tmp", "");
        Write(folder.Preferences + ".4242-ab12cd34-7.tmp", "{\"ver");
        Write(Path.Combine(folder.Path, "photo.png"), "keep me");
        using var t = new TestWorld(folder.Path);
        Assert.Equal(270, t.World.Preferences.GetInt("coins"));
        // Both shapes of temporary name are gone, the unrelated picture stays, and the lock file
        // is listed while the world is still open.
        Assert.Equal(new[] { DataFolderLock.FileName, "photo.png", PreferenceStore.FileName }, folder.Names());
    }
}
