namespace VOVIZUZ.Events;

/// <summary>
/// Forwards every raise of its channel to its own wired event, but only while enabled: it
/// subscribes when enabled and unsubscribes when disabled, so a raise reaches exactly the enabled
/// listeners, in the order they were enabled.
/// </summary>
public abstract class BaseEventListener<T, ECT, UET> : BaseEventListener
    where ECT : BaseEventChannelSO<T>
    where UET : Hoofbeat.Engine.WiredEvent<T>, new()
{
    public ECT? channel;
    public UET onEventRaised = new();

    private Action<T>? _handler;

    // One delegate for the component's whole life, so unsubscribing removes exactly what was added.
    private Action<T> Handler => _handler ??= HandleOnEventRaised;

    protected override void OnEnabled()
    {
        if (channel == null) return;
        channel.onEventRaised += Handler;
    }

    protected override void OnDisabled()
    {
        if (channel == null) return;
        channel.onEventRaised -= Handler;
    }

    protected void HandleOnEventRaised(T value) => onEventRaised?.Invoke(value);
}
