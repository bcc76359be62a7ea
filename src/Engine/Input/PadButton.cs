namespace Hoofbeat.Engine.Input;

/// <summary>
/// The buttons of the first connected gamepad, named by where they sit (the bottom face button is
/// the one the game calls "A"). The desktop backend maps its own codes onto these.
/// </summary>
public enum PadButton
{
    A = 0,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStick,
    RightStick,
}
