using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>Writes the round's outcome on the results panel when it is shown: the stars in words, the coins won and the next step.</summary>
public sealed class ResultsSummary : Component
{
    public Label? headline;
    public Label? reward;
    public Label? nextLabel;

    protected override void OnEnabled()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        var stars = manager.stars;
        if (headline != null)
            headline.Text = stars switch { 3 => "Clear round! 3 stars", 2 => "Well ridden! 2 stars", 1 => "You made it! 1 star", _ => "No stars this time" };
        if (reward != null)
            reward.Text = string.Format(CultureInfo.InvariantCulture, "+{0} coins   +50 XP", manager.NetReward);
        if (nextLabel != null)
        {
            var stages = World.FindFirstActive<PrisonLevelManager>()?.levelsData;
            var last = stages == null || stages.CurrentLevelIndex + 1 >= stages.levels.Count;
            nextLabel.Text = last ? "Finish" : "Next stage";
        }
    }
}
