using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Physics;

/// <summary>
/// Moves and turns its object in the fixed physics steps from its velocities and the forces and
/// torques given to it. There is no contact response: bodies pass through each other and only
/// report overlaps with trigger volumes, which is why gravity is off unless asked for.
/// Torque and angular velocity are in world space, in radians per second.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private Vector3? _inertia;
    private Vector3 _force, _acceleration, _torque, _angularAcceleration;

    public float Mass
    {
        get => _mass;
        set => _mass = Positive(value, _mass, "mass");
    }

    /// <summary>Linear velocity, world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Angular velocity about world axes, radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body is moved only by code: forces, torques and gravity are ignored.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value, _drag, "drag");
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value, _angularDrag, "angular drag");
    }

    /// <summary>The spin is capped at this many radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = NonNegative(value, _maxAngularVelocity, "maximum angular velocity");
    }

    /// <summary>
    /// Principal moments of inertia about the object's local axes. Unless set, they come from the
    /// first collider on the object (a solid box, ball or capsule of the body's mass), or a ball of
    /// radius 0.5 without one.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get => _inertia ?? ComputeInertia();
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && value.X > 0f && value.Y > 0f && value.Z > 0f) { _inertia = value; return; }
            Warn($"inertia {value} must be positive on every axis; keeping the computed one");
        }
    }

    public void AddForce(Vector3 force, PushMode mode = PushMode.Force)
    {
        if (!Finite(force, "force") || IsKinematic) return;
        switch (mode)
        {
            case PushMode.Force: _force += force; break;
            case PushMode.Acceleration: _acceleration += force; break;
            case PushMode.Impulse: Velocity += force / _mass; break;
            default: Velocity += force; break;
        }
    }

    /// <summary>
    /// Adds a world-space torque. Continuous modes are gathered and applied at the next fixed step,
    /// so a caller may add them every frame; instant modes change the angular velocity now.
    /// </summary>
    public void AddTorque(Vector3 torque, PushMode mode = PushMode.Force)
    {
        if (!Finite(torque, "torque") || IsKinematic) return;
        switch (mode)
        {
            case PushMode.Force: _torque += torque; break;
            case PushMode.Acceleration: _angularAcceleration += torque; break;
            case PushMode.Impulse: AngularVelocity += ApplyInverseInertia(torque); break;
            default: AngularVelocity += torque; break;
        }
    }

    /// <summary>Adds a torque about the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, PushMode mode = PushMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic)
        {
            ClearPending();
            return;
        }
        var w = AngularVelocity + (ApplyInverseInertia(_torque) + _angularAcceleration) * dt;
        w *= 1f / (1f + _angularDrag * dt);
        var speed = w.Length();
        if (speed > _maxAngularVelocity) w *= _maxAngularVelocity / speed;
        AngularVelocity = w;

        var v = Velocity + (_force / _mass + _acceleration + (UseGravity ? gravity : Vector3.Zero)) * dt;
        v *= 1f / (1f + _drag * dt);
        Velocity = v;
        ClearPending();

        var t = Transform;
        var angle = w.Length() * dt;
        if (angle > 1e-9f)
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation;
        if (v != Vector3.Zero) t.Position += v * dt;
    }

    private void ClearPending() => _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;

    /// <summary>World torque to world angular acceleration through the body-space inertia.</summary>
    private Vector3 ApplyInverseInertia(Vector3 torque)
    {
        var rotation = Transform.Rotation;
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation));
        return Vector3.Transform(local / InertiaTensor, rotation);
    }

    private Vector3 ComputeInertia()
    {
        var m = _mass;
        var s = Vector3.Abs(Transform.LossyScale);
        Vector3 i;
        switch (GetComponent<Collider>())
        {
            case BoxCollider box:
                var d = box.Size * s;
                i = m / 12f * new Vector3(d.Y * d.Y + d.Z * d.Z, d.X * d.X + d.Z * d.Z, d.X * d.X + d.Y * d.Y);
                break;
            case SphereCollider sphere:
                var r = sphere.Radius * MathX.Max(s.X, MathX.Max(s.Y, s.Z));
                i = new Vector3(0.4f * m * r * r);
                break;
            case CapsuleCollider capsule:
                // A box around the capsule is close enough for turning it by hand.
                var c = new Vector3(capsule.Radius * 2f);
                c[(int)capsule.Axis] = MathX.Max(capsule.Height, capsule.Radius * 2f);
                c *= s;
                i = m / 12f * new Vector3(c.Y * c.Y + c.Z * c.Z, c.X * c.X + c.Z * c.Z, c.X * c.X + c.Y * c.Y);
                break;
            default:
                i = new Vector3(0.1f * m);
                break;
        }
        return Vector3.Max(i, new Vector3(1e-6f));
    }

    protected override void OnEnabled() => World.Module<PhysicsModule>().Register(this);

    protected override void OnDisabled() => World.GetModule<PhysicsModule>()?.Unregister(this);

    private bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Warn($"{what} {v} is not finite and is ignored");
        return false;
    }

    private float Positive(float value, float fallback, string what)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        Warn($"{what} {value} must be positive; keeping {fallback}");
        return fallback;
    }

    private float NonNegative(float value, float fallback, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Warn($"{what} {value} must not be negative; keeping {fallback}");
        return fallback;
    }

    private void Warn(string message) => World.CurrentOrNull?.Log.Warning($"RigidBody on '{SceneObject?.Name}': {message}.");
}
