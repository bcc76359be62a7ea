using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using VOVIZUZ.Core;

namespace Game;

/// <summary>
/// The heads-up stats bar: seven numbers and the six fly-to-the-bar effects. Every refresh
/// writes the final numbers at once; the wallet and the current horse are read afresh each time.
/// </summary>
public class StatsUIManager : Singleton<StatsUIManager>
{
    private const float LateRefreshDelay = 0.2f;

    public StatItemUI coins = null!;
    public StatItemUI gems = null!;
    public StatItemUI health = null!;
    public StatItemUI love = null!;
    public StatItemUI energy = null!;
    public StatItemUI level = null!;
    public StatItemUI xp = null!;
    public UIFollowAnimation coinAnim = null!;
    public UIFollowAnimation gemAnim = null!;
    public UIFollowAnimation xpAnim = null!;
    public UIFollowAnimation healthAnim = null!;
    public UIFollowAnimation loveAnim = null!;
    public UIFollowAnimation energyAnim = null!;

    protected override void OnEnabled() => UpdateUI();

    // Values that other components load during their own start-up are shown by this second pass.
    protected override void OnFirstFrame() => StartRoutine(RefreshShortlyAfterStart());

    private IEnumerator RefreshShortlyAfterStart()
    {
        yield return Wait.RealSeconds(LateRefreshDelay);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        coins?.UpdateStatValue(manager.currentCoins);
        gems?.UpdateStatValue(manager.currentGems);
        // Before the horse has shown its data there is nothing to show for it; the next refresh will.
        var horse = manager.CurrentHorseData;
        if (horse == null) return;
        health?.UpdateStatValue(horse.health);
        energy?.UpdateStatValue(horse.energy);
        love?.UpdateStatValue(horse.love);
        level?.UpdateStatValue(horse.level);
        xp?.UpdateStatValue(horse.xp);
    }

    public void PlayCoinAnimation() => Play(coinAnim);
    public void PlayGemAnimation() => Play(gemAnim);
    public void PlayXPAnimation() => Play(xpAnim);
    public void PlayHealthAnimation() => Play(healthAnim);
    public void PlayLoveAnimation() => Play(loveAnim);
    public void PlayEnergyAnimation() => Play(energyAnim);

    private static void Play(UIFollowAnimation? effect)
    {
        if (Component.IsAlive(effect)) effect!.SceneObject.SetActive(true);
    }
}
