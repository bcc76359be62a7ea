namespace Hoofbeat.Engine;

/// <summary>
/// The components that receive one per-frame hook, in a bare array so a pass walks it from
/// locals. During a pass the array does not grow: components enabled meanwhile wait in a pending
/// list that joins the end after the pass, and removal only empties a slot, closed after the pass.
/// So components may enable, disable or destroy each other mid-pass without copying.
/// </summary>
internal sealed class HookList
{
    private Component?[] _items = new Component?[16];
    private int _count;
    private readonly List<Component?> _pending = new();
    private int _holes;
    private bool _passing;

    /// <summary>Slots in use, pending ones included (emptied slots count until they are closed).</summary>
    public int Count => _count + _pending.Count;

    /// <summary>The array a pass walks and how much of it; neither changes until the pass ends.</summary>
    public Component?[] Items => _items;
    public int PassCount => _count;

    /// <summary>The slot whose hook the pass called last, so a hook that throws can be passed over.</summary>
    public int Cursor;

    public Component? this[int index] =>
        index < _count ? _items[index] : index - _count < _pending.Count ? _pending[index - _count] : null;

    public int Add(Component c)
    {
        if (_passing)
        {
            // Pending slots number on from the array, and keep that number if nothing moves.
            _pending.Add(c);
            return _count + _pending.Count - 1;
        }
        Append(c);
        return _count - 1;
    }

    public void RemoveAt(int slot)
    {
        if (slot < 0) return;
        if (slot < _count)
        {
            if (_items[slot] == null) return;
            _items[slot] = null;
            _holes++;
        }
        else if (slot - _count < _pending.Count) _pending[slot - _count] = null;
    }

    public void BeginPass() => _passing = true;

    /// <summary>
    /// Ends a pass: closes the holes and moves the pending components to the end, in the order
    /// they came; <paramref name="reslot"/> tells each moved component its new slot.
    /// </summary>
    public void EndPass(Action<Component, int> reslot)
    {
        _passing = false;
        if (_holes > 0)
        {
            var w = 0;
            for (var r = 0; r < _count; r++)
            {
                var c = _items[r];
                if (c == null) continue;
                if (w != r) { _items[w] = c; reslot(c, w); }
                w++;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = 0;
        }
        if (_pending.Count == 0) return;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i] is not { } c) continue;
            Append(c);
            reslot(c, _count - 1);
        }
        _pending.Clear();
    }

    private void Append(Component c)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = c;
    }
}
