/*
 * Keeps the box size finite and non-negative as it is set, and builds from it and the transform
 * the world shape that Collider.RefreshShape stores.
 */
using System.Numerics;

namespace Hoofbeat.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            // Raises ShapeVersion even when a non-finite value is refused and the old size stays.
            var v = Checked(value, _size, "size");
            if (v.X < 0f || v.Y < 0f || v.Z < 0f)
            {
                World.CurrentOrNull?.Log.Warning($"BoxCollider on '{SceneObject?.Name}': negative size {value} is used as its absolute value.");
                v = Vector3.Abs(v);
            }
            _size = v;
        }
    }

    internal override void BuildShape(out WorldShape shape)
    {
        var t = Transform;
        // Abs undoes a mirrored scale: size 2 at scale -3 gives half extent 3.
        var half = Vector3.Abs(_size * t.LossyScale) * 0.5f;
        shape = WorldShape.Box(t.TransformPoint(Center), t.Rotation, half);
    }
}
