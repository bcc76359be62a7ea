using System.Numerics;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// The keyboard and gamepad focus of the UI: one selectable at a time, moved by Tab / Shift+Tab
/// (reading order, wrapping) and the arrows (the nearest usable widget in that direction),
/// pressed by Enter or Space.
/// <para>
/// A widget is usable when it is interactable, visible, on the screen and not covered by a widget
/// drawn over it (a panel's veil, say); rows clipped out of a scroll view count while the view
/// itself is uncovered, and the view scrolls to the row that takes the focus.
/// </para>
/// <para>
/// Hand-over: when the focused widget stops being usable because something covered it, it is
/// remembered and the focus goes to the main button of what is now on top (the largest usable
/// widget, the first in reading order among equals); when a covering panel goes, the newest
/// remembered widget that is usable again takes the focus back.
/// </para>
/// <para>
/// The ring shows only after a navigation key; real pointer use hides it until the next one.
/// While hidden, the first key only shows it where the focus already is, so a key pressed after a
/// click never presses something the player cannot see.
/// </para>
/// </summary>
internal sealed class FocusRing
{
    private const int RememberedMax = 16;

    private readonly UiEventSystem _events;
    private readonly List<Selectable> _remembered = new();
    private Selectable? _focus;

    public FocusRing(UiEventSystem events) => _events = events;

    public bool Shown { get; set; }

    public Selectable? Focus => _focus;

    public int SubmitFrame { get; private set; } = -1;

    public void Set(Selectable? s)
    {
        _focus = s;
        Shown = s != null;
        if (s != null) BringIntoView(s);
    }

    public void Forget(Selectable s)
    {
        _remembered.Remove(s);
    }

    public void Clear()
    {
        _focus = null;
        Shown = false;
        _remembered.Clear();
        SubmitFrame = -1;
    }

    /// <summary>
    /// One frame: hand-over, then the keys (none when <paramref name="keys"/> is false).
    /// <paramref name="ownedKeys"/>: the arrows and Space belong to the screen.
    /// </summary>
    public void Step(InputModule input, World world, bool keys, bool ownedKeys)
    {
        if (input.RealPointerUsed) Shown = false;
        Upkeep(input);
        if (!keys) return;

        var tab = input.WasKeyPressed(Key.Tab);
        var back = tab && (input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift));
        Vector2 dir = default;
        if (!ownedKeys)
        {
            if (input.WasKeyPressed(Key.Left)) dir = new Vector2(-1f, 0f);
            else if (input.WasKeyPressed(Key.Right)) dir = new Vector2(1f, 0f);
            else if (input.WasKeyPressed(Key.Up)) dir = new Vector2(0f, 1f);
            else if (input.WasKeyPressed(Key.Down)) dir = new Vector2(0f, -1f);
        }
        var enter = input.WasKeyPressed(Key.Enter);
        var space = !ownedKeys && input.WasKeyPressed(Key.Space);
        var padPress = !ownedKeys && input.WasPadButtonPressed(PadButton.A);
        if (!tab && dir == Vector2.Zero && !enter && !space) return;

        if (!Shown)
        {
            // Space on the keyboard is also the game's action key: it never wakes the ring by itself.
            if (space && !padPress && !enter && !tab && dir == Vector2.Zero) return;
            Shown = true;
            if (_focus == null) Move(MainOf(null));
            return;
        }
        if (_focus == null)
        {
            Move(MainOf(null));
            return;
        }
        if (tab) Move(Tabbed(_focus, back) ?? _focus);
        else if (dir != Vector2.Zero) Move(Nearest(_focus, dir) ?? _focus);
        else Submit(_focus, world);
    }

    private void Move(Selectable? s)
    {
        _focus = s;
        if (s != null) BringIntoView(s);
    }

    private void Upkeep(InputModule input)
    {
        if (_focus != null && !Usable(_focus))
        {
            // Covered or greyed out, not gone: it may take the focus back when the cover goes.
            if (SceneObject.IsAlive(_focus.SceneObject) && _focus.IsActiveAndEnabled) Remember(_focus);
            _focus = null;
        }
        if (_focus != null) return;
        Selectable? back = null;
        for (var i = _remembered.Count - 1; i >= 0; i--)
        {
            var r = _remembered[i];
            if (!SceneObject.IsAlive(r.SceneObject) || !r.IsActiveAndEnabled) { _remembered.RemoveAt(i); continue; }
            if (back == null && Usable(r)) { back = r; _remembered.RemoveAt(i); }
        }
        var next = back ?? MainOf(null);
        if (next == null) return;
        Move(next);
        // A keys-driven pointer follows the focus onto the panel that took it.
        var pointer = input.VirtualPointer;
        if (pointer.IsOn && pointer.IsActive && next.SceneObject.RectTransform is { } rt) pointer.MoveTo(rt.WorldRect.Center);
    }

    private void Remember(Selectable s)
    {
        _remembered.Remove(s);
        if (_remembered.Count >= RememberedMax) _remembered.RemoveAt(0);
        _remembered.Add(s);
    }

    private void Submit(Selectable s, World world)
    {
        SubmitFrame = world.Clock.FrameCount;
        var cs = s.SceneObject.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not ISubmitHandler h || !cs[i].IsActiveAndEnabled) continue;
            try { h.OnSubmit(); }
            catch (Exception e) { world.Log.Error($"Submit on '{s.Name}' failed: {e}"); }
        }
    }

    // ---- choosing ----

    /// <summary>The main button among the usable widgets: the largest, then the first in reading order.</summary>
    public Selectable? MainOf(Selectable? except)
    {
        Selectable? best = null;
        var bestArea = 0f;
        var bestRect = default(Rect);
        var list = _events.Selectables;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == except || !Usable(s)) continue;
            var r = s.SceneObject.RectTransform!.WorldRect;
            var area = r.Width * r.Height;
            var bigger = best == null || area > bestArea * 1.01f;
            var same = best != null && area >= bestArea * 0.99f && area <= bestArea * 1.01f;
            if (bigger || (same && ReadsBefore(r, bestRect))) { best = s; bestArea = area; bestRect = r; }
        }
        return best;
    }

    private Selectable? Tabbed(Selectable from, bool backwards)
    {
        var origin = from.SceneObject.RectTransform!.WorldRect;
        Selectable? next = null, wrap = null;
        Rect nextRect = default, wrapRect = default;
        var list = _events.Selectables;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == from || !Usable(s)) continue;
            var r = s.SceneObject.RectTransform!.WorldRect;
            // Backwards is the same walk with "before" and "after" swapped.
            var after = backwards ? ReadsBefore(r, origin) : ReadsBefore(origin, r);
            if (after && (next == null || (backwards ? ReadsBefore(nextRect, r) : ReadsBefore(r, nextRect)))) { next = s; nextRect = r; }
            if (wrap == null || (backwards ? ReadsBefore(wrapRect, r) : ReadsBefore(r, wrapRect))) { wrap = s; wrapRect = r; }
        }
        return next ?? wrap;
    }

    /// <summary>
    /// Reading order: top rows first, then left to right. Two widgets share a row when their
    /// centres lie closer in height than half the shorter one, so a slightly raised neighbour
    /// still reads as the same row.
    /// </summary>
    private static bool ReadsBefore(Rect a, Rect b)
    {
        var ca = a.Center;
        var cb = b.Center;
        var band = MathX.Min(a.Height, b.Height) / 2f;
        if (MathX.Abs(ca.Y - cb.Y) >= band) return ca.Y > cb.Y;
        return ca.X < cb.X;
    }

    private Selectable? Nearest(Selectable from, Vector2 dir)
    {
        var origin = from.SceneObject.RectTransform!.WorldRect.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var list = _events.Selectables;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s == from || !Usable(s)) continue;
            var d = s.SceneObject.RectTransform!.WorldRect.Center - origin;
            var along = Vector2.Dot(d, dir);
            if (along <= 0.5f) continue;
            var across = MathX.Abs(d.X * dir.Y - d.Y * dir.X);
            // Mostly sideways is not "in that direction": a neighbour a little higher is not "up".
            if (across > along * 2f) continue;
            var score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best;
    }

    // ---- usable ----

    public bool Usable(Selectable s)
    {
        if (!s.IsInteractable() || s.SceneObject.RectTransform is not { } rt) return false;
        if (CanvasGroup.EffectiveAlpha(s.SceneObject) <= 0f) return false;
        var r = rt.WorldRect;
        if (!(r.Width > 0f && r.Height > 0f)) return false;
        var p = r.Center;
        var owner = s.SceneObject;
        if (s.SceneObject.GetComponentInParent<ClipArea>() is { } clip && !clip.ScreenRect.Contains(p))
        {
            // Scrolled out of view: usable while the view itself is uncovered.
            p = clip.ScreenRect.Center;
            owner = clip.SceneObject;
        }
        var w = (float)_events.World.Services.ScreenWidth;
        var h = (float)_events.World.Services.ScreenHeight;
        if (p.X < 0f || p.Y < 0f || p.X > w || p.Y > h) return false;
        var hit = _events.TopUiHit(p);
        // Nothing that catches the pointer there, the widget itself (or its label), or a parent of it: nothing covers it.
        return hit == null || hit.Transform.IsChildOf(owner.Transform) || owner.Transform.IsChildOf(hit.Transform);
    }

    private static void BringIntoView(Selectable s)
    {
        if (s.SceneObject.GetComponentInParent<ScrollView>() is not { } view || view.Viewport is not { } port) return;
        if (s.SceneObject.RectTransform is not { } rt) return;
        var r = rt.WorldRect;
        var v = port.WorldRect;
        var shift = Vector2.Zero;
        if (r.Y < v.Y) shift.Y = v.Y - r.Y;
        else if (r.YMax > v.YMax) shift.Y = v.YMax - r.YMax;
        if (r.X < v.X) shift.X = v.X - r.X;
        else if (r.XMax > v.XMax) shift.X = v.XMax - r.XMax;
        if (shift != Vector2.Zero) view.ScrollBy(shift);
    }
}
