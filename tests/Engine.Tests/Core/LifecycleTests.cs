/*
 * Pins the order in which components receive their hooks, from creation to destruction, and how
 * scene objects are activated, reparented, built from templates, destroyed and looked up. Most
 * tests build objects inside LoadScene, where hooks are held back until the builder is done, then
 * run frames and compare the journal that Recorder fills. Objects made after loading get their
 * creation and enabling hooks as soon as the component is added. Clearing the journal between
 * steps leaves just the hooks of the next step to compare.
 */
using System.Numerics;

namespace Hoofbeat.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order_through_a_whole_life()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        SceneObject o = null!;
        t.LoadScene("A", _ =>
        {
            o = new SceneObject("O");
            o.AddComponent(new Recorder { Journal = journal });
            Assert.Empty(journal); // nothing runs while the scene is being built
        });
        // Both hooks have run by the time LoadScene returns, without any frame; the frame hooks
        // need one.
        Assert.Equal(new[] { "created", "enabled" }, journal);
        t.Frame(2);
        Assert.Equal(new[] { "created", "enabled", "first", "frame", "late", "gui", "frame", "late", "gui" }, journal);
        journal.Clear();
        t.World.Destroy(o);
        Assert.Empty(journal); // destruction waits for the end of the frame
        // The object marked for destruction still gets this whole frame, and only then the
        // disabled and destroyed hooks.
        t.Frame();
        Assert.Equal(new[] { "frame", "late", "gui", "disabled", "destroyed" }, journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_gets_nothing_until_the_object_first_becomes_active()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        SceneObject parent = null!, child = null!;
        t.LoadScene("A", _ =>
        {
            parent = new SceneObject("P");
            parent.SetActive(false);
            // The child is never deactivated itself; its inactive parent alone holds its component
            // back.
            child = parent.CreateChild("C");
            child.AddComponent(new Recorder { Journal = journal });
        });
        t.Frame(3);
        Assert.Empty(journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "created", "enabled" }, journal);
        // Creation happens once in a life, so a second activation adds only "disabled" and
        // "enabled".
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "created", "enabled", "disabled", "enabled" }, journal);
    }

    [Fact]
    public void Destroying_a_never_activated_object_runs_no_hooks()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        SceneObject o = null!;
        t.LoadScene("A", _ =>
        {
            o = new SceneObject("O");
            o.SetActive(false);
            o.AddComponent(new Recorder { Journal = journal });
        });
        t.World.Destroy(o);
        t.Frame();
        Assert.Empty(journal);
        // The object ends destroyed all the same; only the hooks are left out, since creation
        // never ran.
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void A_hierarchy_is_disabled_whole_before_any_of_it_is_destroyed_parent_first()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        SceneObject root = null!;
        t.LoadScene("A", _ =>
        {
            root = new SceneObject("R");
            root.AddComponent(new Recorder { Journal = journal, Label = "R." });
            root.CreateChild("C").AddComponent(new Recorder { Journal = journal, Label = "C." });
        });
        Assert.Equal(new[] { "R.created", "R.enabled", "C.created", "C.enabled" }, journal);
        journal.Clear();
        // Works without a frame and goes through the hierarchy twice: first R and C are disabled,
        // then R and C are destroyed. No destroyed hook runs while part of the hierarchy is still
        // enabled.
        t.World.DestroyImmediate(root);
        Assert.Equal(new[] { "R.disabled", "C.disabled", "R.destroyed", "C.destroyed" }, journal);
    }

    [Fact]
    public void Disabling_stops_the_frame_hooks_and_reenabling_does_not_repeat_creation_or_first_frame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Recorder r = null!;
        t.LoadScene("A", _ => r = new SceneObject("O").AddComponent(new Recorder { Journal = journal }));
        t.Frame();
        // The frame before this used up "first", and the frame run while disabled adds nothing, so
        // the last frame gives only "frame", "late" and "gui".
        r.Enabled = false;
        t.Frame();
        r.Enabled = true;
        t.Frame();
        Assert.Equal(new[] { "created", "enabled", "first", "frame", "late", "gui", "disabled", "enabled", "frame", "late", "gui" }, journal);
    }

    [Fact]
    public void A_component_enabled_during_a_frame_starts_on_the_next_frame()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.LoadScene("A", _ => { });
        t.Frame();
        // Loading is over, so creation and enabling run inside AddComponent, while the frame hooks
        // wait for the next Frame call.
        new SceneObject("Late").AddComponent(new Recorder { Journal = journal });
        Assert.Equal(new[] { "created", "enabled" }, journal);
        t.Frame();
        Assert.Equal(new[] { "created", "enabled", "first", "frame", "late", "gui" }, journal);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_other_components_still_run()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.LoadScene("A", _ =>
        {
            // Bad is built before Good and so throws first; "frame" in the journal then proves
            // that the pass went on.
            new SceneObject("Bad").AddComponent<Thrower>();
            new SceneObject("Good").AddComponent(new Recorder { Journal = journal });
        });
        t.Frame();
        Assert.Contains("frame", journal);
        Assert.True(t.Log.Contains(LogLevel.Error, "Thrower"));
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_asked_not_to()
    {
        using var t = new TestWorld();
        t.LoadScene("A", _ => { });
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(10, 0, 0);
        a.Transform.Rotation = MathX.Euler(0, 90, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(1, 2, 3);
        // By default the world placement is kept: B stays at (1, 2, 3) with a world scale of 1, so
        // its local scale has to become 0.5 under a parent scaled by 2.
        b.Transform.SetParent(a.Transform);
        AssertNear(new Vector3(1, 2, 3), b.Transform.Position);
        AssertNear(Vector3.One, b.Transform.LossyScale);
        var c = new SceneObject("C");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        // With false the local values are kept instead: (1, 0, 0) is doubled to (2, 0, 0), turned
        // 90 degrees about Y to (0, 0, -2) and moved by the parent's (10, 0, 0).
        c.Transform.SetParent(a.Transform, false);
        // One unit along the parent's rotated, doubled X axis.
        AssertNear(new Vector3(10, 0, -2), c.Transform.Position);
        // B was attached first and holds index 0, so C comes second until it is moved to the
        // front.
        Assert.Equal(1, c.Transform.GetSiblingIndex());
        c.Transform.SetAsFirstSibling();
        Assert.Same(c.Transform, a.Transform.GetChild(0));
    }

    /// <summary>
    /// Compares by distance, because rotating and scaling floats leaves small rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Templates_build_place_and_wake_their_hierarchy_whole()
    {
        using var t = new TestWorld();
        t.LoadScene("A", _ => { });
        var journal = new List<string>();
        // The builder runs inside Instantiate, and the check at its end shows that no hook runs
        // until the whole hierarchy stands.
        var template = new Template("Jump", root =>
        {
            root.AddComponent(new Recorder { Journal = journal, Label = "root." });
            root.CreateChild("Pole").AddComponent(new Recorder { Journal = journal, Label = "pole." });
            Assert.Empty(journal);
        });
        var parent = new SceneObject("Track");
        parent.Transform.Position = new Vector3(0, 0, 5);
        // The position is in world space: under a parent at (0, 0, 5) the result still reads (1,
        // 0, 0), where a local position would give (1, 0, 5). The component returned is the one on
        // the root, not the one on the pole.
        var made = t.World.Instantiate<Recorder>(template, new Vector3(1, 0, 0), null, parent.Transform);
        Assert.Equal("root.", made.Label);
        Assert.Same(parent.Transform, made.Transform.Parent);
        AssertNear(new Vector3(1, 0, 0), made.Transform.Position);
        Assert.Equal(new[] { "root.created", "root.enabled", "pole.created", "pole.enabled" }, journal);
    }

    [Fact]
    public void Delayed_destruction_follows_scaled_time()
    {
        using var t = new TestWorld();
        t.LoadScene("A", _ => { });
        var o = new SceneObject("O");
        t.World.Destroy(o, 1f);
        // At 0.9 seconds the delay of 1 has not run out; the next 0.2 bring the total to 1.1 and
        // pass it.
        t.Seconds(0.9);
        Assert.False(o.IsDestroyed);
        t.Seconds(0.2);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Lookups_find_active_objects_in_order_and_all_objects_including_inactive_and_outside_scenes()
    {
        using var t = new TestWorld();
        Recorder first = null!, hidden = null!;
        t.LoadScene("A", _ =>
        {
            var sleeping = new SceneObject("Sleeping");
            sleeping.SetActive(false);
            hidden = sleeping.AddComponent<Recorder>();
            first = new SceneObject("Awake").AddComponent<Recorder>();
            new SceneObject("Second").AddComponent<Recorder>();
        });
        var outside = SceneObject.CreateOutsideScenes("Asset").AddComponent<Recorder>();
        // Sleeping was built earlier but is inactive, so the search passes over it and returns
        // Awake's component.
        Assert.Same(first, t.World.FindFirstActive<Recorder>());
        var all = t.World.FindAll<Recorder>();
        Assert.Contains(hidden, all);
        Assert.Contains(outside, all);
        // The four are Sleeping, Awake, Second and the one outside scenes. The active search finds
        // just Awake and Second, so an object outside scenes does not count there although nobody
        // deactivated it.
        Assert.Equal(4, all.Count);
        Assert.Equal(2, t.World.FindAllActive<Recorder>().Count);
    }
}
