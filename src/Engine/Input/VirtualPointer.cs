using System.Numerics;

namespace Hoofbeat.Engine.Input;

/// <summary>
/// A pointer the arrows or the gamepad's stick move and Space (or A) presses, for screens whose
/// work is dragging. While it is on and was last used, the input module reports it as the
/// primary pointer, so everything that follows the mouse follows it; moving or pressing the real
/// mouse hands the pointer back at once. Any screen can have it: the player switches it on and
/// off with P (or the pad's Back).
/// </summary>
public sealed class VirtualPointer
{
    private const float DeadZone = 0.2f;
    private const float RampSeconds = 0.25f, SlowFactor = 0.35f;
    private float _heldSeconds;
    private bool _enabled;

    /// <summary>Turned on by a scene that needs it and off when that scene goes; the player's own switch starts over then.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value && !_switched) return;
            _enabled = value;
            _switched = false;
            IsActive = false;
            _placed = false;
        }
    }

    private bool _switched;

    /// <summary>While set (a ride that owns every key), the player's switch does nothing and is off.</summary>
    public bool SwitchLocked
    {
        get => _locked;
        set
        {
            _locked = value;
            if (value && _switched) SwitchBack();
        }
    }

    private bool _locked;

    private void SwitchBack()
    {
        _switched = false;
        IsActive = IsOn;
        IsPressed = false;
    }

    /// <summary>In use now: the scene's choice, unless the player switched it the other way.</summary>
    public bool IsOn => _enabled != _switched;

    /// <summary>The player's switch (P, or the pad's Back): the arrows move this pointer instead of the focus, or back.</summary>
    public void Switch()
    {
        if (SwitchLocked) return;
        _switched = !_switched;
        IsActive = IsOn;
        IsPressed = false;
    }

    /// <summary>The last pointer input came from keys or the stick: the pointer is this one and is drawn.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Screen heights per second at full deflection.</summary>
    public float Speed { get; set; } = 0.7f;

    /// <summary>The finger (Space or A) is down.</summary>
    public bool IsPressed { get; private set; }

    private bool _placed;

    /// <summary>Puts the pointer on a point (a newly shown button, say) and makes it the pointer in use.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        if (!IsOn || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y)) return;
        Position = screenPoint;
        _placed = true;
        IsActive = true;
    }

    /// <summary>One frame: the real pointer's use takes over; otherwise the move and the finger move this one.</summary>
    internal void Step(bool realUsed, Vector2 realPointer, Vector2 move, bool finger, float seconds, Vector2 screen)
    {
        if (!_placed)
        {
            var onScreen = realPointer.X >= 0f && realPointer.Y >= 0f && realPointer.X <= screen.X && realPointer.Y <= screen.Y;
            Position = onScreen ? realPointer : screen / 2f;
            _placed = true;
        }
        if (realUsed)
        {
            IsActive = false;
            IsPressed = false;
            if (float.IsFinite(realPointer.X) && float.IsFinite(realPointer.Y)) Position = realPointer;
            return;
        }
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        if (move.Length() >= DeadZone || finger) IsActive = true;
        if (!IsActive) return;
        var moving = move.Length() >= DeadZone;
        _heldSeconds = moving ? _heldSeconds + MathX.Max(0f, float.IsFinite(seconds) ? seconds : 0f) : 0f;
        if (moving && float.IsFinite(seconds))
        {
            // Slow for the first moment a direction is held, so short taps place it precisely.
            var ramp = _heldSeconds < RampSeconds ? SlowFactor : 1f;
            var p = Position + move * (Speed * ramp * screen.Y * MathX.Max(0f, seconds));
            Position = new Vector2(Math.Clamp(p.X, 0f, MathX.Max(0f, screen.X - 1f)), Math.Clamp(p.Y, 0f, MathX.Max(0f, screen.Y - 1f)));
        }
        IsPressed = finger;
    }

    internal void Reset()
    {
        _enabled = false;
        _switched = false;
        _locked = false;
        IsActive = false;
        IsPressed = false;
        _placed = false;
    }
}
