/*
 * Follows TimelinePlayer through playing, pausing, looping, holding and stopping. Make builds a
 * one-lap timeline whose keys add "scoop", "tip" and "end" to a journal, and the tests step the
 * world's clock and compare that journal with the player's time and state. The journal shows order
 * as well as number, so a key that is skipped, repeated or fired early changes the result.
 */
using Hoofbeat.Engine.Animation;

namespace Hoofbeat.Engine.Tests.Animation;

public sealed class TimelinePlayerTests
{
    /// <summary>
    /// Returns the player before Play, so a test can still change the timeline or the clock. The
    /// "end" key moves with the duration, while "tip" stays at 0.5 s.
    /// </summary>
    private static (TimelinePlayer Player, List<string> Journal) Make(TestWorld t, TimelineWrapMode wrap, float duration = 1f)
    {
        t.LoadScene("Feed", _ => { });
        var journal = new List<string>();
        var timeline = new Timeline("Spoon", duration)
            .At(0f, () => journal.Add("scoop"))
            .At(0.5f, () => journal.Add("tip"))
            .At(duration, () => journal.Add("end"));
        var player = new SceneObject("FeedAnim").AddComponent<TimelinePlayer>();
        player.Timeline = timeline;
        player.WrapMode = wrap;
        return (player, journal);
    }

    [Fact]
    public void Playing_to_the_end_without_wrapping_fires_each_key_once_then_stops_and_rewinds()
    {
        using var t = new TestWorld();
        var (player, journal) = Make(t, TimelineWrapMode.None);
        var stopped = 0;
        player.Stopped += _ => stopped++;
        player.Play();
        Assert.True(player.IsPlaying);
        // The key at time 0 fires inside Play, before any frame has passed.
        Assert.Equal(new[] { "scoop" }, journal);
        t.Seconds(0.6);
        Assert.Equal(new[] { "scoop", "tip" }, journal);
        Assert.InRange(player.Time, 0.59f, 0.61f);
        // 0.6 s plus 0.5 s crosses the end at 1 s, which fires the last key, raises Stopped once
        // and sets the time back to 0.
        t.Seconds(0.5);
        Assert.Equal(new[] { "scoop", "tip", "end" }, journal);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player.Time);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_looping_timeline_starts_each_lap_with_its_first_key()
    {
        using var t = new TestWorld();
        var (player, journal) = Make(t, TimelineWrapMode.Loop);
        player.Play();
        // Two full laps and a quarter: both laps fire all three keys, the third has fired only
        // "scoop", and the 0.25 s left over is carried into it instead of being lost.
        t.Seconds(2.25);
        Assert.True(player.IsPlaying);
        Assert.Equal(new[] { "scoop", "tip", "end", "scoop", "tip", "end", "scoop" }, journal);
        Assert.InRange(player.Time, 0.24f, 0.26f);
    }

    [Fact]
    public void Holding_keeps_playing_on_the_last_moment_until_stopped()
    {
        using var t = new TestWorld();
        var (player, journal) = Make(t, TimelineWrapMode.Hold);
        var evaluated = new List<float>();
        player.Timeline!.Evaluate = evaluated.Add;
        player.Play();
        t.Seconds(3);
        Assert.True(player.IsPlaying);
        // Three seconds have passed, but the time is held at the 1 s duration.
        Assert.Equal(1f, player.Time);
        Assert.Equal(1f, evaluated[^1]);
        // Stop evaluates the timeline once more at 0 without firing the key that sits there, so
        // the journal keeps its three entries.
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, evaluated[^1]); // the rest pose
        Assert.Equal(new[] { "scoop", "tip", "end" }, journal);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_stopped_clock_freezes_scaled_timelines_but_not_unscaled_ones(bool unscaled, float expected)
    {
        using var t = new TestWorld();
        // A duration of 2 s keeps the half second of play well inside the timeline, so holding at
        // the end cannot affect the result.
        var (player, _) = Make(t, TimelineWrapMode.Hold, duration: 2f);
        player.UseUnscaledTime = unscaled;
        t.World.Clock.TimeScale = 0f;
        player.Play();
        t.Seconds(0.5);
        Assert.Equal(expected, player.Time, 2);
    }

    [Fact]
    public void Pausing_keeps_the_place_and_play_resumes_from_it()
    {
        using var t = new TestWorld();
        var (player, journal) = Make(t, TimelineWrapMode.None);
        player.Play();
        t.Seconds(0.25);
        player.Pause();
        var at = player.Time;
        t.Seconds(1);
        Assert.Equal(at, player.Time);
        Assert.Equal(TimelinePlayState.Paused, player.State);
        player.Play();
        // 0.25 s plus 0.3 s reaches 0.55 s and fires "tip". A second "scoop" would show that Play
        // had restarted instead of resuming.
        t.Seconds(0.3);
        Assert.Equal(new[] { "scoop", "tip" }, journal);
    }

    [Fact]
    public void A_failing_key_is_logged_and_the_keys_after_it_still_fire()
    {
        using var t = new TestWorld();
        var (player, journal) = Make(t, TimelineWrapMode.None);
        // Added last but due at 0.2 s, before "tip" and "end". The label is what the error in the
        // log is recognised by.
        player.Timeline!.At(0.2f, () => throw new InvalidOperationException("bucket missing"), "tilt");
        player.Play();
        t.Seconds(1.1);
        Assert.Equal(new[] { "scoop", "tip", "end" }, journal);
        Assert.True(t.Log.Contains(LogLevel.Error, "key 'tilt' failed"));
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_no_timeline_only_warns()
    {
        using var t = new TestWorld();
        t.LoadScene("Feed", _ => { });
        var o = new SceneObject("Anim");
        // The object is inactive while the player is set up, because PlayOnAwake acts on enabling
        // and needs the timeline to be in place by then.
        o.SetActive(false);
        var player = o.AddComponent<TimelinePlayer>();
        player.PlayOnAwake = true;
        player.Timeline = new Timeline("Idle", 1f);
        o.SetActive(true);
        Assert.True(player.IsPlaying);
        // This second player sits on an active object and has no timeline, so Play must leave it
        // stopped with a warning and not throw.
        var empty = o.AddComponent<TimelinePlayer>();
        empty.Play();
        Assert.False(empty.IsPlaying);
        Assert.True(t.Log.Contains(LogLevel.Warning, "no timeline"));
    }
}
