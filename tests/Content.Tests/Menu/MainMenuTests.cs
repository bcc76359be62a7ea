/*
 * Checks the wallet, the horse's bars and their storage in the yard scene. Values are changed
 * through the GameManager singleton or by a click and read back as the player sees them, through
 * StatsUIManager. The tests of what a quit stores run two games on one temporary folder: disposing
 * the first stands for the quit, and the second shows what was written. A finally block deletes
 * the folder even when an assertion fails.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine.Cameras;
using VOVIZUZ.DataManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Menu;

public sealed class MainMenuTests
{
    /// <summary>
    /// Gives only a path that is not yet in use; nothing is created here.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-menu-" + Guid.NewGuid().ToString("N"));

    private static string BarText(StatItemUI item) => item.statText.Text;

    [Fact]
    public void First_run_shows_the_starting_wallet_and_the_first_horse()
    {
        using var game = new ContentWorld();
        var stats = StatsUIManager.Instance!;
        Assert.Equal("270", BarText(stats.coins));
        Assert.Equal("5", BarText(stats.gems));
        Assert.Equal("Horse_Blossom", GameManager.Instance!.horse.horseData.name);
        Assert.Equal("MainMenu", game.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void The_horse_bars_show_its_numbers_and_a_change_eases_the_bar_to_the_new_number()
    {
        using var game = new ContentWorld();
        // Gives the bars time to reach their opening values before they are compared.
        game.Seconds(0.6);
        var stats = StatsUIManager.Instance!;
        var horse = GameManager.Instance!.horse.horseData;
        float Fill(StatItemUI item) => item.SceneObject.FindChild("Stat Bar/Stat Bar Fill")!.GetComponent<Hoofbeat.Engine.Ui.Image>()!.FillAmount;
        // Stats count to 100 and a bar fills to 1, so a health of 80 means a fill of 0.8, compared
        // to three decimals.
        Assert.Equal(horse.health / 100f, Fill(stats.health), 3);
        Assert.Equal(horse.energy / 100f, Fill(stats.energy), 3);
        var before = Fill(stats.love);

        horse.love -= 40;
        // The field was changed directly, so the bars have to be told.
        stats.UpdateUI();
        game.Seconds(0.15);
        // Partway through the easing the bar must have left the old value and not yet reached the
        // new one. If love falls from 90 to 50, the fill has to lie between 0.51 and 0.89.
        Assert.InRange(Fill(stats.love), horse.love / 100f + 0.01f, before - 0.01f);
        game.Seconds(0.4);
        Assert.Equal(horse.love / 100f, Fill(stats.love), 3);
    }

    [Fact]
    public void Touching_the_horse_raises_love_on_the_bar_flies_a_heart_and_is_stored_at_quit()
    {
        var folder = NewFolder();
        try
        {
            int before;
            using (var game = new ContentWorld(folder))
            {
                var manager = GameManager.Instance!;
                var horseData = manager.horse.horseData;
                before = horseData.love;
                var stats = StatsUIManager.Instance!;
                var horseCentre = manager.horse.Transform.Position + new Vector3(0, 1.1f, 0);
                var screen = Camera.Main!.WorldToScreenPoint(horseCentre);
                game.Input.Click(new Vector2(screen.X, screen.Y));
                game.Frame();
                Assert.Equal(before + 2, horseData.love);
                Assert.Equal((before + 2).ToString(), BarText(stats.love));
                Assert.True(stats.loveAnim.SceneObject.ActiveSelf, "the heart flies to the bar");
                game.Seconds(2);
                Assert.False(stats.loveAnim.SceneObject.ActiveSelf, "the heart hides when it arrives");
            }
            using var again = new ContentWorld(folder);
            // The key is the horse's name and the stat's name joined with nothing between them.
            Assert.Equal(before + 2, GMPlayerPrefs.LoadInt("Horse_Blossomlove"));
            Assert.Equal((before + 2).ToString(), BarText(StatsUIManager.Instance!.love));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_wallet_and_selection_written_at_quit_come_back_next_run()
    {
        var folder = NewFolder();
        try
        {
            using (var game = new ContentWorld(folder))
            {
                // No save is called here, so the values can reach the next game only through what
                // disposal writes.
                GameManager.Instance!.currentCoins = 1234;
                GameManager.Instance.currentGems = 9;
            }
            using var again = new ContentWorld(folder);
            Assert.Equal("1234", BarText(StatsUIManager.Instance!.coins));
            Assert.Equal("9", BarText(StatsUIManager.Instance.gems));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Horse_stats_reach_the_store_when_a_scene_closes_not_only_at_quit()
    {
        using var game = new ContentWorld();
        var horse = GameManager.Instance!.horse.horseData;
        horse.health = 33;
        // Shows that setting the field stores nothing by itself, so the match below comes from the
        // scene closing.
        Assert.NotEqual(33, GMPlayerPrefs.LoadInt("Horse_Blossomhealth"));
        // Loads the yard over itself, which closes the old scene without quitting.
        game.World.Scenes.Load(0);
        Assert.Equal(33, GMPlayerPrefs.LoadInt("Horse_Blossomhealth"));
    }
}
