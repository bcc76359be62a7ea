/*
 * Checks that the player's text size setting enlarges labels without letting them leave the widget
 * that holds them. The label tests set TextSizing.Scale, run a frame so that it takes effect, and
 * compare the label's font size and drawn box with measurements from EstimatedTextMeasurer. The
 * last two tests check the allowed range of the scale and the measurer's own line breaking.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

/// <summary>The player's text size: labels grow inside the widget holding them and shrink back only as far as they must.</summary>
public sealed class TextSizingTests
{
    /// <summary>
    /// Allows a hundredth of a pixel on each side, so that float rounding does not fail a box that
    /// touches the edge.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    [Theory]
    // text, label position in a 800×400 panel, label size, scale, expected font growth
    [InlineData("Go", 0f, 0f, 300f, 80f, 1.5f, 1.5f)]            // room all round: text and box grow fully
    [InlineData("Go", 0f, 0f, 300f, 80f, 1.25f, 1.25f)]
    [InlineData("Go", 0f, 170f, 300f, 60f, 1.5f, 1.5f)]          // at the panel's top edge the box stops there; short text still grows
    [InlineData("A long line that already fills its box", 0f, 0f, 780f, 50f, 1.5f, 1f)] // no room to the sides: stays as designed
    [InlineData("Go", 0f, 0f, 300f, 80f, 1f, 1f)]
    public void A_label_grows_by_the_text_size_within_its_holder(string text, float x, float y, float w, float h, float scale, float growth)
    {
        using var ui = new UiRig();
        var panel = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(800, 400));
        var label = UiFactory.Label(panel.SceneObject, text, new Vector2(x, y), new Vector2(w, h), 36f);
        // Without this the long line could break into several lines and not be limited by its
        // width.
        label.Wrap = false;
        ui.World.Module<TextSizing>().Scale = scale;
        ui.T.Frame();

        Assert.Equal(36f * growth, label.ScreenFontSize, 2);
        Assert.True(Inside(label.DrawRect, panel.SceneObject.RectTransform!.WorldRect), $"{label.DrawRect} inside the panel");
        var m = EstimatedTextMeasurer.Instance.Measure(text, label.ScreenFontSize, false, float.PositiveInfinity);
        // Only enlarged text must fit by the estimate; at growth 1 the label simply keeps its
        // designed 36.
        if (growth > 1f) Assert.True(m.X <= label.DrawRect.Width + 0.5f && m.Y <= label.DrawRect.Height + 0.5f, $"text {m} fits {label.DrawRect}");
    }

    [Fact]
    public void Wrapped_text_takes_the_largest_size_at_which_its_lines_still_fit()
    {
        using var ui = new UiRig();
        var panel = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(600, 160));
        var label = UiFactory.Label(panel.SceneObject, "Slide the scoop over each feed and hold to pour it", Vector2.Zero, new Vector2(560, 110), 32f);
        ui.World.Module<TextSizing>().Scale = 1.5f;
        ui.T.Frame();
        var size = label.ScreenFontSize;
        // The bounds are the designed size and that size times the scale, 32 × 1.5 = 48.
        Assert.InRange(size, 32f, 48f);
        var box = label.DrawRect;
        var fits = EstimatedTextMeasurer.Instance.Measure(label.Text, size, false, box.Width);
        Assert.True(fits.Y <= box.Height + 0.5f);
        if (size < 48f)
        {
            // Below the limit, the chosen size must be the last that fits: one step of 5% of the
            // design size, 1.6, must overflow the box.
            var bigger = EstimatedTextMeasurer.Instance.Measure(label.Text, size + 32f * 0.05f, false, box.Width);
            Assert.True(bigger.Y > box.Height + 0.5f || bigger.X > box.Width + 0.5f, "one step larger would not fit");
        }
    }

    /// <summary>
    /// NaN falls back to 1 like a size that is too small, so a bad number cannot reach the labels.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(9f, TextSizing.Largest)]
    public void A_text_size_out_of_range_is_kept_in_range(float asked, float kept)
    {
        using var t = new TestWorld();
        var sizing = t.World.Module<TextSizing>();
        sizing.Scale = asked;
        Assert.Equal(kept, sizing.Scale);
    }

    [Theory]
    [InlineData("one two three four", 300f, 36f, 2)]
    [InlineData("one two three four", 100f, 36f, 4)]
    [InlineData("one\ntwo", 1000f, 36f, 2)]
    [InlineData("short", 1000f, 36f, 1)]
    public void The_estimate_breaks_lines_at_spaces_and_newlines(string text, float width, float size, int lines)
    {
        var m = EstimatedTextMeasurer.Instance.Measure(text, size, false, width);
        var lineHeight = size * 1.18f;
        // The last line counts only its font size, without the gap below it. At 36 a line is 42.48
        // high, so two lines make 84.96 - 6.48 = 78.48, and one line makes 36.
        Assert.Equal(lines * lineHeight - (lineHeight - size), m.Y, 2);
    }
}
