/*
 * Checks how FeedSystem starts, stops and judges feeding. Build makes a scene with one feed per
 * target value, three sliders and a looping animation, and logs the correct, win and failed events
 * in one list. Feed starts filling the amount slider as time runs; SetNextFeed stops it and
 * compares the amount with the current feed's target. Tests either let time pass or use StopAt,
 * which sets the amount directly and so gives exact values. currentFeedIndex decides which feed is
 * accepted and moves on only after a correct amount.
 */
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Game.Tests.feeding;

public sealed class FeedSystemTests
{
    private sealed class Rig
    {
        public FeedSystem System = null!;
        public Feed[] Feeds = null!;
        public Slider Amount = null!, Container = null!, Target = null!;
        public TimelinePlayer Anim = null!;
        public readonly List<string> Events = new();

        /// <summary>
        /// Looked up on each use, so after a correct amount it gives the next feed. It throws when
        /// there are no feeds.
        /// </summary>
        public Feed Current => Feeds[System.currentFeedIndex];

        /// <summary>Stops the current feed with exactly <paramref name="amount"/> given.</summary>
        public void StopAt(float amount)
        {
            Amount.Value = amount;
            System.SetNextFeed(Current);
        }
    }

    private static Rig Build(TestWorld t, params float[] targets)
    {
        var r = new Rig();
        t.LoadScene("Feed", _ =>
        {
            var ui = new SceneObject("Ui", ui: true);
            r.Amount = ui.CreateChild("Amount").AddComponent<Slider>();
            // The largest amount tested lies just above 0.9 + 0.1, so the slider has to reach past
            // 1.
            r.Amount.MaxValue = 2f;
            r.Container = ui.CreateChild("Container").AddComponent<Slider>();
            r.Target = ui.CreateChild("Target").AddComponent<Slider>();
            r.Anim = new SceneObject("Trough").AddComponent<TimelinePlayer>();
            r.Anim.Timeline = new Timeline("Munching", 1f);
            // Looping keeps the one-second timeline from ending by itself, so IsPlaying turns
            // false only when something stops it.
            r.Anim.WrapMode = TimelineWrapMode.Loop;
            r.Feeds = targets.Select((v, i) =>
            {
                var f = new SceneObject($"Feed{i}").AddComponent<Feed>();
                f.targetValue = v;
                return f;
            }).ToArray();
            r.System = new SceneObject("Feeding").AddComponent<FeedSystem>();
            r.System.feeds = r.Feeds;
            r.System.feedValueSlider = r.Amount;
            r.System.feedContainerSlider = r.Container;
            r.System.targetValue = r.Target;
            r.System.feedAnim = r.Anim;
            r.System.onCorrectAmount.AddListener(() => r.Events.Add("correct"));
            r.System.onWin.AddListener(() => r.Events.Add("win"));
            r.System.onFailed.AddListener(() => r.Events.Add("failed"));
        });
        return r;
    }

    /// <summary>
    /// Too little gives no event, since the player may feed on, while too much fails. For target
    /// 0.5, amounts from 0.4 to 0.6 are correct.
    /// </summary>
    public static TheoryData<float, int, string> Bounds => new()
    {
        // nudge: −2 just below t − 0.1, −1 exactly t − 0.1, +1 exactly t + 0.1, +2 just above t + 0.1
        { 0.5f, -1, "correct" }, { 0.5f, 1, "correct" }, { 0.5f, -2, "" }, { 0.5f, 2, "failed" },
        { 0.3f, -1, "correct" }, { 0.3f, 1, "correct" }, { 0.3f, -2, "" }, { 0.3f, 2, "failed" },
        { 0.9f, -1, "correct" }, { 0.9f, 1, "correct" }, { 0.9f, -2, "" }, { 0.9f, 2, "failed" },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void The_amount_is_judged_within_a_tenth_of_the_target_both_bounds_included(float target, int nudge, string outcome)
    {
        using var t = new TestWorld();
        // The second feed lets a correct amount move the index to 1; with one feed it would also
        // win.
        var r = Build(t, target, 0.4f);
        // The bounds are computed in float rather than written as literals, because 0.3f + 0.1f
        // need not equal 0.4f. The outer cases are the neighbouring float values, the smallest
        // possible step outside.
        var amount = nudge switch
        {
            -2 => MathX.BitDecrement(target - 0.1f),
            -1 => target - 0.1f,
            1 => target + 0.1f,
            _ => MathX.BitIncrement(target + 0.1f),
        };
        r.StopAt(amount);
        Assert.Equal(outcome, string.Join(",", r.Events));
        Assert.Equal(outcome == "correct" ? 1 : 0, r.System.currentFeedIndex);
    }

    /// <summary>
    /// Target 0.5 accepts 0.4 to 0.6. So 0.45 seconds must give less than 0.4, 0.6 seconds a value
    /// in the range and 0.9 seconds more than 0.6, which holds for a steady rate between about 0.67
    /// and 0.89 per second.
    /// </summary>
    [Theory]
    [InlineData(0.45, "")]
    [InlineData(0.6, "correct")]
    [InlineData(0.9, "failed")]
    public void One_uninterrupted_feeding_at_the_default_speed_is_right_for_a_half_target_only_for_a_while(double seconds, string outcome)
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.5f);
        r.System.Feed(r.Feeds[0]);
        Assert.True(r.System.isFeeding);
        Assert.True(r.Anim.IsPlaying);
        t.Seconds(seconds);
        r.System.SetNextFeed(r.Feeds[0]);
        Assert.Equal(outcome, string.Join(",", r.Events));
        Assert.False(r.System.isFeeding);
        Assert.False(r.Anim.IsPlaying);
    }

    [Fact]
    public void Stopping_short_keeps_the_amount_and_feeding_again_fills_on_from_it()
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.5f);
        r.System.Feed(r.Feeds[0]);
        t.Seconds(0.4);
        r.System.SetNextFeed(r.Feeds[0]);
        var given = r.Amount.Value;
        // Frames after the stop must add nothing to the amount.
        t.Frame(10);
        Assert.Equal(given, r.Amount.Value);

        r.System.Feed(r.Feeds[0]);
        // 0.4 and 0.2 seconds make the 0.6 that is correct for this target. Either alone falls
        // short, so success proves that the second feeding did not start from zero.
        t.Seconds(0.2);
        r.System.SetNextFeed(r.Feeds[0]);
        Assert.Equal(new[] { "correct" }, r.Events);
        Assert.Equal(1, r.System.currentFeedIndex);
    }

    [Fact]
    public void Overfeeding_fails_without_moving_on_and_keeps_the_amount()
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.2f);
        r.StopAt(0.8f);
        Assert.Equal(new[] { "failed" }, r.Events);
        Assert.Equal(0, r.System.currentFeedIndex);
        Assert.Equal(0.8f, r.Amount.Value);
        Assert.Equal(0.5f, r.Target.Value);
    }

    [Fact]
    public void A_correct_feed_moves_on_with_an_empty_amount_and_the_next_target_and_the_last_one_wins_after_its_correct_amount()
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.2f);
        r.StopAt(0.5f);
        Assert.Equal(new[] { "correct" }, r.Events);
        Assert.Equal(0f, r.Amount.Value);
        Assert.Equal(0.2f, r.Target.Value);

        // 0.25 lies within 0.1 to 0.3 for target 0.2. As this is the last feed, win follows
        // correct and the index stays at 1 instead of leaving the array.
        r.StopAt(0.25f);
        Assert.Equal(new[] { "correct", "correct", "win" }, r.Events);
        Assert.Equal(1, r.System.currentFeedIndex);
    }

    /// <summary>
    /// The container value is compared with the index of the current feed, here 1, so 0.75 and 1.25
    /// are the last values that start. The failing rows lie just outside them.
    /// </summary>
    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(1.25f, true)]
    [InlineData(1f, true)]
    [InlineData(0.7499999f, false)]
    [InlineData(1.2500001f, false)]
    public void Feeding_starts_only_with_the_container_within_a_quarter_of_the_current_feed_and_snaps_it_there(float container, bool starts)
    {
        using var t = new TestWorld();
        // Three feeds give the container a maximum of 2, which leaves room for 1.25 above the
        // middle feed.
        var r = Build(t, 0.5f, 0.5f, 0.5f);
        r.StopAt(0.5f);
        r.Container.Value = container;
        r.System.Feed(r.Feeds[1]);
        Assert.Equal(starts, r.System.isFeeding);
        Assert.Equal(starts, r.Anim.IsPlaying);
        // A start pulls the container onto the index; a refused start leaves it where it was.
        Assert.Equal(starts ? 1f : container, r.Container.Value);
    }

    [Fact]
    public void A_feed_other_than_the_current_one_does_not_start_and_only_stops_feeding_when_judged()
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.5f);
        r.System.Feed(r.Feeds[1]);
        Assert.False(r.System.isFeeding);
        r.System.Feed(r.Feeds[0]);
        // 0.6 seconds would be correct for the first feed, so the empty event list shows that
        // naming another feed, or null, stops the feeding without judging it.
        t.Seconds(0.6);
        r.System.SetNextFeed(r.Feeds[1]);
        r.System.SetNextFeed(null!);
        Assert.False(r.System.isFeeding);
        Assert.False(r.Anim.IsPlaying);
        Assert.Empty(r.Events);
        Assert.Equal(0, r.System.currentFeedIndex);
    }

    [Fact]
    public void Enabling_sets_the_container_range_and_returns_to_the_first_feed_leaving_the_container_where_reset_does_not()
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.3f, 0.7f);
        Assert.Equal(2f, r.Container.MaxValue);
        r.StopAt(0.5f);
        // Container and amount are moved off zero so that the test can tell which of them enabling
        // resets: the amount goes back to 0, the container stays at 1.
        r.Container.Value = 1f;
        r.Amount.Value = 0.2f;

        r.System.Enabled = false;
        r.System.Enabled = true;
        Assert.Equal(0, r.System.currentFeedIndex);
        Assert.Equal(0f, r.Amount.Value);
        Assert.Equal(0.5f, r.Target.Value);
        Assert.Equal(1f, r.Container.Value);

        // Moves the index to 1 again, so that ResetFeed has something to undo.
        r.StopAt(0.5f);
        r.System.ResetFeed();
        Assert.Equal(0, r.System.currentFeedIndex);
        Assert.Equal(0f, r.Container.Value);
    }

    [Fact]
    public void An_empty_feed_list_is_reported_and_every_operation_is_harmless()
    {
        using var t = new TestWorld();
        var r = Build(t);
        Assert.True(t.Log.Contains(LogLevel.Error, "has no feeds"));
        // Null stands in for a feed here because Current would index an empty array.
        r.System.Feed(null!);
        r.System.SetNextFeed(null!);
        r.System.ResetFeed();
        t.Frame();
        Assert.False(r.System.isFeeding);
        Assert.Empty(r.Events);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void An_index_outside_the_feeds_is_reported_and_changes_nothing(int index)
    {
        using var t = new TestWorld();
        var r = Build(t, 0.5f, 0.3f);
        // Selecting a valid feed empties the amount, so 0.2 surviving shows that the refused index
        // stopped before that step.
        r.Amount.Value = 0.2f;
        r.System.SetCurrentFeedIndex(index);
        Assert.Equal(0, r.System.currentFeedIndex);
        Assert.Equal(0.2f, r.Amount.Value);
        Assert.True(t.Log.Contains(LogLevel.Error, $"feed index {index} is outside 0..1"));
    }
}
