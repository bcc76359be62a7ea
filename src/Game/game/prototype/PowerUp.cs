using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;

/// <summary>
/// A pick-up: touched by an object tagged "Player", it leaves its effect behind where it stood
/// and removes itself. Anything else passes through it.
/// </summary>
public class PowerUp : Component, ITriggerEnterHandler
{
    private const string PlayerTag = "Player";

    /// <summary>The effect left behind on pick-up.</summary>
    public Template? pickupEffect;

    public void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) Pickup();
    }

    public void Pickup()
    {
        if (pickupEffect == null) Log.Warning($"PowerUp on '{Name}' has no pick-up effect; it is picked up without one.");
        else World.Instantiate(pickupEffect, Transform.Position, Transform.Rotation);
        World.Destroy(SceneObject);
    }
}
