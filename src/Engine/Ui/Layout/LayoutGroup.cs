using System.Numerics;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// The base of components that place their children. A layout pass runs four steps in this
/// order: <see cref="ComputeHorizontalInput"/>, <see cref="ComputeVerticalInput"/>,
/// <see cref="PlaceHorizontal"/>, <see cref="PlaceVertical"/>. The group runs a pass in the late
/// step of a frame after it was marked for rebuild, enabled, resized, or its set of active
/// children changed; <see cref="RunLayout"/> runs one at once.
/// <para>
/// Positions along an axis are measured from the group's left edge (x) or top edge (y), in the
/// group's reference pixels, the way a reader scans a grid.
/// </para>
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();
    private readonly List<RectTransform> _driven = new();
    private LayoutAlignment _alignment;
    private bool _dirty = true;
    private Vector2 _lastSize = new(float.NaN, float.NaN);
    private int _lastActiveChildren = -1;
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public LayoutPadding Padding { get; set; } = new();

    public LayoutAlignment ChildAlignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; MarkLayoutForRebuild(); } }
    }

    /// <summary>The active children that take part in layout, in sibling order, as of the last refresh.</summary>
    public List<RectTransform> LayoutChildren => _children;

    /// <summary>The children this group placed in its last pass (their anchors, position and size are its own to set).</summary>
    public IReadOnlyList<RectTransform> DrivenChildren => _driven;

    /// <summary>The group's own rectangle.</summary>
    public RectTransform? Rect => SceneObject.RectTransform;

    /// <summary>The group's size in its own reference pixels.</summary>
    public Vector2 GroupSize => Rect?.Size ?? Vector2.Zero;

    public float MinSize(int axis) => _min[Axis(axis)];
    public float PreferredSize(int axis) => _preferred[Axis(axis)];
    public float FlexibleSize(int axis) => _flexible[Axis(axis)];

    // ---- the four steps ----

    /// <summary>First step: refreshes <see cref="LayoutChildren"/>; groups extend it to record their widths.</summary>
    public virtual void ComputeHorizontalInput() => RefreshLayoutChildren();

    /// <summary>Second step: refreshes <see cref="LayoutChildren"/>; groups extend it to record their heights.</summary>
    public virtual void ComputeVerticalInput() => RefreshLayoutChildren();

    /// <summary>Third step: place the children along x.</summary>
    public abstract void PlaceHorizontal();

    /// <summary>Fourth step: place the children along y.</summary>
    public abstract void PlaceVertical();

    /// <summary>Runs a whole layout pass now.</summary>
    public void RunLayout()
    {
        if (Rect == null)
        {
            World.Log.Warning($"{GetType().Name} on '{Name}' is not on a UI object; it lays nothing out.");
            _dirty = false;
            return;
        }
        _dirty = false;
        _driven.Clear();
        ComputeHorizontalInput();
        ComputeVerticalInput();
        PlaceHorizontal();
        PlaceVertical();
        _lastSize = GroupSize;
        _lastActiveChildren = CountActiveChildren();
    }

    // ---- services for the steps ----

    /// <summary>Rebuilds the list of layout children: the active UI children, in sibling order.</summary>
    protected void RefreshLayoutChildren()
    {
        _children.Clear();
        var list = Transform.ChildList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is RectTransform rt && rt.SceneObject.ActiveInHierarchy) _children.Add(rt);
    }

    /// <summary>Records the group's minimum, preferred and flexible size along an axis (0 x, 1 y).</summary>
    protected void RecordLayoutSize(float min, float preferred, float flexible, int axis)
    {
        axis = Axis(axis);
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    /// <summary>
    /// Where a block of <paramref name="requiredSpace"/> starts along an axis: the leading padding
    /// (left or top) plus the alignment's share of the space left over after padding and block.
    /// </summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        axis = Axis(axis);
        var size = axis == 0 ? GroupSize.X : GroupSize.Y;
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var free = size - requiredSpace - pad;
        return (axis == 0 ? Padding.Left : Padding.Top) + free * AlignmentShare(axis);
    }

    /// <summary>0, 0.5 or 1: how much of the free space goes before the block along an axis.</summary>
    protected float AlignmentShare(int axis)
    {
        var a = (int)_alignment;
        return Axis(axis) == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Takes over a child's anchors, position and size for this group.</summary>
    protected void DriveChild(RectTransform child)
    {
        if (!_driven.Contains(child)) _driven.Add(child);
    }

    /// <summary>
    /// Places a child along an axis: its near edge <paramref name="pos"/> from the group's left (x)
    /// or top (y) edge, with <paramref name="size"/>. Its anchors on that axis go to that edge.
    /// </summary>
    protected void SetChildAlongAxis(RectTransform? child, int axis, float pos, float size)
    {
        if (child == null) return;
        if (!float.IsFinite(pos) || !float.IsFinite(size))
        {
            World.Log.Warning($"{GetType().Name} on '{Name}' computed a bad place ({pos}, {size}) for '{child.SceneObject.Name}'; skipped.");
            return;
        }
        DriveChild(child);
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var anchored = child.AnchoredPosition;
        var sizeDelta = child.SizeDelta;
        if (Axis(axis) == 0)
        {
            aMin.X = 0f;
            aMax.X = 0f;
            sizeDelta.X = size;
            anchored.X = pos + size * child.Pivot.X;
        }
        else
        {
            aMin.Y = 1f;
            aMax.Y = 1f;
            sizeDelta.Y = size;
            anchored.Y = -pos - size * (1f - child.Pivot.Y);
        }
        if (child.AnchorMin != aMin) child.AnchorMin = aMin;
        if (child.AnchorMax != aMax) child.AnchorMax = aMax;
        if (child.SizeDelta != sizeDelta) child.SizeDelta = sizeDelta;
        if (child.AnchoredPosition != anchored) child.AnchoredPosition = anchored;
    }

    /// <summary>Asks for a layout pass in this frame's late step.</summary>
    protected void MarkLayoutForRebuild() => _dirty = true;

    /// <summary>Stores a setting and asks for a rebuild when it changed.</summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkLayoutForRebuild();
    }

    /// <summary>Asks for a layout pass; for code that changed the padding or the children.</summary>
    public void SetLayoutDirty() => MarkLayoutForRebuild();

    protected override void OnEnabled() => MarkLayoutForRebuild();

    protected override void OnLateFrame()
    {
        if (!_dirty && GroupSize == _lastSize && CountActiveChildren() == _lastActiveChildren) return;
        RunLayout();
    }

    private int CountActiveChildren()
    {
        var n = 0;
        var list = Transform.ChildList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].SceneObject.ActiveInHierarchy) n++;
        return n;
    }

    private static int Axis(int axis) => axis == 0 ? 0 : 1;
}
