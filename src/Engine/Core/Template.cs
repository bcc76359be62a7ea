namespace Hoofbeat.Engine;

/// <summary>
/// A recipe for an object hierarchy. Instantiating it makes a fresh root object with the
/// template's name and lets the builder fill it in; the result comes to life once placed.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<SceneObject> build, bool isUi = false)
    {
        Name = name;
        Build = build;
        IsUi = isUi;
    }

    public string Name { get; }
    public Action<SceneObject> Build { get; }
    public bool IsUi { get; }
}
