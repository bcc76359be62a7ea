namespace Hoofbeat.Engine.Physics;

/// <summary>Whether a ray cast sees trigger volumes.</summary>
public enum TriggerQuery
{
    Ignore,
    Collide,
}
