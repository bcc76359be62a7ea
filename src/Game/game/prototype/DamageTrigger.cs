using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;

namespace Game;

/// <summary>
/// Damages whatever with a <see cref="Health"/> stays inside its trigger volume, by
/// <see cref="damage"/> on every physics step (not scaled by time: damage per second is
/// damage × the physics step rate).
/// </summary>
public class DamageTrigger : Component, ITriggerStayHandler
{
    public float damage;

    protected override void OnCreated()
    {
        foreach (var c in SceneObject.GetComponents<Collider>())
            if (c.IsTrigger) return;
        Log.Warning($"DamageTrigger on '{Name}' has no trigger volume; it never damages anything.");
    }

    public void OnTriggerStayed(Collider other)
    {
        var health = other.SceneObject.GetComponent<Health>();
        health?.Damage(damage);
    }
}
