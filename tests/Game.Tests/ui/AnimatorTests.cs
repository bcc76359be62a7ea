/*
 * Drives the UI animators (count, fill, transform) and the bar widget frame by frame in a fresh
 * TestWorld and checks what their widgets show. Each animator test builds its object inside a
 * LoadScene callback, attaches its listeners after the load, then advances time with Frame,
 * Seconds or Step. That order works because a play begins on a later frame than the load, so a
 * listener added straight afterwards still hears the first start or finish. Expected values are
 * the widget's starting state plus an offset, held to the widget's range.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace Hoofbeat.Game.Tests.ui;

public sealed class AnimatorTests
{
    /// <summary>One UI object with an animator of type <typeparamref name="T"/>, set up by <paramref name="setUp"/> before it is created.</summary>
    private static T Animated<T>(TestWorld t, Action<SceneObject, T> setUp) where T : GMUIAnimator, new()
    {
        // Assigned inside the scene callback, so it is non-null by the time LoadScene returns. The
        // object is configured in that same callback, before any frame has advanced the animation.
        T anim = null!;
        t.LoadScene("Panel", _ =>
        {
            var o = new SceneObject("Animated", ui: true);
            anim = o.AddComponent<T>();
            setUp(o, anim);
        });
        return anim;
    }

    /// <summary>
    /// The Label goes on the animator's own object because Shown looks for it there. Speed and
    /// rounding are left to each test, since they decide whether the count moves and how its text
    /// reads.
    /// </summary>
    private static GMUITextCountingAnimation Counter(TestWorld t, float from, float to, float countSpeed, bool whole = true) =>
        Animated<GMUITextCountingAnimation>(t, (o, a) =>
        {
            o.AddComponent<Label>();
            a.currentValue = from;
            a.targetValue = to;
            a.countSpeed = countSpeed;
            a.useWholeNumbers = whole;
        });

    private static string Shown(Component c) => c.GetComponent<Label>()!.Text;

    [Fact]
    public void A_start_delay_of_zero_still_plays_on_a_later_frame_and_a_delay_runs_while_the_game_is_paused()
    {
        using var t = new TestWorld();
        t.World.Clock.TimeScale = 0f;
        // Both animators live in one world with the time scale at zero, so the delay of 0.5 can
        // run out only on unscaled time.
        GMUIAnimator now = null!, later = null!;
        t.LoadScene("Panel", _ =>
        {
            now = new SceneObject("Now", ui: true).AddComponent<GMUIAnimator>();
            later = new SceneObject("Later", ui: true).AddComponent<GMUIAnimator>();
            later.timeToStart = 0.5f;
        });
        // Enabled but not yet playing: even a zero delay waits for a frame, which is what lets
        // other tests add listeners after loading.
        Assert.True(now.IsActiveAndEnabled);
        Assert.False(now.shouldPlay);

        t.Frame();
        Assert.True(now.shouldPlay && now.isPlaying);
        Assert.False(later.shouldPlay);

        t.Seconds(0.5);
        Assert.True(later.shouldPlay);
    }

    [Fact]
    public void Enabling_an_animator_that_is_still_playing_starts_no_second_play()
    {
        using var t = new TestWorld();
        // Root motion keeps it playing through the disable.
        var anim = Animated<GMUIAnimator>(t, (_, a) => a.applyRootMotion = true);
        // Counts across both halves of the test: one start from the normal play, and still one
        // after the disable and enable, because the animator was playing throughout.
        var starts = 0;
        anim.onAnimationStart.AddListener(() => starts++);
        t.Frame(2);
        Assert.Equal(1, starts);

        anim.Enabled = false;
        anim.Enabled = true;
        t.Frame(3);

        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_whole_number_count_shows_only_whole_numbers_lands_exactly_on_its_target_and_finishes_a_frame_later()
    {
        using var t = new TestWorld();
        var count = Counter(t, 0f, 100f, countSpeed: 2.5f);
        // Both markers use -1 for "not yet". If neither event happened, the final comparison would
        // be 0 against -1 and fail, so a count that never ends cannot pass.
        var finishedOn = -1;
        count.onAnimationFinished.AddListener(() => finishedOn = t.World.Clock.FrameCount);
        var reachedOn = -1;
        // The bound of 60 frames stops a stuck count from hanging the run; the loop normally ends
        // on the frame that raises the finish.
        for (var i = 0; i < 60 && finishedOn < 0; i++)
        {
            t.Frame();
            // The label may still be empty before the count first writes to it, so only non-empty
            // text is matched.
            if (Shown(count).Length > 0) Assert.Matches("^[0-9]+$", Shown(count));
            // Exact float equality is intended: the count must land on 100 itself and not merely
            // close to it. Only the first such frame is recorded.
            if (reachedOn < 0 && count.currentValue == 100f) reachedOn = t.World.Clock.FrameCount;
        }

        Assert.Equal("100", Shown(count));
        Assert.Equal(reachedOn + 1, finishedOn);
        Assert.False(count.isPlaying);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. The large case
    /// is stored as 1234567.75 in a float and must print all seven digits, without separators or an
    /// exponent.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(-2.5f, "-2")]
    [InlineData(1234567.8f, "1234568")]
    public void A_count_that_does_not_move_shows_its_start_rounded_half_to_even_and_never_finishes(float start, string shown)
    {
        using var t = new TestWorld();
        // A speed of zero keeps the value at its start, far from 1000, so the text shows pure
        // rounding and the finish condition is not met in 30 frames.
        var count = Counter(t, start, 1000f, countSpeed: 0f);
        var finished = false;
        count.onAnimationFinished.AddListener(() => finished = true);

        t.Frame(30);

        Assert.Equal(shown, Shown(count));
        Assert.False(finished);
        Assert.True(count.isPlaying);
    }

    [Fact]
    public void A_count_keeps_its_number_when_its_panel_is_hidden_and_shown_again()
    {
        using var t = new TestWorld();
        var count = Counter(t, 0f, 50f, countSpeed: 10f);
        t.Seconds(1);
        Assert.Equal("50", Shown(count));

        // Hiding and showing happen with no frame between them. Unlike the transform animation,
        // which goes back to its start pose when hidden, the count must stay at 50.
        count.SceneObject.SetActive(false);
        count.SceneObject.SetActive(true);
        t.Frame(5);

        Assert.Equal(50f, count.currentValue);
        Assert.Equal("50", Shown(count));
    }

    /// <summary>
    /// The end is start plus offset, clamped to the widget: 0.8 + 0.5 = 1.3 becomes 1 and 0.8 - 1
    /// becomes 0 for an image, while a slider with maximum 10 takes 3 + 4 = 7 and turns 3 - 5 into
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(FillType.Image, 0.8f, 0.5f, 1f)]
    [InlineData(FillType.Image, 0.8f, -1f, 0f)]
    [InlineData(FillType.Image, 0.2f, 0.5f, 0.7f)]
    [InlineData(FillType.Slider, 3f, 4f, 7f)]
    [InlineData(FillType.Slider, 3f, -5f, 0f)]
    public void A_fill_moves_from_where_it_started_by_its_offset_within_its_widgets_range(FillType type, float start, float offset, float end)
    {
        using var t = new TestWorld();
        var fill = Animated<GMUIFillAnimation>(t, (o, a) =>
        {
            if (type == FillType.Image) o.AddComponent<Image>().FillAmount = start;
            else
            {
                var s = o.AddComponent<Slider>();
                // The maximum is raised before the value is set, so that a start of 3 lies within
                // the slider's range when it is assigned.
                s.MaxValue = 10f;
                s.Value = start;
            }
            a.fillType = type;
            a.fillSpeed = 2f;
            a.targetfilloffSet = offset;
        });
        float Fill() => type == FillType.Image ? fill.GetComponent<Image>()!.FillAmount : fill.GetComponent<Slider>()!.Value;

        t.Seconds(0.26);
        // Partway through, the fill must be at least 0.01 clear of both ends. Min and Max let one
        // check serve rising and falling fills.
        Assert.InRange(Fill(), MathX.Min(start, end) + 0.01f, MathX.Max(start, end) - 0.01f);
        t.Seconds(0.5);
        Assert.Equal(end, Fill(), 5);
        Assert.False(fill.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_fill_and_resume_goes_on_from_there_at_the_captured_speed()
    {
        using var t = new TestWorld();
        var fill = Animated<GMUIFillAnimation>(t, (o, a) =>
        {
            o.AddComponent<Image>().FillAmount = 0f;
            a.fillSpeed = 1f;
            a.targetfilloffSet = 1f;
        });
        var image = fill.GetComponent<Image>()!;
        t.Seconds(0.3);
        fill.Pause();
        // The held amount is compared exactly after a further second, so even a slight drift while
        // paused fails the test.
        var held = image.FillAmount;
        t.Seconds(1);
        Assert.Equal(held, image.FillAmount);

        fill.Resume();
        t.Seconds(0.2);
        // 0.2 seconds at speed 1 should add roughly 0.2. The band from 0.1 to 0.3 rejects a resume
        // that stays still as well as one that jumps to the end.
        Assert.InRange(image.FillAmount, held + 0.1f, held + 0.3f);
        t.Seconds(1);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void Play_after_a_held_finish_raises_the_start_again_but_leaves_the_speed_at_zero()
    {
        using var t = new TestWorld();
        var fill = Animated<GMUIFillAnimation>(t, (o, a) =>
        {
            o.AddComponent<Image>().FillAmount = 0f;
            a.fillSpeed = 10f;
            a.targetfilloffSet = 0.5f;
        });
        t.Seconds(0.5);
        Assert.False(fill.isPlaying);
        var starts = 0;
        // Added after the first play has finished, so the single start counted here belongs to the
        // explicit Play call, which raises it at once without a frame.
        fill.onAnimationStart.AddListener(() => starts++);

        fill.Play();

        Assert.Equal(1, starts);
        Assert.Equal(0f, fill.speed);
        Assert.True(fill.isPlaying);
    }

    [Fact]
    public void A_transform_goes_to_offsets_from_its_start_pose_and_is_back_there_when_hidden_so_it_replays()
    {
        using var t = new TestWorld();
        // The start pose is deliberately not the default, so offsets can be told from absolute
        // targets: (100, 50) plus (0, 200) gives (100, 250), and scale 0.5 plus 0.5 gives 1.
        var move = Animated<GMUITransformAnimation>(t, (o, a) =>
        {
            o.RectTransform!.AnchoredPosition = new Vector2(100, 50);
            o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            a.targetPositionOffset = new Vector3(0, 200, 0);
            a.targetScaleOffset = new Vector3(0.5f, 0.5f, 0f);
            a.targetRotationOffset = new Vector3(0, 0, 90);
            a.moveSpeed = a.rotateSpeed = a.scaleSpeed = 4f;
        });
        var rect = move.SceneObject.RectTransform!;
        var finished = 0;
        move.onAnimationFinished.AddListener(() => finished++);

        t.Seconds(0.5);
        // Position, rotation and scale all move, yet together they raise one finish.
        Assert.Equal(1, finished);
        Assert.Equal(new Vector2(100, 250), rect.AnchoredPosition);
        Assert.Equal(new Vector3(1f, 1f, 1f), rect.LocalScale);
        Assert.Equal(90f, MathX.ToEuler(rect.LocalRotation).Z, 3);

        move.SceneObject.SetActive(false);
        // The pose is restored during SetActive(false) itself, before any frame. The replay below
        // depends on it, as a second run from the moved pose would end at y 450 and not 250.
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), rect.LocalScale);
        Assert.Equal(0f, MathX.Angle(rect.LocalRotation, System.Numerics.Quaternion.Identity), 3);

        move.SceneObject.SetActive(true);
        t.Seconds(0.5);
        Assert.Equal(2, finished);
        Assert.Equal(new Vector2(100, 250), rect.AnchoredPosition);
    }

    [Fact]
    public void Disabling_an_animator_that_never_played_leaves_its_object_alone()
    {
        using var t = new TestWorld();
        var move = Animated<GMUITransformAnimation>(t, (_, a) =>
        {
            a.playOnAwake = false;
            a.targetPositionOffset = new Vector3(0, 100, 0);
        });
        var rect = move.SceneObject.RectTransform!;
        // Moved after loading, so a disable that wrote back a pose captured earlier, or a default
        // one, would show up as a change from (7, 7).
        rect.AnchoredPosition = new Vector2(7, 7);

        move.SceneObject.SetActive(false);

        Assert.Equal(new Vector2(7, 7), rect.AnchoredPosition);
    }

    [Fact]
    public void A_looping_animation_returns_to_its_start_when_it_completes_and_rests_there()
    {
        using var t = new TestWorld();
        var move = Animated<GMUITransformAnimation>(t, (_, a) =>
        {
            a.wrapMode = UIAnimationWrapMode.Loop;
            a.targetPositionOffset = new Vector3(300, 0, 0);
            a.moveSpeed = 5f;
        });
        t.Seconds(1);
        // The object's starting position is zero, so an animation that rested at its target would
        // read 300 in X. shouldPlay being false shows that it does not go round again.
        Assert.Equal(Vector2.Zero, move.SceneObject.RectTransform!.AnchoredPosition);
        Assert.False(move.shouldPlay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stalled_frame_or_a_minimised_window_finishes_the_motion_at_once(bool minimised)
    {
        using var t = new TestWorld();
        var move = Animated<GMUITransformAnimation>(t, (_, a) =>
        {
            a.targetPositionOffset = new Vector3(0, -400, 0);
            a.moveSpeed = 3f;
        });
        // Two frames get the motion under way first, so the jump to the end is tested on a running
        // animation and not on one still waiting to start.
        t.Frame(2);
        if (minimised)
        {
            t.World.Services.IsMinimized = true;
            t.Frame();
        }
        else t.World.Step(0.5);
        // Both branches get one more frame before the check. In the minimised case the window is
        // still minimised during it.
        t.Frame();

        Assert.Equal(new Vector2(0, -400), move.SceneObject.RectTransform!.AnchoredPosition);
        Assert.False(move.isPlaying);
    }

    [Fact]
    public void A_bar_tells_its_listeners_before_it_shows_the_new_fill()
    {
        using var t = new TestWorld();
        BarUI bar = null!;
        t.LoadScene("Bar", _ =>
        {
            var o = new SceneObject("Bar", ui: true);
            bar = o.AddComponent<BarUI>();
            bar.barFill = o.CreateChild("Fill").AddComponent<Image>();
            bar.barFill.FillAmount = 0.25f;
        });
        // -1 lies outside the fill range, so it would reveal a listener that was not called. The
        // listener reads the image during the event and must still find the old 0.25.
        var seen = -1f;
        bar.onValueChanged.AddListener(() => seen = bar.barFill!.FillAmount);

        bar.UpdateBarFill(0.75f);

        Assert.Equal(0.25f, seen);
        Assert.Equal(0.75f, bar.barFill!.FillAmount);
        bar.ShowBar(false);
        Assert.False(bar.barFill.SceneObject.ActiveSelf);
    }
}
