/*
 * Checks that the shop and the care card tell the player the truth about a horse: whose stats are
 * on show, that a refused purchase costs nothing, and how much a stat really rose. Each test
 * starts its own world, sets the coins or stats it needs, drives the screen and reads the labels.
 */
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Shop;

public sealed class ShopChoicesTests
{
    private static Label Text(ContentWorld game, string name) => ShopUi.Named<Label>(game.World, name);

    [Fact]
    public void Browsing_a_horse_for_sale_shows_its_stats_on_its_own_card_and_the_bar_keeps_the_ridden_horse()
    {
        using var game = new ContentWorld(beforeStart: _ => GMPlayerPrefs.SaveInt(5000, "Coins"));
        // Kept before browsing, because GameManager's horseData moves on to whichever horse is on
        // show.
        var ridden = GameManager.Instance!.horse.horseData;
        ridden.xp = 60;
        ridden.health = 41;
        ridden.love = 42;
        // 97 differs from the ridden horse's 41 and 42, so a card or bar that reads the wrong
        // horse shows up at once.
        GameManager.Instance.horse.horses[1].health = 97;
        ShopUi.Click(game, ShopUi.ButtonLabelled(game.World, "Horses"));
        Assert.Equal("You ride Blossom", Text(game, "Riding Note").Text);

        ShopUi.Click(game, ShopUi.Named<Button>(game.World, "Next Horse"));
        game.Frame();
        Assert.Equal("Maple", Text(game, "Name").Text);
        Assert.Equal("You ride Blossom, not this one", Text(game, "Riding Note").Text);
        var card = World.Current.FindFirstActive<HorseStatsPanel>()!;
        Assert.Equal("97", card.health.Text);
        var bar = StatsUIManager.Instance!;
        Assert.Equal(("41", "42"), (bar.health.statText.Text, bar.love.statText.Text));
        // The last argument is the number of decimal places compared, which allows for rounding in
        // the bar's fraction.
        Assert.Equal(ExperienceLevels.Progress(ridden.level, ridden.xp), World.Current.FindFirstActive<XpProgressUI>()!.Shown, 3);
    }

    [Fact]
    public void Saying_no_to_a_purchase_keeps_the_coins_and_the_horse_stays_for_sale()
    {
        using var game = new ContentWorld(beforeStart: _ => GMPlayerPrefs.SaveInt(5000, "Coins"));
        ShopUi.Click(game, ShopUi.ButtonLabelled(game.World, "Horses"));
        ShopUi.Click(game, ShopUi.Named<Button>(game.World, "Next Horse"));
        ShopUi.Click(game, ShopUi.Named<Button>(game.World, "Buy Button"));
        Assert.Contains("1200 coins", Text(game, "Question").Text);
        // Returns true because a question was there to answer, even though the answer is no.
        Assert.True(ShopUi.Answer(game, yes: false));
        Assert.Equal(5000, GameManager.Instance!.currentCoins);
        // Maple is still on show, so this reads the lock of the horse that was refused.
        Assert.False(GameManager.Instance.horse.horseData.isUnlocked);
        Assert.True(ShopUi.Named<Button>(game.World, "Buy Button").SceneObject.ActiveInHierarchy, "the screen stays open");
    }

    /// <summary>
    /// Care adds 6 health with a ceiling of 100: 50 rises to 56 and shows "+6", 98 reaches 100 and
    /// shows "+2", and 100 can't rise and shows "full".
    /// </summary>
    [Theory]
    [InlineData(98, "+2")]
    [InlineData(100, "full")]
    [InlineData(50, "+6")]
    public void The_care_card_shows_what_the_horse_really_gained(int health, string shown)
    {
        using var game = new ContentWorld(scene: (int)SceneType.Feed);
        // Set before Finish, which works out the gain from the value it finds.
        GameManager.Instance!.horse.horseData.health = health;
        var hud = World.Current.FindFirstActive<ActivityHud>()!;
        hud.Finish();
        var label = hud.rewardLabels.Single(r => r.Stat == StatType.Health).Label;
        Assert.Equal(shown, label.Text);
    }
}
