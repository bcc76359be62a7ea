namespace Hoofbeat.Engine.Physics;

/// <summary>
/// A component told when an overlap ends: the colliders moved apart, or one of them was
/// disabled, destroyed or deactivated with its object.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExited(Collider other);
}
