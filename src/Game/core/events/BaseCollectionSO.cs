using Hoofbeat.Engine;

namespace VOVIZUZ.Collections;

/// <summary>
/// A data-asset list that tells its subscribers after every change, even one that changed nothing
/// (removing an absent item). Reads never notify. A bad index or a missing list is logged and
/// leaves the collection as it was, without a notification.
/// </summary>
public abstract class BaseCollectionSO<T> : DataAsset
{
    public List<T> items = new();

    /// <summary>Called after every change; never saved with the asset.</summary>
    public Action? onCollectionUpdated;

    public int count => Items.Count;

    // Content may have cleared the field; an absent list reads as an empty one.
    private List<T> Items => items ??= new List<T>();

    /// <summary>Shares the given list: later changes made straight on it show here, unannounced.</summary>
    public void Set(List<T> list)
    {
        if (list == null) { Refuse("Set", "no list"); return; }
        items = list;
        CollectionUpdated();
    }

    public void Set(T[] array)
    {
        if (array == null) { Refuse("Set", "no array"); return; }
        items = new List<T>(array);
        CollectionUpdated();
    }

    public void Add(T item)
    {
        Items.Add(item);
        CollectionUpdated();
    }

    public void Remove(T item)
    {
        Items.Remove(item);
        CollectionUpdated();
    }

    public void Clear()
    {
        Items.Clear();
        CollectionUpdated();
    }

    public void Reverse()
    {
        Items.Reverse();
        CollectionUpdated();
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Items.Count) { BadIndex("RemoveAt", index, Items.Count - 1); return; }
        Items.RemoveAt(index);
        CollectionUpdated();
    }

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)Items.Count) { BadIndex("Insert", index, Items.Count); return; }
        Items.Insert(index, item);
        CollectionUpdated();
    }

    public void InsertRange(int index, List<T> list) => InsertRange(index, (IEnumerable<T>)list, "InsertRange");

    public void InsertRange(int index, T[] array) => InsertRange(index, (IEnumerable<T>)array, "InsertRange");

    public void AddRange(List<T> list) => AddRange((IEnumerable<T>)list);

    public void AddRange(T[] array) => AddRange((IEnumerable<T>)array);

    public bool Contains(T item) => Items.Contains(item);

    /// <summary>The item at <paramref name="index"/>; outside the list it is logged and reads as the type's default.</summary>
    public T GetAt(int index)
    {
        if ((uint)index >= (uint)Items.Count) { BadIndex("GetAt", index, Items.Count - 1); return default!; }
        return Items[index];
    }

    protected void CollectionUpdated() => onCollectionUpdated?.Invoke();

    private void InsertRange(int index, IEnumerable<T> range, string operation)
    {
        if (range == null) { Refuse(operation, "no items"); return; }
        if ((uint)index > (uint)Items.Count) { BadIndex(operation, index, Items.Count); return; }
        Items.InsertRange(index, range);
        CollectionUpdated();
    }

    private void AddRange(IEnumerable<T> range)
    {
        if (range == null) { Refuse("AddRange", "no items"); return; }
        Items.AddRange(range);
        CollectionUpdated();
    }

    private void BadIndex(string operation, int index, int last) =>
        Log.Error($"Collection '{name}': {operation} at index {index} is outside 0..{last}; nothing changed.");

    private void Refuse(string operation, string what) =>
        Log.Error($"Collection '{name}': {operation} was given {what}; nothing changed.");
}
