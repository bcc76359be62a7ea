using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Physics;

/// <summary>
/// Rolls its object's rigid body by torque from the input axes: (h, 0, v) × Speed × scaled frame
/// time, continuous, so the horizontal axis turns the body about world x and the vertical axis
/// about world z.
/// </summary>
public class PlayerController : Component
{
    public float Speed;

    private RigidBody? _body;
    private bool _reportedNoBody;

    protected override void OnFrame()
    {
        if (!Component.IsAlive(_body)) _body = GetComponent<RigidBody>();
        if (_body == null)
        {
            if (_reportedNoBody) return;
            _reportedNoBody = true;
            Log.Warning($"PlayerController on '{Name}' has no rigid body to roll.");
            return;
        }
        var h = GameInput.GetAxis("Horizontal");
        var v = GameInput.GetAxis("Vertical");
        _body.AddTorque(new Vector3(h, 0f, v) * Speed * GameTime.DeltaTime, PushMode.Force);
    }
}
