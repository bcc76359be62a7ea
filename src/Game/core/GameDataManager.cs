using Hoofbeat.Engine;
using VOVIZUZ.DataManagement.SaveSystem;

namespace VOVIZUZ.Core;

/// <summary>
/// Owns the game data and the save system below it: loads the file when enabled and saves it when
/// disabled if told to, sets the engine's logging by the game data's debug mode when created, and
/// stores the game data itself as a saveable part of its entity.
/// </summary>
public class GameDataManager : Component, ISaveable
{
    private const string GameDataKey = "gameDATA";

    [DesignerHeading("Data")]
    public bool autoSave;

    public bool autoLoad;

    [DesignerHeading("Game Data")]
    public GameData gameData = null!;

    [DesignerHeading("Components")]
    public GMSaveSystem? saveSystem;

    public GameData GameData => gameData;

    protected override void OnCreated() => Initialize();

    protected virtual void Initialize()
    {
        saveSystem = GetComponentInChildren<GMSaveSystem>();
        Log.Enabled = gameData.debugMode;
    }

    protected override void OnEnabled()
    {
        if (autoLoad) saveSystem?.Load();
    }

    protected override void OnDisabled()
    {
        if (autoSave) saveSystem?.Save();
    }

    [DesignerCommand("Save Data")]
    public void Save() => saveSystem?.Save();

    [DesignerCommand("Load Data")]
    public void Load() => saveSystem?.Load();

    public bool SaveFileExists() => saveSystem?.SaveFileExists() ?? false;

    [DesignerCommand("Delete Data")]
    public void DeleteSaveFile() => saveSystem?.Delete();

    public object CaptureState() => new Dictionary<string, object>(1, StringComparer.Ordinal) { [GameDataKey] = gameData.CaptureState() };

    public void RestoreState(object state) => gameData.RestoreState(SaveState.Get<object>(SaveState.AsDictionary(state), GameDataKey));
}
