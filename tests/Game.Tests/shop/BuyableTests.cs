/*
 * Checks that a purchase takes coins and gems together or takes neither, starting from the 270
 * coins and 5 gems a freshly loaded shop holds. Each test puts a Buyable on an object of its own,
 * calls Buy and reads the manager's balances.
 */
using Game;
using Hoofbeat.Game.Tests.ui;

namespace Hoofbeat.Game.Tests.shop;

public sealed class BuyableTests
{
    /// <summary>
    /// The second row spends exactly all the coins. The last two miss by one gem or one coin while
    /// the other balance would suffice, and neither balance may change.
    /// </summary>
    [Theory]
    [InlineData(100, 5, true, 170, 0)]
    [InlineData(270, 0, true, 0, 5)]
    [InlineData(0, 0, true, 270, 5)]
    [InlineData(100, 6, false, 270, 5)]
    [InlineData(271, 1, false, 270, 5)]
    public void A_purchase_charges_both_costs_or_nothing(int coinsCost, int gemsCost, bool bought, int coinsLeft, int gemsLeft)
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t);
        var buyable = new SceneObject("Shop item").AddComponent<Buyable>();
        (buyable.coinsCost, buyable.gemsCost) = (coinsCost, gemsCost);
        // Appending makes a repeated or contradictory event visible, for example as
        // "boughtfailed".
        var outcome = "";
        buyable.onBuy.AddListener(() => outcome += "bought");
        buyable.onFailed.AddListener(() => outcome += "failed");
        t.Frame();

        buyable.Buy();

        Assert.Equal(bought ? "bought" : "failed", outcome);
        Assert.Equal((coinsLeft, gemsLeft), (f.Manager.currentCoins, f.Manager.currentGems));
        Assert.Equal(coinsLeft.ToString(), f.Bar.Shown(StatType.Coins));
        Assert.Equal(gemsLeft.ToString(), f.Bar.Shown(StatType.Gems));
    }

    [Fact]
    public void A_negative_cost_is_charged_as_nothing_with_a_warning()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t);
        var buyable = new SceneObject("Shop item").AddComponent<Buyable>();
        buyable.coinsCost = -50;

        buyable.Buy();

        Assert.Equal(270, f.Manager.currentCoins);
        Assert.True(t.Log.Contains(LogLevel.Warning, "coinsCost is -50"));
    }
}
