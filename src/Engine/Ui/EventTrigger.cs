namespace Hoofbeat.Engine.Ui;

public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <summary>One wired reaction of an event trigger.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(PointerEventKind kind) => Kind = kind;

    public PointerEventKind Kind { get; }

    public WiredEvent<PointerEventData> Callback { get; } = new();
}

/// <summary>
/// Wires pointer events of its object to callbacks without code of its own: each entry names a
/// kind of event and holds the callbacks raised for it, in entry order.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<EventTriggerEntry> Entries { get; } = new();

    /// <summary>The first entry of that kind, added when there is none.</summary>
    public WiredEvent<PointerEventData> On(PointerEventKind kind)
    {
        foreach (var e in Entries)
            if (e.Kind == kind) return e.Callback;
        var entry = new EventTriggerEntry(kind);
        Entries.Add(entry);
        return entry.Callback;
    }

    public void Add(PointerEventKind kind, Action<PointerEventData> callback) => On(kind).AddListener(callback);

    private void Raise(PointerEventKind kind, PointerEventData data)
    {
        for (var i = 0; i < Entries.Count; i++)
            if (Entries[i].Kind == kind) Entries[i].Callback.Invoke(data);
    }

    public void OnPointerDown(PointerEventData data) => Raise(PointerEventKind.PointerDown, data);
    public void OnPointerUp(PointerEventData data) => Raise(PointerEventKind.PointerUp, data);
    public void OnPointerClick(PointerEventData data) => Raise(PointerEventKind.PointerClick, data);
    public void OnPointerEnter(PointerEventData data) => Raise(PointerEventKind.PointerEnter, data);
    public void OnPointerExit(PointerEventData data) => Raise(PointerEventKind.PointerExit, data);
    public void OnBeginDrag(PointerEventData data) => Raise(PointerEventKind.BeginDrag, data);
    public void OnDrag(PointerEventData data) => Raise(PointerEventKind.Drag, data);
    public void OnEndDrag(PointerEventData data) => Raise(PointerEventKind.EndDrag, data);
}
