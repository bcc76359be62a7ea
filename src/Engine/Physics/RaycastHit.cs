/*
 * Reads object, transform and body through the collider on each access, so a default hit, whose
 * collider is null, throws.
 */
using System.Numerics;

namespace Hoofbeat.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public RigidBody? Body => Collider.AttachedBody;
}
