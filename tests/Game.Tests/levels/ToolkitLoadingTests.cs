/*
 * Checks how a load request made through SceneLoader or GMSceneManager becomes a scene change.
 * Setup builds a boot scene holding the manager and registers a target scene with a chosen load
 * time; the tests then ask for a load, step time and read the active scene's build index, some
 * also the screen and bar. The waits between requests matter, because a request made during a load
 * is dropped.
 */
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using VOVIZUZ.Utils.MiniComponents.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class ToolkitLoadingTests
{
    private static (GMSceneManager Manager, SceneObject Screen, Image Bar) Setup(TestWorld t, float loadSeconds)
    {
        GMSceneManager manager = null!;
        // The boot scene gets index 40, clear of the target scenes 1 and 2, so the active index
        // shows whether the switch has happened.
        t.LoadScene("Boot", _ =>
        {
            var o = new SceneObject("Scenes", ui: true);
            manager = o.AddComponent<GMSceneManager>();
            manager.loadingScreen = o.CreateChild("Loading Screen");
            manager.loadingScreen.SetActive(false);
            manager.progressBar = o.CreateChild("Bar").AddComponent<Image>();
        }, index: 40);
        StageFixture.Scene(t, 1, "Level", loadSeconds);
        return (manager, manager.loadingScreen!, manager.progressBar!);
    }

    [Fact]
    public void Following_the_real_load_activates_the_scene_as_soon_as_it_is_loaded()
    {
        using var t = new TestWorld();
        var (manager, screen, bar) = Setup(t, loadSeconds: 0.5f);
        new SceneObject("Button").AddComponent<SceneLoader>().LoadScene(1);
        t.Seconds(0.3);
        Assert.True(screen.ActiveSelf);
        // 0.3 s of a 0.5 s load is about 0.6 of the way; the range leaves room for frame steps.
        Assert.InRange(bar.FillAmount, 0.3f, 0.7f);
        t.Seconds(0.3);
        Assert.Equal(1, t.World.Scenes.ActiveScene!.BuildIndex);
        Assert.False(screen.ActiveSelf);
        Assert.False(manager.IsLoading);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_eased_bar_holds_a_loaded_scene_back_until_nearly_full_even_while_paused(float timeScale)
    {
        using var t = new TestWorld();
        var (manager, _, bar) = Setup(t, loadSeconds: 0.1f);
        t.World.Clock.TimeScale = timeScale;
        manager.useConsistentLoadingSpeed = true;
        manager.LoadScene(1);
        t.Seconds(0.5);
        // The 0.1 s load is long over here, yet the switch waits for the eased bar. The bar must
        // also fill at time scale 0, so its easing cannot rest on scaled time.
        Assert.Equal(40, t.World.Scenes.ActiveScene!.BuildIndex);
        Assert.True(bar.FillAmount < 0.98f);
        t.Seconds(0.5);
        Assert.Equal(1, t.World.Scenes.ActiveScene!.BuildIndex);
        Assert.True(bar.FillAmount > 0.98f);
    }

    [Fact]
    public void A_request_during_a_load_is_ignored()
    {
        using var t = new TestWorld();
        var (manager, _, _) = Setup(t, loadSeconds: 0.5f);
        StageFixture.Scene(t, 2, "Other", 0.1f);
        manager.LoadScene(1);
        t.Seconds(0.2);
        manager.LoadScene("Other");
        // Two seconds would be enough for both loads, so ending on scene 1 shows the second
        // request was not queued either.
        t.Seconds(2);
        Assert.Equal(1, t.World.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Restart_and_next_scene_go_by_the_active_scene()
    {
        using var t = new TestWorld();
        var (_, _, _) = Setup(t, loadSeconds: 0.1f);
        StageFixture.Scene(t, 2, "Other", 0.1f);
        var loader = new SceneObject("Button").AddComponent<SceneLoader>();
        loader.LoadScene(1);
        t.Seconds(0.5);
        var first = t.World.Scenes.ActiveScene!.Handle;
        loader.RestartScene();
        t.Seconds(0.5);
        Assert.Equal(1, t.World.Scenes.ActiveScene!.BuildIndex);
        // The index is 1 before and after a restart; only a new handle shows that the scene was
        // loaded again.
        Assert.NotEqual(first, t.World.Scenes.ActiveScene!.Handle);
        loader.LoadNextScene();
        t.Seconds(0.5);
        Assert.Equal(2, t.World.Scenes.ActiveScene!.BuildIndex);
    }
}
