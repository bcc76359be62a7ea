/*
 * Checks three small event components: TimedEvent, ToggleEvent and GameObjectEvents. Listeners
 * append a word to a list when an event is raised, and comparing the whole list proves the order
 * of events as well as the absence of extra ones. The timer tests move time by hand with
 * World.Step, while the toggle and object tests need no time to pass.
 */
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Game.Tests.timing;

public sealed class TimerAndToggleTests
{
    /// <summary>
    /// Loads a scene with one timer that is not started, and returns it with the list its start and
    /// finish events write to.
    /// </summary>
    private static (TimedEvent Timer, List<string> Events) Timer(TestWorld t, float target)
    {
        TimedEvent timer = null!;
        var events = new List<string>();
        t.LoadScene("A", _ =>
        {
            timer = new SceneObject("Timer").AddComponent<TimedEvent>();
            timer.targetTime = target;
            timer.onTimerStart.AddListener(() => events.Add("start"));
            timer.onTimerFinished.AddListener(() => events.Add("finish"));
        });
        return (timer, events);
    }

    [Fact]
    public void A_running_timer_ignores_a_second_start_and_keeps_its_count()
    {
        using var t = new TestWorld();
        var (timer, events) = Timer(t, 1f);
        timer.StartTimer();
        // Quarter-second steps are exact in binary, so the count can be compared with plain
        // equality.
        t.World.Step(0.25);
        timer.StartTimer();
        // The second start neither clears the count nor raises "start" again, so three more steps
        // bring it from 0.25 to the target of 1.
        Assert.Equal(0.25f, timer.currentTime);
        t.World.Step(0.25);
        t.World.Step(0.25);
        t.World.Step(0.25);
        Assert.Equal(new[] { "start", "finish" }, events);
        Assert.False(timer.isTimerPlaying);
        // Finishing leaves the count at the target and does not reset it.
        Assert.Equal(1f, timer.currentTime);
    }

    [Fact]
    public void Resuming_a_finished_timer_finishes_it_again_on_the_next_frame()
    {
        using var t = new TestWorld();
        var (timer, events) = Timer(t, 0.5f);
        timer.StartTimer();
        t.World.Step(0.25);
        t.World.Step(0.25);
        // Resume keeps the count, which is already at the target of 0.5, so the next step finishes
        // the timer again. No second "start" is raised.
        timer.Resume();
        t.World.Step(0.25);
        Assert.Equal(new[] { "start", "finish", "finish" }, events);
    }

    [Fact]
    public void Pause_keeps_the_count_and_stop_clears_it_without_an_event()
    {
        using var t = new TestWorld();
        var (timer, events) = Timer(t, 1f);
        timer.StartTimer();
        t.World.Step(0.25);
        timer.Pause();
        // A step taken while paused must add nothing to the count.
        t.World.Step(0.25);
        Assert.Equal(0.25f, timer.currentTime);
        timer.Resume();
        t.World.Step(0.25);
        // The count is 0.5 of 1 here, so stopping comes before the target and clears the count
        // without raising "finish".
        timer.Stop();
        Assert.Equal(0f, timer.currentTime);
        Assert.False(timer.isTimerPlaying);
        Assert.Equal(new[] { "start" }, events);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void A_completion_check_finishes_only_a_count_at_or_past_the_target(float counted, bool finishes)
    {
        using var t = new TestWorld();
        var (timer, events) = Timer(t, 1f);
        // The count is set by hand and the timer is not started, so the check depends on the count
        // alone. A count equal to the target already finishes.
        timer.currentTime = counted;
        timer.CheckForTimerCompletion();
        Assert.Equal(finishes, events.Contains("finish"));
    }

    [Fact]
    public void Play_on_awake_starts_the_timer_when_the_object_is_enabled()
    {
        using var t = new TestWorld();
        var events = new List<string>();
        t.LoadScene("A", _ =>
        {
            var timer = new SceneObject("Timer").AddComponent<TimedEvent>();
            // The flag is set after AddComponent and still takes effect, because in a loading
            // scene the component is enabled only after this builder has run. The start event
            // arrives during loading, with no step needed.
            timer.playOnAwake = true;
            timer.targetTime = 1f;
            timer.onTimerStart.AddListener(() => events.Add("start"));
        });
        Assert.Equal(new[] { "start" }, events);
    }

    // how: 0 flips, 1 sets on, 2 sets off.
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 2, false)]
    public void Every_toggle_raises_the_toggle_event_and_the_event_of_the_new_state(bool start, int how, bool on)
    {
        using var t = new TestWorld();
        var toggle = new SceneObject("Switch").AddComponent<ToggleEvent>();
        toggle.isOn = start;
        var events = new List<string>();
        toggle.onToggle.AddListener(() => events.Add("toggle"));
        toggle.onToggleOn.AddListener(() => events.Add("on"));
        toggle.onToggleOff.AddListener(() => events.Add("off"));

        // The rows that set on when already on, or off when already off, still expect both events:
        // an explicit toggle raises them even if the state does not change.
        if (how == 0) toggle.Toggle();
        else toggle.Toggle(how == 1);

        Assert.Equal(on, toggle.isOn);
        // The general event comes first, followed by the one for the new state.
        Assert.Equal(new[] { "toggle", on ? "on" : "off" }, events);
    }

    [Fact]
    public void A_trigger_once_switch_is_spent_after_its_first_toggle()
    {
        using var t = new TestWorld();
        var toggle = new SceneObject("Switch").AddComponent<ToggleEvent>();
        toggle.triggerOnce = true;
        var count = 0;
        toggle.onToggle.AddListener(() => count++);
        // The first call turns the switch on. The second flip and the explicit off are both
        // ignored, so it stays on and the event count stays at 1.
        toggle.Toggle();
        toggle.Toggle();
        toggle.Toggle(false);
        Assert.True(toggle.isOn);
        Assert.True(toggle.hasTriggered);
        Assert.Equal(1, count);
    }

    [Fact]
    public void Object_events_follow_creation_enabling_and_disabling()
    {
        using var t = new TestWorld();
        var o = new SceneObject("Thing");
        // The object is deactivated before the component is added, so awake has not run yet when
        // the listeners are attached.
        o.SetActive(false);
        var events = o.AddComponent<GameObjectEvents>();
        var seen = new List<string>();
        events.onAwakeEvent.AddListener(() => seen.Add("awake"));
        events.onEnableEvent.AddListener(() => seen.Add("enable"));
        events.onDisableEvent.AddListener(() => seen.Add("disable"));

        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        // Awake is raised once, at the first activation and ahead of enable. The second activation
        // raises enable alone.
        Assert.Equal(new[] { "awake", "enable", "disable", "enable" }, seen);
    }
}
