/*
 * Checks the timing of CustomEventSequence: delays, looping, stopping, starting on enable, time
 * scale and unusable entries. Build loads a scene with one sequence whose entries record their
 * index and the clock time when raised, and Run advances the world in fixed steps. Tests compare
 * the recorded pairs with exact times, which works because the step and the delays used are exact
 * in binary.
 */
using VOVIZUZ.Events;
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Game.Tests.timing;

public sealed class SequenceTests
{
    // An exact binary fraction, so accumulated time has no rounding drift.
    private const double Step = 0.125;

    private static (CustomEventSequence Seq, List<(int Entry, float At)> Raised) Build(TestWorld t, bool loop, params float[] delays)
    {
        CustomEventSequence seq = null!;
        var raised = new List<(int, float)>();
        t.LoadScene("A", _ =>
        {
            seq = new SceneObject("Sequence").AddComponent<CustomEventSequence>();
            seq.isLooping = loop;
            seq.sequenceEvents = delays.Select((d, i) =>
            {
                var e = new SequenceEvent { name = "e" + i, delay = d };
                // The index is a lambda parameter, so each listener keeps its own value. The clock
                // is read at the moment of the raise.
                e.onEventRaied.AddListener(() => raised.Add((i, t.World.Clock.Time)));
                return e;
            }).ToArray();
        });
        return (seq, raised);
    }

    private static void Run(TestWorld t, double seconds)
    {
        // Seven seconds become 56 steps. Times should be multiples of Step, since anything else is
        // rounded to a whole number of steps.
        for (var i = 0; i < (int)Math.Round(seconds / Step); i++) t.World.Step(Step);
    }

    [Fact]
    public void A_looping_sequence_counts_each_delay_from_the_previous_raise()
    {
        using var t = new TestWorld();
        var (seq, raised) = Build(t, loop: true, 1f, 2f);
        seq.Play();
        Run(t, 7);
        // Delays of 1 and 2 add up from one raise to the next: 1, 1+2=3, 3+1=4, 4+2=6, 6+1=7.
        Assert.Equal(new[] { (0, 1f), (1, 3f), (0, 4f), (1, 6f), (0, 7f) }, raised);
        Assert.True(seq.isPlaying);
    }

    [Fact]
    public void A_sequence_that_does_not_loop_stops_at_its_end_and_plays_again_from_the_first_entry()
    {
        using var t = new TestWorld();
        var (seq, raised) = Build(t, loop: false, 0.5f, 0f);
        seq.Play();
        Run(t, 3);
        // An entry with no delay still waits for the following step, so it comes at
        // 0.5+0.125=0.625 and not together with the first.
        Assert.Equal(new[] { (0, 0.5f), (1, 0.625f) }, raised);
        Assert.False(seq.isPlaying);
        Assert.Equal(0, seq.currentSequenceEventIndex);

        seq.Play();
        Run(t, 0.5);
        // The clock stood at 3 when the sequence was played again, so the first entry comes at
        // 3+0.5=3.5.
        Assert.Equal((0, 3.5f), raised[^1]);
    }

    [Fact]
    public void Stopping_keeps_the_time_already_counted()
    {
        using var t = new TestWorld();
        var (seq, raised) = Build(t, loop: false, 1f);
        seq.Play();
        Run(t, 0.75);
        // 0.75 of the 1 second is counted. The 5 seconds while stopped add nothing, and the last
        // 0.25 completes the delay.
        seq.Stop();
        Run(t, 5);
        Assert.Empty(raised);
        seq.Play();
        Run(t, 0.25);
        Assert.Single(raised);
    }

    [Fact]
    public void Play_on_awake_starts_whenever_the_component_is_enabled()
    {
        using var t = new TestWorld();
        CustomEventSequence seq = null!;
        t.LoadScene("A", _ =>
        {
            var o = new SceneObject("Sequence");
            // The object is inactive while the fields are set, so loading the scene does not start
            // the sequence; activating the object later does.
            o.SetActive(false);
            seq = o.AddComponent<CustomEventSequence>();
            seq.playOnAwake = true;
            seq.sequenceEvents = new[] { new SequenceEvent { delay = 1f } };
        });
        Assert.False(seq.isPlaying);
        seq.SceneObject.SetActive(true);
        Assert.True(seq.isPlaying);
    }

    [Fact]
    public void Under_a_time_scale_of_zero_a_sequence_waits_while_a_timer_still_finishes()
    {
        using var t = new TestWorld();
        var (seq, raised) = Build(t, loop: false, 1f);
        var timer = seq.SceneObject.AddComponent<TimedEvent>();
        timer.targetTime = 1f;
        var finished = false;
        timer.onTimerFinished.AddListener(() => finished = true);

        // The sequence follows scaled time, which now stands still, while the timer counts
        // unscaled time and passes its target of 1 within the 3 seconds.
        t.World.Clock.TimeScale = 0f;
        seq.Play();
        timer.StartTimer();
        Run(t, 3);
        Assert.True(finished);
        Assert.Empty(raised);
        Assert.True(seq.isPlaying);
    }

    /// <summary>
    /// 0 tests an empty array, 5 a filled array with an index past its end, and -1 a null array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_sequence_without_a_usable_entry_stops_with_a_warning_instead_of_failing(int entries)
    {
        using var t = new TestWorld();
        // Enumerable.Repeat throws on a negative count, so -1 is raised to 0 here and the array is
        // replaced by null on the next line.
        var (seq, raised) = Build(t, loop: false, Enumerable.Repeat(0f, Math.Max(0, entries)).ToArray());
        if (entries < 0) seq.sequenceEvents = null!;
        // The index becomes 3, 8 or 2, which is outside the entries in all three cases. Playing
        // must reset it to 0.
        seq.SetCurrentSequenceEventIndex(entries + 3);
        seq.Play();
        Run(t, 0.125);
        Assert.False(seq.isPlaying);
        Assert.Equal(0, seq.currentSequenceEventIndex);
        Assert.Empty(raised);
        Assert.True(t.Log.Contains(LogLevel.Warning, "CustomEventSequence on 'Sequence'"));
        Assert.False(t.Log.Contains(LogLevel.Error, "failed"));
    }
}
