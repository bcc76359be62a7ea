using System.Numerics;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Engine.Physics;

/// <summary>
/// The world's physics: the live colliders and rigid bodies, ray casts against them, and in each
/// fixed step body integration (solid bodies through the contact solver) followed by
/// trigger-volume notifications.
/// </summary>
public sealed class PhysicsModule : WorldModule
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly TriggerTracker _triggers = new();
    private readonly Dynamics.SolidSimulation _solids = new();
    private int _triggerEpoch = -1;
    private bool _anyTrigger;
    private static readonly HitOrder ByDistance = new();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Enabled colliders on active objects.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Goes up whenever a collider or body comes or goes, or changes what kind it is.</summary>
    internal int Epoch { get; private set; }

    internal void Changed() => Epoch++;

    internal void Register(Collider c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
        Epoch++;
    }

    internal void Unregister(Collider c)
    {
        _colliders.Remove(c);
        Epoch++;
    }

    internal void Register(RigidBody b)
    {
        if (!_bodies.Contains(b)) _bodies.Add(b);
        Epoch++;
    }

    internal void Unregister(RigidBody b)
    {
        _bodies.Remove(b);
        Epoch++;
    }

    public bool Raycast(Ray ray, out RaycastHit hit) => Raycast(ray, out hit, float.PositiveInfinity, LayerMask.Everything);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) => Raycast(ray, out hit, maxDistance, LayerMask.Everything);

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on a collider whose object's layer is in <paramref name="mask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        if (!UsableDistance(ref maxDistance)) return false;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, mask, triggers)) continue;
            c.RefreshShape();
            if (!ShapeRaycast.Cast(c.Shape, ray, maxDistance, out var distance, out var normal)) continue;
            maxDistance = distance;
            hit = new RaycastHit(ray.GetPoint(distance), normal, distance, c);
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first, added to <paramref name="results"/> (cleared first). Returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        results.Clear();
        if (!UsableDistance(ref maxDistance)) return 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, mask, triggers)) continue;
            c.RefreshShape();
            if (ShapeRaycast.Cast(c.Shape, ray, maxDistance, out var distance, out var normal))
                results.Add(new RaycastHit(ray.GetPoint(distance), normal, distance, c));
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity) => RaycastAll(ray, maxDistance, LayerMask.Everything);

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        var list = new List<RaycastHit>();
        RaycastAll(ray, list, maxDistance, mask, triggers);
        return list.ToArray();
    }

    /// <summary>
    /// True if a ball at <paramref name="center"/> overlaps any collider whose object's layer is in
    /// <paramref name="mask"/>, leaving out the colliders of <paramref name="ignore"/>'s hierarchy.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore, Transform? ignore = null)
    {
        var ball = WorldShape.Sphere(center, MathX.Max(0f, radius));
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, mask, triggers) || (ignore != null && c.Transform.IsChildOf(ignore))) continue;
            c.RefreshShape();
            if (c.Shape.BoundsOverlap(ball) && ShapeOverlap.Test(c.Shape, ball)) return true;
        }
        return false;
    }

    protected override void OnFixedStep(float step)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.IsSolid) continue;
            try { b.Integrate(step, Gravity); }
            catch (Exception e) { World.Log.Error($"RigidBody on '{b.SceneObject.Name}' failed to integrate: {e}"); }
        }
        try { _solids.Step(step, Gravity, _bodies, _colliders, Epoch, World.Log); }
        catch (Exception e)
        {
            // A solver fault must not stop triggers or the frame; the solids start afresh next step.
            World.Log.Error($"Physics: the contact solver failed and is restarted: {e}");
            _solids.Stop();
        }
        // Volumes are only compared with triggers; ray casts refresh what they test themselves.
        if (_triggerEpoch != Epoch)
        {
            _triggerEpoch = Epoch;
            _anyTrigger = AnyTrigger();
        }
        if (_anyTrigger)
            for (var i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                c.RefreshShape();
                c.BodyCache = c.SceneObject.GetComponentInParent<RigidBody>();
            }
        _triggers.Step(_colliders, World.Log);
    }

    /// <summary>The contact solver's state, for tests and benchmarks.</summary>
    internal Dynamics.SolidSimulation Solids => _solids;

    protected override void OnWorldEnd()
    {
        _triggers.Clear();
        _solids.Stop();
    }

    private bool AnyTrigger()
    {
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].IsTrigger) return true;
        return false;
    }

    private static bool Accepts(Collider c, LayerMask mask, TriggerQuery triggers) =>
        (!c.IsTrigger || triggers == TriggerQuery.Collide) && mask.Contains(c.SceneObject.Layer);

    private bool UsableDistance(ref float maxDistance)
    {
        if (float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            World.Log.Warning($"Physics: ray cast distance {maxDistance} is not usable; nothing is hit.");
            return false;
        }
        return true;
    }

    private sealed class HitOrder : IComparer<RaycastHit>
    {
        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
