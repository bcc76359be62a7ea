using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;

namespace VOVIZUZ.Gameplay.EventSystem;

/// <summary>
/// Raises wired events when a collider with <see cref="targetTag"/> enters, stays in or leaves this
/// object's trigger volume. With <see cref="triggerOnce"/> it fires one whole pass (enter, stays,
/// exit) and then stays silent until <see cref="ResetTrigger"/>.
/// </summary>
public class GMTrigger : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    [DesignerHeading("Trigger Data")]
    public bool triggerOnce;
    public string targetTag = "";

    [DesignerHeading("Trigger Events")]
    public WiredEvent onTriggerEnter = new();
    public WiredEvent onTriggerStay = new();
    public WiredEvent onTriggerExit = new();

    [NonSerialized]
    public bool hasTriggered;

    public virtual void OnTriggerEntered(Collider other)
    {
        if (hasTriggered || !Matches(other)) return;
        onTriggerEnter?.Invoke();
    }

    public virtual void OnTriggerStayed(Collider other)
    {
        if (hasTriggered || !Matches(other)) return;
        onTriggerStay?.Invoke();
    }

    public virtual void OnTriggerExited(Collider other)
    {
        if (hasTriggered || !Matches(other)) return;
        // Set before the event, so a reset wired to the exit response re-arms the trigger.
        hasTriggered = triggerOnce;
        onTriggerExit?.Invoke();
    }

    public virtual void ResetTrigger() => hasTriggered = false;

    private bool Matches(Collider other) => other != null && other.CompareTag(targetTag);
}
