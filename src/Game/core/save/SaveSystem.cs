using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Storage;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>
/// The simpler save front end: the file name comes with each call, only active entities take
/// part, and <see cref="LoadLastScene"/> goes back to the scene of the last save before restoring.
/// </summary>
public class SaveSystem : Component
{
    public void Save(string saveFile)
    {
        Log.Info("Saving Save File");
        var file = Open(saveFile);
        if (SaveFiles.TryRead(file) is not { } root) return;
        foreach (var entity in World.FindAllActive<SaveableEntity>())
            root[entity.uniqueIdentifier] = entity.CaptureState();
        SaveFiles.StoreSceneIndex(World, root);
        SaveFiles.TryWrite(file, root);
    }

    public void Load(string saveFile)
    {
        Log.Info("Loading Save File");
        if (SaveFiles.TryRead(Open(saveFile)) is { } root) RestoreActive(root);
    }

    /// <summary>
    /// Reads the file, loads the scene it was saved in (the active one when it names none) in
    /// place of the loaded scenes, and restores the new scene's active entities. It must run on an
    /// object that survives the load.
    /// </summary>
    public IEnumerator LoadLastScene(string saveFile)
    {
        var root = SaveFiles.TryRead(Open(saveFile)) ?? new Dictionary<string, object>();
        var index = World.Scenes.ActiveScene?.BuildIndex ?? 0;
        if (root.TryGetValue(GMSaveSystem.SceneIndexKey, out var stored))
        {
            if (stored is int i && World.Scenes.GetDefinition(i) != null) index = i;
            else Log.Warning($"The save file names no scene of this game ({stored}); the current scene is loaded again.");
        }
        var load = World.Scenes.LoadAsync(index);
        if (load == null) yield break;
        yield return load;
        RestoreActive(root);
    }

    public void Delete(string saveFile)
    {
        Log.Info("Deleting Save File");
        SaveFiles.TryDelete(Open(saveFile));
    }

    private SaveFile Open(string saveFile) => SaveFiles.Open(World, Path.Combine(World.Services.PersistentDataPath, saveFile));

    private void RestoreActive(Dictionary<string, object> root)
    {
        foreach (var entity in World.FindAllActive<SaveableEntity>())
            if (root.TryGetValue(entity.uniqueIdentifier, out var state)) entity.RestoreSatate(state);
    }
}
