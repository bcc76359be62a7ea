using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Cameras;

/// <summary>A half-line in world space. The direction is always unit length.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var lengthSquared = direction.LengthSquared();
        // A zero or broken direction would poison every distance computed from it; look forward instead.
        Direction = lengthSquared > 1e-20f && float.IsFinite(lengthSquared) ? direction / MathX.Sqrt(lengthSquared) : -Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
