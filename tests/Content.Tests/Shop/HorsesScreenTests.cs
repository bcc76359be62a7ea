/*
 * Browses, buys and leaves the horses screen with clicks and keys, then checks the labels, the
 * purse and the horse standing in the scene. Browsing already moves GameManager's horseData to the
 * horse on show, even one that is still for sale, so the chosen horse is a separate matter: it
 * comes back when the screen closes and after a restart. Open sets the coins before the world
 * starts and then enters the screen. Each test deletes its own temporary folder once its worlds
 * are disposed.
 */
using Game;
using Hoofbeat.Content.Shell;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Shop;

public sealed class HorsesScreenTests
{
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-horses-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Coins are stored before the start so that the game loads them as its purse. The caller
    /// disposes the returned world.
    /// </summary>
    private static ContentWorld Open(string folder, int coins)
    {
        var game = new ContentWorld(folder, beforeStart: _ => GMPlayerPrefs.SaveInt(coins, "Coins"));
        ShopUi.Click(game, ShopUi.ButtonLabelled(game.World, "Horses"));
        return game;
    }

    /// <summary>
    /// Reads labels by object name, so the tests below depend on those names as well as on the
    /// wording.
    /// </summary>
    private static Label Text(ContentWorld game, string name) => ShopUi.Named<Label>(game.World, name);

    [Fact]
    public void The_overview_lists_every_horse_marks_the_one_on_show_and_a_tap_shows_that_horse()
    {
        var folder = NewFolder();
        try
        {
            using var game = Open(folder, 5000);
            game.Frame();
            // The notes are expected in the same order as the horses array: the first horse is
            // owned, and the second shows its price.
            var notes = game.World.FindAllActive<Label>().Where(l => l.Name == "Note").Select(l => l.Text).ToArray();
            Assert.Equal(GameManager.Instance!.horse.horses.Length, notes.Length);
            Assert.Equal("Yours", notes[0]);
            Assert.Equal("1200 coins", notes[1]);

            ShopUi.Click(game, ShopUi.Named<Button>(game.World, "Overview Storm"));
            game.Frame();
            Assert.Equal("Storm", Text(game, "Name").Text);
            // The count starts from one, so the horse at index 3 reads as "4 / 6".
            Assert.Equal("4 / 6", Text(game, "Count").Text);
            Assert.True(ShopUi.Named<Button>(game.World, "Buy Button").Interactable);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Buying_the_second_horse_keeps_it_owned_chosen_and_shown_after_a_restart()
    {
        var folder = NewFolder();
        try
        {
            using (var game = Open(folder, 5000))
            {
                ShopUi.Click(game, ShopUi.Named<Button>(game.World, "Next Horse"));
                Assert.Equal("Maple", Text(game, "Name").Text);
                Assert.Equal("Haflinger", Text(game, "Breed").Text);
                var buy = ShopUi.Named<Button>(game.World, "Buy Button");
                Assert.True(buy.Interactable);
                ShopUi.Click(game, buy);
                // Answer returns true only if there was a question to answer, which makes this a
                // check that buying asks first.
                Assert.True(ShopUi.Answer(game), "a horse is worth a second thought");
                // Maple costs 1200: 5000 - 1200 = 3800. The label in the stats bar must follow the
                // purse without a restart.
                Assert.Equal(3800, GameManager.Instance!.currentCoins);
                Assert.Equal("3800", StatsUIManager.Instance!.coins.statText.Text);
                // Stored at once, not only when the scene closes: a killed game keeps the horse it paid for.
                Assert.True(GMPlayerPrefs.LoadBool("Horse_MapleisUnlocked"));
                Assert.True(ShopUi.Named<Button>(game.World, "Select Button").SceneObject.ActiveInHierarchy, "an owned horse offers to ride it");
                // No frame is run after the key, so the screen must have closed by the time TapKey
                // returns.
                game.Input.TapKey(Key.Escape);
                Assert.True(ShopUi.ButtonLabelled(game.World, "Horses").SceneObject.ActiveInHierarchy, "Escape goes back home");
            }
            using var again = new ContentWorld(folder);
            var horse = GameManager.Instance!.horse;
            // The Select button was never clicked, so buying alone must have made Maple the chosen
            // horse.
            Assert.Equal(1, horse.horseDataIndex);
            Assert.Equal("Horse_Maple", horse.horseData.name);
            Assert.True(horse.horseData.isUnlocked);
            var rig = horse.SceneObject.GetComponentInChildren<Hoofbeat.Content.Horse.HorseRig>()!;
            // Checks the model as well as the saved index, as the right index with the wrong coat
            // would still show the player another horse.
            Assert.Same(horse.horses[1].skin, rig.Coat);
            Assert.Equal("3800", StatsUIManager.Instance!.coins.statText.Text);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The two cases sit on either side of the price: 1199 is one coin short, and 1200 is exactly
    /// enough and must be accepted.
    /// </summary>
    [Theory]
    [InlineData(1199, false)]
    [InlineData(1200, true)]
    public void The_buy_button_works_only_when_the_wallet_holds_the_price(int coins, bool canBuy)
    {
        var folder = NewFolder();
        try
        {
            using var game = Open(folder, coins);
            game.Input.TapKey(Key.Right);
            var buy = ShopUi.Named<Button>(game.World, "Buy Button");
            Assert.Equal(canBuy, buy.Interactable);
            Assert.Equal(canBuy ? "Buy Maple for 1200 coins" : "You need 1 more coins", Text(game, "Need").Text);
            // Clicked in both cases. On the disabled button nothing may happen, so no question
            // appears and Answer returns false.
            ShopUi.Click(game, buy);
            Assert.Equal(canBuy, ShopUi.Answer(game));
            // horseData is Maple here, the horse on show, and not the one the player rides.
            Assert.Equal(canBuy, GameManager.Instance!.horse.horseData.isUnlocked);
            // The purchase empties the purse, 1200 - 1200 = 0; without it all 1199 coins remain.
            Assert.Equal(canBuy ? 0 : coins, GameManager.Instance.currentCoins);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Closing_on_a_horse_for_sale_brings_back_the_chosen_horse()
    {
        var folder = NewFolder();
        try
        {
            using var game = Open(folder, 100);
            // Going left from the first horse wraps round instead of stopping, which brings up
            // Midnight.
            game.Input.TapKey(Key.Left);
            Assert.Equal("Midnight", Text(game, "Name").Text);
            // Taken before closing; the same object must be back at index 0 afterwards, in its
            // data and in the coat on the rig.
            var horse = GameManager.Instance!.horse;
            ShopUi.Click(game, ShopUi.Named<Button>(game.World, "Close Button"));
            Assert.Equal(0, horse.horseDataIndex);
            var rig = horse.SceneObject.GetComponentInChildren<Hoofbeat.Content.Horse.HorseRig>()!;
            Assert.Same(horse.horses[0].skin, rig.Coat);
            Assert.Equal(0, GMPlayerPrefs.LoadInt("selectedHorse"));
        }
        finally { Directory.Delete(folder, true); }
    }
}
