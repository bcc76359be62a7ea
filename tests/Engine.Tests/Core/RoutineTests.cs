/*
 * Checks when routines started on a component stop and resume, by reading the entries they add to
 * a log list. A routine runs until it yields a wait, another routine or a scene load, and goes on
 * once that is over, as frames advance the world. The tests hold the time scale at zero,
 * deactivate the host or nest routines to show what each kind of wait depends on. Delayed calls by
 * method name are checked in the same way.
 */
using System.Collections;
using Hoofbeat.Engine.Routines;

namespace Hoofbeat.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        /// <summary>
        /// Reached only by name through InvokeLater; the counter tells one call from none or
        /// several.
        /// </summary>
        public void Call() => Calls++;
        public int Calls;
    }

    private static Host MakeHost(TestWorld t)
    {
        Host h = null!;
        t.LoadScene("A", _ => h = new SceneObject("H").AddComponent<Host>());
        return h;
    }

    /// <summary>
    /// An entry on each side of the wait shows whether the routine has started and whether it has
    /// resumed.
    /// </summary>
    private static IEnumerator Steps(List<string> log, Wait wait)
    {
        log.Add("start");
        yield return wait;
        log.Add("end");
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_on_the_next_frame()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var log = new List<string>();
        // The routine runs to its first yield inside StartRoutine, so "start" is there before any
        // frame.
        h.StartRoutine(Steps(log, Wait.NextFrame));
        Assert.Equal(new[] { "start" }, log);
        t.Frame();
        Assert.Equal(new[] { "start", "end" }, log);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_but_real_waits_go_on()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var scaled = new List<string>();
        var real = new List<string>();
        GameTime.TimeScale = 0f;
        h.StartRoutine(Steps(scaled, Wait.Seconds(1f)));
        h.StartRoutine(Steps(real, Wait.RealSeconds(1f)));
        t.Seconds(2);
        Assert.DoesNotContain("end", scaled);
        Assert.Contains("end", real);
        // None of the two seconds at scale zero counted for the scaled wait, so it still needs its
        // full second; 1.1 is enough.
        GameTime.TimeScale = 1f;
        t.Seconds(1.1);
        Assert.Contains("end", scaled);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var kept = new List<string>();
        h.StartRoutine(Steps(kept, Wait.Seconds(0.5f)));
        // Disabling only the component leaves the routine running: the wait of 0.5 ends within the
        // next second.
        h.Enabled = false;
        t.Seconds(1);
        Assert.Contains("end", kept);

        var stopped = new List<string>();
        var r = h.StartRoutine(Steps(stopped, Wait.Seconds(0.5f)))!;
        h.SceneObject.SetActive(false);
        // Activating the object again does not revive the routine; its handle reads as done
        // although "end" was never reached.
        h.SceneObject.SetActive(true);
        t.Seconds(1);
        Assert.DoesNotContain("end", stopped);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Nested_routines_conditions_and_end_of_frame_resume_in_order()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        var log = new List<string>();
        var flag = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            // The condition holds the routine through three frames, and with it Outer, which waits
            // for Inner to finish.
            yield return Wait.Until(() => flag);
            log.Add("flagged");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after-inner");
            yield return Wait.EndOfFrame;
            log.Add("end-of-frame");
        }
        h.StartRoutine(Outer());
        t.Frame(3);
        Assert.Equal(new[] { "inner" }, log);
        flag = true;
        // One frame is enough for all three entries: Inner ends, Outer resumes in the same frame,
        // and its wait for the end of the frame is over before Frame returns.
        t.Frame();
        Assert.Equal(new[] { "inner", "flagged", "after-inner", "end-of-frame" }, log);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_a_scene_load()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        // Registered first because the routine below loads the scene by its name.
        t.World.Scenes.Register(new Scenes.SceneDefinition(50, "Other", _ => { }, 0.5f));
        var log = new List<string>();
        IEnumerator Child() { yield return Wait.Seconds(0.2f); log.Add("child"); }
        IEnumerator Parent()
        {
            // Waits on the handle of a routine already started on the host, where the nested test
            // yields the bare enumerator.
            yield return h.StartRoutine(Child());
            log.Add("parent");
            // An additive load keeps scene A, and with it the host on which this routine runs.
            var op = t.World.Scenes.LoadAsync("Other", Scenes.SceneLoadMode.Additive)!;
            yield return op;
            log.Add("loaded");
        }
        h.StartRoutine(Parent());
        t.Seconds(1.5);
        Assert.Equal(new[] { "child", "parent", "loaded" }, log);
    }

    [Fact]
    public void Delayed_calls_by_operation_name_run_once_and_can_be_cancelled()
    {
        using var t = new TestWorld();
        var h = MakeHost(t);
        h.InvokeLater(nameof(Host.Call), 0.5f);
        Assert.True(h.IsInvoking(nameof(Host.Call)));
        t.Seconds(1);
        Assert.Equal(1, h.Calls);
        h.InvokeLater(nameof(Host.Call), 0.5f);
        // Cancelled before its 0.5 seconds are over, the second call never comes and the count
        // stays at 1.
        h.CancelInvoke(nameof(Host.Call));
        t.Seconds(1);
        Assert.Equal(1, h.Calls);
        // An unknown name is logged as an error during the call itself, with no frame needed.
        h.InvokeLater("NoSuchOperation", 0f);
        Assert.True(t.Log.Contains(LogLevel.Error, "NoSuchOperation"));
    }
}
