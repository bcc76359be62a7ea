/*
 * Checks the session goals shown on the yard's card, both when play completes them and when they
 * are reported directly. One test cooks a whole meal by keys and returns to the yard to read the
 * ticks; the other shows that a goal does not outlive its world, even with the same save folder.
 */
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Guide;
using Hoofbeat.Engine.Input;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Tests.Guide;

public sealed class SessionGoalsTests
{
    /// <summary>
    /// Turns the card's ticks into a string in card order, so "x--" means only the first goal is
    /// checked.
    /// </summary>
    private static string Ticks(ContentWorld game) =>
        string.Concat(game.World.FindFirstActive<SessionGoalsCard>()!.ticks.Select(t => t.Sprite == Icons.Check ? 'x' : '-'));

    [Fact]
    public void A_finished_meal_ticks_its_goal_in_the_yard_and_a_two_star_win_ticks_live()
    {
        using var game = new ContentWorld();
        Assert.Equal("---", Ticks(game));

        game.World.Scenes.Load((int)SceneType.Feed);
        game.Frame(3);
        var system = game.World.FindFirstActive<FeedSystem>()!;
        // For each feed, Right is tapped until the container slider rounds to its index, then
        // Space is held until the target amount is poured.
        for (var i = 0; i < system.feeds.Length; i++)
        {
            while (MathX.Round(system.feedContainerSlider.Value) < i) game.Input.TapKey(Key.Right);
            game.Input.PressKey(Key.Space);
            Assert.True(game.StepUntil(() => system.feedValueSlider.Value >= system.feeds[i].targetValue, 10));
            game.Input.ReleaseKey(Key.Space);
            game.Frame(2);
        }
        Assert.True(SessionGoals.IsDone(SessionGoal.Feed));

        game.World.Scenes.Load((int)SceneType.MainMenu);
        game.Frame(3);
        Assert.Equal("x--", Ticks(game));
        // One star is too few and must leave the card unchanged; two stars tick it without a scene
        // reload.
        SessionGoals.ReportStage(1);
        Assert.Equal("x--", Ticks(game));
        SessionGoals.ReportStage(2);
        Assert.Equal("x-x", Ticks(game));
        // Finishing the last goal early does not move the current goal past Groom, which is still
        // open.
        Assert.Equal(SessionGoal.Groom, (SessionGoal)SessionGoals.Tree!.curentQuestIndex);
    }

    [Fact]
    public void Goals_are_not_stored_so_a_new_session_starts_with_none_done()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-goals-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new ContentWorld(folder)) SessionGoals.Report(SessionGoal.Groom);
            using var again = new ContentWorld(folder);
            Assert.Equal("---", Ticks(again));
        }
        finally { Directory.Delete(folder, true); }
    }
}
