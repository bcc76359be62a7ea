namespace Hoofbeat.Engine.Physics;

/// <summary>A component told when another collider starts to overlap a trigger volume on its object.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEntered(Collider other);
}
