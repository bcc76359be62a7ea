using Hoofbeat.Engine;
using VOVIZUZ.Core;
using VOVIZUZ.DataManagement.SaveSystem;

namespace Hoofbeat.Content.Saving;

/// <summary>
/// The save file of the yard: the core manager with its data manager, save system and game data,
/// built by the main menu the first time and kept alive across scene loads, and a keeper in the
/// yard that restores it on coming back and saves it on the way out.
/// </summary>
public static class YardSaving
{
    public const string SaveFileName = "yard.save";
    public const string GameDataName = "Game Data";
    public const string CoreEntityId = "core-game-data";

    /// <summary>Builds the yard's keeper, and the core manager when none survives from an earlier visit.</summary>
    public static YardSaveKeeper Build()
    {
        var world = World.Current;
        var existing = world.FindFirstActive<GameManager>();
        if (existing == null) BuildCoreManager(world);
        var keeper = new SceneObject("Yard Save Keeper").AddComponent<YardSaveKeeper>();
        // The first visit is restored by the data manager as it comes to life; later ones by the keeper.
        keeper.loadWhenCreated = existing != null;
        return keeper;
    }

    private static void BuildCoreManager(World world)
    {
        var data = world.Assets.Find<GameData>(GameDataName)
                   ?? world.Assets.Add(new GameData { name = GameDataName, debugMode = true, minMaxCoins = new Vector2Int(0, 999_999) });
        var root = new SceneObject("Core Manager");
        root.AddComponent<GameManager>().destroyOnLoad = false;
        var dataObject = root.CreateChild("Game Data Manager");
        dataObject.AddComponent<SaveableEntity>().uniqueIdentifier = CoreEntityId;
        dataObject.AddComponent(new GameDataManager { gameData = data, autoLoad = true, autoSave = true });
        var saves = dataObject.CreateChild("Save System").AddComponent<GMSaveSystem>();
        saves.saveFilePath = SaveFileName;
        saves.usePersistentPath = true;
    }
}
