using Hoofbeat.Engine;

namespace VOVIZUZ.Core;

/// <summary>
/// Base of every once-per-game component. <see cref="Instance"/> finds the component lazily,
/// a second copy destroys itself when created, and unless <see cref="destroyOnLoad"/> is set the
/// survivor outlives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    [DesignerHeading("Singleton")]
    public bool destroyOnLoad;

    private static T? _instance;

    static Singleton() => ClassCaches.Register(static () => _instance = null);

    public static T? Instance
    {
        get
        {
            if (_instance != null) return _instance;
            _instance = World.Current.FindFirstActive<T>();
            if (_instance == null) Log.Error($"There is No Instance Available of type: {typeof(T).FullName} !");
            return _instance;
        }
    }

    /// <summary>
    /// <see cref="Instance"/> without its error line, for callers that ask every frame and
    /// report a missing instance themselves.
    /// </summary>
    internal static T? InstanceWithoutComplaint => _instance ??= World.Current.FindFirstActive<T>();

    protected override void OnCreated()
    {
        var found = Instance;
        if (found == null || found.IsDestroyed || !ReferenceEquals(found, this))
        {
            Log.Warning("Duplicate Instance of T has been Destroyed!");
            World.Destroy(SceneObject);
            return;
        }
        if (!destroyOnLoad) World.Scenes.MarkSurvivor(SceneObject);
    }

    protected override void OnDestroyed() => _instance = null;
}
