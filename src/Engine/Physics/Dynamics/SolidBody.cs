using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using static Hoofbeat.Engine.Physics.Dynamics.SolverMath;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace Hoofbeat.Engine.Physics.Dynamics;

/// <summary>
/// An engine rigid body and its twin in the contact solver. Between steps the engine's side is
/// the truth (code may move it, set its velocity or push it); each step hands what changed to
/// the solver, and afterwards the solver's pose and velocities come back.
/// </summary>
internal sealed class SolidBody
{
    // A solid body without a solid collider still needs a volume for its mass.
    private const float FallbackRadius = 0.5f;

    private readonly RigidBody _body;

    public RigidBody Body => _body;
    private Vector3 _position, _velocity, _angularVelocity;
    private Quaternion _rotation;
    private float _mass, _drag, _angularDrag, _step;
    private int _seenMove;
    private bool _kinematic, _gravity;

    public SolidBody(RigidBody body, SolverWorld solver, EngineLog log)
    {
        _body = body;
        Solver = solver.CreateRigidBody();
        Solver.Tag = body;
        var t = body.Transform;
        AddShapes(body, t.Position, t.Rotation, log);
        Solver.Position = ToSolver(t.Position);
        Solver.Orientation = ToSolver(t.Rotation);
        Solver.Velocity = ToSolver(body.Velocity);
        Solver.AngularVelocity = ToSolver(body.AngularVelocity);
        Solver.AffectedByGravity = _gravity = body.UseGravity;
        _kinematic = body.IsKinematic;
        Solver.MotionType = _kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Remember();
    }

    public SolverBody Solver { get; }

    public int Stamp;

    /// <summary>Hands the engine side's changes to the solver before it steps.</summary>
    public void Push(float step)
    {
        var b = _body;
        var t = b.Transform;
        if (!b.SolverStale && t.ChangeCount == _seenMove && step == _step) return;
        b.SolverStale = false;
        if (b.IsKinematic != _kinematic)
        {
            _kinematic = b.IsKinematic;
            Solver.MotionType = _kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        }
        if (b.UseGravity != _gravity)
        {
            _gravity = b.UseGravity;
            Solver.AffectedByGravity = _gravity;
        }
        if (b.Mass != _mass)
        {
            _mass = b.Mass;
            Solver.SetMassInertia(_mass);
        }
        if (b.Drag != _drag || b.AngularDrag != _angularDrag || step != _step)
        {
            (_drag, _angularDrag, _step) = (b.Drag, b.AngularDrag, step);
            // The engine's drag is per second; the solver takes the share of speed lost per step.
            Solver.Damping = (Loss(_drag, step), Loss(_angularDrag, step));
        }

        // Code moved the body, or set its velocity, since the solver last placed it.
        if (t.ChangeCount != _seenMove)
        {
            if (t.Position != _position) Solver.Position = ToSolver(t.Position);
            if (t.Rotation != _rotation) Solver.Orientation = ToSolver(t.Rotation);
        }
        if (b.Velocity != _velocity) Solver.Velocity = ToSolver(b.Velocity);
        if (b.AngularVelocity != _angularVelocity) Solver.AngularVelocity = ToSolver(b.AngularVelocity);

        if (!b.HasPending) return;
        b.TakePending(out var force, out var acceleration, out var torque, out var angularAcceleration);
        if (_kinematic) return;
        var push = force + acceleration * _mass;
        if (push != Vector3.Zero) Solver.AddForce(ToSolver(push));
        if (torque != Vector3.Zero) Solver.Torque += ToSolver(torque);
        if (angularAcceleration != Vector3.Zero) Solver.AngularVelocity += ToSolver(angularAcceleration * step);
        Solver.SetActivationState(true);
    }

    /// <summary>Brings the solver's result back to the engine side after the step.</summary>
    public void Pull()
    {
        ref var data = ref Solver.Data;
        // A sleeping body has not moved; leaving its transform alone keeps its hierarchy clean.
        if (!data.IsActive) return;
        var b = _body;
        var w = ToEngine(data.AngularVelocity);
        var cap = b.MaxAngularVelocity;
        if (w.LengthSquared() > cap * cap)
        {
            w *= cap / w.Length();
            data.AngularVelocity = ToSolver(w);
        }
        var position = ToEngine(data.Position);
        var rotation = ToEngine(data.Orientation);
        var t = b.Transform;
        t.SetPositionAndRotation(position, rotation);
        rotation = t.Rotation;
        _velocity = ToEngine(data.Velocity);
        _angularVelocity = w;
        b.SetSolved(_velocity, w);
        (_position, _rotation, _seenMove) = (position, rotation, t.ChangeCount);
    }

    public void Remove(SolverWorld solver)
    {
        if (Solver.IsValid) solver.Remove(Solver);
    }

    private void Remember()
    {
        var t = _body.Transform;
        (_position, _rotation, _velocity, _angularVelocity) = (t.Position, t.Rotation, _body.Velocity, _body.AngularVelocity);
        _seenMove = t.ChangeCount;
    }

    private void AddShapes(RigidBody body, Vector3 origin, Quaternion rotation, EngineLog log)
    {
        var added = 0;
        foreach (var c in body.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c.IsTrigger || !c.Enabled || c.AttachedBody != body) continue;
            c.RefreshShape();
            var shape = SolverShapes.Build(c.Shape, origin, rotation);
            if (shape == null) continue;
            Solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
            added++;
        }
        if (added == 0)
        {
            log.Warning($"RigidBody on '{body.SceneObject.Name}' is solid but has no solid collider; it touches nothing.");
            Solver.AddShape(new SphereShape(FallbackRadius), MassInertiaUpdateMode.Preserve);
        }
        _mass = body.Mass;
        Solver.SetMassInertia(_mass);
    }

    private static float Loss(float perSecond, float step) => 1f - 1f / (1f + perSecond * step);
}
