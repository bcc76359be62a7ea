/*
 * Tracks one gamepad slot and answers stick and button queries for RaylibInput, which calls Poll
 * at the start of each frame. Poll picks the slot and stores the stick position, while IsHeld asks
 * raylib directly about the slot last picked. Until the first Poll, no pad counts as connected.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Raylib_cs;

namespace Hoofbeat.Desktop.Input;

/// <summary>
/// The first connected gamepad, looked for again every frame so one plugged in or pulled out
/// mid-game is picked up or let go at once. No gamepad reads as nothing held, never as an error.
/// </summary>
internal sealed class RaylibGamepad
{
    private const int Slots = 4;
    private static readonly GamepadButton[] Map = BuildMap();

    private readonly EngineLog? _log;
    /// <summary>
    /// Slot in use, or -1 when there is none.
    /// </summary>
    private int _slot = -1;

    public RaylibGamepad(EngineLog? log) => _log = log;

    public bool Connected => _slot >= 0;

    public Vector2 Stick { get; private set; }

    public void Poll()
    {
        var found = -1;
        // The lowest available slot wins, so a pad appearing in slot 0 takes over from one in slot
        // 1.
        for (var i = 0; i < Slots && found < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) found = i;
        // Logs only when the slot changes, not every frame.
        if (found != _slot)
        {
            if (found >= 0) _log?.Info($"Gamepad connected: {SafeName(found)}.");
            else _log?.Info("Gamepad disconnected.");
            _slot = found;
        }
        if (_slot < 0)
        {
            Stick = Vector2.Zero;
            return;
        }
        // The window library reports Y down; the engine wants it up.
        var x = Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftX);
        var y = -Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftY);
        // If either axis is NaN or infinite, both are dropped, so no bad number reaches the
        // engine.
        Stick = float.IsFinite(x) && float.IsFinite(y) ? new Vector2(x, y) : Vector2.Zero;
    }

    public bool IsHeld(PadButton button)
    {
        // The unsigned cast turns a negative value into a huge one, so one comparison rejects both
        // ends of the range.
        if (_slot < 0 || (uint)button >= (uint)Map.Length) return false;
        var b = Map[(int)button];
        return b != GamepadButton.Unknown && (Raylib.IsGamepadButtonDown(_slot, b) || Raylib.IsGamepadButtonPressed(_slot, b));
    }

    private static string SafeName(int slot)
    {
        // A missing, empty or unreadable name becomes, for example, "pad 0", so logging cannot
        // stop Poll before it stores the new slot.
        try { return Raylib.GetGamepadName_(slot) is { Length: > 0 } n ? n : $"pad {slot}"; }
        catch (Exception) { return $"pad {slot}"; }
    }

    private static GamepadButton[] BuildMap()
    {
        // Buttons left unassigned stay zero, which is GamepadButton.Unknown, and IsHeld reports
        // them as not held.
        var map = new GamepadButton[Enum.GetValues<PadButton>().Length];
        map[(int)PadButton.A] = GamepadButton.RightFaceDown;
        map[(int)PadButton.B] = GamepadButton.RightFaceRight;
        map[(int)PadButton.X] = GamepadButton.RightFaceLeft;
        map[(int)PadButton.Y] = GamepadButton.RightFaceUp;
        map[(int)PadButton.LeftShoulder] = GamepadButton.LeftTrigger1;
        map[(int)PadButton.RightShoulder] = GamepadButton.RightTrigger1;
        map[(int)PadButton.Back] = GamepadButton.MiddleLeft;
        map[(int)PadButton.Start] = GamepadButton.MiddleRight;
        map[(int)PadButton.DpadUp] = GamepadButton.LeftFaceUp;
        map[(int)PadButton.DpadDown] = GamepadButton.LeftFaceDown;
        map[(int)PadButton.DpadLeft] = GamepadButton.LeftFaceLeft;
        map[(int)PadButton.DpadRight] = GamepadButton.LeftFaceRight;
        map[(int)PadButton.LeftStick] = GamepadButton.LeftThumb;
        map[(int)PadButton.RightStick] = GamepadButton.RightThumb;
        return map;
    }
}
