namespace Hoofbeat.Engine;

/// <summary>
/// Declares components a class cannot work without. Adding the class to an object first adds
/// each missing one, whatever the object's state, so code that tunes them right after the add
/// (or a scene still being built) finds them. Inherited by derived classes.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentAttribute : Attribute
{
    public RequiresComponentAttribute(params Type[] types) => Types = types;

    public IReadOnlyList<Type> Types { get; }
}
