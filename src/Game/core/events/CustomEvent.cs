using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

/// <summary>One wired event that any other wiring can fire by name.</summary>
[EventComponentMenu("VOVIZUZ/Events/Custom Event")]
public class CustomEvent : Component
{
    public WiredEvent onEventRaised = new();

    public void RaiseEvent() => onEventRaised?.Invoke();
}
