/*
 * Starts the game on a second thread while the test thread plays the window's part, then checks
 * which thread ran what. The test world is made with start: false, so that world.Start runs inside
 * Build on the second thread. Build and ThreadProbe note thread ids as they go, and the test
 * thread reads them only after Join.
 */
using Hoofbeat.Content.Guide;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Tests.Loading;

/// <summary>
/// The yard built on a thread of its own while the window opens, as the game starts: what it asks
/// of the main thread still happens on the thread that steps the world.
/// </summary>
public sealed class BuiltBesideTheWindowTests
{
    private sealed class ThreadProbe : Component
    {
        /// <summary>
        /// Zero until the hook in question has run.
        /// </summary>
        public int CreatedOn, FirstFrameOn, FrameOn;
        protected override void OnCreated() => CreatedOn = Environment.CurrentManagedThreadId;
        protected override void OnFirstFrame() => FirstFrameOn = Environment.CurrentManagedThreadId;
        protected override void OnFrame() => FrameOn = Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void Hooks_and_work_posted_during_the_build_run_on_the_stepping_thread_and_the_settings_take_the_renderer_s_level()
    {
        using var t = new TestWorld(start: false);
        var world = t.World;
        world.Services.ScreenWidth = 1280;
        world.Services.ScreenHeight = 720;
        var main = Environment.CurrentManagedThreadId;
        // Announced before the build thread starts; the level itself comes later, while the build
        // may already be running.
        world.Services.ExpectDefaultQualityLevel();
        int builtOn = 0, postedOn = 0;
        // Starts as true, so the later check for false also proves that Build got as far as
        // setting it.
        var mainSeenFromBuild = true;
        ThreadProbe? probe = null;

        Exception? failure = null;
        var build = new Thread(() =>
        {
            // An exception that escapes a thread ends the process, so it is kept here and asserted
            // after Join.
            try { Build(); }
            catch (Exception e) { failure = e; }
        });
        void Build()
        {
            builtOn = Environment.CurrentManagedThreadId;
            GameContent.Install(world);
            FirstRunMemory.SkipAll();
            world.Start();
            world.Scenes.Load(0);
            probe = new SceneObject("Probe").AddComponent<ThreadProbe>();
            mainSeenFromBuild = world.MainThread.IsMainThread;
            world.MainThread.Post(() => postedOn = Environment.CurrentManagedThreadId);
        }
        build.Start();
        // The window is open and its renderer wants the medium level.
        world.Services.SetDefaultQualityLevel(1);
        build.Join();
        Assert.Null(failure);
        // No frame has been stepped yet, so the posted work must still be waiting.
        Assert.Equal(0, postedOn);
        t.Frame(2);

        Assert.NotEqual(main, builtOn);
        Assert.False(mainSeenFromBuild);
        Assert.True(world.MainThread.IsMainThread);
        Assert.Equal(main, postedOn);
        // OnCreated runs within AddComponent and so on the build thread; the two frame hooks wait
        // for the stepping thread.
        Assert.Equal(builtOn, probe!.CreatedOn);
        Assert.Equal((main, main), (probe.FirstFrameOn, probe.FrameOn));
        Assert.Equal("MainMenu", world.Scenes.ActiveScene!.Name);
        var settings = Assert.Single(world.FindAllActive<GMSettings>());
        Assert.Equal((1, 1), (settings.graphicsLevel, world.Services.QualityLevel));
    }
}
