/*
 * Follows the Stage of a component, and of its object, as a test enables, disables and destroys
 * them and runs frames in between. Some stages change at once with the call and others only when a
 * frame runs, so the order of these steps decides what is read. Recorder's journal shows which
 * hooks went with the changes.
 */
namespace Hoofbeat.Engine.Tests.Core;

public sealed class LifeStageTests
{
    [Fact]
    public void A_component_reads_its_stage_through_enable_disable_and_destroy()
    {
        using var t = new TestWorld();
        var stages = new List<string>();
        SceneObject o = null!;
        Recorder r = null!;
        // Reads r and o at the time of the call, so it may be used only after the builder has
        // assigned both.
        void Note(string step) => stages.Add($"{step}: {r.Stage}/{o.Stage}");
        t.LoadScene("A", _ =>
        {
            o = new SceneObject("O");
            r = o.AddComponent<Recorder>();
            Note("built");
        });
        Note("loaded");
        t.Frame();
        Note("first frame");
        r.Enabled = false;
        Note("disabled");
        r.Enabled = true;
        Note("enabled again");
        t.World.Destroy(o);
        Note("destroy asked");
        t.Frame();
        Note("end of frame");
        // The first frame turns Enabled into Running, and a component that has had it goes
        // straight back to Running when enabled again. Destroy marks the object at once but leaves
        // the component Running until the frame ends.
        Assert.Equal(new[]
        {
            "built: Added/Added",
            "loaded: Enabled/Created",
            "first frame: Running/Created",
            "disabled: Disabled/Created",
            "enabled again: Running/Created",
            "destroy asked: Running/Destroying",
            "end of frame: Destroyed/Destroyed",
        }, stages);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_gets_that_frame_once_when_enabled_again()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var r = new SceneObject("O").AddComponent(new Recorder { Journal = journal });
        // No scene is being built, so the hooks for creation and enabling have already run;
        // without a first frame the stage falls back to Created, not Disabled.
        r.Enabled = false;
        Assert.Equal(LifeStage.Created, r.Stage);
        r.Enabled = true;
        r.Enabled = false;
        r.Enabled = true;
        // Two frames show that "first" comes once, however often the component was switched
        // before.
        t.Frame(2);
        Assert.Equal(LifeStage.Running, r.Stage);
        Assert.Equal(new[]
        {
            "created", "enabled", "disabled", "enabled", "disabled", "enabled",
            "first", "frame", "late", "gui", "frame", "late", "gui",
        }, journal);
    }

    [Fact]
    public void A_component_destroyed_before_it_was_created_ends_destroyed_without_hooks()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var o = new SceneObject("O");
        // An inactive object holds creation back, which keeps the component at Added until it is
        // destroyed.
        o.SetActive(false);
        var r = o.AddComponent(new Recorder { Journal = journal });
        Assert.Equal(LifeStage.Added, r.Stage);
        t.World.Destroy(r);
        t.Frame();
        Assert.Equal(LifeStage.Destroyed, r.Stage);
        Assert.Empty(journal);
    }
}
