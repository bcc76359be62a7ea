/*
 * Subscribes to a channel without a value on enabling and unsubscribes on disabling, passing each
 * raise on to its own wired event.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

/// <summary>Forwards every raise of a void channel to its wired event while enabled.</summary>
[EventComponentMenu("VOVIZUZ/Events/Void Event Listener")]
public class VoidEventListener : BaseEventListener
{
    public VoidEventChannelSO? channel;
    public WiredEvent onEventRaised = new();

    private Action? _handler;

    /// <summary>
    /// Created on first use and then reused, so enabling again allocates no new delegate.
    /// </summary>
    private Action Handler => _handler ??= HandleOnEventRaised;

    protected override void OnEnabled()
    {
        // A channel assigned after this point is heard only from the next enabling on.
        if (channel == null) return;
        channel.onEventRaised += Handler;
    }

    protected override void OnDisabled()
    {
        if (channel == null) return;
        channel.onEventRaised -= Handler;
    }

    protected void HandleOnEventRaised() => onEventRaised?.Invoke();
}
