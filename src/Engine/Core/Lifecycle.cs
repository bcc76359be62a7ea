namespace Hoofbeat.Engine;

/// <summary>
/// Runs the component hooks as objects are activated, deactivated, enabled, disabled and
/// destroyed, and keeps the per-frame hook lists. Hooks that throw are logged and the game goes on.
/// </summary>
public sealed class Lifecycle
{
    private readonly World _world;
    internal readonly HookList FrameList = new();
    internal readonly HookList LateList = new();
    internal readonly HookList GuiList = new();
    private readonly List<Component> _firstFramePending = new();
    private readonly List<Component> _firstFrameRun = new();

    private static readonly Action<Component, int> ReslotFrame = (c, i) => c.FrameSlot = i;
    private static readonly Action<Component, int> ReslotLate = (c, i) => c.LateSlot = i;
    private static readonly Action<Component, int> ReslotGui = (c, i) => c.GuiSlot = i;

    internal Lifecycle(World world) => _world = world;

    /// <summary>Number of components currently receiving the per-frame hook.</summary>
    public int FrameHookCount => FrameList.Count;

    internal void ComponentAdded(Component c)
    {
        var o = c.SceneObject;
        if (_world.ActivationSuspended || !o.Awake || !o.ActiveInHierarchy) return;
        Bring(c);
    }

    internal void EnabledChanged(Component c)
    {
        if (c.Stage is LifeStage.Added or LifeStage.Destroyed) return;
        if (c.Enabled && c.SceneObject.ActiveInHierarchy) GoLive(c);
        else if (!c.Enabled && c.IsActiveAndEnabled) GoDead(c);
    }

    internal void HierarchyActivityChanged(SceneObject o, bool active)
    {
        if (_world.ActivationSuspended || !o.Awake) return;
        if (active) BringTree(o);
        else SleepTree(o);
    }

    /// <summary>Creates and enables the components of an active hierarchy, parent first.</summary>
    internal void BringTree(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        Wake(o);
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (!o.ActiveInHierarchy) return; // a hook deactivated it
            Bring(comps[i]);
        }
        // By index rather than a copy: activation happens during play and must not make garbage.
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) BringTree(children[i].SceneObject);
    }

    /// <summary>Marks a freshly built hierarchy awake, then brings its active part to life.</summary>
    internal void AwakenTree(SceneObject root)
    {
        MarkAwake(root);
        BringTree(root);
    }

    private static void MarkAwake(SceneObject o)
    {
        Wake(o);
        foreach (var c in o.Transform.ChildList) MarkAwake(c.SceneObject);
    }

    // Only a waiting object wakes; one already queued for destruction keeps that stage.
    private static void Wake(SceneObject o)
    {
        if (o.Stage == LifeStage.Added) o.Stage = LifeStage.Created;
    }

    private void SleepTree(SceneObject o)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsActiveAndEnabled) GoDead(c);
            _world.Routines.StopAll(c);
        }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) SleepTree(children[i].SceneObject);
    }

    private void Bring(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Stage == LifeStage.Added)
        {
            c.Stage = LifeStage.Created;
            Guard(c, "OnCreated", static x => x.RunCreated());
            if (c.IsDestroyed || c.SceneObject.DestroyPending) return;
        }
        if (c.Enabled && c.SceneObject.ActiveInHierarchy && !c.IsActiveAndEnabled) GoLive(c);
    }

    private void GoLive(Component c)
    {
        if (c.IsActiveAndEnabled || c.IsDestroyed) return;
        var firstTime = c.Stage == LifeStage.Created;
        c.Stage = firstTime ? LifeStage.Enabled : LifeStage.Running;
        var mask = HookTable.For(c.GetType());
        if ((mask & HookMask.Frame) != 0) c.FrameSlot = FrameList.Add(c);
        if ((mask & HookMask.LateFrame) != 0) c.LateSlot = LateList.Add(c);
        if ((mask & HookMask.DrawGui) != 0) c.GuiSlot = GuiList.Add(c);
        // A component disabled and enabled again before its first frame may sit in the list
        // twice; the first entry runs the hook and the second finds it running.
        if (firstTime) _firstFramePending.Add(c);
        Guard(c, "OnEnabled", static x => x.RunEnabled());
    }

    private void GoDead(Component c)
    {
        if (!c.IsActiveAndEnabled) return;
        c.Stage = c.Stage == LifeStage.Running ? LifeStage.Disabled : LifeStage.Created;
        if (c.FrameSlot >= 0) { FrameList.RemoveAt(c.FrameSlot); c.FrameSlot = -1; }
        if (c.LateSlot >= 0) { LateList.RemoveAt(c.LateSlot); c.LateSlot = -1; }
        if (c.GuiSlot >= 0) { GuiList.RemoveAt(c.GuiSlot); c.GuiSlot = -1; }
        Guard(c, "OnDisabled", static x => x.RunDisabled());
    }

    internal void RunFirstFrames()
    {
        if (_firstFramePending.Count == 0) return;
        // Components enabled by a first-frame hook wait for the next frame, like everyone else.
        _firstFrameRun.AddRange(_firstFramePending);
        _firstFramePending.Clear();
        foreach (var c in _firstFrameRun)
        {
            if (c.Stage != LifeStage.Enabled) continue;
            c.Stage = LifeStage.Running;
            Guard(c, "OnFirstFrame", static x => x.RunFirstFrame());
        }
        _firstFrameRun.Clear();
    }

    internal void RunFrame() => RunHooks<FrameHook>(FrameList, "OnFrame", ReslotFrame);

    internal void RunLateFrame() => RunHooks<LateHook>(LateList, "OnLateFrame", ReslotLate);

    internal void RunDrawGui() => RunHooks<GuiHook>(GuiList, "OnDrawGui", ReslotGui);

    private interface IHook
    {
        void Call(Component c);
    }

    // Structs, so each pass is compiled with its hook called directly rather than through a delegate.
    private readonly struct FrameHook : IHook
    {
        public void Call(Component c) => c.RunFrame();
    }

    private readonly struct LateHook : IHook
    {
        public void Call(Component c) => c.RunLateFrame();
    }

    private readonly struct GuiHook : IHook
    {
        public void Call(Component c) => c.RunDrawGui();
    }

    /// <summary>
    /// One per-frame pass: every running component in the list, in order. Components may enable,
    /// disable or destroy each other meanwhile: the enabled join after the pass, the holes of the
    /// others are closed after it. A hook that throws is logged and the pass goes on at the next slot.
    /// </summary>
    private void RunHooks<T>(HookList list, string hook, Action<Component, int> reslot) where T : struct, IHook
    {
        list.BeginPass();
        var start = 0;
        while (start < list.PassCount)
        {
            try
            {
                Walk<T>(list, start);
                break;
            }
            catch (Exception e)
            {
                var slot = list.Cursor;
                Report(list[slot], hook, e);
                start = slot + 1;
            }
        }
        list.EndPass(reslot);
    }

    // No exception handling in here, so the array, the count and the index stay in registers.
    private static void Walk<T>(HookList list, int start) where T : struct, IHook
    {
        var items = list.Items;
        var count = list.PassCount;
        for (var i = start; i < count; i++)
        {
            var c = items[i];
            if (c == null || c.Stage != LifeStage.Running) continue;
            list.Cursor = i;
            default(T).Call(c);
        }
    }

    /// <summary>
    /// Destroys a hierarchy now: every live component of the whole hierarchy is disabled first,
    /// then every created one is destroyed, parent first.
    /// </summary>
    internal void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed) return;
        DisablePass(root);
        DestroyPass(root);
        if (root.Transform.Parent is { } p) p.ChildList.Remove(root.Transform);
        else root.DetachFromSceneRoots();
    }

    private void DisablePass(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            if (c.IsActiveAndEnabled) GoDead(c);
            _world.Routines.StopAll(c);
        }
        foreach (var child in o.Transform.ChildList.ToArray()) DisablePass(child.SceneObject);
    }

    private void DestroyPass(SceneObject o)
    {
        o.Stage = LifeStage.Destroyed;
        foreach (var c in o.Components.ToArray()) DestroyComponentCore(c);
        _world.Unregister(o);
        foreach (var child in o.Transform.ChildList.ToArray()) DestroyPass(child.SceneObject);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsActiveAndEnabled) GoDead(c);
        _world.Routines.StopAll(c);
        DestroyComponentCore(c);
        c.SceneObject.RemoveComponent(c);
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed) return;
        var wasCreated = c.Stage != LifeStage.Added;
        c.Stage = LifeStage.Destroyed;
        _world.Routines.StopAll(c);
        _world.Routines.CancelInvoke(c, null);
        if (wasCreated) Guard(c, "OnDestroyed", static x => x.RunDestroyed());
    }

    private void Guard(Component c, string hook, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Report(c, hook, e); }
    }

    private void Report(Component? c, string hook, Exception e) =>
        _world.Log.Error(c != null
            ? $"{c.GetType().Name} on '{c.SceneObject?.Name}' failed in {hook}: {e}"
            : $"A component that removed itself failed in {hook}: {e}");
}
