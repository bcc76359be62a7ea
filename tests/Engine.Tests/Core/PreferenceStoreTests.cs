/*
 * Checks that preferences last from one TestWorld to the next over the same data folder. Changes
 * stay in memory until a frame ends or the world is disposed, and the next world opened on the
 * folder reads the file. Tests with a second run therefore close the first world in its own using
 * block before opening another. The worlds inside a try block are disposed before the finally
 * block deletes their folder.
 */
namespace Hoofbeat.Engine.Tests.Core;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Only makes up a name, new on each call so that tests never share a file; the folder itself
    /// is not created here.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-prefs-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void What_one_run_stores_the_next_run_reads()
    {
        var folder = NewFolder();
        try
        {
            using (var first = new TestWorld(folder))
            {
                first.World.Preferences.SetInt("coins", 270);
                first.World.Preferences.SetFloat("volume", 0.25f);
                first.World.Preferences.SetString("name", "Blossom é");
                // JSON has no number for NaN, so this entry shows that the store can still write
                // it and read it back.
                first.World.Preferences.SetFloat("odd", float.NaN);
            }
            // The first world ran no frame, so the values read here were written when it was
            // disposed.
            using var second = new TestWorld(folder);
            var p = second.World.Preferences;
            Assert.Equal(270, p.GetInt("coins"));
            Assert.Equal(0.25f, p.GetFloat("volume"));
            Assert.Equal("Blossom é", p.GetString("name"));
            Assert.True(float.IsNaN(p.GetFloat("odd")));
            Assert.Equal(7, p.GetInt("volume", 7)); // another type's entry reads as absent
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Changes_are_written_once_at_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var path = t.World.Preferences.FilePath;
        t.World.Preferences.SetInt("a", 1);
        // Setting a value touches no file; the frame below writes it and clears the dirty mark.
        Assert.False(File.Exists(path));
        t.Frame();
        Assert.True(File.Exists(path));
        Assert.False(t.World.Preferences.IsDirty);
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_previous_values()
    {
        var folder = NewFolder();
        try
        {
            using (var t = new TestWorld(folder))
            {
                t.World.Preferences.SetInt("coins", 100);
                t.Frame();
                // The hook runs after the new contents are written and before they replace the old
                // file, so throwing here acts as a crash between the two. The frame logs the
                // failure and does not throw.
                t.World.Preferences.BeforeCommit = () => throw new IOException("power cut");
                t.World.Preferences.SetInt("coins", 999);
                t.Frame();
                Assert.True(t.Log.Contains(LogLevel.Error, "could not be written"));
                // The change to 999 is still unsaved and disposal tries to write it again, so the
                // hook must keep failing or the next run would read 999.
                t.World.Preferences.BeforeCommit = () => throw new IOException("still down");
            }
            using var after = new TestWorld(folder);
            Assert.Equal(100, after.World.Preferences.GetInt("coins"));
            // Whatever the failed writes left in the folder must not cause a warning or an error
            // in the next run.
            Assert.DoesNotContain(after.Log.Lines, l => l.Level != LogLevel.Info);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Valid JSON counts as damaged too when a value does not fit its type or the type is unknown,
    /// and so does an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"entries\":{\"x\":{\"type\":\"int\",\"value\":\"seven\"}}}")]
    [InlineData("{\"entries\":{\"x\":{\"type\":\"colour\",\"value\":1}}}")]
    [InlineData("")]
    public void A_damaged_file_is_moved_aside_and_play_starts_empty(string content)
    {
        var folder = NewFolder();
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), content);
            using var t = new TestWorld(folder);
            Assert.Empty(t.World.Preferences.Keys);
            Assert.True(t.Log.Contains(LogLevel.Warning, "damaged"));
            // Exactly one file set aside is expected, under the usual name with a suffix added.
            Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".damaged-*"));
            t.World.Preferences.SetInt("fresh", 1);
            t.Frame();
            Assert.Equal(1, t.World.Preferences.GetInt("fresh"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_deleted_key_is_gone_in_the_next_run_and_the_others_stay()
    {
        var folder = NewFolder();
        try
        {
            using (var first = new TestWorld(folder))
            {
                first.World.Preferences.SetInt("coins", 270);
                first.World.Preferences.SetInt("gems", 5);
                first.World.Preferences.DeleteKey("coins");
                // Deleting a key that was never stored must pass without an exception.
                first.World.Preferences.DeleteKey("never stored");
                Assert.False(first.World.Preferences.HasKey("coins"));
            }
            using var second = new TestWorld(folder);
            Assert.False(second.World.Preferences.HasKey("coins"));
            Assert.Equal(5, second.World.Preferences.GetInt("gems"));
        }
        finally { Directory.Delete(folder, true); }
    }
}
