/*
 * Starts the yard with a crash report path already set, then reloads the scene to see that the
 * crash note is gone while the version label stays.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Menu;

public sealed class YardNotesTests
{
    /// <summary>
    /// Null means missing or hidden, which is all the same to the player.
    /// </summary>
    private static SceneObject? Find(World world, string name) => world.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    [Fact]
    public void The_yard_names_the_last_crash_report_once_and_always_shows_the_version()
    {
        // Set before the start, so that the first yard finds it.
        using var game = new ContentWorld(beforeStart: t => t.World.Services.PreviousCrashReport = "/data/crashes/crash-1.txt");
        var note = Find(game.World, "Crash Note");
        Assert.NotNull(note);
        Assert.Equal(CrashReport.StartMessage("/data/crashes/crash-1.txt"), note.FindChild("Message")!.GetComponent<Label>()!.Text);
        Assert.Equal("v" + GameVersion.Text, Find(game.World, "Version")!.GetComponent<Label>()!.Text);

        game.World.Scenes.Load(0);
        game.Frame(3);
        Assert.Null(Find(game.World, "Crash Note"));
        Assert.NotNull(Find(game.World, "Version"));
    }
}
