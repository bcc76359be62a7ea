/*
 * Drives the virtual pointer with arrow keys, the pad stick and the real mouse, and checks its
 * position, its clicks and drags, and who owns the keys while it is on. Tests work on a UiRig,
 * whose screen centre is (640, 360) with Y pointing up. The pointer moves a little in each frame,
 * so distances come from how many frames a key or the stick is held. Most tests enable it
 * directly, while one uses the P key or the pad's Back button.
 */
using System.Numerics;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Tests.Ui;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Input;

/// <summary>The keys-and-stick pointer driving the same pointer events as the mouse.</summary>
public sealed class VirtualPointerTests
{
    /// <summary>
    /// Drag steps update the position without adding an event, so the list stays at two entries
    /// however many frames the drag lasts.
    /// </summary>
    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public Vector2 LastPosition;
        public void OnBeginDrag(PointerEventData d) { Events.Add("begin"); LastPosition = d.Position; }
        public void OnDrag(PointerEventData d) => LastPosition = d.Position;
        public void OnEndDrag(PointerEventData d) { Events.Add("end"); LastPosition = d.Position; }
    }

    /// <summary>
    /// Holds a key for the given number of frames, then runs one more after letting go so that the
    /// release is seen before the test continues.
    /// </summary>
    private static void Hold(UiRig ui, Key key, int frames)
    {
        ui.Input.PressKey(key);
        ui.T.Frame(frames);
        ui.Input.ReleaseKey(key);
        ui.T.Frame();
    }

    [Fact]
    public void Arrows_carry_the_pointer_and_Space_held_drags_what_is_under_it_to_the_end()
    {
        using var ui = new UiRig();
        var pad = UiFactory.Panel(ui.Root, Vector2.Zero, new Vector2(600, 200), name: "Pad");
        var log = pad.SceneObject.AddComponent<DragLog>();
        var m = ui.World.Module<InputModule>();
        m.VirtualPointer.Enabled = true;
        ui.T.Frame();

        Hold(ui, Key.Left, 40);  // from the screen's centre into the pad's left half
        Assert.True(m.VirtualPointer.IsActive);
        Assert.True(m.PointerPosition.X < 640f - 100f, $"moved left to {m.PointerPosition}");
        // Y must stay exactly at the centre: a horizontal arrow may not drift on the other axis.
        Assert.Equal(360f, m.PointerPosition.Y);
        var start = m.PointerPosition;

        ui.Input.PressKey(Key.Space);
        // Space gets a frame of its own before the arrow, so the press lands at the start point.
        // It stays down throughout Hold and is let go afterwards, which ends the drag.
        ui.T.Frame();
        Hold(ui, Key.Right, 50);
        ui.Input.ReleaseKey(Key.Space);
        ui.T.Frame();

        Assert.Equal(new[] { "begin", "end" }, log.Events);
        Assert.True(log.LastPosition.X > start.X + 200f, $"dragged from {start} to {log.LastPosition}");
    }

    [Fact]
    public void The_pad_stick_moves_it_in_proportion_and_A_is_the_finger()
    {
        using var ui = new UiRig();
        var clicks = 0;
        UiFactory.Button(ui.Root, "far", new Vector2(0, 250), new Vector2(300, 100), () => clicks++);
        var m = ui.World.Module<InputModule>();
        m.VirtualPointer.Enabled = true;
        ui.T.Frame();
        ui.Input.TiltStick(new Vector2(0f, 0.5f));
        ui.T.Frame();
        // Measured after a first tilted frame, so the next difference covers exactly one frame at
        // half tilt.
        var y0 = m.PointerPosition.Y;
        ui.T.Frame();
        var halfStep = m.PointerPosition.Y - y0;
        ui.Input.TiltStick(new Vector2(0f, 1f));
        ui.T.Frame();
        // Taking off y0 and the half step leaves just the last frame, the one at full tilt.
        var fullStep = m.PointerPosition.Y - y0 - halfStep;
        Assert.Equal(fullStep, halfStep * 2f, 2);
        // The button's centre is near 360 + 250 = 610, so 600 is already on it. The limit of 40
        // frames makes a stuck pointer fail on the click count instead of looping for ever.
        for (var i = 0; i < 40 && m.PointerPosition.Y < 600f; i++) ui.T.Frame();
        ui.Input.TiltStick(Vector2.Zero);
        ui.Input.TapPad(PadButton.A);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void It_stops_at_the_screen_edge_and_the_real_mouse_takes_over_at_once()
    {
        using var ui = new UiRig();
        var m = ui.World.Module<InputModule>();
        m.VirtualPointer.Enabled = true;
        ui.T.Frame();
        Hold(ui, Key.Right, 200);
        // 1279 is the last pixel column of a screen 1280 wide.
        Assert.Equal(1279f, m.PointerPosition.X);

        ui.Input.MovePointer(new Vector2(100, 100));
        ui.T.Frame();
        ui.Input.MovePointer(new Vector2(120, 100));
        ui.T.Frame();
        Assert.False(m.VirtualPointer.IsActive);
        Assert.Equal(new Vector2(120, 100), m.PointerPosition);
        // The next arrow starts from where the mouse left it.
        Hold(ui, Key.Up, 1);
        // Had the pointer resumed from its own old place, X would be 1279 and not 120.
        Assert.Equal(120f, m.PointerPosition.X);
        Assert.True(m.PointerPosition.Y > 100f);
    }

    [Fact]
    public void While_it_is_on_the_arrows_and_Space_are_its_own_and_Tab_still_moves_the_focus()
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        UiFactory.Button(ui.Root, "one", new Vector2(-300, -250), new Vector2(200, 80), () => clicks.Add("one"));
        UiFactory.Button(ui.Root, "two", new Vector2(300, -250), new Vector2(200, 80), () => clicks.Add("two"));
        ui.World.Module<InputModule>().VirtualPointer.Enabled = true;
        ui.T.Frame();
        ui.Input.TapKey(Key.Tab);
        var first = ui.Events.KeyboardSelection;
        ui.Input.TapKey(Key.Right);
        // The right arrow now moves the pointer, so the focus must stay where Tab put it.
        Assert.Same(first, ui.Events.KeyboardSelection);
        ui.Input.TapKey(Key.Space); // the finger, over nothing
        Assert.Empty(clicks);
        ui.Input.TapKey(Key.Tab);
        // Enter is not taken by the pointer and still presses the focused button, which the second
        // Tab has moved from "one" to "two".
        ui.Input.TapKey(Key.Enter);
        Assert.Equal(new[] { "two" }, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void P_or_the_pads_Back_switches_the_arrows_between_the_focus_and_the_pointer_on_any_screen(bool pad)
    {
        using var ui = new UiRig();
        var clicks = new List<string>();
        UiFactory.Button(ui.Root, "left", new Vector2(-300, 0), new Vector2(200, 80), () => clicks.Add("left"));
        UiFactory.Button(ui.Root, "right", new Vector2(300, 0), new Vector2(200, 80), () => clicks.Add("right"));
        var m = ui.World.Module<InputModule>();
        ui.T.Frame();
        void Switch() { if (pad) ui.Input.TapPad(PadButton.Back); else ui.Input.TapKey(Key.P); }

        Switch();
        // Enabled is never set in this test, so the switch alone must turn the pointer on and
        // bring it up.
        Assert.True(m.VirtualPointer.IsOn && m.VirtualPointer.IsActive);
        Hold(ui, Key.Right, 50);                 // from the centre onto the right button
        ui.Input.TapKey(Key.Space);
        Assert.Equal(new[] { "right" }, clicks);

        Switch();
        Assert.False(m.VirtualPointer.IsOn);
        ui.Input.TapKey(Key.Left);               // the arrows are the focus ring's again
        ui.Input.TapKey(Key.Left);
        // The pointer was left over the right button, so a "left" click can only come from the
        // focus.
        ui.Input.TapKey(Key.Enter);
        Assert.Equal(new[] { "right", "left" }, clicks);
    }

    [Fact]
    public void A_short_tap_moves_it_a_little_and_holding_on_speeds_it_up()
    {
        using var ui = new UiRig();
        var m = ui.World.Module<InputModule>();
        m.VirtualPointer.Enabled = true;
        ui.Input.TapKey(Key.Left); // brings it up at the centre
        // Taken after the pointer has appeared, so its arrival at the centre is not counted as
        // movement.
        var x0 = m.PointerPosition.X;
        ui.Input.TapKey(Key.Right);
        var tap = m.PointerPosition.X - x0;
        ui.Input.PressKey(Key.Right);
        ui.T.Frame(30);
        var x1 = m.PointerPosition.X;
        // After 30 frames of holding, one more is measured by itself to get the speed per frame,
        // which must be over twice the distance of a tap.
        ui.T.Frame();
        var cruising = m.PointerPosition.X - x1;
        Assert.InRange(tap, 0.5f, 4f);
        Assert.True(cruising > tap * 2f, $"a tap moves {tap} px, a held key {cruising} px a frame");
    }
}
