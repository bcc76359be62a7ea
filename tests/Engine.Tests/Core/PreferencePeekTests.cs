namespace Hoofbeat.Engine.Tests.Core;

/// <summary>One stored int read from a data folder before any world has opened it.</summary>
public sealed class PreferencePeekTests
{
    [Theory]
    [InlineData("level", 2)]
    [InlineData("missing", null)]
    // Another type's entry reads as absent, as it does through the store.
    [InlineData("name", null)]
    public void A_stored_int_is_read_without_a_world_and_anything_else_is_null(string key, int? expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-peek-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var t = new TestWorld(folder))
            {
                t.World.Preferences.SetInt("level", 2);
                t.World.Preferences.SetString("name", "Blossom");
            }
            Assert.Equal(expected, PreferenceStore.PeekInt(folder, key));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData(null)]
    public void A_damaged_or_missing_file_and_a_missing_folder_read_as_null(string? contents)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-peek-" + Guid.NewGuid().ToString("N"));
        Assert.Null(PreferenceStore.PeekInt(folder, "level"));
        Directory.CreateDirectory(folder);
        try
        {
            if (contents != null) File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), contents);
            Assert.Null(PreferenceStore.PeekInt(folder, "level"));
            // Peeking leaves a damaged file where it is, for the store to set aside and report.
            Assert.Equal(contents != null, File.Exists(Path.Combine(folder, PreferenceStore.FileName)));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData("""{"version":1,"entries":{"level":{"type":"int","value":1},"level":{"type":"int","value":2}}}""", 2)]
    [InlineData("""{"version":1,"entries":{"level":{"type":"int","value":2},"level":{"type":"int","value":1.5}}}""", null)]
    [InlineData("""{"entries":{"other":{"type":"int","value":[1,2]},"level":{"value":0,"type":"int","note":{"a":1}}},"version":1}""", 0)]
    [InlineData("""{"version":1,"entries":{"level":{"type":"float","value":2}}}""", null)]
    [InlineData("""{"version":1,"entries":{"level":{"type":"int","value":2}""", null)]
    [InlineData("""[1,2]""", null)]
    public void The_file_is_read_as_the_store_reads_it(string contents, int? expected)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-peek-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), contents);
            Assert.Equal(expected, PreferenceStore.PeekInt(folder, "level"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_sample_walked_ahead_of_the_window_is_a_well_formed_file()
    {
        // Run before any world exists, on a worker: it must neither throw nor need a data folder.
        var thrown = Record.Exception(PreferenceStore.PrepareToPeek);
        Assert.Null(thrown);
    }
}
