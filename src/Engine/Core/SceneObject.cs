using System.Numerics;
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Engine;

/// <summary>
/// A named object in the world: a transform, an ordered list of components, a tag, a layer and
/// an active flag. Objects live in a scene (or in the survivors' scene once marked to survive
/// scene loads, or in no open scene at all).
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object in the scene currently being built, else in the active scene.</summary>
    public SceneObject(string name = "Object", bool ui = false)
        : this(name, ui, World.Current.Scenes.SceneForNewObjects) { }

    internal SceneObject(string name, bool ui, Scene? scene)
    {
        World = World.Current;
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
        Scene = scene;
        Id = World.NextObjectId();
        World.Register(this);
        scene?.RootList.Add(this);
        _activeInHierarchy = true;
        // Objects made while a scene or template is being built come to life together afterwards.
        Stage = World.ActivationSuspended ? LifeStage.Added : LifeStage.Created;
    }

    /// <summary>Creates an object that belongs to no open scene (for example a template's prototype).</summary>
    public static SceneObject CreateOutsideScenes(string name, bool ui = false) => new(name, ui, null);

    public World World { get; }
    public int Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public int HideFlags { get; set; }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public Scene? Scene { get; internal set; }
    /// <summary>
    /// Added while the object waits for its scene or template to finish building, Created once
    /// awake, then Destroying and Destroyed.
    /// </summary>
    public LifeStage Stage { get; internal set; }

    public bool IsDestroyed => Stage == LifeStage.Destroyed;
    internal bool DestroyPending => Stage == LifeStage.Destroying;
    internal bool Awake => Stage != LifeStage.Added;

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every parent are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>True for a live object; a destroyed one reads as absent.</summary>
    public static bool IsAlive(SceneObject? o) => o != null && !o.IsDestroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        RecomputeActive(this);
        if (was != ActiveInHierarchy) World.Lifecycle.HierarchyActivityChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        // What the class requires comes first, so it is there when the class itself comes to life.
        RequiredComponents.AddMissing(this, component.GetType());
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the class on this object or its active descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the class on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.ChildList) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of the class on this object or its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInParent<T>() where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t != null; t = t.Parent) list.AddRange(t.SceneObject.GetComponents<T>());
        return list;
    }

    public SceneObject? FindChild(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Adds a child object (UI when this object is UI), already parented and placed locally.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name, Transform is RectTransform, Scene);
        child.Transform.SetParent(Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    internal void DetachFromSceneRoots() => Scene?.RootList.Remove(this);

    internal void AttachToSceneRoots()
    {
        if (Scene != null && !Scene.RootList.Contains(this)) Scene.RootList.Add(this);
    }

    internal void AdoptSceneFrom(SceneObject parent)
    {
        SetSceneRecursive(parent.Scene);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in Transform.ChildList) c.SceneObject.SetSceneRecursive(scene);
    }

    internal int RootIndex() => Scene?.RootList.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (Scene == null) return;
        Scene.RootList.Remove(this);
        Scene.RootList.Insert(Math.Clamp(index, 0, Scene.RootList.Count), this);
    }

    /// <summary>After a reparent: refresh the hierarchy activity and tell the lifecycle when it flipped.</summary>
    internal void OnHierarchyChanged(bool wasActive)
    {
        RecomputeActive(this);
        if (wasActive != ActiveInHierarchy) World.Lifecycle.HierarchyActivityChanged(this, ActiveInHierarchy);
    }

    private static void RecomputeActive(SceneObject o)
    {
        var parent = o.Transform.Parent?.SceneObject;
        o._activeInHierarchy = o._activeSelf && (parent == null || parent._activeInHierarchy);
        foreach (var c in o.Transform.ChildList) RecomputeActive(c.SceneObject);
    }

    public override string ToString() => Name;
}
