using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Threading;

namespace Hoofbeat.Engine;

/// <summary>
/// The running game: scenes and objects, data assets, the clock, the routines, the preference
/// store, the log, the services and the world modules. One world is current at a time; making a
/// new one resets every class-wide cache.
/// </summary>
public sealed class World
{
    private static World? _current;
    private readonly List<SceneObject?> _objects = new();
    private int _objectHoles;
    private int _nextObjectId = 1;
    private readonly List<WorldModule> _modules = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(SceneObject Target, float Due)> _delayedDestroy = new();
    private readonly List<SceneObject> _unawakened = new();
    private int _suspend;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        ClassCaches.ResetAll();
        _current = this;
        Log = new EngineLog();
        if (options.LogToConsole) Log.AddSink(new ConsoleLogSink());
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        Clock = new FrameClock(options.Clock ?? new RealClock());
        WallClock = options.WallClock ?? TimeProvider.System;
        var folder = DataFolder.Resolve(options.DataFolder);
        Services = new PlatformServices(folder, options.Platform, options.UrlOpener ?? new DesktopUrlOpener());
        Preferences = new PreferenceStore(folder, Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this);
        Assets = new AssetRegistry(this);
        MainThread = new MainThreadDispatcher(Log);
    }

    /// <summary>The current world. Game code reaches the engine's services through it.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public static World? CurrentOrNull => _current;

    public EngineLog Log { get; }
    public FrameClock Clock { get; }

    /// <summary>The calendar date and time (frame timing uses <see cref="Clock"/>).</summary>
    public TimeProvider WallClock { get; }

    public PlatformServices Services { get; }
    public PreferenceStore Preferences { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public SceneDirector Scenes { get; }
    public AssetRegistry Assets { get; }

    /// <summary>The queue through which other threads hand work to the main thread.</summary>
    public MainThreadDispatcher MainThread { get; }

    public bool IsRunning { get; private set; }
    public bool HasEnded { get; private set; }

    /// <summary>Called between the late hooks and the GUI pass by a host that draws (the window).</summary>
    public Action? Render { get; set; }

    // ---- modules ----

    public T AddModule<T>(T module) where T : WorldModule
    {
        module.World = this;
        _modules.Add(module);
        return module;
    }

    public T? GetModule<T>() where T : WorldModule
    {
        foreach (var m in _modules)
            if (m is T t) return t;
        return null;
    }

    /// <summary>The module of that class, added on first use.</summary>
    public T Module<T>() where T : WorldModule, new() => GetModule<T>() ?? AddModule(new T());

    // ---- start, frame, end ----

    /// <summary>Creates and enables every data asset. Scenes are loaded after this.</summary>
    public void Start()
    {
        if (IsRunning || HasEnded) return;
        _current = this;
        IsRunning = true;
        Assets.StartAll();
    }

    /// <summary>
    /// One frame, in this order:
    /// 1 advance the clock; 2 the main-thread queue (work handed over from other threads, such as
    /// ad network events, runs here and only here, before anything of the frame reads game state);
    /// 3 first-frame hooks of newly enabled components; 4 fixed physics steps;
    /// 5 input and pointer routing; 6 per-frame hooks; 7 routines (next frame, seconds, conditions,
    /// nested routines, scene loads) and delayed calls; 8 scene-load progress and activation;
    /// 9 after-frame modules (navigation, animation, audio); 10 late hooks; 11 render;
    /// 12 GUI hooks; 13 end-of-frame routines; 14 deferred and due delayed destruction;
    /// 15 end-of-frame modules; 16 preference write-behind.
    /// </summary>
    public void Step()
    {
        if (!IsRunning) Start();
        _current = this;
        MainThread.BindToCurrentThread();
        Clock.Advance();
        MainThread.Drain();
        Lifecycle.RunFirstFrames();
        // Modules may add other modules on first use, so they are walked by index.
        while (Clock.TakeFixedStep())
            for (var i = 0; i < _modules.Count; i++) _modules[i].RunFixedStep(Clock.FixedDeltaTime);
        for (var i = 0; i < _modules.Count; i++) _modules[i].RunInput();
        Lifecycle.RunFrame();
        Routines.RunMain();
        Scenes.Process();
        for (var i = 0; i < _modules.Count; i++) _modules[i].RunAfterFrame();
        Lifecycle.RunLateFrame();
        Render?.Invoke();
        Lifecycle.RunDrawGui();
        Routines.RunEndOfFrame();
        ProcessDestruction();
        for (var i = 0; i < _modules.Count; i++) _modules[i].RunEndFrame();
        Preferences.WriteBehind();
    }

    /// <summary>Advances a manual clock by <paramref name="seconds"/> and steps one frame.</summary>
    public void Step(double seconds)
    {
        if (Clock.Source is not ManualClock manual) throw new InvalidOperationException("Only a manual clock can be stepped by hand.");
        manual.Advance(seconds);
        Step();
    }

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="totalSeconds"/> have passed.</summary>
    public void StepFor(double totalSeconds, double frameSeconds = 1.0 / 60.0)
    {
        var frames = (int)Math.Ceiling(totalSeconds / frameSeconds - 1e-9);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Ends the world: every object is disabled and destroyed, then every data asset, then the store is written.</summary>
    public void End()
    {
        if (HasEnded) return;
        _current = this;
        // Work handed over in the last frame (a reward just earned) still counts; later work is dropped.
        MainThread.Drain();
        MainThread.Close();
        Scenes.UnloadAll();
        foreach (var o in AllObjects().ToArray())
            if (!o.IsDestroyed) Lifecycle.DestroyNow(o);
        Assets.EndAll();
        for (var i = 0; i < _modules.Count; i++) _modules[i].RunWorldEnd();
        Preferences.Flush();
        IsRunning = false;
        HasEnded = true;
    }

    // ---- objects ----

    internal int NextObjectId() => _nextObjectId++;

    internal void Register(SceneObject o)
    {
        _objects.Add(o);
        if (ActivationSuspended) _unawakened.Add(o);
    }

    internal void Unregister(SceneObject o)
    {
        var i = _objects.IndexOf(o);
        if (i < 0) return;
        _objects[i] = null;
        if (++_objectHoles > 64 && _objectHoles > _objects.Count / 2)
        {
            _objects.RemoveAll(x => x == null);
            _objectHoles = 0;
        }
    }

    /// <summary>Every live object, active or not, in a scene or not, in creation order.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o != null && !o.IsDestroyed) yield return o;
        }
    }

    internal bool ActivationSuspended => _suspend > 0;

    /// <summary>Holds back hooks while a scene or template is built, so that it comes to life whole.</summary>
    internal void SuspendActivation() => _suspend++;

    internal void ResumeActivation()
    {
        if (--_suspend > 0) return;
        var fresh = _unawakened.ToArray();
        _unawakened.Clear();
        var set = new HashSet<SceneObject>(fresh);
        foreach (var o in fresh)
        {
            var parent = o.Transform.Parent?.SceneObject;
            if (parent != null && set.Contains(parent)) continue;
            Lifecycle.AwakenTree(o);
        }
    }

    // ---- lookups ----

    /// <summary>
    /// The first component of the class on an active object. Search order: the survivors' scene,
    /// then the loaded scenes in load order; in each, root objects in sibling order, each
    /// hierarchy depth first (parent, then children in sibling order), components in order.
    /// </summary>
    public T? FindFirstActive<T>() where T : class
    {
        var found = FindIn<T>(Scenes.Survivors);
        if (found != null) return found;
        foreach (var s in Scenes.LoadedScenes)
        {
            found = FindIn<T>(s);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FindIn<T>(Scene s) where T : class
    {
        foreach (var root in s.RootList)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the class on active objects, in the same order as <see cref="FindFirstActive{T}"/>.</summary>
    public List<T> FindAllActive<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in Scenes.Survivors.RootList) list.AddRange(root.GetComponentsInChildren<T>());
        foreach (var s in Scenes.LoadedScenes)
            foreach (var root in s.RootList) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    /// <summary>Every component of the class, on active and inactive objects and objects in no open scene, in creation order of their objects.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in AllObjects())
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in AllObjects())
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.ActiveInHierarchy && o.Tag == tag).ToList();

    // ---- templates and destruction ----

    /// <summary>Builds a template's hierarchy, places it and brings it to life.</summary>
    public SceneObject Instantiate(Template template, System.Numerics.Vector3? position = null, System.Numerics.Quaternion? rotation = null, Transform? parent = null)
    {
        SuspendActivation();
        SceneObject root;
        try
        {
            root = new SceneObject(template.Name, template.IsUi, parent?.SceneObject.Scene ?? Scenes.SceneForNewObjects);
            template.Build(root);
            if (parent != null) root.Transform.SetParent(parent, false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
        }
        finally { ResumeActivation(); }
        return root;
    }

    public T Instantiate<T>(Template template, System.Numerics.Vector3? position = null, System.Numerics.Quaternion? rotation = null, Transform? parent = null) where T : class =>
        Instantiate(template, position, rotation, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root.");

    /// <summary>Destroys an object (with its children) at the end of this frame, or after a delay of scaled time.</summary>
    public void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            _delayedDestroy.Add((target, Clock.Time + delaySeconds));
            return;
        }
        if (target.DestroyPending) return;
        target.Stage = LifeStage.Destroying;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed || _componentDestroyQueue.Contains(target)) return;
        _componentDestroyQueue.Add(target);
    }

    /// <summary>Destroys an object now; for teardown code that cannot wait for the frame's end.</summary>
    public void DestroyImmediate(SceneObject target) => Lifecycle.DestroyNow(target);

    private void ProcessDestruction()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (var i = 0; i < _delayedDestroy.Count; i++)
            {
                var (target, due) = _delayedDestroy[i];
                if (due > Clock.Time) continue;
                _delayedDestroy.RemoveAt(i--);
                Destroy(target);
            }
        }
        if (_componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) Lifecycle.DestroyComponentNow(c);
        }
        if (_destroyQueue.Count > 0)
        {
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objs) Lifecycle.DestroyNow(o);
        }
    }
}
