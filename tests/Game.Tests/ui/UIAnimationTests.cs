/*
 * Pins down the order of hooks and events in BaseUIAnimationMB, and the positions UIMoveAnimation
 * passes through. Probe writes its hooks and its event listeners into one list, and Build puts a
 * Probe on a panel with the two flags a test wants to vary. The tests call Play, Pause, Resume and
 * Stop, or switch the object off and on, and compare the list. The slide test instead steps the
 * clock and reads the anchored position.
 */
using System.Numerics;
using Game.UI.Animations;

namespace Hoofbeat.Game.Tests.ui;

public sealed class UIAnimationTests
{
    /// <summary>Records the hooks and notifications it receives, in order.</summary>
    private sealed class Probe : BaseUIAnimationMB
    {
        /// <summary>
        /// Hooks and listeners share this list, so their order relative to each other can be
        /// asserted, not just that they ran.
        /// </summary>
        public readonly List<string> Seen = new();

        protected override void OnCreated()
        {
            Events.AddPlayListener(() => Seen.Add("play"));
            Events.AddStopListener(() => Seen.Add("stop"));
            Events.AddPauseListener(() => Seen.Add("pause"));
            Events.AddResumeListener(() => Seen.Add("resume"));
            // Listens on the _onPlay event directly, apart from AddPlayListener, so the order of
            // the two kinds of listener can be compared.
            Events._onPlay.AddListener(() => Seen.Add("designer play"));
        }

        protected override void OnPlay() => Seen.Add("OnPlay");
        protected override void OnStop() => Seen.Add("OnStop");
    }

    private static Probe Build(TestWorld t, bool playOnAwake = true, bool stopOnDisable = true)
    {
        Probe p = null!;
        t.LoadScene("Panel", _ =>
        {
            // The flags are set after AddComponent but still inside the scene callback, so they
            // are in place before the animation decides whether to play.
            p = new SceneObject("Panel", ui: true).AddComponent<Probe>();
            p._playOnAwake = playOnAwake;
            p._stopOnDisable = stopOnDisable;
        });
        return p;
    }

    [Fact]
    public void One_play_runs_its_hook_then_resumes_then_tells_code_before_designers_and_a_second_play_does_nothing()
    {
        using var t = new TestWorld();
        var p = Build(t);
        Assert.Equal(new[] { "OnPlay", "resume", "play", "designer play" }, p.Seen);
        Assert.True(p.IsPlaying && p.HasStarted);

        p.Seen.Clear();
        p.Play();
        p.Pause();
        // Play on a started animation does nothing even while it is paused, so "pause" stays the
        // sole entry; leaving the pause takes Resume.
        p.Play();
        Assert.Equal(new[] { "pause" }, p.Seen);
    }

    [Fact]
    public void Before_any_play_pause_resume_and_stop_raise_nothing()
    {
        using var t = new TestWorld();
        var p = Build(t, playOnAwake: false);

        p.Pause();
        p.Resume();
        p.Stop();

        Assert.Empty(p.Seen);
        Assert.False(p.HasStarted);
    }

    [Fact]
    public void Hidden_without_stopping_it_pauses_and_showing_it_again_leaves_it_paused_until_resumed()
    {
        using var t = new TestWorld();
        var p = Build(t, stopOnDisable: false);
        p.Seen.Clear();

        p.SceneObject.SetActive(false);
        p.SceneObject.SetActive(true);
        // Pausing keeps HasStarted true, so showing the panel does not count as a new start.
        Assert.Equal(new[] { "pause" }, p.Seen);
        Assert.True(p.HasStarted);
        Assert.False(p.IsPlaying);

        p.Resume();
        Assert.True(p.IsPlaying);
    }

    [Fact]
    public void Hidden_by_default_it_stops_and_showing_it_again_plays_afresh()
    {
        using var t = new TestWorld();
        var p = Build(t);
        p.Seen.Clear();

        p.SceneObject.SetActive(false);
        p.SceneObject.SetActive(true);

        // Stopping ends the started state, so showing the panel runs the whole start sequence
        // again, in the same order as the first play.
        Assert.Equal(new[] { "OnStop", "stop", "OnPlay", "resume", "play", "designer play" }, p.Seen);
    }

    [Fact]
    public void A_slide_starts_at_its_offset_eases_home_and_a_stop_half_way_puts_it_home()
    {
        using var t = new TestWorld();
        UIMoveAnimation slide = null!;
        t.LoadScene("Panel", _ =>
        {
            var o = new SceneObject("Card", ui: true);
            o.RectTransform!.AnchoredPosition = new Vector2(10, 20);
            slide = o.AddComponent<UIMoveAnimation>();
            slide._loop = false;
            slide._unscaledTime = true;
            slide.startOffset = new Vector2(0, -200);
            slide.duration = 0.3f;
        });
        var rect = slide.SceneObject.RectTransform!;
        // Home is (10, 20), and the offset (0, -200) is added to it: 20 - 200 = -180.
        Assert.Equal(new Vector2(10, -180), rect.AnchoredPosition);

        // With scaled time frozen, any movement from here on must come from unscaled time.
        t.World.Clock.TimeScale = 0f;
        // Half of the 0.3 second duration; a linear slide would be at -80, midway between -180 and
        // 20.
        t.Seconds(0.15);
        // Eased out: past half-way at half time.
        Assert.InRange(rect.AnchoredPosition.Y, -80f, 0f);
        // The total of 0.35 seconds passes the duration, so the position must be home exactly, not
        // merely near it.
        t.Seconds(0.2);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);

        // Stopping first lets the next Play start afresh, since Play is ignored on an animation
        // that has started.
        slide.Stop();
        slide.Play();
        t.Frame(3);
        slide.Stop();
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
    }
}
