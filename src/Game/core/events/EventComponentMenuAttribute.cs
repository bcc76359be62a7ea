namespace VOVIZUZ.Events;

/// <summary>Where designers find an event component when adding it to an object.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EventComponentMenuAttribute : Attribute
{
    public EventComponentMenuAttribute(string path) => Path = path;
    public string Path { get; }
}
