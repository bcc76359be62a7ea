namespace Hoofbeat.Engine;

/// <summary>Groups the fields below it under a heading where designers edit them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DesignerHeadingAttribute : Attribute
{
    public DesignerHeadingAttribute(string heading) => Heading = heading;
    public string Heading { get; }
}

/// <summary>Where designers find a data asset class when creating new assets.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CreateMenuAttribute : Attribute
{
    public CreateMenuAttribute(string path) => Path = path;
    public string Path { get; }
}

/// <summary>Offers a parameterless operation to designers as a command with this label.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DesignerCommandAttribute : Attribute
{
    public DesignerCommandAttribute(string label) => Label = label;
    public string Label { get; }
}
