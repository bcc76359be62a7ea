namespace Hoofbeat.Engine;

/// <summary>
/// A designer-wired list of callbacks, invoked in the order they were added. An empty one does
/// nothing. A callback that throws is logged and the rest still run.
/// </summary>
public class WiredEvent
{
    private readonly List<Action> _calls = new();

    public int Count => _calls.Count;

    public void AddListener(Action call) => _calls.Add(call);

    public void RemoveListener(Action call) => _calls.Remove(call);

    public void RemoveAllListeners() => _calls.Clear();

    public void Invoke()
    {
        if (_calls.Count == 0) return;
        // A callback may rewire this event; run the list as it was when invoked.
        var snapshot = _calls.ToArray();
        foreach (var call in snapshot)
        {
            try { call(); }
            catch (Exception e) { Log.Error($"A wired callback failed: {e}"); }
        }
    }
}

/// <summary>A wired event that passes one argument to each callback.</summary>
public class WiredEvent<T>
{
    private readonly List<Action<T>> _calls = new();

    public int Count => _calls.Count;

    public void AddListener(Action<T> call) => _calls.Add(call);

    public void RemoveListener(Action<T> call) => _calls.Remove(call);

    public void RemoveAllListeners() => _calls.Clear();

    public void Invoke(T value)
    {
        if (_calls.Count == 0) return;
        var snapshot = _calls.ToArray();
        foreach (var call in snapshot)
        {
            try { call(value); }
            catch (Exception e) { Log.Error($"A wired callback failed: {e}"); }
        }
    }
}
