namespace Hoofbeat.Engine.Physics;

/// <summary>How a force or torque given to a rigid body is applied.</summary>
public enum PushMode
{
    /// <summary>Continuous, scaled by mass (or inertia) and the fixed step.</summary>
    Force,
    /// <summary>Continuous, scaled by the fixed step but not by mass.</summary>
    Acceleration,
    /// <summary>Instant, scaled by mass (or inertia).</summary>
    Impulse,
    /// <summary>Instant change of velocity, mass ignored.</summary>
    VelocityChange,
}
