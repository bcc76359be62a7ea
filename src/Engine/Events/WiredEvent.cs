namespace Hoofbeat.Engine;

/// <summary>
/// A designer-wired list of callbacks, invoked in the order they were added. An empty one does
/// nothing. A callback that throws is logged and the rest still run. The list is copied when it
/// changes, not when it is invoked, so invoking allocates nothing and a callback may rewire the
/// event without disturbing the run in progress.
/// </summary>
public class WiredEvent
{
    private Action[] _calls = Array.Empty<Action>();

    public int Count => _calls.Length;

    public void AddListener(Action call) => _calls = [.. _calls, call];

    public void RemoveListener(Action call)
    {
        var i = Array.IndexOf(_calls, call);
        if (i < 0) return;
        var next = new Action[_calls.Length - 1];
        Array.Copy(_calls, 0, next, 0, i);
        Array.Copy(_calls, i + 1, next, i, _calls.Length - i - 1);
        _calls = next;
    }

    public void RemoveAllListeners() => _calls = Array.Empty<Action>();

    public void Invoke()
    {
        var calls = _calls;
        for (var i = 0; i < calls.Length; i++)
        {
            try { calls[i](); }
            catch (Exception e) { Log.Error($"A wired callback failed: {e}"); }
        }
    }
}

/// <summary>A wired event that passes one argument to each callback.</summary>
public class WiredEvent<T>
{
    private Action<T>[] _calls = Array.Empty<Action<T>>();

    public int Count => _calls.Length;

    public void AddListener(Action<T> call) => _calls = [.. _calls, call];

    public void RemoveListener(Action<T> call)
    {
        var i = Array.IndexOf(_calls, call);
        if (i < 0) return;
        var next = new Action<T>[_calls.Length - 1];
        Array.Copy(_calls, 0, next, 0, i);
        Array.Copy(_calls, i + 1, next, i, _calls.Length - i - 1);
        _calls = next;
    }

    public void RemoveAllListeners() => _calls = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var calls = _calls;
        for (var i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); }
            catch (Exception e) { Log.Error($"A wired callback failed: {e}"); }
        }
    }
}
