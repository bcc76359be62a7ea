/*
 * Checks StuntSceneManager, which loads scenes behind a loading screen, and StuntSceneLoader,
 * through which buttons drive it. A load keeps the screen up until both a minimum time, five
 * seconds unless a test changes it, and the scene's own loading are over, then switches scene and
 * hides it. A fake load waits just as long but swaps objects in the current scene. Setup registers
 * the scenes and records the manager's events, and the tests advance time and read the active
 * build index.
 */
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class StuntLoadingTests
{
    /// <summary>
    /// Keeps the reports in separate lists, so a test can clear the progress values halfway without
    /// losing the start and finish events.
    /// </summary>
    private sealed class Progress
    {
        public readonly List<float> Values = new();
        public readonly List<string> Texts = new();
        public readonly List<string> Events = new();
    }

    private static (StuntSceneManager Manager, SceneObject Screen, Progress Seen) Setup(TestWorld t, float feedLoadSeconds = 1f)
    {
        // The loader's own scene has build index 50, so an active index of 50 in these tests means
        // that no switch has happened.
        var (manager, screen) = StageFixture.Loader(t);
        StageFixture.Scene(t, 0, "Main Menu");
        StageFixture.Scene(t, 1, "Feed", feedLoadSeconds);
        var seen = new Progress();
        manager.onLoading.AddListener(seen.Values.Add);
        manager.onLoadingString.AddListener(seen.Texts.Add);
        manager.onLoadingStart.AddListener(() => seen.Events.Add("start"));
        manager.onLoadingFinished.AddListener(() => seen.Events.Add("finished"));
        return (manager, screen, seen);
    }

    /// <summary>
    /// Gives -1 when no scene is active, which matches none of the registered build indices.
    /// </summary>
    private static int Active(TestWorld t) => t.World.Scenes.ActiveScene?.BuildIndex ?? -1;

    [Fact]
    public void A_quick_scene_waits_behind_the_screen_for_the_minimum_time()
    {
        using var t = new TestWorld();
        var (manager, screen, seen) = Setup(t, feedLoadSeconds: 1f);
        manager.LoadScene(1);
        // The scene itself was ready after one second. The checks at 4.9 and 5.1 seconds close in
        // on the five-second minimum.
        t.Seconds(4.9);
        Assert.Equal(50, Active(t));
        Assert.True(screen.ActiveSelf);
        Assert.True(manager.IsLoading);

        t.Seconds(0.2);
        Assert.Equal(1, Active(t));
        Assert.False(screen.ActiveSelf);
        Assert.False(manager.IsLoading);
        Assert.Equal(new[] { "start", "finished" }, seen.Events);
        Assert.Equal("0", seen.Texts[0]);
        Assert.Equal("100", seen.Texts[^1]);
    }

    [Fact]
    public void A_slow_scene_keeps_the_screen_up_until_it_is_loaded_reporting_full_progress_meanwhile()
    {
        using var t = new TestWorld();
        var (manager, screen, seen) = Setup(t, feedLoadSeconds: 8f);
        manager.LoadScene(1);
        // The minimum time is now over but the eight-second load is not. Clearing the lists drops
        // the earlier, partial values, so everything recorded from here to 7.9 seconds must be
        // full progress.
        t.Seconds(5.1);
        seen.Values.Clear();
        seen.Texts.Clear();
        t.Seconds(2.8);
        Assert.Equal(50, Active(t));
        Assert.True(screen.ActiveSelf);
        Assert.All(seen.Values, v => Assert.Equal(1f, v));
        Assert.All(seen.Texts, s => Assert.Equal("100", s));

        t.Seconds(0.3);
        Assert.Equal(1, Active(t));
        Assert.False(screen.ActiveSelf);
    }

    /// <summary>
    /// Each frame adds an eighth of the one-second minimum: 1 frame is 12.5 percent and gives 12, 3
    /// frames are 37.5 and give 38. Twelve frames pass the minimum and stay at 100.
    /// </summary>
    [Theory]
    [InlineData(1, "12")]
    [InlineData(3, "38")]
    [InlineData(5, "62")]
    [InlineData(7, "88")]
    [InlineData(12, "100")]
    public void Progress_text_is_whole_percent_with_halves_rounded_to_even(int frames, string text)
    {
        using var t = new TestWorld();
        // The two-second load outlasts the longest row, twelve frames or 1.5 seconds, so the load
        // is still running when the text is read.
        var (manager, _, seen) = Setup(t, feedLoadSeconds: 2f);
        manager.consistentLoadingTime = 1f;
        manager.LoadScene(1);
        // Eighths of a second are exact, so the halfway cases really are halfway.
        for (var i = 0; i < frames; i++) t.World.Step(0.125);
        Assert.Equal(text, seen.Texts[^1]);
    }

    [Fact]
    public void A_second_request_during_a_load_is_ignored_and_does_not_restart_the_clock()
    {
        using var t = new TestWorld();
        var (manager, _, seen) = Setup(t);
        StageFixture.Scene(t, 2, "Treat");
        manager.LoadScene(1);
        t.Seconds(3);
        manager.LoadScene(2);
        manager.LoadScene("Treat");
        // A restarted clock would be near zero here; it still holds the three seconds of the first
        // load.
        Assert.True(manager.loadingTime >= 2.9f);
        t.Seconds(2.2);
        Assert.Equal(1, Active(t));
        // The first load ended on its original schedule. Six more seconds would be enough for a
        // wrongly queued second request to run and change the scene.
        t.Seconds(6);
        Assert.Equal(1, Active(t));
        Assert.Equal(new[] { "start", "finished" }, seen.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_load_sets_the_game_and_its_sound_running_again(bool fake)
    {
        using var t = new TestWorld();
        var (manager, _, _) = Setup(t);
        t.World.Clock.TimeScale = 0f;
        AudioListener.Paused = true;
        if (fake) manager.LoadObjects();
        else manager.LoadScene(1);
        // Read before any time has passed, so the call itself must lift the pause, not a later
        // frame.
        Assert.Equal(1f, t.World.Clock.TimeScale);
        Assert.False(AudioListener.Paused);
        t.Seconds(5.2);
        Assert.Equal(fake ? 50 : 1, Active(t));
        Assert.False(manager.IsLoading);
    }

    [Fact]
    public void Listed_scenes_are_unloaded_first_and_those_not_loaded_are_skipped()
    {
        using var t = new TestWorld();
        var (manager, _, _) = Setup(t);
        StageFixture.Scene(t, 3, "Grooming");
        t.World.Scenes.Load(3, SceneLoadMode.Additive);
        // Scene 3 is loaded and has to go; 7 and 8 are not, and must be passed over without an
        // error.
        manager.unloadableScenes = new[] { 7, 3, 8 };
        // Additive mode leaves the boot scene loaded beside the new one, which the check for index
        // 50 confirms.
        manager.loadSceneMode = SceneLoadMode.Additive;
        manager.LoadScene(1);
        t.Frame();
        Assert.Null(t.World.Scenes.GetSceneByBuildIndex(3));
        t.Seconds(5.2);
        Assert.Equal(1, Active(t));
        Assert.NotNull(t.World.Scenes.GetSceneByBuildIndex(50));
        Assert.False(t.Log.Contains(LogLevel.Error, "StuntSceneManager"));
    }

    [Fact]
    public void A_fake_load_swaps_objects_behind_the_screen_without_changing_scene()
    {
        using var t = new TestWorld();
        var (manager, screen, seen) = Setup(t);
        SceneObject shown = null!, hidden = null!;
        t.LoadScene("Stable", _ =>
        {
            shown = new SceneObject("Clean Stall");
            shown.SetActive(false);
            hidden = new SceneObject("Dirty Stall");
        }, index: 5);
        var loader = new SceneObject("Button").AddComponent<StuntSceneLoader>();
        loader.objsToLoad.Add(shown);
        loader.objsToDeLoad.Add(hidden);
        manager.sceneToLoad = SceneType.Feed;

        // This step only prepares the fake load and shows the screen. Load then starts the wait,
        // hiding the old object at once and holding back the new one until the screen goes down.
        loader.LoadObjectsWithFakeLoading();
        Assert.True(screen.ActiveSelf);
        loader.Load();
        Assert.False(hidden.ActiveSelf);
        Assert.False(shown.ActiveSelf);
        t.Seconds(4.9);
        Assert.False(shown.ActiveSelf);

        t.Seconds(0.2);
        Assert.True(shown.ActiveSelf);
        Assert.False(screen.ActiveSelf);
        Assert.False(manager.IsLoading);
        Assert.Equal(5, Active(t));
        // The scene chosen earlier must survive a fake load unchanged.
        Assert.Equal(SceneType.Feed, manager.sceneToLoad);
        Assert.Equal(new[] { "start", "finished" }, seen.Events);
    }

    /// <summary>
    /// The operations are called by name through reflection, so renaming one of these methods
    /// breaks its row when the test runs, not when it compiles.
    /// </summary>
    [Theory]
    [InlineData("LoadMainMenu", SceneType.MainMenu)]
    [InlineData("LoadFeed", SceneType.Feed)]
    [InlineData("LoadTreat", SceneType.Treat)]
    [InlineData("LoadWash", SceneType.Grooming)]
    [InlineData("LoadPadockCleaning", SceneType.PadockCleanUp)]
    [InlineData("LoadMockOut", SceneType.MockOut)]
    public void A_named_load_selects_its_scene_and_shows_the_loaders_screen_and_load_starts_it(string operation, SceneType scene)
    {
        using var t = new TestWorld();
        var (manager, _) = StageFixture.Loader(t, screens: 3);
        for (var i = 0; i <= 5; i++) StageFixture.Scene(t, i, "Scene " + i);
        // Fake and additive are the opposite of what the named load should leave behind, so the
        // checks show that it resets both.
        manager.isFakeLoading = true;
        manager.loadSceneMode = SceneLoadMode.Additive;
        var loader = new SceneObject("Button").AddComponent<StuntSceneLoader>();
        loader.loadingIndex = 2;

        typeof(StuntSceneLoader).GetMethod(operation)!.Invoke(loader, null);

        Assert.Equal(scene, manager.sceneToLoad);
        Assert.False(manager.isFakeLoading);
        Assert.Equal(SceneLoadMode.Single, manager.loadSceneMode);
        Assert.Equal(new[] { false, false, true }, manager.loadingScreens.Select(s => s.ActiveSelf));
        // Choosing a scene only prepares it and shows screen 2 of the loader; nothing loads until
        // Load is called.
        Assert.False(manager.IsLoading);

        loader.Load();
        t.Seconds(5.2);
        Assert.Equal((int)scene, Active(t));
    }

    [Fact]
    public void A_scene_that_is_not_loaded_can_still_be_loaded_by_name()
    {
        using var t = new TestWorld();
        var (manager, _, _) = Setup(t);
        // Feed is registered but not loaded, so the name cannot be resolved from the loaded scenes
        // alone.
        manager.LoadScene("Feed");
        t.Seconds(5.2);
        Assert.Equal(1, Active(t));
    }

    /// <summary>
    /// A null name selects the load by index; in the other row the name is used and -1 is ignored.
    /// </summary>
    [Theory]
    [InlineData(42, null)]
    [InlineData(-1, "Nowhere")]
    public void A_scene_the_game_does_not_have_loads_nothing_and_leaves_the_loader_free(int index, string? name)
    {
        using var t = new TestWorld();
        var (manager, screen, _) = Setup(t);
        // Shown in advance, so the check further down proves that a failed request takes the
        // screen away again.
        manager.ShowLoadingScreen(true);
        if (name == null) manager.LoadScene(index);
        else manager.LoadScene(name);
        t.Frame();
        Assert.False(manager.IsLoading);
        Assert.Equal(50, Active(t));
        Assert.False(screen.ActiveSelf);
        Assert.True(t.Log.Contains(LogLevel.Error, "there is no scene"));

        // A normal load right afterwards shows that the failed one did not leave the manager busy.
        manager.LoadScene(1);
        t.Seconds(5.2);
        Assert.Equal(1, Active(t));
    }

    [Fact]
    public void A_loading_screen_outside_the_list_falls_back_to_the_first_with_a_warning()
    {
        using var t = new TestWorld();
        var (manager, screen, _) = Setup(t);
        // Setup creates a single screen, so 9 lies outside the list and screen 0 is used.
        manager.currentLoadingIndex = 9;
        manager.ShowLoadingScreen(true);
        Assert.True(screen.ActiveSelf);
        Assert.True(t.Log.Contains(LogLevel.Warning, "loading screen 9 does not exist"));
    }

    [Fact]
    public void Restart_and_next_scene_go_by_the_active_scene()
    {
        using var t = new TestWorld();
        var (manager, _, _) = Setup(t);
        StageFixture.Scene(t, 2, "Treat");
        t.World.Scenes.Load(1, SceneLoadMode.Additive);
        // The boot scene 50 stays loaded beside scene 1, so reaching 2 proves that the next index
        // is counted from the active scene.
        t.World.Scenes.SetActiveScene(t.World.Scenes.GetSceneByBuildIndex(1)!);
        var loader = new SceneObject("Button").AddComponent<StuntSceneLoader>();

        loader.LoadNextScene();
        t.Seconds(5.2);
        Assert.Equal(2, Active(t));

        var before = t.World.Scenes.ActiveScene!.Handle;
        loader.RestartScene();
        t.Seconds(5.2);
        Assert.Equal(2, Active(t));
        // The build index is 2 before and after a restart, so only a different handle shows that
        // the scene was really loaded anew.
        Assert.NotEqual(before, t.World.Scenes.ActiveScene!.Handle);
    }
}
