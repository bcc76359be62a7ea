namespace TavrixAds;

/// <summary>Where designers find an ad component when adding it to an object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AdComponentMenuAttribute : Attribute
{
    public AdComponentMenuAttribute(string path) => Path = path;
    public string Path { get; }
}
