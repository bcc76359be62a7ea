/*
 * Turns the object's placement into a two-key dictionary and back; RestoreState reads and checks
 * both entries before it assigns either, so a refused state leaves the object where it was.
 */
using Hoofbeat.Engine;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>Saves its object's world position and rotation (as Euler angles in degrees).</summary>
public class GenericSaveableObject : Component, ISaveable
{
    private const string PositionKey = "position";
    private const string RotationKey = "rotation";

    public object CaptureState() => new Dictionary<string, object>(2, StringComparer.Ordinal)
    {
        [PositionKey] = new SerializableVector3(Transform.Position),
        [RotationKey] = new SerializableVector3(MathX.ToEuler(Transform.Rotation)),
    };

    public void RestoreState(object state)
    {
        var d = SaveState.AsDictionary(state);
        var position = SaveState.Get<SerializableVector3>(d, PositionKey).ToVector();
        var rotation = SaveState.Get<SerializableVector3>(d, RotationKey).ToVector();
        // One NaN or infinite component refuses the whole placement; SaveableEntity catches this
        // exception type, logs it and goes on with the object's other components.
        if (!IsFinite(position) || !IsFinite(rotation)) throw new InvalidSaveStateException("the stored placement is not a finite number");
        Transform.Position = position;
        Transform.Rotation = MathX.Euler(rotation);
    }

    private static bool IsFinite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
