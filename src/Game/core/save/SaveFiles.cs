using Hoofbeat.Engine;
using Hoofbeat.Engine.Storage;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>What both save front ends share: opening the file, the scene index, and writes that report failure.</summary>
internal static class SaveFiles
{
    public static SaveFile Open(World world, string path) =>
        new(path, SerializableVector3.FileClass, world.Log, world.WallClock);

    /// <summary>The active scene's build index; with no scene active (the game is ending) the stored one stays.</summary>
    public static void StoreSceneIndex(World world, Dictionary<string, object> root)
    {
        if (world.Scenes.ActiveScene is { } active) root[GMSaveSystem.SceneIndexKey] = active.BuildIndex;
    }

    /// <summary>The file's graph, or null (with a line) when the disk would not give it up.</summary>
    public static Dictionary<string, object>? TryRead(SaveFile file)
    {
        try { return file.Read(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file '{file.FilePath}' could not be read ({e.Message}); it was left as it is.");
            return null;
        }
    }

    public static bool TryWrite(SaveFile file, Dictionary<string, object> root)
    {
        try
        {
            file.Write(root);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"The save file '{file.FilePath}' could not be written ({e.Message}); the previous save was kept.");
            return false;
        }
    }

    public static void TryDelete(SaveFile file)
    {
        try { file.Delete(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file '{file.FilePath}' could not be deleted: {e.Message}");
        }
    }
}
