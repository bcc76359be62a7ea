namespace Hoofbeat.Engine;

/// <summary>
/// A class-wide cache of things made once and shared (painted icons, built meshes, materials)
/// that lives as long as the world: a new world starts it empty, so nothing made for one world
/// leaks into the next. Safe to fill from any thread.
/// </summary>
public sealed class WorldCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _items;
    private readonly object _sync = new();

    public WorldCache(IEqualityComparer<TKey>? comparer = null)
    {
        _items = new Dictionary<TKey, TValue>(comparer);
        // Registered on construction, so no cache can forget its reset.
        ClassCaches.Register(Clear);
    }

    public int Count
    {
        get { lock (_sync) return _items.Count; }
    }

    /// <summary>The value for the key, made by <paramref name="make"/> the first time it is asked for in this world.</summary>
    public TValue GetOrAdd(TKey key, Func<TValue> make) => GetOrAdd(key, make, static (_, m) => m());

    /// <summary>As above; a static <paramref name="make"/> keeps a lookup that hits free of garbage.</summary>
    public TValue GetOrAdd(TKey key, Func<TKey, TValue> make) => GetOrAdd(key, make, static (k, m) => m(k));

    /// <summary>As above, with what <paramref name="make"/> needs passed along instead of captured.</summary>
    public TValue GetOrAdd<TState>(TKey key, TState state, Func<TKey, TState, TValue> make)
    {
        lock (_sync)
        {
            if (_items.TryGetValue(key, out var value)) return value;
            value = make(key, state);
            _items[key] = value;
            return value;
        }
    }

    public bool Contains(TKey key)
    {
        lock (_sync) return _items.ContainsKey(key);
    }

    private void Clear()
    {
        lock (_sync) _items.Clear();
    }
}
