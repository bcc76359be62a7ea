using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// Enters a championship stage: the horse pays the stage's health, love and energy, or sees the
/// "not fit" pop-up and pays nothing.
/// </summary>
public class ChampionshipStarter : Component
{
    /// <summary>The stage button whose stage is entered; replaced on every click.</summary>
    public StuntLevelUI? levelUI;

    public SceneObject? notFitPopUp;

    public void StartChampionShipOnLevelClicked(StuntLevelUI levelUI)
    {
        this.levelUI = levelUI;
        StartChampionShip();
    }

    public void StartChampionShip()
    {
        var stage = levelUI?.levelData;
        if (stage == null)
        {
            Log.Error($"ChampionshipStarter on '{Name}' has no stage button with a stage to enter.");
            return;
        }
        // A locked stage would load nothing, so the horse must not pay for it.
        if (!stage.isUnlocked)
        {
            Log.Info($"ChampionshipStarter: stage '{stage.name}' is locked; nothing is charged.");
            return;
        }
        var horse = GameManager.Instance?.CurrentHorseData;
        if (horse == null)
        {
            Log.Error($"ChampionshipStarter on '{Name}' found no current horse to pay for '{stage.name}'.");
            return;
        }
        if (horse.health < stage.healthCost || horse.love < stage.loveCost || horse.energy < stage.energyCost)
        {
            notFitPopUp?.SetActive(true);
            return;
        }
        StageEntryLedger.Charge(horse, stage);
        StatsUIManager.Instance?.UpdateUI();
        levelUI!.LoadLevel();
    }
}
