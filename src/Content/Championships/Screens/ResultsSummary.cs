using System.Globalization;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>Writes the round's outcome on the results panel when it is shown (the stars in words, any gem prizes and the next step), counts up the coins and experience won and sends them flying to the bar.</summary>
public sealed class ResultsSummary : Component
{
    public Label? headline;
    public RewardCount? coinsCount;
    public RewardCount? xpCount;
    public Label? nextLabel;

    /// <summary>The gem prizes of this win, if any: a first three-star clear, a whole championship.</summary>
    public Label? bonus;

    // The stage manager pays its prizes as it stores the win, just after this panel shows.
    private PrisonLevelManager? _stages;
    private (int, int) _bonusShown = (-1, -1);

    protected override void OnLateFrame() => ShowBonus();

    private void ShowBonus()
    {
        if (bonus == null) return;
        var paid = _stages != null ? (_stages.threeStarGemsPaid, _stages.championshipGemsPaid) : (0, 0);
        if (paid == _bonusShown) return;
        _bonusShown = paid;
        bonus.Text = BonusText(_stages);
    }

    private static string BonusText(PrisonLevelManager? stages)
    {
        if (stages == null) return "";
        var three = stages.threeStarGemsPaid;
        var whole = stages.championshipGemsPaid;
        if (three > 0 && whole > 0)
            return string.Format(CultureInfo.InvariantCulture, "Championship won! +{0} gems, and +{1} for your first three stars here", whole, three);
        if (whole > 0) return string.Format(CultureInfo.InvariantCulture, "Championship won! +{0} gems and a rosette for the yard", whole);
        if (three > 0) return string.Format(CultureInfo.InvariantCulture, "First three-star clear of this stage: +{0} {1}", three, three == 1 ? "gem" : "gems");
        return "";
    }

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
        var stageManager = World.FindFirstActive<PrisonLevelManager>();
        _stages = stageManager;
        _bonusShown = (-1, -1);
        ShowBonus();
        if (nextLabel != null)
        {
            var stages = stageManager?.levelsData;
            var last = stages == null || stages.CurrentLevelIndex + 1 >= stages.levels.Count;
            nextLabel.Text = last ? "Finish" : "Next stage";
        }
    }
}
