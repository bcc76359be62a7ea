using Hoofbeat.Engine;

/// <summary>
/// Lifts one UI element out of its place into a focus layer, where it is drawn above an overlay,
/// and puts it back at its old place among its old siblings.
/// </summary>
public class FocusUIElement : Component
{
    public RectTransform? _target;

    /// <summary>The layer the element moves under; this component's own rectangle unless set.</summary>
    public RectTransform? _focusTransform;

    public bool _focusOnEnable = true;
    public bool _unfocusOnDisable = true;

    public bool IsFocusing { get; private set; }

    private Transform? _targetLastParent;
    private int _targetLastSiblingIndex;

    protected override void OnCreated() => _focusTransform ??= SceneObject.RectTransform;

    protected override void OnEnabled()
    {
        if (_focusOnEnable) Focus();
    }

    protected override void OnDisabled()
    {
        if (_unfocusOnDisable && IsFocusing) Unfocus();
    }

    public void Focus()
    {
        if (IsFocusing) return;
        if (_target == null)
        {
            Log.Error($"FocusUIElement on '{Name}' has no element to focus.");
            return;
        }
        _targetLastParent = _target.Parent;
        _targetLastSiblingIndex = _target.GetSiblingIndex();
        SetTargetsParent(_focusTransform, -1);
        IsFocusing = true;
    }

    public void Unfocus()
    {
        if (!IsFocusing) return;
        SetTargetsParent(_targetLastParent, _targetLastSiblingIndex);
        IsFocusing = false;
    }

    /// <summary>Moves the element under <paramref name="newParent"/> where it shows on screen now, last among its children, then to <paramref name="siblingIndex"/> when that is not negative.</summary>
    public void SetTargetsParent(Transform? newParent, int siblingIndex)
    {
        if (_target == null || _target.Parent == newParent) return;
        if (_target.SceneObject.IsDestroyed || (newParent != null && newParent.SceneObject.IsDestroyed))
        {
            Log.Warning($"FocusUIElement on '{Name}': the element or its place is gone; left where it is.");
            return;
        }
        // UI placement is anchored, not world-space: keep the element where the player sees it.
        var pivot = _target.WorldPivot;
        _target.SetParent(newParent, false);
        _target.SetWorldPivot(pivot);
        if (siblingIndex >= 0) _target.SetSiblingIndex(siblingIndex);
    }
}
