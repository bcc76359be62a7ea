/*
 * Checks how TutorialPlayer takes its steps in order, from the start of play to the last
 * completion. A test makes steps with TutorialFixture, passes them to Player and activates the
 * player's object, which starts play unless playOnEnable is off. Complete and Press only leave a
 * signal that the player picks up during a frame, so tests advance the world before they read
 * currentTutorialIndex, isPlaying or the event log.
 */
using Game.Tutorials;

namespace Hoofbeat.Game.Tests.guidance;

public sealed class TutorialPlayerTests
{
    [Fact]
    public void Enabling_plays_the_first_step_and_the_last_completion_ends_the_play_in_the_same_frame()
    {
        using var f = new TutorialFixture();
        var a = f.CustomStep("a");
        var b = f.CustomStep("b");
        var player = f.Player(a, b);
        player.SceneObject.SetActive(true);
        Assert.True(player.isPlaying);
        Assert.Equal("player start, a start, a start (code)", f.Log());

        a.Complete();
        f.Test.Frame();
        Assert.Equal(1, player.currentTutorialIndex);
        // Drops the earlier events so that the log below holds the ending alone: b's two
        // completion events come before the player's own.
        f.Events.Clear();
        b.Complete();
        f.Test.Frame();
        Assert.Equal("b done, b done (code), player done", f.Log());
        Assert.False(player.isPlaying);
        // The index goes back to 0 when play ends; it does not stay on the last step.
        Assert.Equal(0, player.currentTutorialIndex);
    }

    [Fact]
    public void Without_play_on_enable_the_player_waits_for_Play()
    {
        using var f = new TutorialFixture();
        var a = f.CustomStep("a");
        var player = f.Player(a);
        // Set while the object is still inactive, since enabling is the moment at which play would
        // otherwise begin.
        player.playOnEnable = false;
        player.SceneObject.SetActive(true);
        Assert.False(player.isPlaying);
        Assert.False(a.HasStarted);
    }

    [Fact]
    public void When_the_next_step_was_started_elsewhere_the_player_stays_and_retries_each_frame()
    {
        using var f = new TutorialFixture();
        var a = f.CustomStep("a");
        var b = f.CustomStep("b");
        var player = f.Player(a, b);
        player.SceneObject.SetActive(true);
        // Because b is already running, the player's attempt to start it is refused once a
        // completes. The index therefore stays at 0 through all three frames while play goes on.
        b.StartTutorial();
        a.Complete();
        f.Test.Frame(3);
        Assert.Equal(0, player.currentTutorialIndex);
        Assert.True(player.isPlaying);

        // The reset makes b startable again, so the retry in the next frame succeeds without a
        // further call on the player.
        b.ResetTutorial();
        f.Test.Frame();
        Assert.Equal(1, player.currentTutorialIndex);
        Assert.True(b.HasStarted);
    }

    [Fact]
    public void Stop_then_Play_resets_every_step_and_starts_from_the_first()
    {
        using var f = new TutorialFixture();
        var a = f.CustomStep("a");
        var b = f.CustomStep("b");
        var player = f.Player(a, b);
        player.SceneObject.SetActive(true);
        a.Complete();
        f.Test.Frame();
        // At this point a is complete and b is running, and Stop leaves both as they are. The
        // reset comes with Play, which clears b as well and then starts only a.
        player.Stop();
        Assert.True(a.HasCompleted);
        Assert.True(b.HasStarted);

        player.Play();
        Assert.Equal(0, player.currentTutorialIndex);
        Assert.True(a.HasStarted);
        Assert.False(a.HasCompleted);
        Assert.False(b.HasStarted);
    }

    [Fact]
    public void Play_while_playing_does_nothing_and_Restart_always_starts_over()
    {
        using var f = new TutorialFixture();
        var a = f.CustomStep("a");
        var b = f.CustomStep("b");
        var player = f.Player(a, b);
        player.SceneObject.SetActive(true);
        a.Complete();
        f.Test.Frame();
        f.Events.Clear();
        // The player is at index 1 here, so an accepted Play would show as new events or a changed
        // index. Restart, by contrast, goes back to 0 and raises the player's start event again.
        player.Play();
        Assert.Empty(f.Events);
        Assert.Equal(1, player.currentTutorialIndex);

        player.Restart();
        Assert.Equal("player start, a start, a start (code)", f.Log());
        Assert.Equal(0, player.currentTutorialIndex);
    }

    [Fact]
    public void A_click_made_during_a_pause_counts_when_play_resumes()
    {
        using var f = new TutorialFixture();
        var feed = f.ButtonStep("feed");
        var player = f.Player(feed);
        player.SceneObject.SetActive(true);
        player.Pause();
        // The step stays started during the pause and records the press; only the player's check
        // is held back. Two frames pass without completion, and the first frame after Resume finds
        // the click.
        f.Button.Press();
        f.Test.Frame(2);
        Assert.False(feed.HasCompleted);
        player.Resume();
        f.Test.Frame();
        Assert.True(feed.HasCompleted);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void A_player_without_steps_logs_and_stays_idle_and_a_missing_step_is_walked_past()
    {
        using var f = new TutorialFixture();
        var empty = f.Player();
        empty.SceneObject.SetActive(true);
        Assert.False(empty.isPlaying);
        Assert.True(f.Test.Log.Contains(LogLevel.Warning, "has no steps"));

        var a = f.CustomStep("a");
        var c = f.CustomStep("c");
        var player = f.Player(a, null!, c);
        player.SceneObject.SetActive(true);
        a.Complete();
        // Two frames give the player room to leave a and get past the null at index 1, so that c
        // at index 2 is running when it is checked.
        f.Test.Frame(2);
        Assert.Equal(2, player.currentTutorialIndex);
        Assert.True(c.HasStarted);
    }
}
