namespace Hoofbeat.Engine.Physics;

/// <summary>A component told on every fixed step after the entry while another collider still overlaps.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStayed(Collider other);
}
