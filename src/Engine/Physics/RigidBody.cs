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
    private Vector3 _velocity, _angularVelocity;
    private bool _isKinematic, _useGravity;

    /// <summary>Something the contact solver must hear about changed since it last placed the body.</summary>
    internal bool SolverStale = true;

    public float Mass
    {
        get => _mass;
        set { _mass = Positive(value, _mass, "mass"); SolverStale = true; }
    }

    /// <summary>Linear velocity, world units per second.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; SolverStale = true; }
    }

    /// <summary>Angular velocity about world axes, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; SolverStale = true; }
    }

    /// <summary>A kinematic body is moved only by code: forces, torques and gravity are ignored.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; SolverStale = true; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; SolverStale = true; }
    }

    /// <summary>
    /// A solid body rests on, rolls over and stops against the scene's solid colliders, with
    /// friction, and falls asleep when it comes to rest. Off by default, so a body moves through
    /// everything unless its scene asks for contacts.
    /// </summary>
    public bool IsSolid
    {
        get => _isSolid;
        set
        {
            if (_isSolid == value) return;
            _isSolid = value;
            World.CurrentOrNull?.GetModule<PhysicsModule>()?.Changed();
        }
    }

    private bool _isSolid;

    /// <summary>The body's twin in the contact solver while it is solid and live.</summary>
    internal Dynamics.SolidBody? Solid;

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = NonNegative(value, _drag, "drag"); SolverStale = true; }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = NonNegative(value, _angularDrag, "angular drag"); SolverStale = true; }
    }

    /// <summary>The spin is capped at this many radians per second.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set { _maxAngularVelocity = NonNegative(value, _maxAngularVelocity, "maximum angular velocity"); SolverStale = true; }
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
        SolverStale = true;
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
        SolverStale = true;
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

    /// <summary>The solver's result, taken back without counting as a change to hand it.</summary>
    internal void SetSolved(Vector3 velocity, Vector3 angularVelocity) => (_velocity, _angularVelocity) = (velocity, angularVelocity);

    internal bool HasPending => _force != Vector3.Zero || _acceleration != Vector3.Zero || _torque != Vector3.Zero || _angularAcceleration != Vector3.Zero;

    /// <summary>Hands the continuous pushes gathered since the last step to the contact solver.</summary>
    internal void TakePending(out Vector3 force, out Vector3 acceleration, out Vector3 torque, out Vector3 angularAcceleration)
    {
        (force, acceleration, torque, angularAcceleration) = (_force, _acceleration, _torque, _angularAcceleration);
        ClearPending();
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
