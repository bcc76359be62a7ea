using System.Collections;
using Hoofbeat.Engine.Routines;

namespace Hoofbeat.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The world calls the hooks, and nothing else does:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the component first belongs to an active object;</item>
/// <item><see cref="OnEnabled"/> each time it becomes active-and-enabled;</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the frame before its first <see cref="OnFrame"/>;</item>
/// <item><see cref="OnFrame"/> each frame, then <see cref="OnLateFrame"/> after every OnFrame of that frame;</item>
/// <item><see cref="OnDrawGui"/> after rendering, for immediate-mode labels;</item>
/// <item><see cref="OnDisabled"/> each time it stops being active-and-enabled, and always before destruction;</item>
/// <item><see cref="OnDestroyed"/> only for a component that was created.</item>
/// </list>
/// Within one object the components are visited in the order they were added; a hierarchy is
/// visited parent first, children in sibling order. A component enabled during a frame pass joins
/// it from the next pass; one disabled or destroyed during a pass is not visited again in it.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public RectTransform? RectTransformOrNull => SceneObject.Transform as RectTransform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    /// <summary>Where the component stands in its life; the world moves it on, nothing else.</summary>
    public LifeStage Stage { get; internal set; }

    internal int FrameSlot = -1;
    internal int LateSlot = -1;
    internal int GuiSlot = -1;
    internal List<Routine>? Routines;

    public bool IsDestroyed => Stage == LifeStage.Destroyed;

    /// <summary>The enabled flag. Turning it off stops the per-frame hooks but not the routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject != null) World.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => Stage is LifeStage.Enabled or LifeStage.Running;

    /// <summary>True for a live component; a destroyed one reads as absent.</summary>
    public static bool IsAlive(Component? c) => c != null && !c.IsDestroyed;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDrawGui() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    // The world's entry points to the hooks; subclasses override the hooks as plain protected members.
    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunFirstFrame() => OnFirstFrame();
    internal void RunFrame() => OnFrame();
    internal void RunLateFrame() => OnLateFrame();
    internal void RunDrawGui() => OnDrawGui();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();

    // Conveniences over the owning object.
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine? StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls this component's parameterless operation of that name after a delay of scaled time.</summary>
    public void InvokeLater(string operation, float delaySeconds) => World.Routines.InvokeLater(this, operation, delaySeconds);

    public void CancelInvoke(string? operation = null) => World.Routines.CancelInvoke(this, operation);

    public bool IsInvoking(string operation) => World.Routines.IsInvoking(this, operation);

    public override string ToString() => $"{SceneObject?.Name}.{GetType().Name}";
}
