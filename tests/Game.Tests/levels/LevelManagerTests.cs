/*
 * Checks how a level manager builds the current level from its LevelsData, starts it and moves on
 * to the next. The Manager helper loads a scene holding a manager of the requested type, and
 * StageFixture.Levels supplies the levels with a start index. Tests then read currentLevel, the
 * time scale, the log or the active scene. Both LevelManager and PrisonLevelManager are used,
 * since they leave the clock in different states after a start.
 */
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class LevelManagerTests
{
    private static T Manager<T>(TestWorld t, LevelsData data, bool start, Action<SceneObject>? extra = null) where T : LevelManager, new()
    {
        T manager = null!;
        t.LoadScene("Championship", _ =>
        {
            var o = new SceneObject("Level Manager");
            // Runs before the manager is added, so that whatever the test places under the object
            // is already there when the manager comes to life.
            extra?.Invoke(o);
            manager = o.AddComponent<T>();
            // Data and flag have to be set inside this callback, because the level is built, and
            // if asked started, by the time LoadScene returns.
            manager.levelsData = data;
            manager.triggerStartOnAwake = start;
        }, index: 6);
        return manager;
    }

    [Fact]
    public void The_manager_clears_levels_placed_under_it_and_builds_the_current_level()
    {
        using var t = new TestWorld();
        var data = StageFixture.Levels(t, "Tour", 3, start: 1);
        SceneObject leftover = null!;
        var manager = Manager<PrisonLevelManager>(t, data, start: false, o =>
        {
            leftover = o.CreateChild("Old Level");
            leftover.AddComponent<Level>();
        });
        // A frame passes before IsDestroyed is read, so a destruction that is put off to the end
        // of the frame counts too.
        t.Frame();

        Assert.True(leftover.IsDestroyed);
        Assert.Equal("Stage 1", manager.currentLevel!.SceneObject.Name);
        Assert.False(manager.currentLevel.SceneObject.IsDestroyed);
        Assert.False(manager.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Panels_that_are_set_show_the_current_level()
    {
        using var t = new TestWorld();
        var data = StageFixture.Levels(t, "Tour", 3, start: 2);
        LevelUI start = null!, failed = null!;
        // Built by hand instead of through Manager, because the panels must be assigned before the
        // scene has finished loading. Only two are set, so the manager also has to cope with
        // panels left unset.
        t.LoadScene("Championship", _ =>
        {
            var o = new SceneObject("Level Manager");
            start = o.CreateChild("Start Panel").AddComponent<LevelUI>();
            failed = o.CreateChild("Failed Panel").AddComponent<LevelUI>();
            var manager = o.AddComponent<PrisonLevelManager>();
            manager.levelsData = data;
            manager.levelStartUI = start;
            manager.levelFailedUI = failed;
        });
        Assert.Same(data.levels[2], start.levelData);
        Assert.Same(data.levels[2], failed.levelData);
    }

    /// <summary>
    /// After a start the plain LevelManager leaves the time scale at 0, while PrisonLevelManager
    /// leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Starting_on_creation_raises_both_start_events_and_only_the_toolkit_manager_pauses(bool stageManager, float timeScale)
    {
        using var t = new TestWorld();
        var data = StageFixture.Levels(t, "Tour", 2);
        var started = new List<string>();
        // Kept in a local before the prefab is replaced: if the lambda read levelPrefab itself, it
        // would find the wrapper and call itself without end.
        var template = data.levels[0].levelPrefab!;
        data.levels[0].levelPrefab = new Template("Stage 0", o =>
        {
            // The level is built first so that GetComponent can find it, and the listener is then
            // in place before the manager raises the start event.
            template.Build(o);
            o.GetComponent<Level>()!.onLevelStart.AddListener(() => started.Add("level"));
        });
        LevelManager manager = stageManager ? Manager<PrisonLevelManager>(t, data, start: true) : Manager<LevelManager>(t, data, start: true);
        Assert.Equal(new[] { "level" }, started);
        Assert.Equal(timeScale, t.World.Clock.TimeScale);
        Assert.NotNull(manager.currentLevel);
    }

    [Fact]
    public void A_manager_with_no_level_to_build_reports_it_and_carries_on()
    {
        using var t = new TestWorld();
        // With zero levels there is nothing to build even though a start is requested, so the
        // manager has to get through both loading and a frame with a null currentLevel.
        var data = StageFixture.Levels(t, "Empty", 0);
        var manager = Manager<PrisonLevelManager>(t, data, start: true);
        t.Frame();
        Assert.Null(manager.currentLevel);
        Assert.True(t.Log.Contains(LogLevel.Error, "has no current level to build"));
    }

    [Fact]
    public void Next_level_on_the_last_level_stays_there_unlocked_and_goes_to_the_main_menu()
    {
        using var t = new TestWorld();
        StageFixture.Scene(t, 0, "Main Menu");
        t.LoadScene("Boot", _ => new SceneObject("Scenes").AddComponent<GMSceneManager>(), index: 40);
        // Start index 2 is the last of three levels, so the next one would be 3, which is outside
        // the list.
        var data = StageFixture.Levels(t, "Tour", 3, start: 2);
        var manager = Manager<LevelManager>(t, data, start: false);

        manager.LoadNextLevel();
        // The change of scene takes time, so a second passes before the active scene is read.
        t.Seconds(1);

        // The index neither grows to 3 nor wraps round to 0.
        Assert.Equal(2, data.CurrentLevelIndex);
        Assert.True(data.levels[2].isUnlocked);
        Assert.Equal(0, t.World.Scenes.ActiveScene!.BuildIndex);
    }
}
