using System.Numerics;

namespace Hoofbeat.Engine.Input;

/// <summary>
/// Raw device state, read once per frame by the input module. The desktop host implements it over
/// its window; tests use <see cref="ScriptedInput"/>. Positions are screen pixels, origin
/// bottom-left, Y up.
/// </summary>
public interface IInputBackend
{
    /// <summary>Called once at the start of the module's input step, before any other member.</summary>
    void BeginFrame();

    Vector2 PointerPosition { get; }

    bool IsPointerHeld(PointerButton button);

    bool IsKeyHeld(Key key);

    /// <summary>Wheel movement since the last frame; positive scrolls up (content moves down).</summary>
    float ScrollDelta { get; }

    /// <summary>A button of the first connected gamepad; false when there is none.</summary>
    bool IsPadButtonHeld(PadButton button) => false;

    /// <summary>The first gamepad's left stick, each axis in −1..1, Y up; zero when there is none.</summary>
    Vector2 PadStick => Vector2.Zero;
}

/// <summary>No device: nothing is ever pressed. Used until a host installs a real backend.</summary>
public sealed class NoInput : IInputBackend
{
    public static readonly NoInput Instance = new();
    public void BeginFrame() { }
    public Vector2 PointerPosition => new(-1f, -1f);
    public bool IsPointerHeld(PointerButton button) => false;
    public bool IsKeyHeld(Key key) => false;
    public float ScrollDelta => 0f;
}
