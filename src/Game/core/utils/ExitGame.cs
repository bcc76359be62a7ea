using Hoofbeat.Engine;

namespace VOVIZUZ.Utils.MiniComponents;

/// <summary>Quits the game from a button.</summary>
public class ExitGame : Component
{
    public void Exit() => World.Services.Quit();
}
