using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hoofbeat.Engine.Physics.Dynamics;

/// <summary>
/// Builds the contact solver's shape for a collider's world volume, placed relative to a frame
/// (the body's pose, or the volume's own centre for a static mirror).
/// </summary>
internal static class SolverShapes
{
    // The solver rejects degenerate volumes; a flat ground box is still a usable slab.
    private const float Thinnest = 1e-3f;

    /// <summary>The volume as a shape in the frame at <paramref name="origin"/> turned by <paramref name="rotation"/>; null if it has no volume.</summary>
    public static RigidBodyShape? Build(in WorldShape shape, Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        switch (shape.Kind)
        {
            case ShapeKind.Box:
            {
                var size = Vector3.Max(shape.HalfExtents * 2f, new Vector3(Thinnest));
                var box = new BoxShape(size.X, size.Y, size.Z);
                return Place(box, shape.Center, inverse * shape.Rotation, origin, inverse);
            }
            case ShapeKind.Sphere:
                if (shape.Radius <= 0f) return null;
                return Place(new SphereShape(shape.Radius), shape.Center, Quaternion.Identity, origin, inverse);
            default:
            {
                if (shape.Radius <= 0f) return null;
                var axis = shape.B - shape.A;
                var length = axis.Length();
                // The solver's capsule lies along its local Y; turn Y onto the core segment.
                var local = length > 1e-6f ? FromTo(MathX.Up, axis / length) : Quaternion.Identity;
                return Place(new CapsuleShape(shape.Radius, length), shape.Center, inverse * local, origin, inverse);
            }
        }
    }

    private static RigidBodyShape Place(RigidBodyShape shape, Vector3 center, Quaternion localRotation, Vector3 origin, Quaternion inverse)
    {
        var offset = Vector3.Transform(center - origin, inverse);
        var turned = MathX.Abs(localRotation.W) < 0.99999f;
        if (offset.LengthSquared() < 1e-10f && !turned) return shape;
        var translation = SolverMath.ToSolver(offset);
        var matrix = turned ? SolverMath.Rotation(localRotation) : JMatrix.Identity;
        return new TransformedShape(shape, translation, matrix);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathX.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathX.Acos(dot));
    }
}
