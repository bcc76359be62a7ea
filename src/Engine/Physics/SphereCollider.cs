using System.Numerics;

namespace Hoofbeat.Engine.Physics;

/// <summary>A ball around <see cref="Collider.Center"/>; uneven scale uses its largest factor.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => _radius = CheckedSize(value, _radius, "radius");
    }

    internal override void BuildShape(out WorldShape shape)
    {
        var t = Transform;
        var s = t.LossyScale;
        shape = WorldShape.Sphere(t.TransformPoint(Center), _radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z));
    }
}
