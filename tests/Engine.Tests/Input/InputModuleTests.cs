/*
 * Checks how keys, axes and the pointer read from frame to frame, both on the input module and
 * through the static GameInput. ScriptedInput plays the device, and state changes become visible
 * when the next frame runs. Signals that last a single frame are caught by a Watcher component
 * that samples during the frame, and a device that throws shows how the module copes with failure.
 */
using System.Numerics;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Engine.Tests.Input;

public sealed class InputModuleTests
{
    [Fact]
    public void A_key_reads_down_on_its_first_frame_held_while_pressed_and_up_on_the_frame_it_is_let_go()
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        var m = t.World.Module<InputModule>();
        input.PressKey(Key.Space);
        t.Frame();
        // The three flags are compared as one tuple, so each frame's full state is pinned: pressed
        // and held, then held alone, then released alone.
        Assert.Equal((true, true, false), (m.WasKeyPressed(Key.Space), m.IsKeyHeld(Key.Space), m.WasKeyReleased(Key.Space)));
        t.Frame();
        Assert.Equal((false, true, false), (m.WasKeyPressed(Key.Space), m.IsKeyHeld(Key.Space), m.WasKeyReleased(Key.Space)));
        input.ReleaseKey(Key.Space);
        t.Frame();
        Assert.Equal((false, false, true), (m.WasKeyPressed(Key.Space), m.IsKeyHeld(Key.Space), m.WasKeyReleased(Key.Space)));
    }

    [Theory]
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Left, Key.D }, 0f, 0f)]   // opposite keys cancel
    [InlineData(new[] { Key.W, Key.Right }, 1f, 1f)]
    [InlineData(new[] { Key.Down, Key.S }, 0f, -1f)]  // both keys of one side still read −1
    [InlineData(new Key[0], 0f, 0f)]
    public void Axes_come_from_the_arrows_and_WASD(Key[] held, float horizontal, float vertical)
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        foreach (var k in held) input.PressKey(k);
        t.Frame();
        // One axis is read by name and the other by enum value, which covers both overloads.
        Assert.Equal(horizontal, GameInput.GetAxis("Horizontal"));
        Assert.Equal(vertical, GameInput.GetAxis(InputAxis.Vertical));
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_is_reported_once()
    {
        using var t = new TestWorld();
        t.Frame();
        Assert.Equal(0f, GameInput.GetAxis("Jump"));
        Assert.Equal(0f, GameInput.GetAxis("Jump"));
        // The repeated read must stay quiet, or code asking in every frame would flood the log.
        Assert.Equal(1, t.Log.Lines.Count(l => l.Message.Contains("Unknown input axis 'Jump'")));
    }

    [Fact]
    public void The_pointer_reports_its_press_its_movement_while_held_and_Escape_is_the_back_key()
    {
        using var t = new TestWorld();
        var input = ScriptedInput.Attach(t.World);
        var presses = new List<Vector2>();
        var moves = new List<Vector2>();
        var releases = 0;
        var back = 0;
        // Press, movement and release hold for one frame, and the drag below runs several, so they
        // are sampled from inside the frame instead of afterwards.
        new SceneObject("watcher").AddComponent(new Watcher(() =>
        {
            if (GameInput.PointerDown) presses.Add(GameInput.PointerPosition);
            else if (GameInput.PointerHeld) moves.Add(GameInput.PointerDelta);
            if (GameInput.PointerUp) releases++;
            if (GameInput.BackPressed) back++;
        }));

        input.Drag(new Vector2(100, 100), new Vector2(160, 100), steps: 3);
        input.TapKey(Key.Escape);

        Assert.Equal(new[] { new Vector2(100, 100) }, presses);
        Assert.Equal(new[] { new Vector2(20, 0), new Vector2(20, 0), new Vector2(20, 0) }, moves);
        Assert.Equal(1, releases);
        Assert.Equal(1, back);
    }

    [Fact]
    public void A_failing_device_is_logged_and_reads_as_nothing_held()
    {
        using var t = new TestWorld();
        GameInput.Use(new BrokenDevice());
        t.Frame();
        // BrokenDevice answers true for every key, so false here proves that its answers are not
        // used once BeginFrame has failed.
        Assert.False(GameInput.KeyHeld(Key.Space));
        Assert.True(t.Log.Contains(LogLevel.Error, "input device failed"));
    }

    /// <summary>
    /// Runs the given action once in each of its frames; the constructor takes the action, so it is
    /// added as a ready-made instance.
    /// </summary>
    private sealed class Watcher : Component
    {
        private readonly Action _each;
        public Watcher(Action each) => _each = each;
        protected override void OnFrame() => _each();
    }

    private sealed class BrokenDevice : IInputBackend
    {
        /// <summary>
        /// Fails at the very start of the frame, before the device's state can be read.
        /// </summary>
        public void BeginFrame() => throw new IOException("unplugged");
        public Vector2 PointerPosition => Vector2.Zero;
        public bool IsPointerHeld(PointerButton button) => false;
        public bool IsKeyHeld(Key key) => true;
        public float ScrollDelta => 0f;
    }
}
