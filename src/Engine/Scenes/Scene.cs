namespace Hoofbeat.Engine.Scenes;

/// <summary>A loaded scene: its root objects in sibling order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, int buildIndex, int handle)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>The registered build index; −1 for the survivors' scene.</summary>
    public int BuildIndex { get; }

    /// <summary>Unique per load, so two loads of one scene can be told apart.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => RootList;

    public List<SceneObject> GetRootObjects() => new(RootList);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
