using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Behaviours;

/// <summary>
/// Lets the player turn the view on the spot: the left and right arrow keys (or A and D), or a
/// drag with the right mouse button. The view turns all the way round, so a task target can end
/// up behind it; an off-screen marker then points the way back.
/// </summary>
public sealed class LookAround : Component
{
    /// <summary>Degrees per second while a key is held.</summary>
    public float keySpeed = 80f;

    /// <summary>Degrees per screen pixel of a right-button drag.</summary>
    public float dragSpeed = 0.25f;

    private float _yaw;
    private Quaternion _start;

    protected override void OnCreated() => _start = Transform.Rotation;

    protected override void OnFrame()
    {
        var turn = 0f;
        // While the keys drive the pointer the arrows are its; A and D still turn the view.
        var arrows = !GameInput.Module.VirtualPointer.IsOn;
        if ((arrows && GameInput.KeyHeld(Key.Left)) || GameInput.KeyHeld(Key.A)) turn += keySpeed * GameTime.UnscaledDeltaTime;
        if ((arrows && GameInput.KeyHeld(Key.Right)) || GameInput.KeyHeld(Key.D)) turn -= keySpeed * GameTime.UnscaledDeltaTime;
        if (GameInput.IsPointerHeld(PointerButton.Right)) turn -= GameInput.PointerDelta.X * dragSpeed;
        if (turn == 0f) return;
        _yaw = (_yaw + turn) % 360f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(MathX.Up, _yaw * MathX.Deg2Rad) * _start;
    }

    /// <summary>Turns the view to <paramref name="degrees"/> from where it started (positive turns left).</summary>
    public void TurnTo(float degrees)
    {
        _yaw = degrees % 360f;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(MathX.Up, _yaw * MathX.Deg2Rad) * _start;
    }
}
