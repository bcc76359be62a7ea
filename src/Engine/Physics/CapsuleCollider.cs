using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Physics;

/// <summary>
/// A rounded cylinder: <see cref="Height"/> from cap to cap along <see cref="Axis"/>. A height
/// below twice the radius makes it a ball. The radius scales with the larger of the two cross
/// axes of the object's scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => _radius = CheckedSize(value, _radius, "radius");
    }

    public float Height
    {
        get => _height;
        set => _height = CheckedSize(value, _height, "height");
    }

    private CapsuleAxis _axis = CapsuleAxis.Y;

    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            ShapeVersion++;
        }
    }

    internal override void BuildShape(out WorldShape shape)
    {
        var t = Transform;
        var s = t.LossyScale;
        var (along, localAxis, cross) = Axis switch
        {
            CapsuleAxis.X => (MathX.Abs(s.X), Vector3.UnitX, MaxAbs(s.Y, s.Z)),
            CapsuleAxis.Z => (MathX.Abs(s.Z), Vector3.UnitZ, MaxAbs(s.X, s.Y)),
            _ => (MathX.Abs(s.Y), MathX.Up, MaxAbs(s.X, s.Z)),
        };
        var radius = _radius * cross;
        var half = MathX.Max(0f, _height * along * 0.5f - radius);
        var center = t.TransformPoint(Center);
        var dir = Vector3.Transform(localAxis, t.Rotation);
        shape = WorldShape.Capsule(center - dir * half, center + dir * half, radius);
    }
}
