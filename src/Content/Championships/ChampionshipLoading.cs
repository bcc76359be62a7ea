using Hoofbeat.Content.Shell;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// Championship loads show the championship loading screen. The stage managers ask for screen 0;
/// once such a load is under way towards a championship scene, this swaps the screen. The load
/// itself is not touched, and the loader hides both screens when it ends.
/// </summary>
public static class ChampionshipLoading
{
    public static void Prefer()
    {
        var manager = StuntSceneManager.Instance;
        if (manager == null || !manager.IsLoading) return;
        if (ChampionshipThemes.For(manager.sceneToLoad) == null) return;
        if (manager.currentLoadingIndex == LoadingScreens.Championship) return;
        manager.currentLoadingIndex = LoadingScreens.Championship;
        manager.ShowLoadingScreen(true);
    }
}
