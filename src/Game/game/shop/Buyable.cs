using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// A purchase for whatever the designer wires to it: charges both costs at once or, when the
/// wallet is short of either, nothing. The wallet reaches the store with the game manager.
/// </summary>
public class Buyable : Component
{
    public WiredEvent onBuy = new();
    public WiredEvent onFailed = new();
    public int coinsCost;
    public int gemsCost;

    public void Buy()
    {
        var wallet = GameManager.Instance;
        if (wallet == null) return;
        var coins = Cost(coinsCost, nameof(coinsCost));
        var gems = Cost(gemsCost, nameof(gemsCost));
        if (wallet.currentCoins < coins || wallet.currentGems < gems)
        {
            onFailed.Invoke();
            return;
        }
        wallet.currentCoins = Math.Max(0, wallet.currentCoins - coins);
        wallet.currentGems = Math.Max(0, wallet.currentGems - gems);
        StatsUIManager.Instance?.UpdateUI();
        onBuy.Invoke();
    }

    // A negative cost would pay the player for buying; it is read as free.
    private int Cost(int cost, string field)
    {
        if (cost >= 0) return cost;
        Log.Warning($"Buyable on '{Name}': {field} is {cost}; it is charged as 0.");
        return 0;
    }
}
