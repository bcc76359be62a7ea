using System.Numerics;

namespace Hoofbeat.Engine.Input;

/// <summary>Input of the current world in one short name, for game code.</summary>
public static class GameInput
{
    /// <summary>The current world's input module, added on first use.</summary>
    public static InputModule Module => World.Current.Module<InputModule>();

    /// <summary>Installs the device source of the current world.</summary>
    public static void Use(IInputBackend backend) => Module.Backend = backend;

    public static Vector2 PointerPosition => Module.PointerPosition;
    public static Vector2 PointerDelta => Module.PointerDelta;
    public static float ScrollDelta => Module.ScrollDelta;

    public static bool PointerHeld => Module.IsPointerHeld();
    public static bool PointerDown => Module.WasPointerPressed();
    public static bool PointerUp => Module.WasPointerReleased();

    public static bool IsPointerHeld(PointerButton button) => Module.IsPointerHeld(button);
    public static bool WasPointerPressed(PointerButton button) => Module.WasPointerPressed(button);
    public static bool WasPointerReleased(PointerButton button) => Module.WasPointerReleased(button);

    public static bool KeyHeld(Key key) => Module.IsKeyHeld(key);
    public static bool KeyDown(Key key) => Module.WasKeyPressed(key);
    /// <summary>The back key went down this frame.</summary>
    public static bool BackPressed => Module.BackPressed;

    public static float GetAxis(string name) => Module.GetAxis(name);
    public static float GetAxis(InputAxis axis) => Module.GetAxis(axis);
}
