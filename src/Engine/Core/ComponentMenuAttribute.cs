namespace Hoofbeat.Engine;

/// <summary>Where designers find a component class when adding it to an object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ComponentMenuAttribute : Attribute
{
    public ComponentMenuAttribute(string path) => Path = path;
    public string Path { get; }
}
