/*
 * Rides a first championship stage with the earlier tutorial parts marked done, so only the jump
 * tour is left to appear. The hint must stay hidden until Go is pressed, show while the round
 * runs, and be gone and recorded after the ride. The same ride then has to earn at least two
 * stars, which ticks the matching session goal.
 */
using Game;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Guide;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Guide;

public sealed class JumpTourTests
{
    private static string? ShownHint(ContentWorld game) =>
        game.World.FindAllActive<TourCue>().Select(c => c.SceneObject.FindChild("Hint Card/Hint")?.GetComponent<Label>()?.Text).FirstOrDefault();

    [Fact]
    public void The_first_ride_shows_how_to_jump_once_the_round_runs_and_a_two_star_win_ticks_the_session_goal()
    {
        // The parts are marked before the world starts, so that no greeting or yard tour covers
        // the stage selection.
        using var game = new ContentWorld(firstRun: true, beforeStart: _ =>
        {
            FirstRunMemory.MarkDone(FirstRunPart.Greeting);
            FirstRunMemory.MarkDone(FirstRunPart.YardTour);
            FirstRunMemory.MarkDone(FirstRunPart.FeedTour);
        });
        EnterStage(game, ChampionshipThemes.UK, 0);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        Assert.Null(ShownHint(game));

        Click(game, "Go Button");
        game.Frame(2);
        Assert.Equal(JumpTour.JumpHint, ShownHint(game));
        Ride(game, tap: true);
        Assert.Null(ShownHint(game));
        Assert.True(FirstRunMemory.IsDone(FirstRunPart.JumpTour));

        Assert.True(game.StepUntil(() => game.World.FindFirstActive<LevelFinishUI>() != null, 5), "the results panel shows");
        Assert.True(GameManager.Instance!.stars >= 2);
        Assert.True(SessionGoals.IsDone(SessionGoal.WinTwoStars));
    }
}
