using Game;
using Hoofbeat.Engine;

/// <summary>Lets wiring on a stage's own objects reach the gameplay screen, which lives in another hierarchy.</summary>
public class LevelCore : Component
{
    public void PauseGame(bool active) => GameplayCore.Instance?.PauseGame(active);

    public void EnableControls(bool active) => GameplayCore.Instance?.EnableControls(active);
}
