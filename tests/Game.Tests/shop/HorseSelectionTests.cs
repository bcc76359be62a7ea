/*
 * Covers browsing, buying and selecting horses on the horses screen. PreviewHorse puts a horse on
 * show and refreshes name, breed, price and buy button; an owned horse also becomes the stored
 * selection, while a locked one is only shown. Buy acts on the horse on show, and deactivating the
 * screen returns to the last owned one. Tests compare the horse's index and look with the stored
 * "selectedHorse" value.
 */
using Game;
using Hoofbeat.Game.Tests.ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Game.Tests.shop;

public sealed class HorseSelectionTests
{
    [Fact]
    public void Opening_the_screen_shows_the_stored_horse_with_its_name_and_breed_and_no_buy_button()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, horsesScreen: true);
        t.Frame();

        f.Stable.AssertShows(f.Stable.Horses[0]);
        Assert.Equal(("Bay", "Hanoverian"), (f.NameText.Text, f.BreedText.Text));
        Assert.False(f.BuyButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The grey costs 270 and the pinto 400. A balance equal to the price is enough; 270 against
    /// 400 still shows the button but leaves it disabled.
    /// </summary>
    [Theory]
    [InlineData(1, 270, "270", true)]
    [InlineData(2, 270, "400", false)]
    [InlineData(2, 400, "400", true)]
    public void A_locked_horse_is_offered_at_its_price_and_can_be_bought_only_with_enough_coins(int index, int coins, string price, bool buyable)
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, horsesScreen: true);
        // The balance is set before the preview, and the button is read straight after it with no
        // frame between.
        f.Manager.currentCoins = coins;

        f.Selection.PreviewHorse(index);

        f.Stable.AssertShows(f.Stable.Horses[index]);
        Assert.True(f.BuyButton.SceneObject.ActiveSelf);
        Assert.Equal(price, f.PriceText.Text);
        Assert.Equal(buyable, f.BuyButton.Interactable);
        // Previewing a locked horse must leave the stored selection on the bay, index 0.
        Assert.Equal(0, GMPlayerPrefs.LoadInt("selectedHorse"));
    }

    [Fact]
    public void Coins_exactly_equal_to_the_price_buy_the_horse_and_leave_an_empty_wallet()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, horsesScreen: true);
        t.Frame();
        Assert.Equal(270, f.Manager.currentCoins);
        f.Selection.PreviewHorse(1);

        // One press has to unlock the grey, take 270 coins, select it in storage and hide the
        // button.
        f.BuyButton.Press();

        var grey = f.Stable.Horses[1];
        Assert.True(grey.isUnlocked);
        Assert.Equal(0, f.Manager.currentCoins);
        Assert.Equal("0", f.Bar.Shown(StatType.Coins));
        Assert.Equal(1, GMPlayerPrefs.LoadInt("selectedHorse"));
        Assert.False(f.BuyButton.SceneObject.ActiveSelf);
        f.Stable.AssertShows(grey);
    }

    [Fact]
    public void Short_of_coins_buying_does_nothing_and_an_owned_horse_is_never_sold_again()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, horsesScreen: true);
        f.Selection.PreviewHorse(2);

        // Calling Buy directly skips the disabled button, so Buy itself has to compare 270 coins
        // with the price of 400.
        f.Selection.Buy();
        Assert.False(f.Stable.Horses[2].isUnlocked);
        Assert.Equal(270, f.Manager.currentCoins);

        f.Selection.PreviewHorse(0);
        f.Selection.Buy();
        Assert.Equal(270, f.Manager.currentCoins);
    }

    [Fact]
    public void Showing_an_owned_horse_selects_it_a_locked_one_does_not_and_closing_brings_back_the_last_owned()
    {
        using var t = new TestWorld();
        var horses = ShopFixture.Horses(t);
        horses[1].isUnlocked = true;
        var f = ShopFixture.Load(t, horsesScreen: true, horses: horses);
        t.Frame();

        f.Selection.PreviewHorse(1);
        Assert.Equal(1, GMPlayerPrefs.LoadInt("selectedHorse"));
        f.Selection.PreviewHorse(2);
        Assert.Equal(1, GMPlayerPrefs.LoadInt("selectedHorse"));
        Assert.Equal("Pinto", f.NameText.Text);

        // Deactivating its object closes the screen. The pinto, index 2, is on show at that
        // moment, so the horse must go back to the grey at index 1.
        f.Selection.SceneObject.SetActive(false);

        f.Stable.AssertShows(horses[1]);
        Assert.Equal(1, f.Horse.horseDataIndex);
    }

    /// <summary>
    /// Three horses give indexes 0 to 2, so 9 is clamped to 2 and -4 to 0. Stepping with next and
    /// previous wraps round instead.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(-4, 0)]
    public void An_index_outside_the_list_shows_the_nearest_end(int asked, int shown)
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, horsesScreen: true);

        f.Selection.PreviewHorse(asked);

        f.Stable.AssertShows(f.Stable.Horses[shown]);
    }

    [Fact]
    public void Next_and_previous_go_round_the_list()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, horsesScreen: true);

        // Back from 0 wraps to 2, forward from 2 wraps to 0, and one more step gives 1.
        f.Selection.PreviewPreviousHorse();
        Assert.Equal(2, f.Horse.horseDataIndex);
        f.Selection.PreviewNextHorse();
        Assert.Equal(0, f.Horse.horseDataIndex);
        f.Selection.PreviewNextHorse();
        Assert.Equal(1, f.Horse.horseDataIndex);
    }

    [Fact]
    public void Quitting_while_a_locked_horse_is_on_show_keeps_the_owned_selection_for_the_next_run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TestWorld(dataFolder: folder))
            {
                // The stable's horse goes before the screen when the scene closes, storing what is on show.
                var f = ShopFixture.Load(first, horsesScreen: true);
                first.Frame();
                // The world is disposed with the screen still open on the locked pinto, so no
                // earlier close has restored the owned horse.
                f.Selection.PreviewHorse(2);
            }

            using var second = new TestWorld(dataFolder: folder);
            // The new horse data has only the bay unlocked, and no screen is built, so the horse
            // on show follows from the stored selection alone.
            var g = ShopFixture.Load(second);
            second.Frame();
            g.Stable.AssertShows(g.Stable.Horses[0]);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
