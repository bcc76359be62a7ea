using System.Numerics;

namespace Hoofbeat.Engine.Input;

/// <summary>
/// A device driven by code, for headless runs. Single changes (<see cref="MovePointer"/>,
/// <see cref="PressKey"/>...) take effect from the next frame on. Gestures that span frames
/// (<see cref="Click"/>, <see cref="Drag"/>, <see cref="TapKey"/>) queue one state per frame; when
/// the device was made for a world they step that world through the queue before returning, so
/// a test reads the outcome right after the call.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Queue<State> _queue = new();
    private readonly Action? _step;
    private State _next = new();
    private State _now = new();

    /// <param name="stepFrame">Steps one frame of the world; gestures use it to run themselves.</param>
    public ScriptedInput(Action? stepFrame = null) => _step = stepFrame;

    /// <summary>A device installed in the world's input module, stepping it by 1/60 s per gesture frame.</summary>
    public static ScriptedInput Attach(World world, double frameSeconds = 1.0 / 60.0)
    {
        var input = new ScriptedInput(() => world.Step(frameSeconds));
        world.Module<InputModule>().Backend = input;
        return input;
    }

    /// <summary>Frames queued by gestures and not yet read.</summary>
    public int PendingFrames => _queue.Count;

    // ---- single changes, seen from the next frame ----

    public void MovePointer(Vector2 screenPoint) => _next.Pointer = screenPoint;

    public void PressPointer(PointerButton button = PointerButton.Left) => _next.Buttons[(int)button] = true;

    public void ReleasePointer(PointerButton button = PointerButton.Left) => _next.Buttons[(int)button] = false;

    public void PressKey(Key key) => _next.Keys.Add(key);

    public void ReleaseKey(Key key) => _next.Keys.Remove(key);

    public void PressPad(PadButton button) => _next.Pad[(int)button] = true;

    public void ReleasePad(PadButton button) => _next.Pad[(int)button] = false;

    /// <summary>Holds the pad's left stick at a deflection (Y up) until changed.</summary>
    public void TiltStick(Vector2 stick) => _next.Stick = stick;

    /// <summary>Holds the pad button for one frame, then lets go.</summary>
    public void TapPad(PadButton button)
    {
        PressPad(button);
        Commit();
        ReleasePad(button);
        Commit();
        Run();
    }

    /// <summary>Holds the key for <paramref name="frames"/> frames, then lets go.</summary>
    public void HoldKey(Key key, int frames)
    {
        PressKey(key);
        for (var i = 0; i < Math.Max(1, frames); i++) Commit();
        ReleaseKey(key);
        Commit();
        Run();
    }

    /// <summary>Wheel movement for the next frame only.</summary>
    public void Scroll(float delta) => _next.Scroll += delta;

    // ---- gestures, one queued state per frame ----

    /// <summary>Moves to the point and presses in one frame, releases in the next.</summary>
    public void Click(Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        MovePointer(screenPoint);
        PressPointer(button);
        Commit();
        ReleasePointer(button);
        Commit();
        Run();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, PointerButton button = PointerButton.Left)
    {
        steps = Math.Max(1, steps);
        MovePointer(from);
        PressPointer(button);
        Commit();
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Commit();
        }
        ReleasePointer(button);
        Commit();
        Run();
    }

    /// <summary>Holds the key for one frame, then lets go.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Commit();
        ReleaseKey(key);
        Commit();
        Run();
    }

    /// <summary>Freezes the state built so far as the next queued frame.</summary>
    public void Commit()
    {
        _queue.Enqueue(_next.Clone());
        _next.Scroll = 0f;
    }

    /// <summary>Steps the world until every queued frame was read (nothing without a stepper).</summary>
    public void Run()
    {
        if (_step == null) return;
        while (_queue.Count > 0) _step();
    }

    // ---- the backend side ----

    void IInputBackend.BeginFrame()
    {
        if (_queue.Count > 0) _now = _queue.Dequeue();
        else
        {
            _now.CopyFrom(_next);
            _next.Scroll = 0f;
        }
    }

    Vector2 IInputBackend.PointerPosition => _now.Pointer;
    bool IInputBackend.IsPointerHeld(PointerButton button) => (uint)button < 3u && _now.Buttons[(int)button];
    bool IInputBackend.IsKeyHeld(Key key) => _now.Keys.Contains(key);
    float IInputBackend.ScrollDelta => _now.Scroll;
    bool IInputBackend.IsPadButtonHeld(PadButton button) => (uint)button < (uint)_now.Pad.Length && _now.Pad[(int)button];
    Vector2 IInputBackend.PadStick => _now.Stick;

    private sealed class State
    {
        public Vector2 Pointer = new(-1f, -1f);
        public readonly bool[] Buttons = new bool[3];
        public readonly HashSet<Key> Keys = new();
        public readonly bool[] Pad = new bool[Enum.GetValues<PadButton>().Length];
        public Vector2 Stick;
        public float Scroll;

        public State Clone()
        {
            var s = new State();
            s.CopyFrom(this);
            return s;
        }

        public void CopyFrom(State o)
        {
            Pointer = o.Pointer;
            Array.Copy(o.Buttons, Buttons, 3);
            Array.Copy(o.Pad, Pad, Pad.Length);
            Stick = o.Stick;
            Keys.Clear();
            // UnionWith would walk the other set through its interface and box the enumerator every frame a key is held.
            foreach (var key in o.Keys) Keys.Add(key);
            Scroll = o.Scroll;
        }
    }
}
