namespace Hoofbeat.Engine.Scenes;

/// <summary>
/// An asynchronous load or unload. Progress climbs to 0.9 while loading; with activation held it
/// stays there until <see cref="AllowActivation"/> is set, then activates and reaches 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition? definition, SceneLoadMode mode, Scene? unloadTarget)
    {
        Definition = definition;
        Mode = mode;
        UnloadTarget = unloadTarget;
    }

    internal SceneDefinition? Definition { get; }
    internal SceneLoadMode Mode { get; }
    internal Scene? UnloadTarget { get; }
    internal float Elapsed;

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The scene that the load created, once done.</summary>
    public Scene? Scene { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
