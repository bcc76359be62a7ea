using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.LevelManagement;

/// <summary>
/// The stage manager of a championship scene: builds the chosen stage, records its stars,
/// completes and unlocks stages, stores progress, and charges the horse for a restart or the
/// next stage before sending the player there through the loading screen.
/// </summary>
public class PrisonLevelManager : LevelManager
{
    /// <summary>Pop-up shown when the horse cannot pay a stage's cost.</summary>
    public SceneObject? requirementsNotMet;

    /// <summary>Gems paid the first time every stage of the list has been completed; 0 pays nothing.</summary>
    public int championshipGems;

    public LevelData? CurrentLevelData => levelsData?.CurrentLevel;

    /// <summary>Gems the last finished stage paid for its first three-star clear (0 when it paid none).</summary>
    public int threeStarGemsPaid { get; private set; }

    /// <summary>Gems the last finished stage paid for completing the whole list (0 when it paid none).</summary>
    public int championshipGemsPaid { get; private set; }

    // Set when a round lifts the stage's best to three stars for the first time; paid as the win is stored.
    private bool _firstThreeStars;

    protected override void OnCreated()
    {
        levelsData?.LoadData();
        base.OnCreated();
    }

    /// <summary>Unlike the toolkit manager this leaves the time scale to the round.</summary>
    public override void StartLevel()
    {
        onLevelStart.Invoke();
        currentLevel?.StartLevel();
    }

    public void SetStar(int value)
    {
        if (CurrentLevelData is not { } current) return;
        _firstThreeStars = value >= 3 && current.highScore < 3;
        current.SetScore(value);
    }

    public override void FinishLevel()
    {
        threeStarGemsPaid = 0;
        championshipGemsPaid = 0;
        if (levelsData != null && CurrentLevelData is { } current)
        {
            var wasWhole = AllCompleted(levelsData);
            current.Complete(true);
            var next = levelsData.CurrentLevelIndex + 1;
            if (next < levelsData.levels.Count) levelsData.levels[next]?.Unlock(true);
            levelsData.SaveData();
            // The prizes are paid in the frame the progress is stored, so a crash cannot pay them twice.
            if (_firstThreeStars && current.threeStarGems > 0 && Game.GameUtils.PayGems(current.threeStarGems))
                threeStarGemsPaid = current.threeStarGems;
            if (!wasWhole && AllCompleted(levelsData) && championshipGems > 0 && Game.GameUtils.PayGems(championshipGems))
                championshipGemsPaid = championshipGems;
        }
        _firstThreeStars = false;
        base.FinishLevel();
    }

    public override void LevelFailed()
    {
        base.LevelFailed();
        levelsData?.SaveData();
    }

    public override void RestartLevel()
    {
        if (CurrentLevelData is not { } current || !TryCharge(current)) return;
        ShowLoading();
    }

    public override void LoadNextLevel()
    {
        if (levelsData == null) return;
        var next = levelsData.CurrentLevelIndex + 1;
        if (next >= levelsData.levels.Count)
        {
            // After the last stage the player goes home, free of charge.
            if (StuntSceneManager.Instance is { } manager) manager.sceneToLoad = SceneType.MainMenu;
            ShowLoading();
            return;
        }
        var stage = levelsData.levels[next];
        if (stage == null || !TryCharge(stage)) return;
        levelsData.SetCurrentLevelIndex(next);
        ShowLoading();
    }

    public void SaveLevelData() => levelsData?.SaveData();

    /// <summary>Every stage of the list is completed.</summary>
    public static bool AllCompleted(LevelsData levels)
    {
        if (levels.levels == null || levels.levels.Count == 0) return false;
        foreach (var stage in levels.levels)
            if (stage == null || !stage.hasCompleted) return false;
        return true;
    }

    public void LoadLevelData() => levelsData?.LoadData();

    protected override void OnDisabled() => levelsData?.SaveData();

    /// <summary>Charges the stage's cost when the horse can pay it all; otherwise shows the pop-up and changes nothing.</summary>
    private bool TryCharge(LevelData stage)
    {
        var horse = Game.GameManager.Instance?.horse?.horseData;
        if (horse == null)
        {
            Log.Error($"PrisonLevelManager on '{Name}' found no current horse to charge for '{stage.name}'.");
            return false;
        }
        if (horse.health < stage.healthCost || horse.love < stage.loveCost || horse.energy < stage.energyCost)
        {
            requirementsNotMet?.SetActive(true);
            return false;
        }
        Game.StageEntryLedger.Charge(horse, stage);
        return true;
    }

    /// <summary>Shows the first loading screen for the championship scene already chosen; its wiring starts the load.</summary>
    private static void ShowLoading()
    {
        var manager = StuntSceneManager.Instance;
        if (manager == null) return;
        manager.isFakeLoading = false;
        manager.loadSceneMode = SceneLoadMode.Single;
        manager.currentLoadingIndex = 0;
        manager.ShowLoadingScreen(true);
    }
}
