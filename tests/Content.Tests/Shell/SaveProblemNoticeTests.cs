/*
 * Makes saving fail under a running game by putting a file where its data folder was, then
 * restores the folder and checks that the notice comes and goes.
 */
using Hoofbeat.Content.Shell;

namespace Hoofbeat.Content.Tests.Shell;

public sealed class SaveProblemNoticeTests
{
    [Fact]
    public void The_player_is_told_while_progress_cannot_be_saved_and_the_notice_goes_when_it_can()
    {
        using var game = new ContentWorld();
        var notice = game.World.FindFirstActive<SaveProblemNotice>()!;
        Assert.False(notice.notice!.ActiveInHierarchy);

        // The data folder is taken away under the running game.
        var folder = game.DataFolder;
        Directory.Delete(folder, true);
        // With a file at this path the folder can't be created again, so the save has nowhere to
        // go.
        File.WriteAllText(folder, "in the way");
        try
        {
            // A changed preference gives the game something to save.
            game.World.Preferences.SetInt("Coins", 999);
            game.Frame(2);
            Assert.True(notice.notice.ActiveInHierarchy);
            Assert.StartsWith("Progress can't be saved", notice.label!.Text);
            Assert.False(notice.notice.GetComponent<Hoofbeat.Engine.Ui.Image>()!.RaycastTarget); // never blocks a click
        }
        finally
        {
            // The file must go first, as a directory can't be created over it.
            File.Delete(folder);
            Directory.CreateDirectory(folder);
        }
        // Nothing is changed again here, so the game has to retry the save by itself within these
        // two seconds.
        game.Seconds(2);
        Assert.False(notice.notice.ActiveInHierarchy);
        Assert.True(File.Exists(Path.Combine(folder, Hoofbeat.Engine.PreferenceStore.FileName)));
    }
}
