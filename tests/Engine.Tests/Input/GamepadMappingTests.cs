/*
 * Feeds pad buttons and stick positions to the input module through ScriptedInput and checks which
 * keys, pause, back and action signals come out. The scripted state is set first and read by the
 * module when a frame runs, so assertions follow a frame. One test goes further and uses the pad
 * to move the focus and press buttons in a real UI.
 */
using System.Numerics;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Tests.Ui;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Input;

/// <summary>The first gamepad standing in for keys, read through the scripted device.</summary>
public sealed class GamepadMappingTests
{
    [Theory]
    [InlineData(PadButton.DpadLeft, Key.Left)]
    [InlineData(PadButton.DpadRight, Key.Right)]
    [InlineData(PadButton.DpadUp, Key.Up)]
    [InlineData(PadButton.DpadDown, Key.Down)]
    [InlineData(PadButton.A, Key.Space)]
    [InlineData(PadButton.B, Key.Escape)]
    [InlineData(PadButton.RightShoulder, Key.Tab)]
    public void A_pad_button_reads_as_the_key_it_stands_for(PadButton button, Key key)
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        var m = t.World.Module<InputModule>();
        input.PressPad(button);
        t.Frame();
        // On the frame of the press the key reads as newly pressed and as held, just like a real
        // key.
        Assert.Equal((true, true), (m.WasKeyPressed(key), m.IsKeyHeld(key)));
        input.ReleasePad(button);
        t.Frame();
        Assert.True(m.WasKeyReleased(key));
    }

    [Theory]
    [InlineData(0.6f, 0f, Key.Right)]
    [InlineData(-0.6f, 0.1f, Key.Left)]
    [InlineData(0f, 0.9f, Key.Up)]      // Y up
    [InlineData(0.2f, -0.7f, Key.Down)]
    public void The_left_stick_past_half_way_is_an_arrow(float x, float y, Key key)
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        var m = t.World.Module<InputModule>();
        input.TiltStick(new Vector2(x, y));
        t.Frame();
        Assert.True(m.WasKeyPressed(key));
        // The stick itself is still reported unchanged: (-0.6, 0.1) keeps its small Y even though
        // it reads as the left arrow.
        Assert.Equal(new Vector2(x, y), m.PadStick);
    }

    [Fact]
    public void A_stick_resting_near_the_threshold_does_not_flicker_between_held_and_free()
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        var m = t.World.Module<InputModule>();
        var presses = 0;
        // Pressing and letting go happen at different tilts. 0.52 presses; 0.47, 0.51 and even
        // 0.44 keep it held, so 0.55 is no second press; 0.3 lets go. The release point therefore
        // lies between 0.3 and 0.44, and with a single threshold at one half the count would be
        // three.
        foreach (var x in new[] { 0.3f, 0.52f, 0.47f, 0.51f, 0.44f, 0.55f, 0.3f })
        {
            input.TiltStick(new Vector2(x, 0f));
            t.Frame();
            if (m.WasKeyPressed(Key.Right)) presses++;
        }
        Assert.Equal(1, presses);
        Assert.False(m.IsKeyHeld(Key.Right), "back under the release point it lets go");
    }

    [Theory]
    [InlineData(PadButton.Start, true, false, false)]
    [InlineData(PadButton.B, true, true, true)]
    [InlineData(PadButton.A, false, false, true)]
    [InlineData(PadButton.Y, false, false, true)]
    [InlineData(PadButton.Back, false, false, false)]
    [InlineData(PadButton.DpadUp, false, false, false)]
    public void Start_pauses_B_goes_back_and_only_face_and_shoulder_buttons_are_actions(PadButton button, bool pause, bool back, bool action)
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        var m = t.World.Module<InputModule>();
        input.PressPad(button);
        t.Frame();
        // The signals overlap by design of the mapping: B counts as pause, back and action at
        // once, while Start pauses without being an action.
        Assert.Equal((pause, back, action), (m.PausePressed, m.BackPressed, m.AnyPadActionPressed));
    }

    [Fact]
    public void The_d_pad_moves_the_focus_and_A_presses_the_focused_button()
    {
        using var ui = new UiRig();
        var log = new List<string>();
        // One button on either side of the centre gives each horizontal step just one place to go.
        foreach (var (name, x) in new[] { ("left", -300f), ("right", 300f) })
            UiFactory.Button(ui.Root, name, new Vector2(x, 0), new Vector2(200, 80), () => log.Add(name));
        ui.T.Frame();
        // This first press must not click anything, as the log expected below begins with "right".
        ui.Input.TapPad(PadButton.A);          // wakes the ring on the main button
        ui.Input.TapPad(PadButton.DpadRight);
        ui.Input.TapPad(PadButton.A);
        ui.Input.TiltStick(new Vector2(-1f, 0f));
        // The tilt is seen only when a frame runs, so the stick spends one frame at full left
        // before it is centred again.
        ui.T.Frame();
        ui.Input.TiltStick(Vector2.Zero);
        ui.Input.TapPad(PadButton.A);
        Assert.Equal(new[] { "right", "left" }, log);
    }

    [Fact]
    public void A_device_without_a_pad_reads_nothing_and_logs_nothing()
    {
        using var t = new TestWorld();
        var m = t.World.Module<InputModule>();
        m.Backend = NoInput.Instance;
        t.Frame(2);
        Assert.False(m.AnyPadActionPressed || m.PausePressed || m.IsPadButtonHeld(PadButton.A));
        Assert.Equal(Vector2.Zero, m.PadStick);
        // Info lines are allowed, as the world may write its own; a warning or error about the
        // missing pad is not.
        Assert.DoesNotContain(t.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
