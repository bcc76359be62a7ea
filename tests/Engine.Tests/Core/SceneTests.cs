/*
 * Drives scene loads, unloads and data assets through a world built by TestWorld, with time
 * advanced by hand. Loads finish while frames run, so the tests register or load a scene, step
 * time and then assert on the scene manager. Order matters as much as outcome, so recorders, scene
 * builders and a test asset write into plain string lists that are compared whole.
 */
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void Held_activation_keeps_progress_at_nine_tenths_until_allowed()
    {
        using var t = new TestWorld();
        t.World.Scenes.Register(new SceneDefinition(1, "Yard", _ => new SceneObject("Barn"), 0.5f));
        var op = t.World.Scenes.LoadAsync("Yard")!;
        // The gate is closed before a frame has run, since afterwards the load might already have
        // activated the scene.
        op.AllowActivation = false;
        t.Seconds(2);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(t.World.Scenes.GetSceneByName("Yard"));
        op.AllowActivation = true;
        // One frame is enough once the gate opens: progress goes from 0.9 to 1 and the scene
        // becomes the active one.
        t.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Yard", t.World.Scenes.ActiveScene!.Name);
        Assert.Equal(1, t.World.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_single_load_destroys_everything_except_survivors_before_the_new_scene_is_built()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        SceneObject keeper = null!, goner = null!;
        t.LoadScene("Old", _ =>
        {
            keeper = new SceneObject("Keeper");
            keeper.AddComponent(new Recorder { Journal = journal, Label = "keeper." });
            goner = new SceneObject("Goner");
            goner.AddComponent(new Recorder { Journal = journal, Label = "goner." });
        });
        t.World.Scenes.MarkSurvivor(keeper);
        // Drops what was logged while the old scene was built and marked, so the list below starts
        // at the load.
        journal.Clear();
        t.World.Scenes.Register(new SceneDefinition(7, "New", _ => journal.Add("building new")));
        t.World.Scenes.LoadAsync(7);
        t.Seconds(1);
        // Other recorder lines are filtered out. Had the keeper been disabled on the way,
        // "keeper.disabled" would appear in the list, so the comparison also proves it was left
        // running.
        var lifeEvents = journal.Where(l => l.EndsWith("disabled") || l.EndsWith("destroyed") || l.StartsWith("building"));
        Assert.Equal(new[] { "goner.disabled", "goner.destroyed", "building new" }, lifeEvents);
        Assert.False(keeper.IsDestroyed);
        Assert.True(goner.IsDestroyed);
        Assert.Same(t.World.Scenes.Survivors, keeper.Scene);
    }

    [Fact]
    public void Additive_loads_and_unloads_leave_the_other_scenes_alone()
    {
        using var t = new TestWorld();
        t.LoadScene("Main", _ => new SceneObject("M"));
        t.World.Scenes.Register(new SceneDefinition(60, "Extra", _ => new SceneObject("E")));
        t.World.Scenes.LoadAsync("Extra", SceneLoadMode.Additive);
        t.Seconds(0.5);
        var extra = t.World.Scenes.GetSceneByBuildIndex(60)!;
        // An additive load does not take over as the active scene; it only joins the loaded ones,
        // making two.
        Assert.Equal("Main", t.World.Scenes.ActiveScene!.Name);
        Assert.Equal(2, t.World.Scenes.LoadedScenes.Count);
        t.World.Scenes.UnloadAsync(extra);
        t.Frame();
        Assert.False(extra.IsLoaded);
        Assert.Single(t.World.Scenes.LoadedScenes);
    }

    [Fact]
    public void An_unknown_scene_is_reported_not_thrown()
    {
        using var t = new TestWorld();
        // An unregistered name gives null, which is why the other tests put "!" after the call.
        Assert.Null(t.World.Scenes.LoadAsync("Nowhere"));
        Assert.True(t.Log.Contains(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void Data_assets_live_from_world_start_to_world_end()
    {
        var journal = new List<string>();
        // The world is left unstarted to show that adding an asset runs none of its hooks until
        // Start.
        using var t = new TestWorld(start: false);
        t.World.Assets.Add(new JournalAsset(journal) { name = "Horse" });
        Assert.Empty(journal);
        t.World.Start();
        Assert.Equal(new[] { "created", "enabled" }, journal);
        t.World.End();
        Assert.Equal(new[] { "created", "enabled", "disabled", "destroyed" }, journal);
    }

    private sealed class JournalAsset(List<string> journal) : DataAsset
    {
        protected override void OnCreated() => journal.Add("created");
        protected override void OnEnabled() => journal.Add("enabled");
        protected override void OnDisabled() => journal.Add("disabled");
        protected override void OnDestroyed() => journal.Add("destroyed");
    }
}
