using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>
/// The results panel of a jump round. Showing it ends the round, pays the round's coins and
/// experience and lights one star image per star. Each finished round is paid once: showing the
/// panel again (or another copy of it) only lights the stars.
/// </summary>
public class LevelFinishUI : Component
{
    /// <summary>Experience a finished round pays.</summary>
    public const int ExperiencePerRound = 50;

    /// <summary>One image per star a round can earn, in order; inactive in the scene.</summary>
    public List<Image> stars = new();

    protected override void OnEnabled() => UpdateUI();

    public void UpdateUI()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        manager.isPlaying = false;

        if (manager.TryClaimRoundReward()) Pay(manager);
        else Log.Info("LevelFinishUI: this round's reward was already paid; only the stars are shown.");
        StatsUIManager.Instance?.UpdateUI();

        var earned = manager.stars;
        var images = stars?.Count ?? 0;
        if (earned > images)
            Log.Warning($"LevelFinishUI '{Name}': the round earned {earned} stars but the panel has {images} star images; showing {images}.");
        for (var i = 0; i < earned && i < images; i++)
        {
            var star = stars![i];
            if (Component.IsAlive(star)) star.SceneObject.SetActive(true);
        }
    }

    private static void Pay(GameManager manager)
    {
        manager.currentCoins = SaturatingSum(manager.currentCoins, manager.NetReward);
        var horse = manager.CurrentHorseData;
        if (horse == null)
        {
            Log.Warning("LevelFinishUI: the game manager has no current horse; the round's experience is not added.");
            return;
        }
        horse.xp = SaturatingSum(horse.xp, ExperiencePerRound);
        HorseLevels.Apply(horse);
    }

    // A huge reward must not wrap round to a negative sum, which the wallet would floor to 0.
    private static int SaturatingSum(int current, int amount) =>
        (int)Math.Clamp((long)current + amount, int.MinValue, int.MaxValue);
}
