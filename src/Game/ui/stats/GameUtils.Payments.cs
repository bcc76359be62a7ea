using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace Game;

/// <summary>
/// The payments that come from the game itself rather than from a wired button: prizes (level-ups,
/// stage bonuses, a rewarded advert) and the refund of a stage's entry. They need no
/// <see cref="GameUtils"/> in the scene; where there is a stats bar, the value flies to it.
/// </summary>
public partial class GameUtils
{
    /// <summary>Pays the player <paramref name="gems"/> gems; false when there is no wallet to pay into.</summary>
    public static bool PayGems(int gems)
    {
        var wallet = GameManager.Instance;
        if (wallet == null) return false;
        wallet.currentGems = SaturatingSum(wallet.currentGems, Math.Max(0, gems));
        var stats = StatsUIManager.Instance;
        if (stats == null) return true;
        stats.PlayGemAnimation();
        stats.UpdateUI();
        return true;
    }

    /// <summary>Pays the player <paramref name="coins"/> coins; false when there is no wallet to pay into.</summary>
    public static bool PayCoins(int coins)
    {
        var wallet = GameManager.Instance;
        if (wallet == null) return false;
        wallet.currentCoins = SaturatingSum(wallet.currentCoins, Math.Max(0, coins));
        var stats = StatsUIManager.Instance;
        if (stats == null) return true;
        stats.PlayCoinAnimation();
        stats.UpdateUI();
        return true;
    }

    /// <summary>
    /// Gives back exactly what entering <paramref name="stage"/> took from the horse, when that
    /// entry is still unridden; false (and nothing changes) otherwise.
    /// </summary>
    public static bool RefundStageEntry(LevelData? stage)
    {
        if (!StageEntryLedger.TakeRefund(stage, out var receipt)) return false;
        var horse = receipt.Horse;
        horse.health = SaturatingSum(horse.health, receipt.Health);
        horse.love = SaturatingSum(horse.love, receipt.Love);
        horse.energy = SaturatingSum(horse.energy, receipt.Energy);
        Log.Info($"The entry to '{stage!.name}' was given back: {receipt.Health} health, {receipt.Love} love, {receipt.Energy} energy.");
        StatsUIManager.Instance?.UpdateUI();
        return true;
    }
}
