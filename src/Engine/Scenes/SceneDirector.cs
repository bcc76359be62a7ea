namespace Hoofbeat.Engine.Scenes;

/// <summary>
/// Registers scenes by build index and name, loads them (at once or asynchronously, single or
/// additive), unloads them and keeps the active scene. Asynchronous operations are served in
/// request order; one whose activation is held blocks those behind it.
/// </summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly SortedDictionary<int, SceneDefinition> _byIndex = new();
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene? _building;
    private int _nextHandle = 1;

    internal SceneDirector(World world)
    {
        _world = world;
        Survivors = new Scene("Survivors", -1, 0);
    }

    /// <summary>The pseudo-scene of objects marked to survive scene loads.</summary>
    public Scene Survivors { get; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order (the survivors' scene is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public int SceneCountInBuild => _byIndex.Count;

    public IEnumerable<SceneDefinition> Definitions => _byIndex.Values;

    internal Scene? SceneForNewObjects => _building ?? ActiveScene;

    public bool IsLoading => _pending.Count > 0;

    /// <summary>Raised while a scene's objects are all still there, just before they go; the last moment to save them.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Raised after a scene's objects are gone; a good moment to store what changed in it.</summary>
    public event Action<Scene>? SceneUnloaded;

    public void Register(SceneDefinition definition)
    {
        _byIndex[definition.BuildIndex] = definition;
        _byName[definition.Name] = definition;
    }

    public SceneDefinition? GetDefinition(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public SceneDefinition? GetDefinition(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Resolves a name, or a build index written as digits.</summary>
    public SceneDefinition? Resolve(string nameOrIndex) =>
        GetDefinition(nameOrIndex) ?? (int.TryParse(nameOrIndex, out var i) ? GetDefinition(i) : null);

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    public Scene? GetSceneByBuildIndex(int index) => _loaded.Find(s => s.BuildIndex == index);

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene)) return false;
        ActiveScene = scene;
        return true;
    }

    /// <summary>Loads and activates a scene within this call.</summary>
    public Scene? Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) => LoadNow(GetDefinition(buildIndex), mode, buildIndex.ToString());

    public Scene? Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => LoadNow(Resolve(name), mode, name);

    public SceneLoadOperation? LoadAsync(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) => Queue(GetDefinition(buildIndex), mode, buildIndex.ToString());

    public SceneLoadOperation? LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) => Queue(Resolve(name), mode, name);

    public SceneLoadOperation? UnloadAsync(Scene scene)
    {
        if (!scene.IsLoaded) return null;
        var op = new SceneLoadOperation(null, SceneLoadMode.Additive, scene);
        _pending.Add(op);
        return op;
    }

    /// <summary>Marks an object's whole hierarchy (from its root) to survive scene loads.</summary>
    public void MarkSurvivor(SceneObject o)
    {
        var root = o.Transform.Root.SceneObject;
        if (root.Scene == Survivors) return;
        root.DetachFromSceneRoots();
        root.SetSceneRecursive(Survivors);
        Survivors.RootList.Add(root);
    }

    private Scene? LoadNow(SceneDefinition? def, SceneLoadMode mode, string asked)
    {
        if (def == null)
        {
            _world.Log.Error($"Scene '{asked}' is not registered.");
            return null;
        }
        return Activate(def, mode);
    }

    private SceneLoadOperation? Queue(SceneDefinition? def, SceneLoadMode mode, string asked)
    {
        if (def == null)
        {
            _world.Log.Error($"Scene '{asked}' is not registered.");
            return null;
        }
        var op = new SceneLoadOperation(def, mode, null);
        _pending.Add(op);
        return op;
    }

    /// <summary>Advances the pending operations; called once per frame by the world.</summary>
    internal void Process()
    {
        while (_pending.Count > 0)
        {
            var op = _pending[0];
            if (op.UnloadTarget != null)
            {
                _pending.RemoveAt(0);
                Unload(op.UnloadTarget);
                op.Finish();
                continue;
            }
            op.Elapsed += _world.Clock.UnscaledDeltaTime;
            var def = op.Definition!;
            var fraction = def.LoadSeconds <= 0f ? 1f : Math.Min(1f, op.Elapsed / def.LoadSeconds);
            op.Progress = 0.9f * fraction;
            if (fraction < 1f || !op.AllowActivation) return;
            _pending.RemoveAt(0);
            op.Scene = Activate(def, op.Mode);
            op.Finish();
            return; // one activation per frame
        }
    }

    private Scene Activate(SceneDefinition def, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            // Everything that does not survive is disabled and destroyed before the new scene exists.
            foreach (var s in _loaded.ToArray()) Unload(s);
        }
        var scene = new Scene(def.Name, def.BuildIndex, _nextHandle++);
        _loaded.Add(scene);
        if (mode == SceneLoadMode.Single || ActiveScene == null) ActiveScene = scene;
        var previous = _building;
        _building = scene;
        _world.SuspendActivation();
        try { def.Build(scene); }
        catch (Exception e) { _world.Log.Error($"Building scene '{def.Name}' failed: {e}"); }
        finally
        {
            _building = previous;
            _world.ResumeActivation();
        }
        return scene;
    }

    private void Unload(Scene scene)
    {
        try { SceneUnloading?.Invoke(scene); }
        catch (Exception e) { _world.Log.Error($"A scene-unloading listener failed: {e}"); }
        foreach (var root in scene.RootList.ToArray()) _world.Lifecycle.DestroyNow(root);
        scene.RootList.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[0] : null;
        try { SceneUnloaded?.Invoke(scene); }
        catch (Exception e) { _world.Log.Error($"A scene-unloaded listener failed: {e}"); }
    }

    /// <summary>Destroys every scene and the survivors; the world is ending.</summary>
    internal void UnloadAll()
    {
        _pending.Clear();
        foreach (var s in _loaded.ToArray()) Unload(s);
        foreach (var root in Survivors.RootList.ToArray()) _world.Lifecycle.DestroyNow(root);
        Survivors.RootList.Clear();
    }
}
