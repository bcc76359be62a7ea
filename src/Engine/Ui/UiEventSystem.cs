using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Routes the primary pointer and the menu keys to the UI, once per frame in the input step.
/// <para>
/// Hit finding: canvases from the highest sort order down; within a canvas the last graphic in
/// hierarchy order wins (children over parents, later siblings over earlier ones). Only enabled
/// graphics marked as raycast targets count, and none below a canvas group that lets the pointer
/// through. With no UI hit, the registered 3D raycasters are asked.
/// </para>
/// <para>
/// Delivery: each event goes to the hit object or its nearest parent that handles that kind, and
/// to every handler of that kind there. Down goes to the press target; up goes back to it; a click
/// needs the release over the same click handler that took the press; a drag begins once the
/// pointer moved <see cref="DragThreshold"/> pixels from the press, goes to the nearest drag
/// handler, and, when that is not the press target, cancels the click (dragging a list does not
/// press the row it started on). Enter and exit follow the hovered object and its parents up to
/// the nearest parent shared with the previous one.
/// </para>
/// <para>
/// Keyboard and gamepad: one focus ring (see <see cref="FocusRing"/>) that Tab, Shift+Tab and
/// the arrows move and Enter or Space presses. Real pointer use hides it, so Space pressed after
/// clicking a button does not click it again.
/// </para>
/// </summary>
public sealed class UiEventSystem : WorldModule
{
    private static readonly Action<IPointerDownHandler, PointerEventData> DownCall = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpCall = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickCall = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> EnterCall = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> ExitCall = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragCall = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragCall = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> ScrollCall = static (h, d) => h.OnScroll(d);

    private readonly List<Canvas> _canvases = new();
    private readonly List<IPointerRaycaster> _raycasters = new();
    private readonly List<Selectable> _selectables = new();
    private readonly PointerEventData _data = new();
    private int _canvasOrder;

    private SceneObject? _hovered;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _pressing;
    private bool _dragging;
    private bool _clickEligible;
    private readonly FocusRing _focus;

    public UiEventSystem() => _focus = new FocusRing(this);

    /// <summary>The current world's event system, added on first use.</summary>
    public static UiEventSystem Of(World world) => world.Module<UiEventSystem>();

    /// <summary>Registers a 3D raycaster with the current world (call from OnEnabled).</summary>
    public static void Register(IPointerRaycaster raycaster) => Of(World.Current).AddRaycaster(raycaster);

    /// <summary>Unregisters a 3D raycaster from the current world (call from OnDisabled).</summary>
    public static void Unregister(IPointerRaycaster raycaster) => World.CurrentOrNull?.GetModule<UiEventSystem>()?.RemoveRaycaster(raycaster);

    /// <summary>When false, nothing is routed (the input module still reads the devices).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Screen pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The pointer is over a UI element that catches it (so 3D clicks should be ignored).</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object under the pointer this frame (UI or 3D), if any.</summary>
    public SceneObject? CurrentHovered => SceneObject.IsAlive(_hovered) ? _hovered : null;

    /// <summary>The object that took the current press, while the pointer is held.</summary>
    public SceneObject? CurrentPressed => _pressing && SceneObject.IsAlive(_pressTarget) ? _pressTarget : null;

    /// <summary>The selectable that Enter/Space would submit, while the focus ring shows; setting one shows the ring on it.</summary>
    public Selectable? KeyboardSelection
    {
        get => _focus.Shown && _focus.Focus is { } f && f.IsActiveAndEnabled ? f : null;
        set => _focus.Set(value);
    }

    /// <summary>The focused selectable, shown or not: where the ring appears at the next key.</summary>
    public Selectable? Focused => _focus.Focus is { } f && f.IsActiveAndEnabled ? f : null;

    /// <summary>The ring is to be drawn around <see cref="Focused"/>.</summary>
    public bool FocusRingShown => _focus.Shown && Focused != null;

    /// <summary>Enter or Space pressed the focused widget this frame (a screen's own Enter key then stays quiet).</summary>
    public bool SubmittedThisFrame => _focus.SubmitFrame == World.Clock.FrameCount;

    /// <summary>Whether the focus could go to this widget now: usable, on screen, not covered.</summary>
    public bool CanFocus(Selectable s) => _focus.Usable(s);

    /// <summary>False while a screen takes every key itself (a dialogue read on with Space or Enter): the focus ring then takes none.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>
    /// True while a screen owns the arrows and Space (feeding, riding, rolling a ball); Tab,
    /// Shift+Tab and Enter still move and press the focus then, as they do while the keys drive the pointer.
    /// </summary>
    public bool ArrowsAndSpaceOwned { get; set; }

    /// <summary>The enabled top-level canvases in draw order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>Appends every canvas's graphics in draw order, back to front, for the desktop to draw.</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].CollectDrawList(into);
    }

    // ---- registration ----

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.Order = _canvasOrder++;
        _canvases.Add(c);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    public void AddRaycaster(IPointerRaycaster r)
    {
        if (r != null && !_raycasters.Contains(r)) _raycasters.Add(r);
    }

    public void RemoveRaycaster(IPointerRaycaster r) => _raycasters.Remove(r);

    internal void AddSelectable(Selectable s)
    {
        if (!_selectables.Contains(s)) _selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s)
    {
        _selectables.Remove(s);
        _focus.Forget(s);
    }

    // ---- the frame ----

    protected override void OnInput()
    {
        var input = World.Module<InputModule>();
        input.Refresh();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Refresh();
        if (!Enabled) return;
        var pos = input.PointerPosition;
        _data.Position = pos;
        _data.Delta = input.PointerDelta;
        _data.Button = PointerButton.Left;
        _data.ScrollDelta = input.ScrollDelta;
        var hit = FindHit(pos);
        _data.HitObject = hit;

        UpdateHover(hit);
        if (input.WasPointerPressed()) Press(hit, pos);
        if (_pressing && input.IsPointerHeld()) HeldMove(pos);
        if (_pressing && !input.IsPointerHeld()) Release(hit);
        if (_data.ScrollDelta != 0f && hit != null && FindHandler<IScrollHandler>(hit) is { } scroller) Send(scroller, ScrollCall);
        _focus.Step(input, World, KeyboardNavigation, ArrowsAndSpaceOwned || input.VirtualPointer.IsOn);
        for (var i = 0; i < _selectables.Count; i++) _selectables[i].ApplyLook();
    }

    private SceneObject? FindHit(Vector2 pos)
    {
        IsPointerOverUi = false;
        _data.IsWorldHit = false;
        _data.WorldPoint = default;
        _data.WorldNormal = default;
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = _canvases[i].HitTest(pos);
            if (hit == null) continue;
            IsPointerOverUi = true;
            return hit;
        }
        if (_raycasters.Count == 0) return null;
        SortRaycasters();
        var found = false;
        var bestOrder = 0;
        PointerRaycastHit best = default;
        for (var i = 0; i < _raycasters.Count; i++)
        {
            var r = _raycasters[i];
            var order = r.SortOrder;
            if (found && order < bestOrder) break;
            PointerRaycastHit h;
            try
            {
                if (!r.TryRaycast(pos, out h) || !SceneObject.IsAlive(h.Target)) continue;
            }
            catch (Exception e)
            {
                World.Log.Error($"A pointer raycaster failed: {e.Message}");
                continue;
            }
            if (!found || h.Distance < best.Distance) { best = h; bestOrder = order; found = true; }
        }
        if (!found) return null;
        _data.IsWorldHit = true;
        _data.WorldPoint = best.WorldPoint;
        _data.WorldNormal = best.WorldNormal;
        return best.Target;
    }

    private void UpdateHover(SceneObject? hit)
    {
        var old = SceneObject.IsAlive(_hovered) ? _hovered : null;
        if (old == hit) return;
        // Leave the old object and its parents up to the first one the new object also lies under.
        for (var t = old?.Transform; t != null; t = t.Parent)
        {
            if (hit != null && hit.Transform.IsChildOf(t)) break;
            Send(t.SceneObject, ExitCall);
        }
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (old != null && old.Transform.IsChildOf(t)) break;
            Send(t.SceneObject, EnterCall);
        }
        _hovered = hit;
    }

    private void Press(SceneObject? hit, Vector2 pos)
    {
        _pressing = true;
        _dragging = false;
        _clickEligible = true;
        _data.PressPosition = pos;
        _data.IsDragging = false;
        var down = hit == null ? null : FindHandler<IPointerDownHandler>(hit);
        _clickTarget = hit == null ? null : FindHandler<IPointerClickHandler>(hit);
        _pressTarget = down ?? _clickTarget;
        _dragTarget = hit == null ? null : FindHandler<IDragHandler>(hit);
        _data.PressedObject = _pressTarget;
        if (down != null) Send(down, DownCall);
    }

    private void HeldMove(Vector2 pos)
    {
        if (!SceneObject.IsAlive(_dragTarget)) return;
        if (!_dragging)
        {
            if (Vector2.Distance(pos, _data.PressPosition) < DragThreshold) return;
            _dragging = true;
            _data.IsDragging = true;
            if (_dragTarget != _pressTarget)
            {
                // The press turned into a drag of something else: the press target lets go and gets no click.
                _clickEligible = false;
                if (SceneObject.IsAlive(_pressTarget)) Send(_pressTarget!, UpCall);
                _pressTarget = null;
                _data.PressedObject = null;
            }
            Send(_dragTarget!, BeginDragCall);
            Send(_dragTarget!, DragCall);
            return;
        }
        if (_data.Delta != Vector2.Zero) Send(_dragTarget!, DragCall);
    }

    private void Release(SceneObject? hit)
    {
        _pressing = false;
        if (SceneObject.IsAlive(_pressTarget)) Send(_pressTarget!, UpCall);
        var clickUnder = hit == null ? null : FindHandler<IPointerClickHandler>(hit);
        if (_clickEligible && clickUnder != null && clickUnder == _clickTarget) Send(clickUnder, ClickCall);
        if (_dragging && SceneObject.IsAlive(_dragTarget)) Send(_dragTarget!, EndDragCall);
        _dragging = false;
        _data.IsDragging = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _data.PressedObject = null;
    }

    /// <summary>The top-most UI object that catches the pointer at a screen point, ignoring the 3D world.</summary>
    internal SceneObject? TopUiHit(Vector2 pos)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].HitTest(pos) is { } hit) return hit;
        return null;
    }

    // ---- delivery ----

    /// <summary>The object itself or its nearest parent with an enabled component of that kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is T && cs[i].IsActiveAndEnabled) return true;
        return false;
    }

    private void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        _data.Used = false;
        var cs = target.Components;
        for (var i = 0; i < cs.Count && !_data.Used; i++)
        {
            if (cs[i] is not T h || !cs[i].IsActiveAndEnabled) continue;
            try { call(h, _data); }
            catch (Exception e) { World.Log.Error($"{cs[i].GetType().Name} on '{target.Name}' failed handling a pointer event: {e}"); }
        }
    }

    // Insertion sorts: stable, and free of the comparer allocations of List.Sort.
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && (_canvases[j].SortOrder > c.SortOrder || (_canvases[j].SortOrder == c.SortOrder && _canvases[j].Order > c.Order)))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private void SortRaycasters()
    {
        for (var i = 1; i < _raycasters.Count; i++)
        {
            var r = _raycasters[i];
            var j = i - 1;
            while (j >= 0 && _raycasters[j].SortOrder < r.SortOrder)
            {
                _raycasters[j + 1] = _raycasters[j];
                j--;
            }
            _raycasters[j + 1] = r;
        }
    }

    protected override void OnWorldEnd()
    {
        _canvases.Clear();
        _raycasters.Clear();
        _selectables.Clear();
        _hovered = _pressTarget = _clickTarget = _dragTarget = null;
        _focus.Clear();
    }
}
