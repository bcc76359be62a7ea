/*
 * Tests single tutorial steps without a player: first the start, completion and reset they share,
 * then the button, slider and event trigger kinds. Each test takes its step from TutorialFixture,
 * starts it, acts on the watched widget and calls CheckForCompletion by hand, since no player
 * polls the step. That check is what completes a step, hides its object and raises the completion
 * events. After a reset, several tests act on the widget once more to show that the step has
 * stopped listening.
 */
using Game.Tutorials;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Game.Tests.guidance;

public sealed class TutorialStepTests
{
    [Fact]
    public void A_step_shows_its_object_on_start_hides_it_on_completion_and_raises_both_forms_once()
    {
        using var f = new TutorialFixture();
        var step = f.CustomStep("feed");
        step.StartTutorial();
        Assert.True(step._tutorialObject!.ActiveSelf);
        step.Complete();
        Assert.True(step.CheckForCompletion());
        Assert.False(step._tutorialObject.ActiveSelf);
        // A completed step goes on answering true, but the log below holds only one pair of
        // completion events, so the second check must not raise them again.
        Assert.True(step.CheckForCompletion());
        Assert.Equal("feed start, feed start (code), feed done, feed done (code)", f.Log());
    }

    [Fact]
    public void Starting_a_started_or_completed_step_shows_nothing_and_raises_nothing()
    {
        using var f = new TutorialFixture();
        var step = f.CustomStep("feed");
        step.StartTutorial();
        step.StartTutorial();
        step.Complete();
        step.CheckForCompletion();
        f.Events.Clear();
        // The step is completed and its object hidden by now, so a start that was accepted would
        // show the object and log new events.
        step.StartTutorial();
        Assert.False(step._tutorialObject!.ActiveSelf);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void Completion_may_leave_the_object_shown_and_a_reset_shows_hides_and_raises_nothing()
    {
        using var f = new TutorialFixture();
        var step = f.CustomStep("feed");
        // With the flag off, completion leaves the object active. This also lets the reset be
        // judged: if it hid the object, the assert after it would fail.
        step._disableTutorialObjectOnDisable = false;
        step.StartTutorial();
        step.Complete();
        step.CheckForCompletion();
        Assert.True(step._tutorialObject!.ActiveSelf);
        f.Events.Clear();
        step.ResetTutorial();
        Assert.True(step._tutorialObject.ActiveSelf);
        Assert.Empty(f.Events);
        Assert.True(step.CanBeStarted());
        Assert.False(step.CheckForCompletion());
    }

    [Fact]
    public void A_custom_step_ignores_Complete_before_it_starts_and_forgets_it_on_reset()
    {
        using var f = new TutorialFixture();
        var step = f.CustomStep("done");
        // This signal comes before the start and is dropped, so the first check is false.
        step.Complete();
        step.StartTutorial();
        Assert.False(step.CheckForCompletion());
        // This one arrives in time but is not checked before the reset, which has to discard it as
        // well.
        step.Complete();
        step.ResetTutorial();
        step.StartTutorial();
        Assert.False(step.CheckForCompletion());
    }

    [Fact]
    public void A_button_step_counts_only_clicks_while_it_runs_and_stops_listening_on_reset()
    {
        using var f = new TutorialFixture();
        var step = f.ButtonStep("feed");
        // Taken as a baseline so that the count after the reset can be compared with the one from
        // before the step subscribed.
        var listenersBefore = f.Button.OnClick.Count;
        f.Button.Press();
        step.StartTutorial();
        // The repeated start must not subscribe a second time, or a listener could remain after
        // the reset and push the count above the baseline.
        step.StartTutorial();
        Assert.False(step.CheckForCompletion());
        f.Button.Press();
        Assert.True(step.CheckForCompletion());

        step.ResetTutorial();
        f.Button.Press();
        Assert.False(step._hasClicked);
        Assert.Equal(listenersBefore, f.Button.OnClick.Count);
    }

    /// <summary>
    /// Greater and Less are strict, so exactly 3 fails both. Equal has a tolerance: 3.0000002, a
    /// float just above 3, still counts as 3, while 3.01 does not, and NotEqual answers the
    /// opposite. The cast value 7 matches no check and does not complete, even at 9.
    /// </summary>
    [Theory]
    [InlineData(SliderValueCheckType.Greater, 3f, 3f, false)]
    [InlineData(SliderValueCheckType.Greater, 3f, 3.5f, true)]
    [InlineData(SliderValueCheckType.Less, 3f, 3f, false)]
    [InlineData(SliderValueCheckType.Less, 3f, 2.5f, true)]
    [InlineData(SliderValueCheckType.Equal, 3f, 3.0000002f, true)]
    [InlineData(SliderValueCheckType.Equal, 3f, 3.01f, false)]
    [InlineData(SliderValueCheckType.NotEqual, 3f, 3.0000002f, false)]
    [InlineData(SliderValueCheckType.NotEqual, 3f, 3.01f, true)]
    [InlineData((SliderValueCheckType)7, 3f, 9f, false)]
    public void A_slider_step_judges_the_last_value_by_its_check(SliderValueCheckType type, float target, float moved, bool completes)
    {
        using var f = new TutorialFixture();
        var step = f.Step<SliderTutorial>("scoop");
        step._slider = f.Slider;
        step._type = type;
        step._targetValue = target;
        step.StartTutorial();
        // The fixture's slider begins at 5 and no row moves it to 5, so this is a real change in
        // each case. A step that has seen no change does not complete.
        f.Slider.Value = moved;
        Assert.Equal(completes, step.CheckForCompletion());
    }

    [Fact]
    public void A_slider_step_waits_for_a_change_made_while_it_runs_even_when_the_value_already_fits()
    {
        using var f = new TutorialFixture();
        var step = f.Step<SliderTutorial>("scoop");
        step._slider = f.Slider;
        step._type = SliderValueCheckType.Less;
        step._targetValue = 9f;
        // 1 already satisfies "less than 9", but it is set before the start and so does not count;
        // only the later move to 2 completes the step.
        f.Slider.Value = 1f;
        step.StartTutorial();
        Assert.False(step.CheckForCompletion());
        f.Slider.Value = 2f;
        Assert.True(step.CheckForCompletion());

        step.ResetTutorial();
        Assert.Equal(0f, step._currentValue);
        // Were the step still subscribed after its reset, this move would set _hasValueChangedOnce
        // again.
        f.Slider.Value = 3f;
        Assert.False(step._hasValueChangedOnce);
    }

    [Fact]
    public void An_event_trigger_step_finds_its_entry_at_start_and_completes_on_that_kind_only()
    {
        using var f = new TutorialFixture();
        // PointerUp goes in first, so the wanted PointerDown entry is at index 1 and a step that
        // simply took the first entry would fail. The kind is not set on the step; the asserts
        // show that it looks for PointerDown by default.
        f.Trigger.Add(PointerEventKind.PointerUp, _ => { });
        f.Trigger.Add(PointerEventKind.PointerDown, _ => { });
        var step = f.Step<EventTriggerTutorial>("tap");
        step._eventTrigger = f.Trigger;
        step.StartTutorial();
        Assert.Same(f.Trigger.Entries[1], step._event);

        f.Trigger.OnPointerUp(new PointerEventData());
        Assert.False(step.CheckForCompletion());
        f.Trigger.OnPointerDown(new PointerEventData());
        Assert.True(step.CheckForCompletion());

        step.ResetTutorial();
        // The kind matches, so only a step that has let go of its entry leaves _hasTriggered
        // false.
        f.Trigger.OnPointerDown(new PointerEventData());
        Assert.False(step._hasTriggered);
    }

    [Fact]
    public void An_event_trigger_step_without_its_kind_logs_and_keeps_running_without_completing()
    {
        using var f = new TutorialFixture();
        f.Trigger.Add(PointerEventKind.PointerUp, _ => { });
        var step = f.Step<EventTriggerTutorial>("tap");
        step._eventTrigger = f.Trigger;
        step.StartTutorial();
        // The full message must appear exactly once, and as an error, whereas a missing button or
        // slider logs a warning. The step still counts as started.
        Assert.Equal(1, f.Test.Log.Count(LogLevel.Error, $"No Event Of Type PointerDown On {f.Trigger}"));
        f.Trigger.OnPointerUp(new PointerEventData());
        Assert.True(step.HasStarted);
        Assert.False(step.CheckForCompletion());
    }

    [Fact]
    public void Steps_without_their_widget_log_and_never_complete()
    {
        using var f = new TutorialFixture();
        // Made with Step directly, because ButtonStep would assign the fixture's button.
        var button = f.Step<ButtonTutorial>("feed");
        var slider = f.Step<SliderTutorial>("scoop");
        button.StartTutorial();
        slider.StartTutorial();
        Assert.False(button.CheckForCompletion());
        Assert.False(slider.CheckForCompletion());
        Assert.True(f.Test.Log.Contains(LogLevel.Warning, "has no button"));
        Assert.True(f.Test.Log.Contains(LogLevel.Warning, "has no slider"));
    }
}
