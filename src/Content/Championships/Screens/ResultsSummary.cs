using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>Writes the round's outcome on the results panel when it is shown (the stars in words and the next step), counts up the coins and experience won and sends them flying to the bar.</summary>
public sealed class ResultsSummary : Component
{
    public Label? headline;
    public RewardCount? coinsCount;
    public RewardCount? xpCount;
    public Label? nextLabel;

    protected override void OnEnabled()
    {
        var manager = GameManager.Instance;
        if (manager == null) return;
        var stars = manager.stars;
        if (headline != null)
            headline.Text = stars switch { 3 => "Clear round! 3 stars", 2 => "Well ridden! 2 stars", 1 => "You made it! 1 star", _ => "No stars this time" };
        coinsCount?.CountUp(manager.NetReward);
        xpCount?.CountUp(LevelFinishUI.ExperiencePerRound);
        // The winnings fly up to the bar while the stars count in.
        var bar = StatsUIManager.Instance;
        if (bar != null)
        {
            if (manager.NetReward > 0) bar.PlayCoinAnimation();
            bar.PlayXPAnimation();
        }
        if (nextLabel != null)
        {
            var stages = World.FindFirstActive<PrisonLevelManager>()?.levelsData;
            var last = stages == null || stages.CurrentLevelIndex + 1 >= stages.levels.Count;
            nextLabel.Text = last ? "Finish" : "Next stage";
        }
    }
}
