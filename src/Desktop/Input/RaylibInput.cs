using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>
/// The window's mouse, keyboard and first gamepad for the engine's input module. raylib reports Y down from the
/// top; the engine wants Y up from the bottom. A press and release that both fell between two
/// frames still reads as held for one frame, so quick clicks and taps are never lost.
/// </summary>
public sealed class RaylibInput : IInputBackend
{
    private readonly RaylibGamepad _pad;
    private Vector2 _pointer = new(-1f, -1f);
    private float _scroll;

    public RaylibInput(EngineLog? log = null) => _pad = new RaylibGamepad(log);

    public void BeginFrame()
    {
        _pad.Poll();
        var m = Raylib.GetMousePosition();
        _pointer = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        _scroll = Raylib.GetMouseWheelMove();
    }

    public Vector2 PointerPosition => _pointer;

    public bool IsPointerHeld(PointerButton button)
    {
        var b = button switch { PointerButton.Right => MouseButton.Right, PointerButton.Middle => MouseButton.Middle, _ => MouseButton.Left };
        return Raylib.IsMouseButtonDown(b) || Raylib.IsMouseButtonPressed(b);
    }

    public bool IsKeyHeld(Key key)
    {
        if ((uint)key >= (uint)KeyMap.ToRaylib.Length) return false;
        var k = KeyMap.ToRaylib[(int)key];
        return k != KeyboardKey.Null && (Raylib.IsKeyDown(k) || Raylib.IsKeyPressed(k));
    }

    public float ScrollDelta => _scroll;

    public bool IsPadButtonHeld(PadButton button) => _pad.IsHeld(button);

    public Vector2 PadStick => _pad.Stick;
}
