using Hoofbeat.Engine;

namespace Hoofbeat.Content;

/// <summary>
/// Puts the game's designer data into a world: its data assets and its scenes by build index.
/// Both the window and the headless runs start from here, so they play the same game.
/// </summary>
public static class GameContent
{
    /// <summary>Extra scenes for looking at things (not part of the game's build order).</summary>
    public const int FirstToolSceneIndex = 100;

    public static void Install(World world)
    {
        foreach (var install in ContentCatalog.Installers) install(world);
    }
}
