using System.Numerics;
using Hoofbeat.Engine;

/// <summary>
/// A health pool: damage lowers it without a floor and raises the damage event, then the death
/// event whenever health is at or below 0, so every hit taken while down raises both again.
/// A negative damage heals.
/// </summary>
public class Health : Component
{
    public float hp;
    public WiredEvent onDamage = new();
    public WiredEvent onDeath = new();
    /// <summary>Offset of the aim point from the object's position.</summary>
    public Vector3 targetPosOffset;

    public bool isAlive => hp > 0f;

    public void Damage(float damage)
    {
        hp -= damage;
        onDamage.Invoke();
        if (hp <= 0f) onDeath.Invoke();
    }

    public Vector3 GetTargetPos() => Transform.Position + targetPosOffset;
}
