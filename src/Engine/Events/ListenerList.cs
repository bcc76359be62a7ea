/*
 * Holds callbacks in a list that is walked in place, with no copy and no catch, in a plain and a
 * one-argument form.
 */
namespace Hoofbeat.Engine;

/// <summary>A code-side callback list: add, remove, invoke all in order of adding.</summary>
public sealed class ListenerList
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;
    public void Add(Action listener) => _listeners.Add(listener);
    /// <summary>
    /// Removes the first equal delegate only, so one added twice still runs once.
    /// </summary>
    public bool Remove(Action listener) => _listeners.Remove(listener);
    public void Clear() => _listeners.Clear();

    public void InvokeAll()
    {
        // Count is reread each turn, so a listener added by a callback runs in this pass.
        for (var i = 0; i < _listeners.Count; i++) _listeners[i]();
    }
}

/// <summary>A code-side callback list with one argument.</summary>
public sealed class ListenerList<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int Count => _listeners.Count;
    public void Add(Action<T> listener) => _listeners.Add(listener);
    public bool Remove(Action<T> listener) => _listeners.Remove(listener);
    public void Clear() => _listeners.Clear();

    public void InvokeAll(T value)
    {
        // A throwing listener ends the pass: if the second of three throws, the third is not
        // called.
        for (var i = 0; i < _listeners.Count; i++) _listeners[i](value);
    }
}
