using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// A screen-overlay canvas. Its object's rectangle is the root of a UI tree laid out in
/// reference pixels; the canvas sizes, places and scales that root every frame so that every
/// rectangle below reads in screen pixels. Several canvases stack by <see cref="SortOrder"/>
/// (higher on top). A canvas below another canvas is part of its parent's tree and does nothing.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _reference = new(1920f, 1080f);
    private float _match = 0.5f;
    private bool _warned;

    /// <summary>The screen size the UI was designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (!(value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)))
            {
                World.Log.Warning($"Canvas '{Name}' was given the reference resolution {value}; kept {_reference}.");
                return;
            }
            _reference = value;
        }
    }

    /// <summary>0 scales with the width, 1 with the height, in between a blend of the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsNaN(value) ? _match : MathX.Clamp01(value);
    }

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference pixel, as of the last refresh.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>True when another canvas above owns this tree.</summary>
    public bool IsNested => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null;

    public RectTransform? Root => SceneObject.Transform as RectTransform;

    internal int Order; // registration order, to keep equal sort orders stable

    protected override void OnEnabled()
    {
        if (IsNested) return;
        UiEventSystem.Of(World).AddCanvas(this);
        Refresh();
    }

    protected override void OnDisabled() => World.GetModule<UiEventSystem>()?.RemoveCanvas(this);

    protected override void OnLateFrame() => Refresh();

    /// <summary>Fits the root to the current screen. Cheap when nothing changed.</summary>
    public void Refresh()
    {
        if (Root is not { } root)
        {
            if (!_warned) World.Log.Warning($"Canvas '{Name}' is not on a UI object; it shows nothing.");
            _warned = true;
            return;
        }
        if (IsNested) return;
        var w = (float)World.Services.ScreenWidth;
        var h = (float)World.Services.ScreenHeight;
        if (!(w > 0f && h > 0f))
        {
            if (!_warned) World.Log.Warning($"Canvas '{Name}' sees a screen of {w}x{h}; using 1x1.");
            _warned = true;
            w = MathX.Max(w, 1f);
            h = MathX.Max(h, 1f);
        }
        var logW = MathX.Log2(w / _reference.X);
        var logH = MathX.Log2(h / _reference.Y);
        var s = MathX.Pow(2f, logW + (logH - logW) * _match);
        if (!(s > 0f) || !float.IsFinite(s)) s = 1f;
        ScaleFactor = s;

        var half = new Vector2(0.5f, 0.5f);
        if (root.AnchorMin != half || root.AnchorMax != half) root.SetAnchor(half);
        if (root.Pivot != half) root.Pivot = half;
        if (root.AnchoredPosition != Vector2.Zero) root.AnchoredPosition = Vector2.Zero;
        var size = new Vector2(w / s, h / s);
        if (root.SizeDelta != size) root.SizeDelta = size;
        var scale = new Vector3(s, s, 1f);
        if (root.LocalScale != scale) root.LocalScale = scale;
        var centre = new Vector3(w / 2f, h / 2f, 0f);
        if (root.Position != centre) root.Position = centre;
    }

    /// <summary>
    /// Appends every enabled graphic of this canvas in draw order (hierarchy order: parents
    /// before children, later siblings over earlier ones), skipping ones faded to nothing.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        if (!IsActiveAndEnabled) return;
        CollectDraw(SceneObject, 1f, false, default, into);
    }

    private static void CollectDraw(SceneObject o, float alpha, bool clipped, Rect clip, List<UiDrawItem> into)
    {
        if (!o.ActiveInHierarchy) return;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup g) alpha *= g.Alpha;
            else if (c is ClipArea area)
            {
                var r = area.ScreenRect;
                clip = clipped ? ClipArea.Intersect(clip, r) : r;
                clipped = true;
            }
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Graphic gr || !gr.IsActiveAndEnabled || o.Transform is not RectTransform rt) continue;
            var col = gr.Color * gr.Tint;
            col = col.WithAlpha(col.A * alpha);
            if (col.A <= 0f) continue;
            into.Add(new UiDrawItem(gr, rt.WorldRect, col, clipped, clip));
        }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CollectDraw(children[i].SceneObject, alpha, clipped, clip, into);
    }

    /// <summary>The top-most object of this canvas whose graphic catches the pointer at a screen point.</summary>
    public SceneObject? HitTest(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled) return null;
        SceneObject? best = null;
        HitWalk(SceneObject, screenPoint, false, default, ref best);
        return best;
    }

    private static void HitWalk(SceneObject o, Vector2 p, bool clipped, Rect clip, ref SceneObject? best)
    {
        if (!o.ActiveInHierarchy) return;
        var cs = o.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsActiveAndEnabled) continue;
            // A group that lets the pointer through does so for everything below it.
            if (c is CanvasGroup { BlocksRaycasts: false }) return;
            if (c is ClipArea area)
            {
                var r = area.ScreenRect;
                clip = clipped ? ClipArea.Intersect(clip, r) : r;
                clipped = true;
            }
        }
        // Clip areas only shrink going down, so nothing below a missed clip can be hit.
        if (clipped && !clip.Contains(p)) return;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Graphic g && g.IsActiveAndEnabled && g.IsHitAt(p)) { best = o; break; }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) HitWalk(children[i].SceneObject, p, clipped, clip, ref best);
    }
}
