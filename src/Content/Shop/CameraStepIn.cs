using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// While its screen is open the camera glides in closer to the horse (so a bridle or a fly veil
/// can be seen), and it is back where it was the moment the screen closes.
/// </summary>
public sealed class CameraStepIn : Component
{
    public Camera camera = null!;
    public Vector3 position;
    public Vector3 lookAt;
    public float seconds = 0.6f;

    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    private float _t;
    private bool _moved;

    protected override void OnEnabled()
    {
        if (!Component.IsAlive(camera)) return;
        _fromPosition = camera.Transform.Position;
        _fromRotation = camera.Transform.Rotation;
        _toRotation = MathX.LookRotation(lookAt - position, MathX.Up);
        _t = 0f;
        _moved = true;
    }

    protected override void OnDisabled()
    {
        if (!_moved || !Component.IsAlive(camera)) return;
        _moved = false;
        camera.Transform.Position = _fromPosition;
        camera.Transform.Rotation = _fromRotation;
    }

    protected override void OnFrame()
    {
        if (!_moved || _t >= 1f || !Component.IsAlive(camera)) return;
        _t = seconds > 0f ? MathX.Clamp01(_t + World.Clock.UnscaledDeltaTime / seconds) : 1f;
        var e = _t * _t * (3f - 2f * _t);
        camera.Transform.Position = Vector3.Lerp(_fromPosition, position, e);
        camera.Transform.Rotation = Quaternion.Slerp(_fromRotation, _toRotation, e);
    }
}
