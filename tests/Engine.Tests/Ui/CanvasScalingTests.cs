/*
 * Checks how a canvas maps its reference layout to the real screen. Each test sets the screen size
 * on the world's services, builds a canvas through UiFactory and steps a frame before reading
 * rectangles or the scale. The reference size is 1920 x 1080, where one layout unit is one pixel.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class CanvasScalingTests
{
    /// <summary>
    /// At 1280 x 1080 the width ratio is 1280 / 1920 = 0.6667 and the height ratio is 1, so a match
    /// of 0 makes the 100-unit box 66.6667 px wide and a match of 1 leaves it at 100.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 66.6667f)]
    [InlineData(1920, 1080, 0.5f, 100f)]
    [InlineData(3840, 2160, 0.5f, 200f)]
    [InlineData(1280, 1080, 0f, 66.6667f)] // matched to the width
    [InlineData(1280, 1080, 1f, 100f)]     // matched to the height
    public void A_centred_box_of_the_reference_layout_lands_centred_and_scaled_on_the_screen(int w, int h, float match, float expectedSide)
    {
        using var t = new TestWorld();
        t.World.Services.ScreenWidth = w;
        t.World.Services.ScreenHeight = h;
        var canvas = UiFactory.Canvas();
        canvas.MatchWidthOrHeight = match;
        var box = UiFactory.Panel(canvas.SceneObject, Vector2.Zero, new Vector2(100, 100));
        t.Frame();

        var r = box.ScreenRect;
        Assert.Equal(expectedSide, r.Width, 3);
        Assert.Equal(expectedSide, r.Height, 3);
        Assert.Equal(w / 2f, r.Center.X, 3);
        Assert.Equal(h / 2f, r.Center.Y, 3);
        var root = canvas.Root!.WorldRect;
        // Rounded, since a scale such as 2/3 leaves small float errors in the root's size.
        Assert.Equal(new Rect(0, 0, w, h), new Rect(MathX.Round(root.X), MathX.Round(root.Y), MathX.Round(root.Width), MathX.Round(root.Height)));
    }

    [Fact]
    public void A_corner_anchored_box_follows_the_window_when_it_is_resized()
    {
        using var t = new TestWorld();
        var canvas = UiFactory.Canvas();
        var box = UiFactory.Anchor(UiFactory.Panel(canvas.SceneObject, new Vector2(10, -10), new Vector2(60, 30)), new Vector2(0, 1));
        // Laid out once at the first size, so a position kept from before the resize would show.
        t.Frame();
        t.World.Services.ScreenWidth = 1920;
        t.World.Services.ScreenHeight = 1080;
        t.Frame();
        // Scale 1 at the reference size: the box hangs 10 px in from the top-left corner.
        Assert.Equal(new Rect(10, 1080 - 10 - 30, 60, 30), box.ScreenRect);
    }

    [Fact]
    public void A_zero_sized_screen_is_reported_and_does_not_break_the_canvas()
    {
        using var t = new TestWorld();
        // The height keeps its 720, which is why the warning reads 0x720.
        t.World.Services.ScreenWidth = 0;
        var canvas = UiFactory.Canvas();
        t.Frame();
        Assert.True(float.IsFinite(canvas.ScaleFactor) && canvas.ScaleFactor > 0);
        Assert.True(t.Log.Contains(LogLevel.Warning, "screen of 0x720"));
    }
}
