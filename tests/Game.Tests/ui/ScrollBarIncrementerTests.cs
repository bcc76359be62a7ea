/*
 * Tests a component that moves a scroll bar by steps, easing its value toward a clamped target,
 * and that enables its two buttons according to the scroll position. Build wires a bar and both
 * buttons under one object; the tests then call the step or status methods directly and advance
 * frames.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Utils.MiniComponents.UI;

namespace Hoofbeat.Game.Tests.ui;

public sealed class ScrollBarIncrementerTests
{
    private static ScrollBarIncrementer Build(TestWorld t, float value)
    {
        ScrollBarIncrementer inc = null!;
        t.LoadScene("List", _ =>
        {
            var o = new SceneObject("List", ui: true);
            inc = o.AddComponent<ScrollBarIncrementer>();
            inc.scrollBar = o.CreateChild("Bar").AddComponent<ScrollBar>();
            inc.scrollBar.Value = value;
            inc.incrementButton = o.CreateChild("Forward").AddComponent<Button>();
            inc.decrementButton = o.CreateChild("Back").AddComponent<Button>();
        });
        return inc;
    }

    [Theory]
    [InlineData(0.9f, 0.2f, 1f)]
    [InlineData(0.1f, -0.2f, 0f)]
    [InlineData(0.5f, 0.25f, 0.75f)]
    public void A_step_targets_the_bar_within_its_ends_and_the_bar_eases_there(float start, float step, float end)
    {
        using var t = new TestWorld();
        var inc = Build(t, start);

        // Decrement takes a positive amount, so the sign of the case picks the method and is then
        // dropped. The target is clamped at once: 0.9 + 0.2 gives 1.
        if (step > 0) inc.Increment(step);
        else inc.Decrement(-step);
        Assert.Equal(end, inc.TargetValue, 5);
        t.Frame();
        var first = inc.scrollBar!.Value;
        // One frame must move the bar visibly but cover at most half the distance, which rules out
        // a jump straight to the target.
        Assert.InRange(MathX.Abs(first - start), 0.001f, MathX.Abs(end - start) * 0.5f);

        t.Seconds(3);
        Assert.Equal(end, inc.scrollBar.Value, 4);
    }

    [Fact]
    public void A_new_step_starts_from_where_the_bar_is_and_a_paused_game_halts_the_move()
    {
        using var t = new TestWorld();
        var inc = Build(t, 0f);
        inc.Increment(0.5f);
        t.Frame(3);
        var partWay = inc.scrollBar!.Value;

        inc.Increment(0.1f);
        // Adding to the old target would give 0.6; the new one counts from the bar's present
        // value.
        Assert.Equal(partWay + 0.1f, inc.TargetValue, 5);

        t.World.Clock.TimeScale = 0f;
        t.Frame();
        // Sampled after one frame at zero time scale. The last check proves the bar stopped short
        // and had not simply arrived.
        var halted = inc.scrollBar.Value;
        t.Seconds(1);
        Assert.Equal(halted, inc.scrollBar.Value);
        Assert.True(halted < inc.TargetValue);
    }

    /// <summary>
    /// The ends have some tolerance: 0.99 already disables forward and 0.01 already disables back.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.01f, true, false)]
    [InlineData(0f, true, false)]
    public void The_step_buttons_work_only_short_of_their_end(float x, bool forward, bool back)
    {
        using var t = new TestWorld();
        var inc = Build(t, 0f);

        inc.SetButtonsStatus(new Vector2(x, 0.5f));

        Assert.Equal((forward, back), (inc.incrementButton!.Interactable, inc.decrementButton!.Interactable));
    }
}
