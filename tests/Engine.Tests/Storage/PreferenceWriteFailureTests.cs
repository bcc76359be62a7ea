namespace Hoofbeat.Engine.Tests.Storage;

/// <summary>A store that cannot write retries with back-off, logs sparingly, cleans up and says why until it can write again.</summary>
public sealed class PreferenceWriteFailureTests
{
    /// <summary>The folder is taken away and a file put in its place: no write can succeed, even for root.</summary>
    private static void Break(string folder)
    {
        Directory.Delete(folder, true);
        File.WriteAllText(folder, "not a folder");
    }

    private static void Mend(string folder)
    {
        File.Delete(folder);
        Directory.CreateDirectory(folder);
    }

    [Fact]
    public void A_folder_that_turns_unwritable_backs_off_logs_once_a_minute_and_recovers()
    {
        using var folder = new StorageFolder();
        using var t = new TestWorld(folder.Path);
        var store = t.World.Preferences;
        Break(folder.Path);
        store.SetInt("coins", 300);

        var attempts = new List<double>();
        var start = t.Clock.Now;
        var next = double.NegativeInfinity;
        for (var frame = 0; frame < 60 * 150; frame++)
        {
            t.Frame();
            if (store.NextRetryAt != next) attempts.Add(Math.Round((next = store.NextRetryAt) - start));
        }
        Assert.Equal(SaveProblem.CannotWrite, store.Problem);
        // Retries at 1, 3, 7, 15, 31 s, then every 30 s; one log line at the first failure and then one a minute.
        Assert.Equal(new double[] { 1, 3, 7, 15, 31, 61, 91, 121, 151 }, attempts.Take(9));
        Assert.Equal(3, t.Log.Lines.Count(l => l.Level == LogLevel.Error));

        Mend(folder.Path);
        t.Seconds(31);
        Assert.Equal(SaveProblem.None, store.Problem);
        Assert.False(store.IsDirty);
        Assert.Contains(t.Log.Lines, l => l.Message.Contains("saved again"));
        Assert.Equal(300, PreferenceFileReader.Read(folder.Preferences).Entries["coins"].Int);
    }

    [Fact]
    public void A_full_disk_leaves_no_temporary_file_and_names_the_reason()
    {
        using var folder = new StorageFolder();
        using var t = new TestWorld(folder.Path);
        var store = t.World.Preferences;
        store.SetInt("coins", 1);
        t.Frame();
        store.BeforeCommit = () => throw new IOException("No space left on device", 28);
        store.SetInt("coins", 2);
        t.Frame();
        Assert.Equal(SaveProblem.DiskFull, store.Problem);
        Assert.Empty(folder.Names("*.tmp"));
        Assert.Equal(1, PreferenceFileReader.Read(folder.Preferences).Entries["coins"].Int);

        store.BeforeCommit = null;
        t.Seconds(1.1);
        Assert.Equal(SaveProblem.None, store.Problem);
        Assert.Equal(2, PreferenceFileReader.Read(folder.Preferences).Entries["coins"].Int);
    }
}
