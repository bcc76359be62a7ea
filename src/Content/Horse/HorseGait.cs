using Hoofbeat.Engine;
namespace Hoofbeat.Content.Horse;

/// <summary>
/// Leg cycles. Each leg spends part of the stride on the ground sweeping back (stance) and the
/// rest in the air swinging forward with the lower leg folded (swing). The walk is four-beat
/// (left hind, left fore, right hind, right fore, evenly spaced); the gallop is the transverse
/// four-beat with its moment of flight, the body rocking over the front legs.
/// </summary>
internal static class HorseGait
{
    /// <summary>Strides per second at the nominal speeds.</summary>
    public const float WalkCadence = 0.95f;
    public const float GallopCadence = 2.0f;
    public const float WalkSpeed = 1.6f;
    public const float GallopSpeed = 7f;

    public static void Walk(ref HorseJointPose p, float phase)
    {
        Leg(ref p, HorseLeg.HindLeft, phase, 0.00f, 0.62f, 17f, 45f);
        Leg(ref p, HorseLeg.FrontLeft, phase, 0.25f, 0.62f, 19f, 55f);
        Leg(ref p, HorseLeg.HindRight, phase, 0.50f, 0.62f, 17f, 45f);
        Leg(ref p, HorseLeg.FrontRight, phase, 0.75f, 0.62f, 19f, 55f);
        var twice = MathX.Cos(phase * 4f * MathX.PI);
        p.BodyLift = 0.012f * twice;
        p.BodyRoll = 1.2f * MathX.Sin(phase * 2f * MathX.PI);
        // The head nods with each front footfall to balance the walk.
        p.NeckPitch = -4f + 3f * twice;
        p.HeadPitch = -2f;
        p.TailSwish = 4f * MathX.Sin(phase * 2f * MathX.PI + 1f);
        p.EarLeftPitch = p.EarRightPitch = -6f;
    }

    public static void Gallop(ref HorseJointPose p, float phase)
    {
        Leg(ref p, HorseLeg.HindLeft, phase, 0.00f, 0.42f, 32f, 80f);
        Leg(ref p, HorseLeg.HindRight, phase, 0.10f, 0.42f, 32f, 80f);
        Leg(ref p, HorseLeg.FrontLeft, phase, 0.40f, 0.42f, 38f, 95f);
        Leg(ref p, HorseLeg.FrontRight, phase, 0.50f, 0.42f, 38f, 95f);
        var wave = MathX.Sin(phase * 2f * MathX.PI);
        p.BodyLift = 0.04f + 0.06f * MathX.Sin(phase * 2f * MathX.PI + 2.2f);
        p.BodyPitch = 5f * wave;
        // The neck swings against the body's rocking, reaching forwards.
        p.NeckPitch = -18f - 9f * wave;
        p.HeadPitch = 8f;
        p.EarLeftPitch = p.EarRightPitch = 12f;
        p.TailLift = 30f + 6f * wave;
        p.TailSwish = 3f * MathX.Sin(phase * 2f * MathX.PI + 0.5f);
    }

    /// <summary>One leg's angles at a point of the stride.</summary>
    private static void Leg(ref HorseJointPose p, HorseLeg leg, float phase, float offset, float stance, float reach, float fold)
    {
        var f = phase - offset;
        f -= MathX.Floor(f);
        float upper, lower;
        if (f < stance)
        {
            upper = reach * MathX.Cos(f / stance * MathX.PI);
            lower = -0.08f * fold * MathX.Sin(f / stance * MathX.PI);
        }
        else
        {
            var s = (f - stance) / (1f - stance);
            upper = -reach * MathX.Cos(s * MathX.PI);
            lower = -fold * MathX.Sin(MathX.Min(1f, s * 1.25f) * MathX.PI);
        }
        p.SetLeg(leg, upper, lower);
    }
}
