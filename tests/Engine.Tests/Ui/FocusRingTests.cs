/*
 * Checks where the keyboard focus goes and when its ring shows, on a UiRig that feeds keys and
 * pointer moves to the event system. Most tests build the five buttons of Menu, place the focus
 * through KeyboardSelection, tap keys and read the result back with Focused. The names given to
 * the buttons double as log entries, so a test can tell a press from a mere move of the focus.
 */
using System.Numerics;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

/// <summary>The keyboard focus on a fixture screen: order, spatial moves, hand-over, the ring's visibility.</summary>
public sealed class FocusRingTests
{
    // A screen laid out like a menu with a ragged second column:
    //   play(-300,200)    shop(300,210)
    //   feed(-300,0)      ride(250,-20)
    //   wide(0,-200, twice the size)
    private static Dictionary<string, Button> Menu(UiRig ui, List<string>? log = null)
    {
        var buttons = new Dictionary<string, Button>();
        foreach (var (name, x, y, w) in new[] { ("play", -300f, 200f, 200f), ("shop", 300f, 210f, 200f), ("feed", -300f, 0f, 200f), ("ride", 250f, -20f, 200f), ("wide", 0f, -200f, 400f) })
            buttons[name] = UiFactory.Button(ui.Root, name, new Vector2(x, y), new Vector2(w, 80), () => log?.Add(name));
        // The buttons go through one frame before a test sends its first key.
        ui.T.Frame();
        return buttons;
    }

    /// <summary>
    /// The suffix is cut off so that the result compares with the keys of Menu; it is null while
    /// nothing is selected.
    /// </summary>
    private static string? Focused(UiRig ui) => ui.Events.KeyboardSelection?.Name.Replace(" Button", "");

    /// <summary>
    /// The order is play, shop, feed, ride, wide, and the walk starts on wide. Five steps either
    /// way come back to wide; one step back gives ride.
    /// </summary>
    [Theory]
    [InlineData(0, false, "wide")]        // the largest button is the screen's main one
    [InlineData(1, false, "play")]        // from the bottom row Tab wraps to the top-left
    [InlineData(2, false, "shop")]        // a row is a band: 10 px higher is still the same row
    [InlineData(3, false, "feed")]
    [InlineData(4, false, "ride")]
    [InlineData(5, false, "wide")]
    [InlineData(1, true, "ride")]         // Shift+Tab walks back
    [InlineData(5, true, "wide")]
    public void Tab_walks_the_reading_order_and_wraps(int tabs, bool shift, string expected)
    {
        using var ui = new UiRig();
        Menu(ui);
        ui.Input.TapKey(Key.Tab); // shows the ring where the focus already is
        // Shift is pressed and not released, so it is held through the taps that follow.
        if (shift) ui.Input.PressKey(Key.LeftShift);
        for (var i = 0; i < tabs; i++) ui.Input.TapKey(Key.Tab);
        Assert.Equal(expected, Focused(ui));
    }

    /// <summary>
    /// Being off to the side counts for more than distance. From ride, Up passes over feed (20 px
    /// up, 550 across) for shop (230 up, 50 across). From feed, Right passes over wide (300 along,
    /// 200 below) for ride (550 along, 20 below).
    /// </summary>
    [Theory]
    [InlineData("play", Key.Right, "shop")]
    [InlineData("play", Key.Down, "feed")]
    [InlineData("feed", Key.Right, "ride")]
    [InlineData("ride", Key.Up, "shop")]
    [InlineData("feed", Key.Down, "wide")]
    [InlineData("wide", Key.Up, "ride")]    // the nearer across wins over the nearer along
    [InlineData("shop", Key.Right, "shop")] // nothing further: stays
    [InlineData("play", Key.Up, "play")]
    public void Arrows_go_to_the_nearest_widget_in_that_direction(string from, Key key, string expected)
    {
        using var ui = new UiRig();
        var menu = Menu(ui);
        ui.Events.KeyboardSelection = menu[from];
        ui.Input.TapKey(key);
        Assert.Equal(expected, Focused(ui));
    }

    [Fact]
    public void A_panel_drawn_over_the_screen_takes_the_focus_on_its_main_button_and_gives_it_back_when_closed()
    {
        using var ui = new UiRig();
        var log = new List<string>();
        var menu = Menu(ui, log);
        ui.Events.KeyboardSelection = menu["ride"];

        var panel = UiFactory.FullScreenPanel(ui.Root, Color.Black.WithAlpha(0.5f), "Veil").SceneObject;
        UiFactory.Button(panel, "cancel", new Vector2(-150, 0), new Vector2(200, 80), () => log.Add("cancel"));
        // At 300 x 100 this is larger than cancel's 200 x 80, which makes it the panel's main
        // button and the one that gets the focus.
        UiFactory.Button(panel, "confirm", new Vector2(150, 0), new Vector2(300, 100), () => log.Add("confirm"));
        ui.T.Frame();
        Assert.Equal("confirm", Focused(ui));

        // The covered screen's buttons are out of reach while the panel is up.
        for (var i = 0; i < 3; i++) ui.Input.TapKey(Key.Tab);
        Assert.Contains(Focused(ui), new[] { "cancel", "confirm" });
        // Left ends on cancel from either button. The second tap also shows that feed and play,
        // further left at x -300 but covered, are not reached.
        ui.Input.TapKey(Key.Left);
        ui.Input.TapKey(Key.Left);
        Assert.Equal("cancel", Focused(ui));

        panel.SetActive(false);
        ui.T.Frame();
        Assert.Equal("ride", Focused(ui));
        // The log holds just this press, so none of the moves before it clicked a button.
        ui.Input.TapKey(Key.Enter);
        Assert.Equal(new[] { "ride" }, log);
    }

    [Fact]
    public void Pointer_use_hides_the_ring_and_the_next_key_shows_it_where_it_was_without_pressing()
    {
        using var ui = new UiRig();
        var log = new List<string>();
        var menu = Menu(ui, log);
        ui.Events.KeyboardSelection = menu["feed"];
        // Both points lie clear of the menu's buttons, so the pointer is in use without hovering
        // over one.
        ui.Input.MovePointer(UiRig.Screen(500, -300));
        ui.T.Frame();
        ui.Input.MovePointer(UiRig.Screen(510, -300));
        ui.T.Frame();
        Assert.False(ui.Events.FocusRingShown);
        // Hiding the ring does not drop the focus; feed still holds it.
        Assert.Same(menu["feed"], ui.Events.Focused);

        ui.Input.TapKey(Key.Enter); // only shows the ring
        Assert.True(ui.Events.FocusRingShown);
        Assert.Empty(log);
        ui.Input.TapKey(Key.Space);
        Assert.Equal(new[] { "feed" }, log);
    }

    [Fact]
    public void A_row_scrolled_out_of_view_is_reached_by_the_arrows_and_scrolled_in()
    {
        using var ui = new UiRig();
        var view = UiFactory.ScrollView(ui.Root, Vector2.Zero, new Vector2(400, 300), new Vector2(400, 1000));
        var rows = new List<Button>();
        for (var i = 0; i < 10; i++)
        {
            var row = UiFactory.Button(view.Content!.SceneObject, "row " + i, Vector2.Zero, new Vector2(380, 90));
            var rt = row.SceneObject.RectTransform!;
            rt.SetAnchor(new Vector2(0.5f, 1f));
            // Rows hang from the content's top edge, 100 px apart. Row 6 has its centre 650 px
            // down and spans 605 to 695, while the view shows 300 px, so the content must scroll
            // by at least 395 for the row to fit.
            rt.AnchoredPosition = new Vector2(0, -50 - i * 100);
            rows.Add(row);
        }
        ui.T.Frame();
        ui.Events.KeyboardSelection = rows[0];
        for (var i = 0; i < 6; i++) ui.Input.TapKey(Key.Down);
        Assert.Same(rows[6], ui.Events.KeyboardSelection);
        var viewport = view.Viewport!.WorldRect;
        var r = rows[6].SceneObject.RectTransform!.WorldRect;
        // Half a pixel of slack allows for rounding in the scroll position.
        Assert.True(r.Y >= viewport.Y - 0.5f && r.YMax <= viewport.YMax + 0.5f, $"row {r} inside {viewport}");
    }

    [Fact]
    public void Enter_that_pressed_the_focused_button_is_marked_for_screens_listening_to_the_same_key()
    {
        using var ui = new UiRig();
        var menu = Menu(ui);
        ui.Events.KeyboardSelection = menu["play"];
        // Pressed and stepped by hand, because the mark lasts one frame and has to be read between
        // the two frames. It is gone after the second although the key was not released.
        ui.Input.PressKey(Key.Enter);
        ui.T.Frame();
        Assert.True(ui.Events.SubmittedThisFrame);
        ui.T.Frame();
        Assert.False(ui.Events.SubmittedThisFrame);
    }

    [Theory]
    [InlineData(true, false, Key.Right, "shop")]
    [InlineData(true, true, Key.Right, "play")]   // a screen owns the arrows: they leave the focus alone
    [InlineData(true, true, Key.Tab, "shop")]     // Tab still walks
    [InlineData(false, false, Key.Tab, "play")]   // a screen takes every key: the ring takes none
    public void A_screen_can_own_the_arrows_and_Space_or_every_key(bool navigation, bool arrowsOwned, Key key, string expected)
    {
        using var ui = new UiRig();
        var menu = Menu(ui);
        // A selection set from code is ready to move from: Tab goes straight to shop, with no
        // first tap spent on showing the ring.
        ui.Events.KeyboardSelection = menu["play"];
        ui.Events.KeyboardNavigation = navigation;
        ui.Events.ArrowsAndSpaceOwned = arrowsOwned;
        ui.Input.TapKey(key);
        Assert.Equal(expected, Focused(ui));
    }
}
