namespace Hoofbeat.Engine;

/// <summary>
/// The components that receive one per-frame hook. Removal leaves a hole that is closed after
/// the pass, so components may enable, disable or destroy each other mid-pass without copying.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = new();
    private int _holes;

    public int Count => _items.Count;

    public Component? this[int index] => _items[index];

    public int Add(Component c)
    {
        _items.Add(c);
        return _items.Count - 1;
    }

    public void RemoveAt(int slot)
    {
        if (slot < 0 || slot >= _items.Count) return;
        _items[slot] = null;
        _holes++;
    }

    /// <summary>Closes the holes; <paramref name="reslot"/> tells each moved component its new slot.</summary>
    public void Compact(Action<Component, int> reslot)
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c == null) continue;
            if (w != r) { _items[w] = c; reslot(c, w); }
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
