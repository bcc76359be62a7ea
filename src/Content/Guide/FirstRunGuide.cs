using Hoofbeat.Engine;

namespace Hoofbeat.Content.Guide;

/// <summary>What the rest of the game offers the player about the guided first run.</summary>
public static class FirstRunGuide
{
    public const string ReplayText = "Replay tutorial";

    /// <summary>
    /// "Replay tutorial": forgets that the greeting and the tours were seen and goes back to the
    /// yard, where Pip starts again from hello.
    /// </summary>
    public static void Replay()
    {
        FirstRunMemory.ReplayAll();
        var loader = World.Current.FindFirstActive<StuntSceneLoader>();
        if (loader == null)
        {
            Log.Warning("Replay tutorial: no scene loader is running; the tutorial shows at the next visit to the yard.");
            return;
        }
        loader.LoadMainMenu();
    }
}
