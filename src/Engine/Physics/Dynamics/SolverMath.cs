/*
 * Copies vectors and quaternions component by component between System.Numerics and Jitter2 types,
 * with no change of axes or scale; the rotation matrix is built from the converted quaternion.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Hoofbeat.Engine.Physics.Dynamics;

/// <summary>Conversions between the engine's vectors and the contact solver's.</summary>
internal static class SolverMath
{
    public static JVector ToSolver(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToEngine(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToSolver(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToEngine(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix Rotation(Quaternion q) => JMatrix.CreateFromQuaternion(ToSolver(q));
}
