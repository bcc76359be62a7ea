using System.Numerics;
using static Hoofbeat.Engine.Physics.Dynamics.SolverMath;
using SolverWorld = Jitter2.World;

namespace Hoofbeat.Engine.Physics.Dynamics;

/// <summary>
/// Contacts, friction, gravity and sleeping for the rigid bodies a scene marks solid, on a
/// maintained contact solver. It exists only while such a body does: scenes without one pay
/// nothing and behave exactly as before. Every solid collider of the scene that is not part of a
/// solid body is mirrored as an unmoving body, so solid bodies rest on the ground and stop at
/// fences and walls. Triggers, overlaps and ray casts stay the engine's own.
/// </summary>
internal sealed class SolidSimulation
{
    // The engine's fixed step is 1/50 s; the solver is steadiest at 1/100 s or less.
    private const int Substeps = 2;

    private readonly List<SolidBody> _bodies = new();
    private readonly List<StaticMirror> _statics = new();
    private readonly List<Collider> _staticColliders = new();
    private int _sortedEpoch = -1;
    private bool _anySolid;
    private SolverWorld? _solver;
    private int _stamp;

    public bool IsRunning => _solver != null;

    /// <summary>The solver itself, for benchmarks that compare against it.</summary>
    internal SolverWorld? SolverWorld => _solver;

    public int SolidBodyCount => _bodies.Count;

    public int StaticCount => _statics.Count;

    public void Step(float step, Vector3 gravity, List<RigidBody> bodies, List<Collider> colliders, int epoch, EngineLog log)
    {
        var changed = epoch != _sortedEpoch;
        if (changed) _anySolid = AnySolid(bodies);
        if (!_anySolid)
        {
            if (_solver != null) Stop();
            return;
        }
        var solver = _solver ??= new SolverWorld { SubstepCount = Substeps };
        solver.Gravity = ToSolver(gravity);
        _stamp++;

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.IsSolid) continue;
            if (b.Solid == null)
            {
                b.Solid = new SolidBody(b, solver, log);
                _bodies.Add(b.Solid);
            }
            b.Solid.Stamp = _stamp;
            b.Solid.Push(step);
        }
        if (changed) SortColliders(colliders, epoch);
        for (var i = 0; i < _staticColliders.Count; i++)
        {
            var c = _staticColliders[i];
            if (c.Mirror == null)
            {
                c.Mirror = new StaticMirror(c);
                _statics.Add(c.Mirror);
            }
            c.Mirror.Stamp = _stamp;
            c.Mirror.Sync(solver);
        }
        // Only a collider or body that went, or changed kind, can leave a stale twin behind.
        if (changed) DropStale(solver);

        solver.Step(step, false);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Pull();
    }

    public void Stop()
    {
        if (_solver == null) return;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Body.Solid = null;
        for (var i = 0; i < _statics.Count; i++) _statics[i].Detach();
        _bodies.Clear();
        _statics.Clear();
        _staticColliders.Clear();
        _sortedEpoch = -1;
        _solver.Dispose();
        _solver = null;
    }

    // Which solid colliders stand still is looked up again only when colliders or bodies came,
    // went or changed kind; moving a collider under a solid body while both stay live is not followed.
    private void SortColliders(List<Collider> colliders, int epoch)
    {
        _sortedEpoch = epoch;
        _staticColliders.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger) continue;
            var owner = c.SceneObject.GetComponentInParent<RigidBody>();
            if (owner == null || !owner.IsSolid) _staticColliders.Add(c);
        }
    }

    private static bool AnySolid(List<RigidBody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsSolid) return true;
        return false;
    }

    // Bodies and colliders that were disabled, destroyed or stopped being solid since the last step.
    private void DropStale(SolverWorld solver)
    {
        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            var s = _bodies[i];
            if (s.Stamp == _stamp) continue;
            s.Remove(solver);
            s.Body.Solid = null;
            _bodies[i] = _bodies[^1];
            _bodies.RemoveAt(_bodies.Count - 1);
        }
        for (var i = _statics.Count - 1; i >= 0; i--)
        {
            var m = _statics[i];
            if (m.Stamp == _stamp) continue;
            m.Remove(solver);
            m.Detach();
            _statics[i] = _statics[^1];
            _statics.RemoveAt(_statics.Count - 1);
        }
    }
}
