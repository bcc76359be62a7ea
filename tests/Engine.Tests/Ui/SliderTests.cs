/*
 * Checks how a Slider turns pointer positions and assigned numbers into a value, and when it
 * reports a change. Tests build a slider in a UiRig, drag it or set it, and compare the value with
 * the list its change event filled. A ScrollBar goes through the same refusal and clamping steps
 * in the last test.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class SliderTests
{
    [Theory]
    [InlineData(false, 0.37f, 3.7f)]
    [InlineData(true, 0.37f, 4f)]   // whole numbers round to the nearest
    [InlineData(true, 1.5f, 10f)]   // dragged past the end: held at the maximum
    [InlineData(false, -0.5f, 0f)]  // and past the start: the minimum
    public void Dragging_along_the_slider_sets_the_value_from_the_pointer(bool whole, float fraction, float expected)
    {
        using var ui = new UiRig();
        var changes = new List<float>();
        var slider = UiFactory.Slider(ui.Root, Vector2.Zero, new Vector2(1000, 40), 0, 10, 5, changes.Add, whole);
        ui.T.Frame();
        var track = slider.TrackRect;

        // The target comes from TrackRect, not the widget's 1000 pixels, so the fraction is
        // measured along the track itself: 0.37 of the range 0 to 10 is 3.7, and 1.5 would be 15,
        // held at 10.
        ui.Input.Drag(UiRig.CentreOf(slider), new Vector2(track.X + track.Width * fraction, track.Center.Y), steps: 6);

        Assert.Equal(expected, slider.Value, 3);
        // The slider starts at 5, which none of the cases expects, so each drag must raise at
        // least one change.
        Assert.Equal(expected, changes[^1], 3);
    }

    /// <summary>
    /// The 4.5 row tells the rounding rules apart: rounding halves up would give 5, while 5.5 gives
    /// 6 under either rule.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.7f, 1f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(2f, 8f, true, 4.5f, 4f)]   // halfway goes to the even neighbour
    [InlineData(2f, 8f, true, 5.5f, 6f)]
    [InlineData(0f, 0f, false, 0.5f, 0f)]  // an empty range holds its only value
    public void The_value_stays_in_range_and_rounds_when_whole(float min, float max, bool whole, float input, float expected)
    {
        using var ui = new UiRig();
        var slider = UiFactory.Slider(ui.Root, Vector2.Zero, new Vector2(400, 40), min, max, min, wholeNumbers: whole);
        slider.Value = input;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Setting_the_value_raises_the_event_only_on_change_and_never_for_silent_sets_or_NaN()
    {
        using var ui = new UiRig();
        var changes = new List<float>();
        var slider = UiFactory.Slider(ui.Root, Vector2.Zero, new Vector2(400, 40), onValueChanged: changes.Add);
        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.SetValueWithoutNotify(0.75f);
        slider.Value = float.NaN;
        // The silent set left 0.75, so a maximum of 0.5 pulls the value down and raises 0.5. Had
        // that set been lost, the value would still be 0.25 and no second event would come.
        slider.MaxValue = 0.5f; // shrinking the range pulls the value in, and says so
        Assert.Equal(new[] { 0.25f, 0.5f }, changes);
        Assert.True(ui.T.Log.Contains(LogLevel.Warning, "NaN"));
    }

    [Fact]
    public void The_fill_reaches_the_value_and_the_handle_sits_on_it()
    {
        using var ui = new UiRig();
        var slider = UiFactory.Slider(ui.Root, Vector2.Zero, new Vector2(1000, 40), 0, 4, 1);
        var track = slider.TrackRect;
        var fill = slider.FillRect!.WorldRect;
        Assert.Equal(track.X, fill.X, 3);
        // Value 1 in a range of 0 to 4 is a quarter of the way along the track.
        Assert.Equal(track.X + track.Width * 0.25f, fill.XMax, 3);
        Assert.Equal(track.X + track.Width * 0.25f, slider.HandleRect!.WorldRect.Center.X, 3);
    }

    [Theory]
    [InlineData("Slider")]
    [InlineData("ScrollBar")]
    public void Sliders_and_scroll_bars_refuse_NaN_alike_and_clamp_to_their_range(string widget)
    {
        using var ui = new UiRig();
        var changes = new List<float>();
        // The two widgets are reached through a pair of delegates, so that both go through exactly
        // the same steps.
        Func<float> get;
        Action<float> set;
        if (widget == "Slider")
        {
            var slider = UiFactory.Slider(ui.Root, Vector2.Zero, new Vector2(400, 40), onValueChanged: changes.Add);
            get = () => slider.Value;
            set = v => slider.Value = v;
        }
        else
        {
            var bar = UiFactory.ScrollBar(ui.Root, Vector2.Zero, new Vector2(20, 300));
            bar.OnValueChanged.AddListener(changes.Add);
            get = () => bar.Value;
            set = v => bar.Value = v;
        }
        set(0.4f);
        set(float.NaN);
        set(7f);
        Assert.Equal(1f, get());
        // Taking NaN as some number, or raising the event for it, would add a third entry; 7 is
        // held at 1.
        Assert.Equal(new[] { 0.4f, 1f }, changes);
        Assert.True(ui.T.Log.Contains(LogLevel.Warning, widget + " '"));
    }
}
