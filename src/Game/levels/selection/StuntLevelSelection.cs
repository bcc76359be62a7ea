using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.LevelManagement;

/// <summary>
/// A stage selection panel: one <see cref="StuntLevelUI"/> button per stage of its level list.
/// Each time it is shown it reloads the stored progress, so locks and stars are the last stored
/// ones; choosing a stage makes it current and sends the player to this panel's championship.
/// </summary>
public class StuntLevelSelection : Component
{
    /// <summary>The scene that plays the stages of this panel.</summary>
    public SceneType championship;

    public LevelsData? levelsData;

    /// <summary>The stage last chosen on this panel.</summary>
    public int currentLevelIndex;

    /// <summary>The panel's stage buttons, refreshed together.</summary>
    public List<StuntLevelUI> levelsUI = new();

    protected override void OnCreated() => LoadLevelData();

    protected override void OnEnabled()
    {
        LoadLevelData();
        LoadUIData();
    }

    public void LoadLevelData()
    {
        if (levelsData == null)
        {
            Log.Error($"StuntLevelSelection on '{Name}' has no level list; its stages show no progress.");
            return;
        }
        levelsData.LoadData();
    }

    public void LoadUIData()
    {
        if (levelsUI == null) return;
        foreach (var button in levelsUI)
            if (Component.IsAlive(button)) button.UpdateUI();
    }

    /// <summary>Makes stage <paramref name="index"/> current and shows the loading screen of this panel's championship.</summary>
    public void SetCurrentLevelIndex(int index)
    {
        currentLevelIndex = index;
        if (levelsData == null)
        {
            Log.Error($"StuntLevelSelection on '{Name}' has no level list; stage {index} cannot be entered.");
            return;
        }
        levelsData.SetCurrentLevelIndex(index);

        var loader = StuntSceneManager.Instance;
        if (loader == null) return;
        loader.isFakeLoading = false;
        loader.loadSceneMode = SceneLoadMode.Single;
        loader.sceneToLoad = championship;
        loader.currentLoadingIndex = 0;
        loader.ShowLoadingScreen(true);
    }
}
