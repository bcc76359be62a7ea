using System.Numerics;

namespace Hoofbeat.Engine.Input;

/// <summary>
/// Pointer, wheel, keys and axes of the current frame. Reads the backend once per frame in the
/// input step and derives "went down" / "went up" edges by comparing with the previous frame.
/// Axes are digital and immediate: arrows or WASD give −1, 0 or 1 with no smoothing, so that a
/// keyboard rider reacts on the very frame a key goes down.
/// </summary>
public sealed class InputModule : WorldModule
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private const int ButtonCount = 3;

    private IInputBackend _backend = NoInput.Instance;
    private bool[] _keys = new bool[KeyCount];
    private bool[] _prevKeys = new bool[KeyCount];
    private bool[] _buttons = new bool[ButtonCount];
    private bool[] _prevButtons = new bool[ButtonCount];
    private Vector2 _pointer = new(-1f, -1f);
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

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => WasKeyPressed(Key.Escape);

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

    /// <summary>Reads the backend unless that already happened this frame (the UI event system calls this first).</summary>
    public void Refresh()
    {
        var frame = World.Clock.FrameCount;
        if (frame == _readFrame) return;
        _readFrame = frame;
        (_prevKeys, _keys) = (_keys, _prevKeys);
        (_prevButtons, _buttons) = (_buttons, _prevButtons);
        try
        {
            _backend.BeginFrame();
            for (var i = 1; i < KeyCount; i++) _keys[i] = _backend.IsKeyHeld((Key)i);
            for (var i = 0; i < ButtonCount; i++) _buttons[i] = _backend.IsPointerHeld((PointerButton)i);
            var p = _backend.PointerPosition;
            var wheel = _backend.ScrollDelta;
            PointerDelta = IsFinite(p) && IsFinite(_pointer) ? p - _pointer : Vector2.Zero;
            if (IsFinite(p)) _pointer = p;
            ScrollDelta = float.IsFinite(wheel) ? wheel : 0f;
        }
        catch (Exception e)
        {
            // A failing device must not take the frame down: treat it as "nothing held".
            World.Log.Error($"The input device failed; input is ignored this frame: {e.Message}");
            Array.Clear(_keys);
            Array.Clear(_buttons);
            PointerDelta = Vector2.Zero;
            ScrollDelta = 0f;
        }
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

    private static bool Button(bool[] set, PointerButton b) => (uint)b < (uint)set.Length && set[(int)b];
}
