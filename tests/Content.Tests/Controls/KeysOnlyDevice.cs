using System.Numerics;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>
/// The scripted device with its pointer cut off: keys and the pad go through, the pointer stays
/// off the screen and never presses, so whatever a run achieves it achieved without a mouse.
/// </summary>
internal sealed class KeysOnlyDevice : IInputBackend
{
    private readonly IInputBackend _inner;

    public KeysOnlyDevice(ScriptedInput inner) => _inner = inner;

    public void BeginFrame() => _inner.BeginFrame();
    public Vector2 PointerPosition => new(-1f, -1f);
    public bool IsPointerHeld(PointerButton button) => false;
    public bool IsKeyHeld(Key key) => _inner.IsKeyHeld(key);
    public float ScrollDelta => 0f;
    public bool IsPadButtonHeld(PadButton button) => _inner.IsPadButtonHeld(button);
    public Vector2 PadStick => _inner.PadStick;

    /// <summary>Cuts the pointer off the game's device.</summary>
    public static void Install(ContentWorld game) => game.World.Module<InputModule>().Backend = new KeysOnlyDevice(game.Input);
}
