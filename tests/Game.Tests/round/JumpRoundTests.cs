/*
 * Pins down the rules of a jump round: how a tap is judged, how the slider follows the horse, and
 * how points become stars and a won or lost level. RideTo moves the horse and steps a frame, so
 * the slider is computed; TapAt writes the slider itself and jumps with no frame between, so the
 * judged value is exact. Once judged, a zone is spent and canJump stays false until IncrementZone
 * or SetZoneIndex arms another.
 */
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Game.Tests.round;

public sealed class JumpRoundTests
{
    /// <summary>
    /// The perfect window 0.3..0.4 lies inside the good one 0.2..0.6, so it has to be tested first
    /// or 0.35 would score only 1. Both windows include their ends: 0.3 and 0.4 score 2, 0.2 and
    /// 0.6 score 1, and 0.19 and 0.61 fall just outside.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 2, "perfect", true)]
    [InlineData(0.3f, 2, "perfect", true)]
    [InlineData(0.6f, 1, "good", false)]
    [InlineData(0.2f, 1, "good", false)]
    [InlineData(0.61f, 0, "bad", false)]
    [InlineData(0.19f, 0, "bad", false)]
    public void A_tap_is_judged_by_the_slider_with_the_perfect_window_first(float value, int points, string popUp, bool perfectRaised)
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        f.TapAt(value);

        Assert.Equal(points, f.Manager.currentScore);
        Assert.Equal(popUp, f.ShownPopUp());
        Assert.Equal(perfectRaised, f.PerfectRaised);
        Assert.False(f.Manager.canJump);
    }

    [Fact]
    public void Without_a_tap_the_jump_is_taken_when_the_slider_first_falls_below_the_good_window_and_it_is_bad()
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        f.RideTo(t, 8f);
        // At 4.5 units the slider stands at (4.5 - 2) / 10 = 0.25, still inside the good window,
        // so the jump stays open.
        f.RideTo(t, 4.5f);
        Assert.True(f.Manager.canJump);
        Assert.Equal("none", f.ShownPopUp());

        // This gives 0.15, below the lower good limit of 0.2, and the jump is taken without a tap.
        f.RideTo(t, 3.5f);
        Assert.False(f.Manager.canJump);
        Assert.Equal("bad", f.ShownPopUp());
        Assert.Equal(0, f.Manager.currentScore);

        // A spent zone leaves the slider where the jump was judged.
        f.RideTo(t, 1f);
        // A live zone one unit away would show 0, so 0.15 proves the slider stopped moving.
        Assert.Equal(0.15f, f.Slider.Value, 4);
    }

    [Fact]
    public void A_tap_while_no_zone_is_armed_changes_nothing()
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        // Spends zone 0 without moving on, which leaves no armed zone for the second tap.
        f.TapAt(RoundFixture.GoodTap);
        f.HidePopUps();

        f.TapAt(RoundFixture.PerfectTap);
        Assert.Equal(1, f.Manager.currentScore);
        Assert.Equal("none", f.ShownPopUp());
        Assert.False(f.PerfectRaised);
    }

    [Fact]
    public void A_round_entered_after_the_scene_started_has_no_armed_zone_until_one_is_set()
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t, playing: false);
        f.Core.EnterGameplay();
        // Play is on by now, but no zone is armed, so even a perfect tap scores nothing.
        f.TapAt(RoundFixture.PerfectTap);
        Assert.Equal(0, f.Manager.currentScore);

        f.Manager.SetZoneIndex(0);
        f.TapAt(RoundFixture.PerfectTap);
        Assert.Equal(2, f.Manager.currentScore);
    }

    /// <summary>
    /// The slider shows (units - 2) / 10 held to 0..1, so 7 units give 0.5 and 12 or more give 1.
    /// The distance itself is not held: 0.5 units give -1.5.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(12f, 1f)]
    [InlineData(7f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(0.5f, 0f)]
    public void The_slider_follows_the_distance_to_the_armed_zone(float units, float shown)
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        f.RideTo(t, units);
        Assert.Equal(shown, f.Slider.Value, 5);
        Assert.Equal(units - 2f, f.Manager.distanceToNextJumpZone, 4);
    }

    /// <summary>
    /// Stars depend on the course length as well as the points: 4 points over five zones and 3
    /// points over three zones both earn two stars. A single point earns none, and a level with no
    /// star is failed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2, 2, 2 }, 3, true)]
    [InlineData(new[] { 2, 2, 2, 2, 0 }, 3, true)]
    [InlineData(new[] { 2, 2, 0, 0, 0 }, 2, true)]
    [InlineData(new[] { 2, 0, 0, 0, 0 }, 1, true)]
    [InlineData(new[] { 1, 0, 0, 0, 0 }, 0, false)]
    [InlineData(new[] { 2, 2, 1 }, 3, true)]
    [InlineData(new[] { 2, 1, 0 }, 2, true)]
    [InlineData(new[] { 2, 0, 0 }, 1, true)]
    [InlineData(new[] { 1, 0, 0 }, 0, false)]
    public void The_last_zone_turns_the_score_into_stars_records_them_and_wins_or_fails_the_level(int[] points, int stars, bool won)
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t, zones: points.Length);
        f.Ride(t, points);

        Assert.False(f.Manager.isPlaying);
        Assert.Equal(stars, f.Manager.stars);
        Assert.Equal(stars, f.Stages.CurrentLevel!.currentScore);
        Assert.Equal(stars * 350, f.Manager.NetReward);
        // The win or fail event is read only after this time has been stepped, not straight after
        // the last zone.
        t.Seconds(3.1);
        Assert.Equal(won, f.LevelWon);
        Assert.Equal(!won, f.LevelLost);
    }

    [Fact]
    public void Passing_a_zone_while_paused_or_after_the_finish_does_nothing()
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t, zones: 2);
        // Spends zone 0, so canJump would turn true again if the paused IncrementZone armed the
        // next zone.
        f.TapAt(RoundFixture.PerfectTap);
        f.Core.PauseGame(true);
        f.Manager.IncrementZone();
        Assert.Equal(0, f.Manager.currentJumpZoneIndex);
        Assert.False(f.Manager.canJump);

        f.Core.PauseGame(false);
        f.Manager.IncrementZone();
        f.TapAt(RoundFixture.PerfectTap);
        f.Manager.IncrementZone();
        Assert.Equal(3, f.Manager.stars);

        // Were the round finished again, this score would make it a failure.
        f.Manager.currentScore = 0;
        f.Manager.IncrementZone();
        // Leaves time for a late failure event; without the wait, LevelLost could be false merely
        // because it was read too early.
        t.Seconds(3.1);
        Assert.Equal(3, f.Manager.stars);
        Assert.Equal(3, f.Stages.CurrentLevel!.currentScore);
        Assert.False(f.LevelLost);
    }

    [Fact]
    public void Pausing_stops_time_sound_play_and_controls_and_resuming_restores_them()
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        f.Core.PauseGame(true);
        Assert.Equal((0f, true, false, false), (GameTime.TimeScale, AudioListener.Paused, f.Manager.isPlaying, f.Controls.ActiveSelf));

        f.Core.PauseGame(false);
        Assert.Equal((1f, false, true, true), (GameTime.TimeScale, AudioListener.Paused, f.Manager.isPlaying, f.Controls.ActiveSelf));
    }

    /// <summary>
    /// Scores 0 to 2 each have a pop-up. The fixture starts with all three hidden, so 3 and -1 must
    /// leave them so.
    /// </summary>
    [Theory]
    [InlineData(0, "bad")]
    [InlineData(1, "good")]
    [InlineData(2, "perfect")]
    [InlineData(3, "none")]
    [InlineData(-1, "none")]
    public void A_score_shows_its_pop_up_and_other_values_show_none(int score, string popUp)
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        f.Core.ShowJumpScore(score);
        Assert.Equal(popUp, f.ShownPopUp());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void Arming_a_zone_the_course_does_not_have_is_refused_with_a_log_line_and_play_goes_on(int index)
    {
        using var t = new TestWorld();
        var f = RoundFixture.Load(t);
        // With zone 0 spent, canJump must still be false after the refusal, which shows that the
        // bad index did not rearm the old zone.
        f.TapAt(RoundFixture.GoodTap);
        f.Manager.SetZoneIndex(index);

        Assert.True(t.Log.Contains(LogLevel.Error, $"there is no jump zone {index}"));
        Assert.Equal(0, f.Manager.currentJumpZoneIndex);
        Assert.False(f.Manager.canJump);
        // Steps a frame to show that the manager still measures from zone 0: 7 - 2 = 5. The
        // distance keeps updating on a spent zone, although the slider does not.
        f.RideTo(t, 7f);
        Assert.False(t.Log.Contains(LogLevel.Error, "failed in OnFrame"));
        Assert.Equal(5f, f.Manager.distanceToNextJumpZone, 4);
    }
}
