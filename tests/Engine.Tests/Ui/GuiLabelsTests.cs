/*
 * Checks that immediate-mode labels are kept for reading after the frame that drew them, and are
 * replaced by the next frame's instead of added to.
 */
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class GuiLabelsTests
{
    private sealed class FpsReadout : Component
    {
        public int Frames;
        protected override void OnDrawGui() => Gui.Label(new Rect(10, 0, 300, 300), $"{++Frames} FPS", 20f);
    }

    [Fact]
    public void Labels_of_a_frame_stay_readable_through_the_next_frame_and_do_not_pile_up()
    {
        using var t = new TestWorld();
        var readout = new SceneObject("fps").AddComponent<FpsReadout>();
        var labels = t.World.Module<GuiLabels>();
        t.Frame();
        t.Frame();
        Assert.Equal("2 FPS", Assert.Single(labels.Labels).Text);
        // Gui rectangles count y down from the top and screen ones up from the bottom, so y 0
        // becomes 720 - 0 - 300 = 420.
        Assert.Equal(new Rect(10, 720 - 300, 300, 300), labels.Labels[0].ScreenRect(720));

        readout.Enabled = false;
        t.Frame();
        Assert.Empty(labels.Labels);
    }
}
