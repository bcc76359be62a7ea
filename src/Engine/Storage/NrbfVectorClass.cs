using System.Numerics;

namespace Hoofbeat.Engine.Storage;

/// <summary>
/// The one small class a save graph may hold besides texts, flags, ints and dictionaries: three
/// single-precision members named x, y and z. The game names its own class here, so the engine
/// writes and reads it without knowing it.
/// </summary>
public sealed class NrbfVectorClass
{
    public NrbfVectorClass(Type type, Func<object, Vector3> read, Func<Vector3, object> create)
    {
        Type = type;
        TypeName = type.FullName ?? throw new ArgumentException("The vector class needs a full name.", nameof(type));
        LibraryName = type.Assembly.FullName ?? throw new ArgumentException("The vector class needs an assembly name.", nameof(type));
        Read = read;
        Create = create;
    }

    public Type Type { get; }

    /// <summary>The class name the records carry.</summary>
    public string TypeName { get; }

    /// <summary>The library record's name: the assembly that holds the class.</summary>
    public string LibraryName { get; }

    public Func<object, Vector3> Read { get; }

    public Func<Vector3, object> Create { get; }
}
