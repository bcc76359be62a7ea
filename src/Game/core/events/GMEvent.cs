using Hoofbeat.Engine;

namespace VOVIZUZ.Gameplay.EventSystem;

/// <summary>
/// A data-asset event that keeps its listener components itself and calls them from the last
/// registered to the first.
/// </summary>
[CreateMenu("VOVIZUZ/Gameplay/Event System/Default")]
public class GMEvent : DataAsset
{
    protected List<GMEventListener> listeners = new();

    public GMEvent() => name = "GM Event";

    public virtual void Register(GMEventListener listener)
    {
        if (listener == null)
        {
            Log.Warning($"GMEvent '{name}': cannot register a missing listener; ignored.");
            return;
        }
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public virtual void Deregister(GMEventListener listener)
    {
        if (listener != null) listeners.Remove(listener);
    }

    public virtual void Invoke()
    {
        if (listeners.Count == 0) return;
        // Walk a copy: a response may deregister listeners not yet reached, which then are skipped
        // instead of shifting the walk onto one already called (or off the end of the list).
        var snapshot = listeners.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            var listener = snapshot[i];
            if (listeners.Contains(listener)) listener.Respond();
        }
    }
}
