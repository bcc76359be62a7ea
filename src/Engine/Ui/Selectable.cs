namespace Hoofbeat.Engine.Ui;

/// <summary>
/// The base of widgets the player works: an interactable flag, a state (normal, hovered, pressed,
/// keyboard-selected, disabled) and the tint that state puts on the target graphic. A selectable
/// inside a canvas group that is not interactable behaves as not interactable.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private bool _targetSet;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _target : SceneObject.GetComponent<Graphic>();
        set { _target = value; _targetSet = true; }
    }

    public SelectableLooks Looks { get; set; } = SelectableLooks.Default;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>True while this is the keyboard selection of the event system.</summary>
    public bool IsSelected => World.GetModule<UiEventSystem>()?.KeyboardSelection == this;

    /// <summary>Usable now: enabled, interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => IsActiveAndEnabled && Interactable && CanvasGroup.EffectiveInteractable(SceneObject);

    public SelectionState State
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPressed) return SelectionState.Pressed;
            if (IsSelected) return SelectionState.Selected;
            if (IsHovered) return SelectionState.Hovered;
            return SelectionState.Normal;
        }
    }

    protected override void OnEnabled()
    {
        UiEventSystem.Of(World).AddSelectable(this);
        ApplyLook();
    }

    protected override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        World.GetModule<UiEventSystem>()?.RemoveSelectable(this);
        if (TargetGraphic is { } g) g.Tint = Looks.Normal;
    }

    /// <summary>Puts the current state's tint on the target graphic (the event system does this every frame).</summary>
    public void ApplyLook()
    {
        if (TargetGraphic is { } g) g.Tint = Looks.For(State);
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (data.Button != Input.PointerButton.Left || !IsInteractable()) return;
        IsPressed = true;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (data.Button != Input.PointerButton.Left) return;
        IsPressed = false;
        ApplyLook();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsHovered = true;
        ApplyLook();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsHovered = false;
        ApplyLook();
    }
}
