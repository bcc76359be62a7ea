using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

/// <summary>Quits the game the moment the back key (Escape) goes down; for places where no question fits.</summary>
public class Quit : Component
{
    protected override void OnFrame()
    {
        if (GameInput.BackPressed) World.Services.Quit();
    }
}
