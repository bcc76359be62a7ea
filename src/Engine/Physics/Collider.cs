using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Engine.Physics;

/// <summary>
/// A volume of its object, placed by the object's transform (position, rotation and scale).
/// Solid colliders stop rays; trigger colliders report overlaps instead. Several colliders on
/// one object or its children under one <see cref="RigidBody"/> make up that body together.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;
    private Vector3 _center;

    protected Collider() => Id = Interlocked.Increment(ref _nextId);

    internal int Id { get; }
    internal WorldShape Shape;
    internal RigidBody? BodyCache;
    /// <summary>Goes up whenever a setting that shapes the volume changes.</summary>
    internal int ShapeVersion;
    /// <summary>This collider as an unmoving body of the contact solver, while a solid body exists.</summary>
    internal Dynamics.StaticMirror? Mirror;

    /// <summary>Trigger volumes report who is inside them and are ignored by ray casts unless asked for.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World.CurrentOrNull?.GetModule<PhysicsModule>()?.Changed();
        }
    }

    private bool _isTrigger;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => _center = Checked(value, _center, "centre");
    }

    /// <summary>The rigid body this collider belongs to: the nearest one on its object or above.</summary>
    public RigidBody? AttachedBody => SceneObject.GetComponentInParent<RigidBody>();

    public int Layer => SceneObject.Layer;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        RefreshShape();
        if (ShapeRaycast.Cast(Shape, ray, maxDistance, out var distance, out var normal))
        {
            hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Brings the world shape up to date with the transform.</summary>
    internal void RefreshShape() => BuildShape(out Shape);

    internal abstract void BuildShape(out WorldShape shape);

    protected override void OnEnabled() => World.Module<PhysicsModule>().Register(this);

    protected override void OnDisabled() => World.GetModule<PhysicsModule>()?.Unregister(this);

    /// <summary>Largest absolute scale factor; spheres and capsule radii grow with it.</summary>
    protected static float MaxAbs(float a, float b) => MathX.Max(MathX.Abs(a), MathX.Abs(b));

    protected Vector3 Checked(Vector3 value, Vector3 fallback, string what)
    {
        ShapeVersion++;
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return value;
        World.CurrentOrNull?.Log.Warning($"{GetType().Name} on '{SceneObject?.Name}': {what} {value} is not a finite vector; keeping {fallback}.");
        return fallback;
    }

    protected float CheckedSize(float value, float fallback, string what)
    {
        ShapeVersion++;
        if (float.IsFinite(value) && value >= 0f) return value;
        World.CurrentOrNull?.Log.Warning($"{GetType().Name} on '{SceneObject?.Name}': {what} {value} must be a finite non-negative number; keeping {fallback}.");
        return fallback;
    }
}
