using System.Numerics;

namespace Hoofbeat.Engine.Input;

/// <summary>
/// Pointer, wheel, keys and axes of the current frame. Reads the backend once per frame in the
/// input step and derives "went down" / "went up" edges by comparing with the previous frame.
/// Axes are digital and immediate: arrows or WASD give −1, 0 or 1 with no smoothing, so that a
/// keyboard rider reacts on the very frame a key goes down.
/// <para>
/// The first gamepad stands in for keys, so every screen that listens to a key hears the pad too:
/// the d-pad and the left stick are the arrows, A is Space, B is Escape, the shoulders are Tab
/// and Shift+Tab. Start is read on its own (<see cref="PausePressed"/>).
/// </para>
/// </summary>
public sealed class InputModule : WorldModule
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int ButtonCount = 3;
    private static readonly int PadCount = Enum.GetValues<PadButton>().Length;
    // The stick counts as an arrow past the first value and lets go below the second, so a
    // stick resting near the edge does not flicker between held and free.
    private const float StickPress = 0.5f, StickRelease = 0.35f;

    private IInputBackend _backend = NoInput.Instance;
    private bool[] _keys = new bool[KeyCount];
    private bool[] _prevKeys = new bool[KeyCount];
    private bool[] _buttons = new bool[ButtonCount];
    private bool[] _prevButtons = new bool[ButtonCount];
    private bool[] _pad = new bool[PadCount];
    private bool[] _prevPad = new bool[PadCount];
    private readonly bool[] _stickHeld = new bool[4]; // left, right, up, down
    private Vector2 _pointer = new(-1f, -1f);
    private Vector2 _rawPointer = new(-1f, -1f);
    private int _readFrame = -1;
    private bool _warnedAxis;

    /// <summary>The device source. Setting null falls back to "no device".</summary>
    public IInputBackend Backend
    {
        get => _backend;
        set => _backend = value ?? NoInput.Instance;
    }

    public Vector2 PointerPosition => _pointer;
    public Vector2 PointerDelta { get; private set; }
    public float ScrollDelta { get; private set; }

    public bool IsPointerHeld(PointerButton button = PointerButton.Left) => Button(_buttons, button);
    public bool WasPointerPressed(PointerButton button = PointerButton.Left) => Button(_buttons, button) && !Button(_prevButtons, button);
    public bool WasPointerReleased(PointerButton button = PointerButton.Left) => !Button(_buttons, button) && Button(_prevButtons, button);

    /// <summary>
    /// Whoever holds the keyboard (a full-screen overlay); while set, key presses reach only it,
    /// through the overloads that name it, and everyone else reads no key as pressed or held.
    /// </summary>
    public object? KeyboardCapture { get; set; }

    public bool IsKeyHeld(Key key) => KeyboardCapture == null && KeyAt(_keys, key);
    public bool WasKeyPressed(Key key) => KeyboardCapture == null && KeyAt(_keys, key) && !KeyAt(_prevKeys, key);
    public bool WasKeyReleased(Key key) => KeyboardCapture == null && !KeyAt(_keys, key) && KeyAt(_prevKeys, key);

    /// <summary>A key press as the holder of the keyboard reads it.</summary>
    public bool WasKeyPressed(Key key, object reader) =>
        (KeyboardCapture == null || ReferenceEquals(KeyboardCapture, reader)) && KeyAt(_keys, key) && !KeyAt(_prevKeys, key);

    /// <summary>The back key (Escape, or B on the pad) went down this frame.</summary>
    public bool BackPressed => WasKeyPressed(Key.Escape);

    /// <summary>Escape or the pad's Start went down this frame: what pauses a ride.</summary>
    public bool PausePressed => WasKeyPressed(Key.Escape) || WasPadButtonPressed(PadButton.Start);

    public bool IsPadButtonHeld(PadButton button) => PadAt(_pad, button);
    public bool WasPadButtonPressed(PadButton button) => PadAt(_pad, button) && !PadAt(_prevPad, button);

    /// <summary>A face or shoulder button of the pad went down this frame (not Start, Back or the d-pad).</summary>
    public bool AnyPadActionPressed
    {
        get
        {
            for (var b = PadButton.A; b <= PadButton.RightShoulder; b++)
                if (WasPadButtonPressed(b)) return true;
            return false;
        }
    }

    /// <summary>The pad's left stick, each axis in −1..1, Y up.</summary>
    public Vector2 PadStick { get; private set; }

    /// <summary>The real mouse moved or was pressed this frame.</summary>
    public bool RealPointerUsed { get; private set; }

    /// <summary>The keys-and-stick pointer; off unless a scene turns it on.</summary>
    public VirtualPointer VirtualPointer { get; } = new();

    public bool AnyKeyPressed
    {
        get
        {
            if (KeyboardCapture != null) return false;
            for (var i = 1; i < KeyCount; i++)
                if (_keys[i] && !_prevKeys[i]) return true;
            return false;
        }
    }

    /// <summary>
    /// Mirrors the vertical axis (up reads −1), for a scene whose camera makes that the way the
    /// keys feel right; the scene that sets it clears it when it goes.
    /// </summary>
    public bool MirrorVerticalAxis { get; set; }

    public float GetAxis(InputAxis axis) => axis switch
    {
        InputAxis.Horizontal => Pair(Key.Left, Key.A, Key.Right, Key.D),
        InputAxis.Vertical => MirrorVerticalAxis ? -Pair(Key.Down, Key.S, Key.Up, Key.W) : Pair(Key.Down, Key.S, Key.Up, Key.W),
        _ => 0f,
    };

    /// <summary>An axis by name ("Horizontal" or "Vertical"); an unknown name reads 0 and is reported once.</summary>
    public float GetAxis(string name)
    {
        if (string.Equals(name, "Horizontal", StringComparison.OrdinalIgnoreCase)) return GetAxis(InputAxis.Horizontal);
        if (string.Equals(name, "Vertical", StringComparison.OrdinalIgnoreCase)) return GetAxis(InputAxis.Vertical);
        if (!_warnedAxis)
        {
            _warnedAxis = true;
            World.Log.Warning($"Unknown input axis '{name}'; it reads 0.");
        }
        return 0f;
    }

    protected override void OnInput() => Refresh();

    protected override void OnWorldEnd() => VirtualPointer.Reset();

    /// <summary>Reads the backend unless that already happened this frame (the UI event system calls this first).</summary>
    public void Refresh()
    {
        var frame = World.Clock.FrameCount;
        if (frame == _readFrame) return;
        _readFrame = frame;
        (_prevKeys, _keys) = (_keys, _prevKeys);
        (_prevButtons, _buttons) = (_buttons, _prevButtons);
        (_prevPad, _pad) = (_pad, _prevPad);
        try
        {
            _backend.BeginFrame();
            for (var i = 1; i < KeyCount; i++) _keys[i] = _backend.IsKeyHeld((Key)i);
            for (var i = 0; i < ButtonCount; i++) _buttons[i] = _backend.IsPointerHeld((PointerButton)i);
            for (var i = 0; i < PadCount; i++) _pad[i] = _backend.IsPadButtonHeld((PadButton)i);
            var stick = _backend.PadStick;
            PadStick = IsFinite(stick) ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
            MapPadToKeys();
            var p = _backend.PointerPosition;
            var wheel = _backend.ScrollDelta;
            RealPointerUsed = (IsFinite(p) && IsFinite(_rawPointer) && p != _rawPointer && _rawPointer.X >= 0f) || WasPointerPressed(PointerButton.Left)
                || WasPointerPressed(PointerButton.Right) || (float.IsFinite(wheel) && wheel != 0f);
            if (IsFinite(p)) _rawPointer = p;
            var now = _rawPointer;
            if (WasKeyPressed(Key.P) || WasPadButtonPressed(PadButton.Back)) VirtualPointer.Switch();
            if (VirtualPointer.IsOn)
            {
                var move = PadStick.LengthSquared() > 0.04f ? PadStick : new Vector2(Pair(Key.Left, Key.Left, Key.Right, Key.Right), Pair(Key.Down, Key.Down, Key.Up, Key.Up));
                var screen = new Vector2(World.Services.ScreenWidth, World.Services.ScreenHeight);
                VirtualPointer.Step(RealPointerUsed, _rawPointer, move, _keys[(int)Key.Space], World.Clock.UnscaledDeltaTime, screen);
                if (VirtualPointer.IsActive)
                {
                    now = VirtualPointer.Position;
                    _buttons[(int)PointerButton.Left] |= VirtualPointer.IsPressed;
                }
            }
            PointerDelta = IsFinite(now) && IsFinite(_pointer) ? now - _pointer : Vector2.Zero;
            _pointer = now;
            ScrollDelta = float.IsFinite(wheel) ? wheel : 0f;
        }
        catch (Exception e)
        {
            // A failing device must not take the frame down: treat it as "nothing held".
            World.Log.Error($"The input device failed; input is ignored this frame: {e.Message}");
            Array.Clear(_keys);
            Array.Clear(_buttons);
            Array.Clear(_pad);
            PadStick = Vector2.Zero;
            PointerDelta = Vector2.Zero;
            ScrollDelta = 0f;
            RealPointerUsed = false;
        }
    }

    private void MapPadToKeys()
    {
        var s = PadStick;
        Latch(0, -s.X);
        Latch(1, s.X);
        Latch(2, s.Y);
        Latch(3, -s.Y);
        Or(Key.Left, PadAt(_pad, PadButton.DpadLeft) || _stickHeld[0]);
        Or(Key.Right, PadAt(_pad, PadButton.DpadRight) || _stickHeld[1]);
        Or(Key.Up, PadAt(_pad, PadButton.DpadUp) || _stickHeld[2]);
        Or(Key.Down, PadAt(_pad, PadButton.DpadDown) || _stickHeld[3]);
        Or(Key.Space, PadAt(_pad, PadButton.A));
        Or(Key.Escape, PadAt(_pad, PadButton.B));
        Or(Key.Tab, PadAt(_pad, PadButton.RightShoulder) || PadAt(_pad, PadButton.LeftShoulder));
        Or(Key.LeftShift, PadAt(_pad, PadButton.LeftShoulder));
    }

    private void Latch(int i, float v) => _stickHeld[i] = _stickHeld[i] ? v > StickRelease : v > StickPress;

    private void Or(Key key, bool held)
    {
        if (held) _keys[(int)key] = true;
    }

    private float Pair(Key negA, Key negB, Key posA, Key posB)
    {
        if (KeyboardCapture != null) return 0f;
        var v = 0f;
        if (KeyAt(_keys, negA) || KeyAt(_keys, negB)) v -= 1f;
        if (KeyAt(_keys, posA) || KeyAt(_keys, posB)) v += 1f;
        return v;
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    private static bool KeyAt(bool[] set, Key key) => (uint)key < (uint)set.Length && set[(int)key];

    private static bool PadAt(bool[] set, PadButton b) => (uint)b < (uint)set.Length && set[(int)b];

    private static bool Button(bool[] set, PointerButton b) => (uint)b < (uint)set.Length && set[(int)b];
}
