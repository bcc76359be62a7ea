namespace Hoofbeat.Engine.Ui;

// Pointer handlers, found by the event system on the object under the pointer or its nearest
// parent that has one. Every handler of that kind on that object is called.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Down and up on the same handler without a drag that went elsewhere.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

public interface IDragHandler { void OnDrag(PointerEventData data); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

/// <summary>Wheel movement over the handler.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData data); }

/// <summary>Enter or Space while the handler's selectable is the keyboard selection.</summary>
public interface ISubmitHandler { void OnSubmit(); }
