/*
 * Checks how a Level reports its end: about three seconds after the call it raises its own
 * finished or failed event, and then the stage manager raises the matching one. Championship loads
 * a scene with a manager and records all four events in one list, so a test compares their order
 * as well as their number.
 */
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class LevelTests
{
    private static (PrisonLevelManager Manager, List<string> Events) Championship(TestWorld t, LevelsData data)
    {
        PrisonLevelManager manager = null!;
        t.LoadScene("Championship", _ =>
        {
            manager = new SceneObject("Stage Manager").AddComponent<PrisonLevelManager>();
            manager.levelsData = data;
        }, index: 6);
        var events = new List<string>();
        // The manager has its level by the time the scene is loaded. Listeners go on that instance
        // before a test ends it.
        var level = manager.currentLevel!;
        level.onLevelFinished.AddListener(() => events.Add("level finished"));
        level.onLevelFailed.AddListener(() => events.Add("level failed"));
        manager.onLevelFinished.AddListener(() => events.Add("manager finished"));
        manager.onLevelFailed.AddListener(() => events.Add("manager failed"));
        return (manager, events);
    }

    [Theory]
    [InlineData(true, "level finished", "manager finished")]
    [InlineData(false, "level failed", "manager failed")]
    public void The_end_runs_three_real_seconds_later_even_while_the_game_is_paused(bool win, string first, string second)
    {
        using var t = new TestWorld();
        var (manager, events) = Championship(t, StageFixture.Levels(t, "Tour", 2));
        // With the time scale at zero, a wait in game time would never end. The end must still be
        // pending at 2.9 seconds and done by 3.1.
        t.World.Clock.TimeScale = 0f;
        manager.currentLevel!.LevelWin(win);
        t.Seconds(2.9);
        Assert.Empty(events);
        t.Seconds(0.2);
        Assert.Equal(new[] { first, second }, events);
    }

    [Fact]
    public void Deactivating_the_level_during_the_pause_cancels_its_end()
    {
        using var t = new TestWorld();
        var (manager, events) = Championship(t, StageFixture.Levels(t, "Tour", 2));
        var level = manager.currentLevel!;
        level.FinishLevel();
        t.Seconds(1);
        // Switching the level off one second in drops the pending end for good. Reactivating does
        // not resume it, so five more seconds bring no event and the stage stays uncompleted.
        level.SceneObject.SetActive(false);
        t.Seconds(1);
        level.SceneObject.SetActive(true);
        t.Seconds(5);
        Assert.Empty(events);
        Assert.False(manager.levelsData!.levels[0].hasCompleted);
    }

    [Fact]
    public void Without_a_stage_manager_the_level_still_raises_its_own_end()
    {
        using var t = new TestWorld();
        Level level = null!;
        t.LoadScene("Loose", _ => level = new SceneObject("Level").AddComponent<Level>());
        var failed = false;
        level.onLevelFailed.AddListener(() => failed = true);
        level.LevelFailed();
        t.Seconds(3.1);
        Assert.True(failed);
        // The missing manager must not turn the level's end into a logged error.
        Assert.False(t.Log.Contains(LogLevel.Error, "failed"));
    }

    [Fact]
    public void Two_end_calls_report_twice()
    {
        using var t = new TestWorld();
        var (manager, events) = Championship(t, StageFixture.Levels(t, "Tour", 2));
        manager.currentLevel!.FinishLevel();
        // Each call keeps its own wait and reports in full, so the events come as two
        // level-manager pairs, not as two level events followed by two manager events.
        manager.currentLevel!.FinishLevel();
        t.Seconds(3.1);
        Assert.Equal(new[] { "level finished", "manager finished", "level finished", "manager finished" }, events);
    }
}
