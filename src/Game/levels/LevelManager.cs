using Hoofbeat.Engine;

namespace VOVIZUZ.LevelManagement;

/// <summary>
/// Builds the current level of its <see cref="LevelsData"/> when its scene starts, fills the
/// level panels and offers start, finish, fail, restart and next-level operations for wiring.
/// </summary>
public class LevelManager : Component
{
    public LevelsData? levelsData;
    public bool triggerStartOnAwake;

    public WiredEvent onLevelStart = new();
    public WiredEvent onLevelFinished = new();
    public WiredEvent onLevelFailed = new();

    public LevelUI? levelStartUI;
    public LevelUI? levelFailedUI;
    public LevelUI? levelFinishedUI;

    public string levelsDataPath = "";

    public Level? currentLevel;

    protected override void OnCreated()
    {
        DestroyAllLevels();

        var data = levelsData?.CurrentLevel;
        if (data == null)
        {
            Log.Error($"{GetType().Name} on '{Name}' has no current level to build (index {levelsData?.CurrentLevelIndex} of {levelsData?.levels?.Count ?? 0}).");
            return;
        }

        currentLevel = BuildLevel(data);

        if (levelStartUI != null) levelStartUI.SetLevelUIData(data);
        if (levelFinishedUI != null) levelFinishedUI.SetLevelUIData(data);
        if (levelFailedUI != null) levelFailedUI.SetLevelUIData(data);

        if (triggerStartOnAwake) StartLevel();
    }

    public virtual void SetCurrentLevelIndex(int index) => levelsData?.SetCurrentLevelIndex(index);

    public virtual void StartLevel()
    {
        onLevelStart.Invoke();
        currentLevel?.StartLevel();
        GameTime.TimeScale = 0f;
    }

    public virtual void FinishLevel() => onLevelFinished.Invoke();

    public virtual void LevelFailed() => onLevelFailed.Invoke();

    public virtual void RestartLevel()
    {
        var scenes = GMSceneManager.Instance;
        scenes?.LoadScene(scenes.GetCurrentSceneIndex());
    }

    /// <summary>Moves to the next level (or stays on the last), unlocks it and goes to the main menu.</summary>
    public virtual void LoadNextLevel()
    {
        if (levelsData == null) return;
        levelsData.SetCurrentLevelIndex(levelsData.CurrentLevelIndex + 1);
        levelsData.CurrentLevel?.Unlock(true);
        GMSceneManager.Instance?.LoadScene((int)SceneType.MainMenu);
    }

    /// <summary>Clears level content placed under the manager, so only the built level remains.</summary>
    public virtual void DestroyAllLevels()
    {
        foreach (var level in SceneObject.GetComponentsInChildren<Level>())
        {
            // A level on the manager's own object loses just that component: removing the whole
            // object would take the manager with it.
            if (level.SceneObject == SceneObject) World.Destroy(level);
            else World.Destroy(level.SceneObject);
        }
    }

    private Level? BuildLevel(LevelData data)
    {
        if (data.levelPrefab == null)
        {
            Log.Error($"Level '{data.name}' has no template; no level is built.");
            return null;
        }
        var root = World.Instantiate(data.levelPrefab);
        var level = root.GetComponent<Level>();
        if (level == null) Log.Error($"The template of level '{data.name}' has no Level on its root.");
        return level;
    }
}
