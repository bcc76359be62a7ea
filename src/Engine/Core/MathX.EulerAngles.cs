using System.Numerics;

namespace Hoofbeat.Engine;

public static partial class MathX
{
    /// <summary>
    /// Euler angles in degrees of a rotation, the inverse of <see cref="Euler(float, float, float)"/>
    /// (Z, then X, then Y). At straight up or down the roll is folded into the yaw.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathX.Abs(sinPitch) >= 0.99999f)
        {
            pitch = (sinPitch < 0f ? -PI : PI) / 2f;
            yaw = MathX.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathX.Asin(sinPitch);
            yaw = MathX.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathX.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(pitch, yaw, roll) * Rad2Deg;
    }
}
