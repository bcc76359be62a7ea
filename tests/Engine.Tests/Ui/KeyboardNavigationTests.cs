/*
 * Checks moving between buttons with the arrow keys and clicking with Enter or Space, and how a
 * pointer press ends that selection. Each button's click handler records the click, and the tests
 * compare those records after a run of taps.
 */
using System.Numerics;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class KeyboardNavigationTests
{
    [Fact]
    public void Arrows_move_between_buttons_and_Enter_or_Space_clicks_the_selected_one()
    {
        using var ui = new UiRig();
        var log = new List<string>();
        foreach (var (name, x) in new[] { ("feed", -300f), ("wash", 0f), ("ride", 300f) })
            UiFactory.Button(ui.Root, name, new Vector2(x, 0), new Vector2(200, 80), () => log.Add(name));
        var locked = UiFactory.Button(ui.Root, "locked", new Vector2(0, -200), new Vector2(200, 80), () => log.Add("locked"));
        locked.Interactable = false;

        ui.Input.TapKey(Key.Right); // nothing selected yet: the top-left button
        ui.Input.TapKey(Key.Right);
        ui.Input.TapKey(Key.Right);
        ui.Input.TapKey(Key.Enter);
        ui.Input.TapKey(Key.Right); // nothing further right: stays
        ui.Input.TapKey(Key.Down);  // the only button below cannot be used: stays
        ui.Input.TapKey(Key.Left);
        ui.Input.TapKey(Key.Space);

        // The selection went feed, wash, ride, stayed there twice, then went back to wash, so
        // Enter hit ride and Space hit wash.
        Assert.Equal(new[] { "ride", "wash" }, log);
    }

    [Fact]
    public void A_pointer_press_drops_the_keyboard_selection_so_Space_does_not_click_again()
    {
        using var ui = new UiRig();
        var clicks = 0;
        var jump = UiFactory.Button(ui.Root, "jump", Vector2.Zero, new Vector2(200, 80), () => clicks++);
        ui.Input.TapKey(Key.Down);
        Assert.Same(jump, ui.Events.KeyboardSelection);
        // This is the one click counted: the press clears the selection, which leaves Space
        // nothing to act on.
        ui.Click(jump);
        ui.Input.TapKey(Key.Space);
        Assert.Equal(1, clicks);
        Assert.Null(ui.Events.KeyboardSelection);
    }
}
