namespace VOVIZUZ.UI;

/// <summary>Where designers find a UI component when adding it to an object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIComponentMenuAttribute : Attribute
{
    public UIComponentMenuAttribute(string path) => Path = path;
    public string Path { get; }
}
