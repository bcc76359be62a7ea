/*
 * Ties registration with a GMEvent to the component's enabled time; the event's Invoke then calls
 * Respond.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.Gameplay.EventSystem;

/// <summary>Hears its <see cref="GMEvent"/> while enabled and answers with its wired response.</summary>
public class GMEventListener : Component
{
    /// <summary>
    /// Change it only while disabled: registering and deregistering each read this field and must
    /// find the same event.
    /// </summary>
    public GMEvent gMEvent = null!;
    public WiredEvent response = new();

    protected override void OnEnabled()
    {
        if (gMEvent == null)
        {
            Log.Error($"GMEventListener on '{Name}' has no GMEvent to listen to; it will never respond.");
            return;
        }
        gMEvent.Register(this);
    }

    protected override void OnDisabled() => gMEvent?.Deregister(this);

    public virtual void Respond() => response?.Invoke();
}
