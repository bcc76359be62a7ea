/*
 * Checks that dragging, the wheel, a linked scroll bar and direct assignment all move a ScrollView
 * the same way. The position is normalised: 1 is the top of the list and 0 the bottom, so with 700
 * pixels of travel, 70 pixels change it by 0.1.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    // A 300-pixel window on a 1000-pixel list: 700 pixels of travel.
    private static ScrollView List(UiRig ui, List<Vector2>? changes = null)
    {
        var view = UiFactory.ScrollView(ui.Root, Vector2.Zero, new Vector2(400, 300), new Vector2(400, 1000));
        if (changes != null) view.OnValueChanged.AddListener(changes.Add);
        // Runs a frame so that callers start from a list that has been through one update.
        ui.T.Frame();
        return view;
    }

    [Theory]
    [InlineData(70f, 0.9f)]
    [InlineData(350f, 0.5f)]
    [InlineData(2000f, 0f)]   // dragged past the end: held at the bottom
    [InlineData(-300f, 1f)]   // dragged the wrong way: held at the top
    public void Dragging_the_list_up_scrolls_towards_the_bottom_and_stops_at_the_ends(float dragUp, float expected)
    {
        using var ui = new UiRig();
        var changes = new List<Vector2>();
        var view = List(ui, changes);
        Assert.Equal(1f, view.VerticalNormalizedPosition); // starts at the top

        // Dragging up by 70 gives 1 - 70/700 = 0.9. The 2000-pixel case releases far above the
        // 720-pixel screen, and the drag still counts.
        ui.Input.Drag(UiRig.Screen(0, -100), UiRig.Screen(0, -100 + dragUp), steps: 1);
        ui.T.Frame();

        Assert.Equal(expected, view.VerticalNormalizedPosition, 2);
        Assert.Equal(expected, changes[^1].Y, 2);
        Assert.Equal(0f, changes[^1].X); // the list does not scroll sideways
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_setting_the_position_moves_the_content()
    {
        using var ui = new UiRig();
        var view = List(ui);
        // One wheel step now moves 70 of the 700 pixels, hence 0.9.
        view.ScrollSensitivity = 70f;
        ui.Input.MovePointer(UiRig.Screen(0, 0));
        ui.Input.Scroll(-1f); // wheel down: further down the list
        ui.T.Frame();
        Assert.Equal(0.9f, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0.25f;
        var viewport = view.Viewport!.WorldRect;
        // At 0 the lower edges of content and window meet; at 0.25 the content's edge lies 175
        // pixels lower.
        Assert.Equal(viewport.Y - 0.25f * 700f, view.Content!.WorldRect.Y, 2);
    }

    [Fact]
    public void A_linked_scroll_bar_shows_the_position_and_drives_it()
    {
        using var ui = new UiRig();
        var view = List(ui);
        var bar = UiFactory.ScrollBar(ui.Root, new Vector2(220, 0), new Vector2(20, 300));
        view.VerticalScrollBar = bar;
        view.VerticalNormalizedPosition = 0.4f;
        // No frame runs between setting one side and reading the other, so the link must act at
        // once in both directions.
        Assert.Equal(0.4f, bar.Value, 3);
        bar.Value = 0.8f;
        Assert.Equal(0.8f, view.VerticalNormalizedPosition, 3);
    }
}
