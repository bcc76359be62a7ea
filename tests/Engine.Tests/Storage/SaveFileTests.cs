/*
 * Checks SaveFile against a real folder: reading, writing with a backup, deletion, a kill during a
 * write, and damaged input. The objects made by Open share the folder, the log captured in _lines
 * and a standing clock, so one object's work is checked by reading through another. SaveGraphs
 * supplies and compares the graphs, while Mutate and Crafted turn a good file into damaged ones
 * for the last test. xUnit builds a new instance of the class for each test, so folder and log
 * start empty each time.
 */
using Hoofbeat.Engine.Storage;

namespace Hoofbeat.Engine.Tests.Storage;

public sealed class SaveFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hoofbeat-save-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _lines = new();
    private readonly EngineLog _log = new();
    private readonly FixedWallClock _clock = new();

    public SaveFileTests()
    {
        Directory.CreateDirectory(_folder);
        _log.AddSink(_lines);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private string PathOf(string name = "game.save") => Path.Combine(_folder, name);

    /// <summary>
    /// Makes a new object on each call, so a test can read through one what another wrote, as a
    /// restarted game would.
    /// </summary>
    private SaveFile Open(string name = "game.save") => new(PathOf(name), TestVector.FileClass, _log, _clock);

    private IEnumerable<string> Damaged() => Directory.GetFiles(_folder, "*.damaged-*").Select(Path.GetFileName)!;

    [Fact]
    public void No_file_reads_as_an_empty_graph_without_a_word()
    {
        Assert.Empty(Open().Read());
        Assert.Empty(_lines.Lines);
        Assert.False(File.Exists(PathOf()));
    }

    [Fact]
    public void Each_write_keeps_the_previous_file_as_the_backup_and_leaves_no_temporary_file()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        Assert.False(File.Exists(file.BackupPath));
        file.Write(SaveGraphs.Yard(2));
        SaveGraphs.AssertSame(SaveGraphs.Yard(1), Open().ReadBackupForTest());
        SaveGraphs.AssertSame(SaveGraphs.Yard(2), Open().Read());
        Assert.False(File.Exists(file.TempPath));
    }

    [Fact]
    public void Writing_the_same_graph_again_leaves_the_file_and_its_backup_as_they_were()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        file.Write(SaveGraphs.Yard(2));
        // The time stamp shows that the third write did not touch the file; equal content alone
        // would not tell a rewrite from a skipped write.
        var written = File.GetLastWriteTimeUtc(file.FilePath);
        file.Write(SaveGraphs.Yard(2));
        // The backup is still the save before, not a second copy of this one.
        SaveGraphs.AssertSame(SaveGraphs.Yard(1), Open().ReadBackupForTest());
        SaveGraphs.AssertSame(SaveGraphs.Yard(2), Open().Read());
        Assert.Equal(written, File.GetLastWriteTimeUtc(file.FilePath));
        file.Write(SaveGraphs.Yard(3));
        SaveGraphs.AssertSame(SaveGraphs.Yard(2), Open().ReadBackupForTest());
        SaveGraphs.AssertSame(SaveGraphs.Yard(3), Open().Read());
    }

    [Theory]
    [InlineData("replaced by another write")]
    [InlineData("deleted")]
    [InlineData("deleted through the save file")]
    public void The_same_graph_is_written_again_once_the_file_on_the_disk_is_not_the_one_written(string change)
    {
        // One object writes the same graph twice with the disk changed in between, so a skip based
        // only on what it last wrote would leave the wrong file or none.
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        switch (change)
        {
            case "replaced by another write": Open().Write(SaveGraphs.Yard(2)); break;
            case "deleted": File.Delete(file.FilePath); break;
            default: file.Delete(); break;
        }
        file.Write(SaveGraphs.Yard(1));
        SaveGraphs.AssertSame(SaveGraphs.Yard(1), Open().Read());
    }

    [Fact]
    public void A_kill_between_the_temporary_write_and_the_replace_leaves_the_old_file_whole()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        var before = File.ReadAllBytes(file.FilePath);
        byte[]? onDiskAtKill = null;
        byte[]? tempAtKill = null;
        // The hook runs when the temporary file is complete but the save is not yet replaced, so
        // both are copied here, before the exception unwinds the write.
        file.BeforeReplace = () =>
        {
            // What a game started after the kill would find on the disk.
            onDiskAtKill = File.ReadAllBytes(file.FilePath);
            tempAtKill = File.ReadAllBytes(file.TempPath);
            throw new ProcessKilled();
        };
        Assert.Throws<ProcessKilled>(() => file.Write(SaveGraphs.Yard(5)));
        Assert.Equal(before, onDiskAtKill);
        SaveGraphs.AssertSame(SaveGraphs.Yard(5), SaveGraphs.Read(tempAtKill!));

        // A restart reads the old save, and its first write goes through over the stale temporary file.
        File.WriteAllBytes(file.TempPath, tempAtKill![..^7]);
        var restarted = Open();
        SaveGraphs.AssertSame(SaveGraphs.Yard(1), restarted.Read());
        restarted.Write(SaveGraphs.Yard(2));
        SaveGraphs.AssertSame(SaveGraphs.Yard(2), Open().Read());
        Assert.Empty(_lines.Lines);
    }

    /// <summary>
    /// A type of its own, since Assert.Throws matches the exact type and another failure can't pass
    /// for the kill.
    /// </summary>
    private sealed class ProcessKilled : Exception;

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_no_temporary_file()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        var bad = SaveGraphs.Yard(1);
        // A float on its own is not a kind the writer takes, so the write fails; elsewhere these
        // graphs hold floats only inside a TestVector.
        bad["oops"] = 1.5f;
        Assert.Throws<NotSupportedException>(() => file.Write(bad));
        SaveGraphs.AssertSame(SaveGraphs.Yard(1), Open().Read());
        Assert.False(File.Exists(file.TempPath));
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_with_one_line_and_reading_goes_on_from_the_backup()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        file.Write(SaveGraphs.Yard(2));
        var good = File.ReadAllBytes(file.FilePath);
        File.WriteAllBytes(file.FilePath, good[..(good.Length / 2)]);

        SaveGraphs.AssertSame(SaveGraphs.Yard(1), Open().Read());
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("from its backup", line.Message);
        Assert.Equal(new[] { "game.save.damaged-20260314-092653" }, Damaged());
        Assert.Equal(good[..(good.Length / 2)], File.ReadAllBytes(Path.Combine(_folder, "game.save.damaged-20260314-092653")));
        // Reading from the backup does not put it back under the main name, so that path stays
        // empty.
        Assert.False(File.Exists(file.FilePath));
    }

    [Fact]
    public void A_damaged_file_without_a_good_backup_reads_as_empty_and_both_are_kept_aside()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        file.Write(SaveGraphs.Yard(2));
        File.WriteAllText(file.FilePath, "not a save");
        File.WriteAllText(file.BackupPath, "nor this");
        Assert.Empty(Open().Read());
        var line = Assert.Single(_lines.Lines);
        Assert.Contains("an empty save", line.Message);
        Assert.Equal(2, Damaged().Count());
    }

    [Fact]
    public void Damaged_names_never_collide_even_within_one_second()
    {
        // The clock stands still, so the names differ only by suffix: none for round 0, -2 for
        // round 1 and -3 for round 2, which holds "broken 2".
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(PathOf(), "broken " + i);
            Assert.Empty(Open().Read());
        }
        Assert.Equal(new[] { "game.save.damaged-20260314-092653", "game.save.damaged-20260314-092653-2", "game.save.damaged-20260314-092653-3" }, Damaged().Order());
        Assert.Equal("broken 2", File.ReadAllText(Path.Combine(_folder, "game.save.damaged-20260314-092653-3")));
    }

    [Fact]
    public void Delete_removes_the_file_its_backup_and_a_stale_temporary_file()
    {
        var file = Open();
        file.Write(SaveGraphs.Yard(1));
        file.Write(SaveGraphs.Yard(2));
        File.WriteAllText(file.TempPath, "stale");
        file.Delete();
        Assert.Empty(Directory.GetFiles(_folder));
        // A second delete, with nothing left to remove, must not throw.
        file.Delete();
    }

    /// <summary>
    /// Hundreds of files made from a good one by truncation, bit flips, overwritten runs and
    /// crafted records: each reads as a graph of the allowed kinds or takes the damaged-file path;
    /// none throws.
    /// </summary>
    [Fact]
    public void Mutated_files_never_escape_the_damaged_file_path()
    {
        // Four entities and the scene index give the root 5 entries. Crafted depends on both
        // numbers: it looks for an array of length 5 and picks a key from entity-0 to entity-3.
        var good = SaveGraphs.Bytes(SaveGraphs.Yard(4));
        // The fixed seed gives the same 400 files on each run, so a failing round can be repeated.
        var random = new Random(20261225);
        for (var round = 0; round < 400; round++)
        {
            var bytes = Mutate(good, random, round);
            File.WriteAllBytes(PathOf(), bytes);
            File.Delete(PathOf() + ".bak");
            _lines.Clear();
            var root = Open().Read();
            Assert.True(SaveGraphs.OnlyAllowedKinds(root), $"round {round} built a value of another kind");
            // A cut file is always damage; a flipped bit may still leave a readable save.
            var truncated = round % 4 == 0;
            // A file still standing under its name was accepted by the reader, so nothing may be
            // logged. Otherwise it was moved aside, and the checks below want an empty graph and
            // one warning.
            if (!truncated && File.Exists(PathOf()))
            {
                Assert.Empty(_lines.Lines);
                continue;
            }
            Assert.False(File.Exists(PathOf()), $"round {round}: a cut file was read as good");
            Assert.Empty(root);
            var line = Assert.Single(_lines.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            foreach (var f in Damaged()) File.Delete(Path.Combine(_folder, f));
        }
    }

    private static byte[] Mutate(byte[] good, Random random, int round)
    {
        var bytes = (byte[])good.Clone();
        switch (round % 4)
        {
            case 0:
                // The upper bound is exclusive, so at least one byte is lost, and a length of 0
                // gives an empty file.
                return bytes[..random.Next(0, bytes.Length)];
            case 1:
                for (var i = random.Next(1, 9); i > 0; i--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 2:
                var at = random.Next(bytes.Length - 4);
                // Since at is at most Length - 5, the smaller bound is at least 5; a run covers 1
                // to 31 bytes and ends before the last byte.
                var run = random.Next(1, Math.Min(32, bytes.Length - at));
                bytes.AsSpan(at, run).Fill(random.Next(2) == 0 ? (byte)0xFF : (byte)0x7F);
                return bytes;
            default:
                return Crafted(good, random);
        }
    }

    /// <summary>Records a reader must survive: huge counts and lengths, deep nesting, cycles, other classes.</summary>
    private static byte[] Crafted(byte[] good, Random random)
    {
        var bytes = (byte[])good.Clone();
        switch (random.Next(5))
        {
            case 0:
                // The array still has its 5 entries but now claims 6 to 16777215 of them, or
                // int.MaxValue.
                BitConverter.TryWriteBytes(bytes.AsSpan(NrbfCrafting.IndexOfArrayLength(bytes, 5)), random.Next(2) == 0 ? int.MaxValue : random.Next(6, 1 << 24));
                return bytes;
            case 1:
                var deep = new Dictionary<string, object>();
                var d = deep;
                // The assignment yields the new dictionary, so d steps one level down each time
                // while deep keeps the root; 17 to 299 levels end up below it.
                for (var i = random.Next(17, 300); i > 0; i--) d = (Dictionary<string, object>)(d["n"] = new Dictionary<string, object>());
                return SaveGraphs.Bytes(deep);
            case 2:
                NrbfCrafting.Retarget(bytes, NrbfCrafting.ReferenceAfterKey(bytes, "entity-" + random.Next(4)), 1);
                return bytes;
            case 3:
                // Both names have 40 characters, so the length prefix and the offsets after it
                // stay right and only the class name is foreign.
                NrbfCrafting.ReplaceAscii(bytes, "Hoofbeat.Engine.Tests.Storage.TestVector", "System.Collections.Hashtable.EvilPayload");
                return bytes;
            default:
                // A string record that claims a length far beyond the file.
                var s = bytes.AsSpan().IndexOf("currentSceneBuildIndex"u8);
                // String lengths are stored seven bits to a byte, the high bit meaning that
                // another byte follows. 0xFF, 0xFF and then the letter u (117) give 127 + 127 *
                // 128 + 117 * 16384 = 1933311 bytes.
                bytes[s - 1] = 0xFF;
                bytes[s] = 0xFF;
                return bytes;
        }
    }
}
