using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The "not fit" pop-up: when shown it names the stat that is short for the stage the player
/// asked for and how to raise it. The stage is the championship starter's clicked one, or the
/// one the result buttons asked for.
/// </summary>
public sealed class FitnessPopUp : Component
{
    public Label? message;
    public Image? icon;
    public ChampionshipStarter? starter;

    /// <summary>The stage asked for when no starter is set.</summary>
    public LevelData? stage;

    protected override void OnEnabled()
    {
        var asked = starter?.levelUI?.levelData ?? stage;
        var horse = GameManager.Instance?.horse?.horseData;
        if (message != null) message.Text = FitnessAdvice.Describe(horse, asked);
        if (icon != null) icon.Sprite = FitnessAdvice.ShortIcon(horse, asked);
    }

    public void Close() => SceneObject.SetActive(false);
}
