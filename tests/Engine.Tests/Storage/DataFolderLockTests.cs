/*
 * Starts two worlds on one folder to check that the second is refused while the first holds it,
 * and that disposing the first lets another start with the saved data.
 */
namespace Hoofbeat.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_world_on_a_held_folder_refuses_to_start_and_touches_nothing()
    {
        using var folder = new StorageFolder();
        using var first = new TestWorld(folder.Path);
        first.World.Preferences.SetInt("coins", 270);
        first.Frame();
        // What a killed run might have left, and a damaged copy a second game must not act on.
        File.WriteAllText(folder.Preferences + ".99-deadbeef-1.tmp", "{");
        // Taken after the temporary file is planted, so a refused start that cleaned it up would
        // show as a difference.
        var before = folder.Snapshot();

        var e = Assert.Throws<DataFolderInUseException>(() => new TestWorld(folder.Path));
        Assert.Contains(folder.Path, e.Message);
        Assert.Equal(before, folder.Snapshot());
        Assert.Same(first.World, World.Current);

        first.Dispose();
        using var second = new TestWorld(folder.Path);
        Assert.Equal(270, second.World.Preferences.GetInt("coins"));
        Assert.Empty(folder.Names("*.tmp"));
    }
}
