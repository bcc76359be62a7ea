using Hoofbeat.Engine;
using Hoofbeat.Engine.Storage;
using VOVIZUZ.Utils;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>
/// Saves and loads every saveable entity of the loaded scenes, active or not, in one file. A save
/// merges into what the file holds, so entities of scenes that are not loaded keep their entries.
/// </summary>
[ComponentMenu("VOVIZUZ/Data Management/Save System")]
public class GMSaveSystem : Component
{
    public const string SceneIndexKey = "currentSceneBuildIndex";

    [DesignerHeading("Save Data")]
    public string saveFilePath = "";

    public bool usePersistentPath = true;

    private string? pathToSaveFile;
    private SaveFile? _file;

    /// <summary>The full path, worked out once and kept for the component's life.</summary>
    public string PathToSaveFile
    {
        get
        {
            if (!string.IsNullOrEmpty(pathToSaveFile)) return pathToSaveFile;
            pathToSaveFile = usePersistentPath ? Path.Combine(World.Services.PersistentDataPath, saveFilePath) : saveFilePath;
            return pathToSaveFile;
        }
    }

    private SaveFile Storage => _file != null && _file.FilePath == PathToSaveFile ? _file : _file = SaveFiles.Open(World, PathToSaveFile);

    public void Save()
    {
        Log.Info("Saving Save File");
        // A file that cannot be read is not overwritten: its entries would be lost.
        if (SaveFiles.TryRead(Storage) is not { } root) return;
        foreach (var entity in GMUtils.GetObjectsInSceneAll<SaveableEntity>())
            root[entity.uniqueIdentifier] = entity.CaptureState();
        SaveFiles.StoreSceneIndex(World, root);
        SaveFiles.TryWrite(Storage, root);
    }

    public void Load()
    {
        if (!SaveFileExists())
        {
            Log.Info("Save File Does Not Exists!");
            return;
        }
        Log.Info(PathToSaveFile);
        Log.Info("Loading Save File");
        if (SaveFiles.TryRead(Storage) is not { } root) return;
        foreach (var entity in GMUtils.GetObjectsInSceneAll<SaveableEntity>())
            if (root.TryGetValue(entity.uniqueIdentifier, out var state)) entity.RestoreSatate(state);
    }

    public bool SaveFileExists() => Storage.Exists;

    public void Delete()
    {
        Log.Info("Deleting Save File");
        SaveFiles.TryDelete(Storage);
    }
}
