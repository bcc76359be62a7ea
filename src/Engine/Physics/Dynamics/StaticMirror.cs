using System.Numerics;
using Jitter2.Dynamics;
using static Hoofbeat.Engine.Physics.Dynamics.SolverMath;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace Hoofbeat.Engine.Physics.Dynamics;

/// <summary>
/// A solid collider of the scene (ground, fence, wall) as an unmoving body in the contact solver,
/// moved or rebuilt only when the collider's volume changed.
/// </summary>
internal sealed class StaticMirror
{
    private readonly Collider _collider;
    private WorldShape _shape;
    private SolverBody? _body;
    private int _seenMove = -1, _seenVersion = -1;

    public StaticMirror(Collider collider) => _collider = collider;

    public int Stamp;

    public void Sync(SolverWorld solver)
    {
        var t = _collider.Transform;
        if (_body != null && t.ChangeCount == _seenMove && _collider.ShapeVersion == _seenVersion) return;
        _collider.RefreshShape();
        (_seenMove, _seenVersion) = (t.ChangeCount, _collider.ShapeVersion);
        var shape = _collider.Shape;
        if (_body != null && SameVolume(shape, _shape))
        {
            if (shape.Center != _shape.Center) _body.Position = ToSolver(shape.Center);
            if (shape.Rotation != _shape.Rotation) _body.Orientation = ToSolver(shape.Rotation);
            _shape = shape;
            return;
        }
        Remove(solver);
        _shape = shape;
        var built = SolverShapes.Build(shape, shape.Center, shape.Rotation);
        if (built == null) return;
        _body = solver.CreateRigidBody();
        _body.Tag = _collider;
        _body.AddShape(built);
        _body.Position = ToSolver(shape.Center);
        _body.Orientation = ToSolver(shape.Rotation);
        _body.MotionType = MotionType.Static;
    }

    /// <summary>Lets the collider get a fresh mirror if it is used again.</summary>
    public void Detach() => _collider.Mirror = null;

    public void Remove(SolverWorld solver)
    {
        if (_body != null && _body.IsValid) solver.Remove(_body);
        _body = null;
    }

    // Moving or turning a box keeps its solver shape; a new size or a capsule turned end over end does not.
    private static bool SameVolume(in WorldShape a, in WorldShape b) =>
        a.Kind == b.Kind && a.HalfExtents == b.HalfExtents && a.Radius == b.Radius && (a.Kind != ShapeKind.Capsule || (a.B - a.A) == (b.B - b.A));
}
