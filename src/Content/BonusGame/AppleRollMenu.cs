/*
 * Adds a main menu button that sends the shared scene loader to the bonus game.
 */
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;

namespace Hoofbeat.Content.BonusGame;

/// <summary>The yard's button into the bonus game, under the adventures.</summary>
public static class AppleRollMenu
{
    public const int Slot = 3;

    public static void Build(MainMenuContext ctx)
    {
        var loader = ctx.Shell.Loader;
        MainMenuScene.ColumnButton(ctx.RightColumn, Slot, "Apple roll", Ui.Red, Icons.Star, () =>
        {
            // The loader gets its settings and target scene first, and only then is the loading
            // screen asked for.
            loader.SetFakeLoadingStatus(false);
            loader.SetLoadSceneIndex(AppleRollScene.BuildIndex);
            loader.ShowLoadingScreen(true);
        });
    }
}
