/*
 * Copies the numbers a reward can change, so that ActivityHud can take one copy before paying and
 * one after and show the difference.
 */
using Game;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>The wallet and the current horse's stats at one moment, to tell what a reward really added.</summary>
public readonly record struct StatSnapshot(bool Valid, int Coins, int Gems, int Health, int Love, int Energy, int Level, int Xp)
{
    public static StatSnapshot Take()
    {
        var manager = GameManager.Instance;
        var horse = manager?.horse?.horseData;
        // Without a manager or horse data the result has Valid false and zeros, so check Valid
        // before subtracting.
        if (manager == null || horse == null) return default;
        return new StatSnapshot(true, manager.currentCoins, manager.currentGems, horse.health, horse.love, horse.energy, horse.level, horse.xp);
    }

    /// <summary>
    /// XP has no case of its own: it is the fallback.
    /// </summary>
    public int Of(StatType stat) => stat switch
    {
        StatType.Coins => Coins,
        StatType.Gems => Gems,
        StatType.Health => Health,
        StatType.Love => Love,
        StatType.Energy => Energy,
        StatType.Level => Level,
        _ => Xp,
    };
}
