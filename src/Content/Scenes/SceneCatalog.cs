/*
 * Hands the world its horse data, championship data and scenes at start-up. Install goes through
 * the menu, the four championships and the activities, and Register turns each into a definition
 * holding a build delegate.
 */
using Hoofbeat.Content.Data;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Scenes;

/// <summary>Registers the horse data and the game's ten scenes by build index and name.</summary>
public static class SceneCatalog
{
    public static void Install(World world)
    {
        HorseCatalog.Install(world);
        Register(world, SceneType.MainMenu, MainMenuScene.Build);
        Championships.ChampionshipCatalog.Install(world);
        Register(world, SceneType.UKChamionShip, Championships.ChampionshipScene.For(Championships.ChampionshipThemes.UK));
        Register(world, SceneType.USChamionShip, Championships.ChampionshipScene.For(Championships.ChampionshipThemes.US));
        Register(world, SceneType.AustralianChamionShip, Championships.ChampionshipScene.For(Championships.ChampionshipThemes.Australian));
        Register(world, SceneType.AfricanChamionShip, Championships.ChampionshipScene.For(Championships.ChampionshipThemes.African));
        // An entry added to this list gets its scene here and its button in the yard, since
        // MainMenuScene loops over the same list.
        foreach (var activity in Activities.ActivityCatalog.All) Register(world, activity.Scene, activity.Build);
    }

    /// <summary>
    /// The enum's number and member name become the scene's index and name, so changing either
    /// changes the registration.
    /// </summary>
    private static void Register(World world, SceneType type, Action<Scene> build) =>
        world.Scenes.Register(new SceneDefinition((int)type, type.ToString(), build, 0.4f));
}
