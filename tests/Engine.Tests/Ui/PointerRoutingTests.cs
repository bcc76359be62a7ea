/*
 * Checks which object receives pointer events when several lie under the pointer, and in what
 * order those events arrive. Each test builds its widgets or scene objects in a fresh UiRig, sends
 * scripted clicks, moves or drags, and then checks what the callbacks recorded or which object is
 * hovered. UiRig.Screen turns offsets from the canvas centre into screen points. Counted supplies
 * buttons that log their own name, and FakeRaycaster plays the part of a 3D scene, so that a test
 * can choose the object hit, its distance and its sort order.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Makes a 200×80 button that adds its name to a list when clicked. Pass the same list to
    /// several buttons to record the order of clicks across them; without one, the button gets a
    /// list of its own, which is returned.
    /// </summary>
    private static (Button Button, List<string> Clicks) Counted(SceneObject parent, string name, Vector2 pos, List<string>? log = null)
    {
        log ??= new List<string>();
        var list = log;
        var b = UiFactory.Button(parent, name, pos, new Vector2(200, 80), () => list.Add(name));
        return (b, log);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_later_sibling_takes_the_click()
    {
        // With 200-pixel buttons, "under" spans -100 to 100 and "over" spans -50 to 150, so x = 20
        // lies in both and x = -80 only in "under".
        using var ui = new UiRig();
        var log = new List<string>();
        Counted(ui.Root, "under", Vector2.Zero, log);
        Counted(ui.Root, "over", new Vector2(50, 0), log);
        ui.Input.Click(UiRig.Screen(20, 0)); // inside both
        ui.Input.Click(UiRig.Screen(-80, 0)); // only inside the first
        Assert.Equal(new[] { "over", "under" }, log);
    }

    [Theory]
    [InlineData(0, 5, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(3, 3, "second")] // equal orders: the later canvas draws on top
    public void Across_canvases_the_higher_sort_order_takes_the_click(int firstOrder, int secondOrder, string expected)
    {
        using var ui = new UiRig();
        var log = new List<string>();
        var first = UiFactory.Canvas("first", firstOrder, new Vector2(1280, 720));
        var second = UiFactory.Canvas("second", secondOrder, new Vector2(1280, 720));
        Counted(first.SceneObject, "first", Vector2.Zero, log);
        Counted(second.SceneObject, "second", Vector2.Zero, log);
        // The canvases were added after the rig ran its own first frame, so one more frame runs
        // before the click.
        ui.T.Frame();
        ui.Input.Click(UiRig.Screen(0, 0));
        Assert.Equal(new[] { expected }, log);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_click_through_to_what_lies_under_it()
    {
        using var ui = new UiRig();
        var (_, log) = Counted(ui.Root, "below", Vector2.Zero);
        var cover = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(600, 400), Color.Black);
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        // This button spans 150 to 350 and "below" spans -100 to 100, so a click at x = 250 can
        // reach the former but not the latter.
        Counted(cover.SceneObject, "inside cover", new Vector2(250, 0), log);

        ui.Input.Click(UiRig.Screen(0, 0));
        Assert.Empty(log); // the cover catches it

        group.BlocksRaycasts = false;
        ui.Input.Click(UiRig.Screen(0, 0));
        ui.Input.Click(UiRig.Screen(250, 0)); // the cover's own buttons are see-through too
        // Just one entry is expected: the first click falls through to "below", and the second
        // passes the cover's button and finds no other button at x = 250.
        Assert.Equal(new[] { "below" }, log);
    }

    /// <summary>
    /// Either switch alone is enough to disable the button: its own flag, or that of a CanvasGroup
    /// on its parent.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_button_that_is_not_interactable_swallows_the_click_without_firing(bool buttonInteractable, bool groupInteractable)
    {
        using var ui = new UiRig();
        var (_, below) = Counted(ui.Root, "below", Vector2.Zero);
        var panel = UiFactory.Group(ui.Root, "panel", Vector2.Zero, new Vector2(400, 400));
        panel.SceneObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var (top, log) = Counted(panel.SceneObject, "top", Vector2.Zero);
        top.Interactable = buttonInteractable;

        // Both ways of firing are tried, a pointer click and a direct Press call. The empty
        // "below" list then shows that a disabled button still blocks what lies under it.
        ui.Click(top);
        top.Press();

        Assert.Empty(log);
        Assert.Empty(below);
        Assert.Equal(SelectionState.Disabled, top.State);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        using var ui = new UiRig();
        var log = new List<string>();
        var (a, _) = Counted(ui.Root, "a", new Vector2(-200, 0), log);
        var (b, _) = Counted(ui.Root, "b", new Vector2(200, 0), log);

        // The press lands on "a" and the release on "b", so neither button has both halves of a
        // click.
        ui.Input.Drag(UiRig.CentreOf(a), UiRig.CentreOf(b));
        Assert.Empty(log);

        // Leaving and coming back before letting go still clicks.
        ui.Input.MovePointer(UiRig.CentreOf(a));
        ui.Input.PressPointer();
        ui.T.Frame();
        // This point lies 300 pixels below the centre, outside both buttons, while the pointer is
        // still held down. A frame follows each step so that the leaving and the return are both
        // seen.
        ui.Input.MovePointer(UiRig.Screen(0, -300));
        ui.T.Frame();
        ui.Input.MovePointer(UiRig.CentreOf(a));
        ui.T.Frame();
        ui.Input.ReleasePointer();
        ui.T.Frame();
        Assert.Equal(new[] { "a" }, log);
    }

    [Fact]
    public void Dragging_a_list_does_not_click_the_row_the_drag_started_on()
    {
        using var ui = new UiRig();
        var view = UiFactory.ScrollView(ui.Root, Vector2.Zero, new Vector2(400, 300), new Vector2(400, 1000));
        var log = new List<string>();
        // Anchored to the content's top left corner, the row has its centre 200 pixels in and 50
        // down, which puts it inside the 300-pixel window before any scrolling.
        var row = UiFactory.Anchor(UiFactory.Button(view.Content!.SceneObject, "row", new Vector2(200, -50), new Vector2(380, 80), () => log.Add("row")), new Vector2(0, 1), new Vector2(0.5f, 0.5f));
        ui.T.Frame();
        var start = UiRig.CentreOf(row);
        // A 120-pixel drag out of 700 pixels of travel is more than enough to move the list off
        // its starting position of 1.
        ui.Input.Drag(start, start + new Vector2(0, 120));
        Assert.Empty(log);
        Assert.NotEqual(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_moving_onto_a_child_does_not_leave_the_parent()
    {
        using var ui = new UiRig();
        var journal = new List<string>();
        var panel = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(400, 400), name: "panel");
        // The icon covers 75 to 125 on both axes and the panel -200 to 200, so the point (100,
        // 100) is inside both, and (500, 0) is inside neither.
        var icon = UiFactory.Panel(panel.SceneObject, new Vector2(100, 100), new Vector2(50, 50), name: "icon");
        foreach (var img in new[] { panel, icon })
        {
            var trigger = img.SceneObject.AddComponent<EventTrigger>();
            var n = img.Name;
            trigger.Add(PointerEventKind.PointerEnter, _ => journal.Add("enter " + n));
            trigger.Add(PointerEventKind.PointerExit, _ => journal.Add("exit " + n));
        }

        // Runs a frame after each move, so that one position is handled before the next replaces
        // it.
        void MoveTo(Vector2 p) { ui.Input.MovePointer(p); ui.T.Frame(); }
        MoveTo(UiRig.Screen(0, 0));
        MoveTo(UiRig.Screen(100, 100));
        MoveTo(UiRig.Screen(-100, 0));
        MoveTo(UiRig.Screen(500, 0));

        // There is no "exit panel" between the two icon entries: a parent counts as entered for as
        // long as the pointer is on it or on its child.
        Assert.Equal(new[] { "enter panel", "enter icon", "exit icon", "exit panel" }, journal);
        Assert.Null(ui.Events.CurrentHovered);
    }

    [Fact]
    public void An_event_trigger_hears_every_stage_of_a_press_drag_and_release_in_order()
    {
        using var ui = new UiRig();
        var journal = new List<string>();
        var pad = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(400, 400));
        var trigger = pad.SceneObject.AddComponent<EventTrigger>();
        foreach (var kind in Enum.GetValues<PointerEventKind>())
        {
            var k = kind;
            // Repeats in a row are recorded once, so the drag's several steps leave a single
            // "Drag". As each kind has a listener, an unexpected event would also show up in the
            // journal.
            trigger.Add(k, d => { if (journal.Count == 0 || journal[^1] != k.ToString()) journal.Add(k.ToString()); });
        }
        PointerEventData? seen = null;
        trigger.Add(PointerEventKind.EndDrag, d => seen = d);

        ui.Input.Drag(UiRig.Screen(-50, 0), UiRig.Screen(50, 0), steps: 4);

        // The click still comes after a drag, because press and release fall on the same object,
        // and it comes before EndDrag.
        Assert.Equal(new[] { "PointerEnter", "PointerDown", "BeginDrag", "Drag", "PointerUp", "PointerClick", "EndDrag" }, journal);
        Assert.Equal(UiRig.Screen(-50, 0), seen!.PressPosition);
        Assert.Equal(UiRig.Screen(50, 0), seen.Position);
    }

    /// <summary>
    /// Reports the same target wherever the pointer is, or no hit while Target is null. The hit's
    /// world point carries the screen x, so a test can tell which click produced it.
    /// </summary>
    private sealed class FakeRaycaster : IPointerRaycaster
    {
        public SceneObject? Target;
        public float Distance = 5f;
        public int SortOrder { get; set; }

        public bool TryRaycast(Vector2 screenPoint, out PointerRaycastHit hit)
        {
            hit = Target == null ? default : new PointerRaycastHit(Target, Distance, new Vector3(screenPoint.X, 0, 1), MathX.Up);
            return Target != null;
        }
    }

    [Fact]
    public void With_no_UI_under_the_pointer_the_click_goes_to_the_3D_object_the_raycaster_found()
    {
        using var ui = new UiRig();
        var horse = new SceneObject("horse");
        var clicks = new List<Vector3>();
        horse.AddComponent<EventTrigger>().Add(PointerEventKind.PointerClick, d => clicks.Add(d.WorldPoint));
        var far = new SceneObject("far meadow");
        // Adds a vector of minus ones, which the expected list lacks, so a click that went to the
        // farther object would fail the test.
        far.AddComponent<EventTrigger>().Add(PointerEventKind.PointerClick, _ => clicks.Add(-Vector3.One));
        // The farther raycaster is registered first, so simply taking the first hit would pick the
        // wrong object.
        UiEventSystem.Register(new FakeRaycaster { Target = far, Distance = 50f });
        UiEventSystem.Register(new FakeRaycaster { Target = horse, Distance = 5f });
        var uiClicks = new List<string>();
        Counted(ui.Root, "menu", new Vector2(-400, 0), uiClicks);

        ui.Input.Click(UiRig.Screen(300, 0));
        Assert.False(ui.Events.IsPointerOverUi);
        ui.Input.Click(UiRig.Screen(-400, 0)); // the menu button covers the world here

        // Screen(300, 0) has x = 640 + 300 = 940, which the fake copies into the world point. The
        // second click adds nothing here, although the fakes would have reported a hit there too.
        Assert.Equal(new[] { new Vector3(940, 0, 1) }, clicks);
        Assert.Equal(new[] { "menu" }, uiClicks);
        Assert.True(ui.Events.IsPointerOverUi);
    }

    [Fact]
    public void A_raycaster_of_higher_sort_order_wins_even_when_its_hit_is_farther()
    {
        using var ui = new UiRig();
        var near = new SceneObject("near");
        var overlay = new SceneObject("overlay");
        UiEventSystem.Register(new FakeRaycaster { Target = near, Distance = 1f });
        // Distance alone would choose "near" at 1 over 90, so the result shows that sort order is
        // compared first.
        UiEventSystem.Register(new FakeRaycaster { Target = overlay, Distance = 90f, SortOrder = 1 });
        ui.Input.MovePointer(UiRig.Screen(0, 0));
        ui.T.Frame();
        Assert.Same(overlay, ui.Events.CurrentHovered);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_game_goes_on()
    {
        using var ui = new UiRig();
        var b = UiFactory.Button(ui.Root, "bad", Vector2.Zero, new Vector2(200, 80));
        // The exception comes at the press, before the click, so the count of 1 shows that the
        // rest of the sequence still runs.
        b.SceneObject.AddComponent<EventTrigger>().Add(PointerEventKind.PointerDown, _ => throw new InvalidOperationException("boom"));
        var clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        ui.Click(b);
        Assert.Equal(1, clicks);
        Assert.True(ui.T.Log.Contains(LogLevel.Error, "boom"));
    }
}
