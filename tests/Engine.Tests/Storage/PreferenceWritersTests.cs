/*
 * Runs two stores on the same folder in two threads while a third thread keeps reading the
 * preferences file until both writers have counted themselves done. A read that is unreadable, has
 * bad entries or has no entries counts as a failure.
 */
namespace Hoofbeat.Engine.Tests.Storage;

public sealed class PreferenceWritersTests
{
    [Fact]
    public void Two_writers_on_one_folder_never_leave_a_file_a_reader_cannot_parse()
    {
        using var folder = new StorageFolder();
        var stores = new[] { new PreferenceStore(folder.Path, new EngineLog()), new PreferenceStore(folder.Path, new EngineLog()) };
        // Puts a first entry on the disk before the threads start, since the reader counts a file
        // without entries as a failure.
        stores[0].SetInt("seed", 1);
        stores[0].Flush();
        var unreadable = 0;
        var done = 0;
        var writers = stores.Select((store, n) => new Thread(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                store.SetInt("writer" + n, i);
                // Text lengths run from 0 to 49, so the file keeps growing and shrinking.
                store.SetString("text" + n, new string('x', i % 50));
                store.Flush();
            }
            Interlocked.Increment(ref done);
        })).ToArray();
        var reader = new Thread(() =>
        {
            while (Volatile.Read(ref done) < writers.Length)
            {
                var read = PreferenceFileReader.Read(folder.Preferences);
                if (read.Unreadable != null || read.BadEntries > 0 || read.Entries.Count == 0) Interlocked.Increment(ref unreadable);
            }
        });
        foreach (var w in writers) w.Start();
        reader.Start();
        foreach (var w in writers) w.Join();
        reader.Join();
        Assert.Equal(0, unreadable);
        Assert.Equal(new[] { PreferenceStore.FileName }, folder.Names()); // no temporary file left behind
    }
}
