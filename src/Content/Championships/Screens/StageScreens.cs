using Game;
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;
using VOVIZUZ.Utils.MiniComponents.Misc;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The panels of a championship stage and the choices on them: the "Ready?" panel, pause,
/// results, the failed round and the pop-up for a horse too tired to go on. Buttons, keys and the
/// stage's end events all come here.
/// </summary>
public sealed class StageScreens : Component
{
    public SceneObject? startPanel;
    public SceneObject? pausePanel;
    public SceneObject? resultsPanel;
    public SceneObject? failedPanel;
    public FitnessPopUp? requirementsPopUp;
    public PrisonLevelManager? stages;
    public StuntSceneLoader? loader;

    /// <summary>Holds the game's time and sound while the pause panel is up, and lets them go on resuming.</summary>
    public TimeScaleChanger? timeScale;

    public void ShowStart() => startPanel?.SetActive(true);

    /// <summary>The Go button: the round runs and the first jump is armed.</summary>
    public void Go()
    {
        if (startPanel == null || !startPanel.ActiveSelf) return;
        startPanel.SetActive(false);
        // From here on the entry is spent: backing out of a ride under way gives nothing back.
        StageEntryLedger.Ridden();
        GameplayCore.Instance?.EnterGameplay();
        GameManager.Instance?.SetZoneIndex(0);
    }

    public void Pause()
    {
        var manager = GameManager.Instance;
        if (manager == null || !manager.isPlaying) return;
        GameplayCore.Instance?.PauseGame(true);
        timeScale?.SetTimeScale(0f);
        pausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (pausePanel == null || !pausePanel.ActiveSelf) return;
        pausePanel.SetActive(false);
        GameplayCore.Instance?.PauseGame(false);
        timeScale?.SetTimeScale(1f);
    }

    public void ShowResults() => ShowEnd(resultsPanel);

    public void ShowFailed() => ShowEnd(failedPanel);

    private static void ShowEnd(SceneObject? panel)
    {
        // The round is over: its controls give way to the panel.
        GameplayCore.Instance?.EnableControls(false);
        panel?.SetActive(true);
    }

    public void NextStage()
    {
        if (stages?.levelsData is not { } data) return;
        var next = data.CurrentLevelIndex + 1;
        AskFor(next < data.levels.Count ? data.levels[next] : null);
        stages.LoadNextLevel();
        AfterCharge();
    }

    public void Restart()
    {
        if (stages == null) return;
        AskFor(stages.CurrentLevelData);
        stages.RestartLevel();
        AfterCharge();
    }

    public void MainMenu() => loader?.LoadMainMenu();

    /// <summary>Menu or Escape on "Ready?": the horse gets back what entering took, then the yard.</summary>
    public void BackOut()
    {
        if (startPanel == null || !startPanel.ActiveSelf) return;
        GameUtils.RefundStageEntry(stages?.CurrentLevelData);
        MainMenu();
    }

    /// <summary>Escape on the result panels: closes the not-fit pop-up when it is up, else goes home.</summary>
    public void Back()
    {
        if (requirementsPopUp != null && requirementsPopUp.SceneObject.ActiveSelf) requirementsPopUp.Close();
        else MainMenu();
    }

    public void CloseRequirements() => requirementsPopUp?.Close();

    private void AskFor(LevelData? stage)
    {
        if (requirementsPopUp != null) requirementsPopUp.stage = stage;
    }

    private static void AfterCharge()
    {
        // The stage manager charges without refreshing the bar; show the new numbers under the loading screen.
        StatsUIManager.Instance?.UpdateUI();
        ChampionshipLoading.Prefer();
    }
}
