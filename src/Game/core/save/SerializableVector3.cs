using System.Numerics;
using Hoofbeat.Engine.Storage;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>A 3-component vector as the save file holds it: a class with three single members.</summary>
[Serializable]
public class SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3(Vector3 vector)
    {
        x = vector.X;
        y = vector.Y;
        z = vector.Z;
    }

    public Vector3 ToVector() => new(x, y, z);

    /// <summary>How the save file's writer and reader know this class.</summary>
    public static readonly NrbfVectorClass FileClass =
        new(typeof(SerializableVector3), static o => ((SerializableVector3)o).ToVector(), static v => new SerializableVector3(v));

    public override string ToString() => $"({x}, {y}, {z})";
}
