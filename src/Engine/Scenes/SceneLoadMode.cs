namespace Hoofbeat.Engine.Scenes;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene; only objects marked to survive remain.</summary>
    Single,
    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
