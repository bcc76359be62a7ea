using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// The one set of stat changes that buttons and activity outcomes are wired to. Each change goes
/// through the owner's property (so its clamp applies to the sum), plays the value's fly-to-the-bar
/// effect and refreshes the bar.
/// </summary>
public partial class GameUtils : Component
{
    public void AddCoins(int amount)
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.currentCoins = SaturatingSum(manager.currentCoins, amount);
        var stats = StatsUIManager.Instance;
        if (stats == null) return;
        stats.PlayCoinAnimation();
        UpdateStats();
    }

    public void AddGems(int amount)
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.currentGems = SaturatingSum(manager.currentGems, amount);
        var stats = StatsUIManager.Instance;
        if (stats == null) return;
        stats.PlayGemAnimation();
        UpdateStats();
    }

    public void AddXP(int xp)
    {
        var horse = CurrentHorse(nameof(AddXP));
        if (horse == null) return;
        horse.xp = SaturatingSum(horse.xp, xp);
        HorseLevels.Apply(horse);
        var stats = StatsUIManager.Instance;
        if (stats == null) return;
        stats.PlayXPAnimation();
        UpdateStats();
    }

    public void AddHealth(int health)
    {
        var horse = CurrentHorse(nameof(AddHealth));
        if (horse == null) return;
        horse.health = SaturatingSum(horse.health, health);
        var stats = StatsUIManager.Instance;
        if (stats == null) return;
        stats.PlayHealthAnimation();
        UpdateStats();
    }

    public void AddLove(int love)
    {
        var horse = CurrentHorse(nameof(AddLove));
        if (horse == null) return;
        horse.love = SaturatingSum(horse.love, love);
        var stats = StatsUIManager.Instance;
        if (stats == null) return;
        stats.PlayLoveAnimation();
        UpdateStats();
    }

    public void AddEnergy(int energy)
    {
        var horse = CurrentHorse(nameof(AddEnergy));
        if (horse == null) return;
        horse.energy = SaturatingSum(horse.energy, energy);
        var stats = StatsUIManager.Instance;
        if (stats == null) return;
        stats.PlayEnergyAnimation();
        UpdateStats();
    }

    public void UpdateStats() => StatsUIManager.Instance?.UpdateUI();

    private static HorseDataSO? CurrentHorse(string operation)
    {
        var manager = GameManager.Instance;
        if (manager == null) return null;
        var horse = manager.CurrentHorseData;
        if (horse == null) Log.Warning($"GameUtils.{operation}: the game manager has no current horse, so nothing was changed.");
        return horse;
    }

    // A huge reward must not wrap round to a negative sum, which the wallet would then floor to 0.
    private static int SaturatingSum(int current, int amount) =>
        (int)Math.Clamp((long)current + amount, int.MinValue, int.MaxValue);
}
