using Hoofbeat.Engine;
namespace Hoofbeat.Content.Horse;

/// <summary>
/// The standing and lying poses, each a function of time. They are written as offsets from the
/// rest pose and share the fidgets (ears, tail, a resting hind leg) so a standing horse never
/// freezes. Running poses are in <see cref="HorseGait"/>.
/// </summary>
internal static class HorsePoseLibrary
{
    public static void Idle(ref HorseJointPose p, float t, HorseFidgets f)
    {
        p.Breath = 0.012f * MathX.Sin(t * MathX.PI * 2f / 4f);
        p.NeckPitch = -6f + 2.5f * MathX.Sin(t * 0.37f);
        p.NeckYaw = 5f * MathX.Sin(t * 0.21f);
        p.HeadPitch = 2f * MathX.Sin(t * 0.53f + 1f);
        p.HeadYaw = 4f * MathX.Sin(t * 0.29f + 2f);
        Standing(ref p, t, f, 1f);
    }

    public static void Eat(ref HorseJointPose p, float t, HorseFidgets f)
    {
        p.Breath = 0.01f * MathX.Sin(t * MathX.PI * 2f / 4f);
        p.BodyPitch = -2f;
        p.NeckPitch = -104f;
        p.HeadPitch = 40f;
        // Grazing sweeps slowly over the grass while the jaw works.
        p.NeckYaw = 9f * MathX.Sin(t * 0.45f);
        p.HeadYaw = 6f * MathX.Sin(t * 0.7f);
        p.Jaw = 5f + 5f * MathX.Sin(t * MathX.PI * 2f * 1.7f);
        p.UpperFrontLeft = 6f;
        p.UpperFrontRight = -4f;
        Standing(ref p, t, f, 0.6f);
    }

    public static void Drink(ref HorseJointPose p, float t, HorseFidgets f)
    {
        p.Breath = 0.008f * MathX.Sin(t * MathX.PI * 2f / 4f);
        p.NeckPitch = -68f + 2f * MathX.Sin(t * MathX.PI * 2f * 0.6f);
        p.HeadPitch = 30f;
        // Drinking is slow gulps: the jaw and throat pulse, not a chew.
        p.Jaw = 2f + 2f * MathX.Max(0f, MathX.Sin(t * MathX.PI * 2f * 0.6f));
        Standing(ref p, t, f, 0.4f);
    }

    public static void Love(ref HorseJointPose p, float t, HorseFidgets f)
    {
        p.Breath = 0.012f * MathX.Sin(t * MathX.PI * 2f / 3.5f);
        p.NeckPitch = -18f;
        p.NeckYaw = 22f;
        // A slow nuzzle: the head rubs round in small circles and tilts towards the friend.
        p.HeadPitch = -6f + 6f * MathX.Sin(t * 2.2f);
        p.HeadYaw = 10f + 8f * MathX.Cos(t * 2.2f);
        p.HeadRoll = 12f;
        p.Jaw = 2f + 2f * MathX.Sin(t * 4.4f);
        Standing(ref p, t, f, 0.3f);
        // Happy ears point forwards and twitch together.
        p.EarLeftPitch = p.EarRightPitch = -18f + 4f * MathX.Sin(t * 3f);
        p.TailSwish = 6f * MathX.Sin(t * 1.6f);
    }

    public static void Sleep(ref HorseJointPose p, float t, HorseFidgets f)
    {
        // Lying down: the body rests on folded legs, the head low and the ears drooping sideways.
        p.Breath = 0.02f * MathX.Sin(t * MathX.PI * 2f / 5.5f);
        p.BodyLift = -0.74f;
        p.BodyRoll = 4f;
        p.NeckPitch = -28f + 1.5f * MathX.Sin(t * MathX.PI * 2f / 5.5f);
        p.NeckYaw = 8f;
        p.HeadPitch = 6f;
        p.EarLeftPitch = p.EarRightPitch = 28f;
        p.EarSplay = 30f;
        p.TailSwish = 20f;
        p.TailLift = 55f;
        p.SetLeg(HorseLeg.FrontLeft, 85f, -170f);
        p.SetLeg(HorseLeg.FrontRight, 78f, -165f);
        p.SetLeg(HorseLeg.HindLeft, 82f, -168f);
        p.SetLeg(HorseLeg.HindRight, 74f, -160f);
    }

    public static void Roar(ref HorseJointPose p, float t, HorseFidgets f)
    {
        // Rear up, paw the air, come down, take a breath, again.
        const float cycle = 2.6f;
        var c = t % cycle / cycle;
        var up = Smooth(0f, 0.2f, c) * (1f - Smooth(0.62f, 0.85f, c));
        p.Rear = 42f * up;
        p.NeckPitch = 12f * up - 8f * (1f - up);
        p.HeadPitch = 18f * up;
        p.HeadRoll = 6f * up * MathX.Sin(t * 5f);
        p.Jaw = 12f * up;
        p.EarLeftPitch = p.EarRightPitch = 40f * up;
        p.TailLift = 30f * up;
        var paw = 22f * MathX.Sin(t * 9f) * up;
        p.SetLeg(HorseLeg.FrontLeft, (62f + paw) * up, -105f * up);
        p.SetLeg(HorseLeg.FrontRight, (62f - paw) * up, -105f * up);
        // The hind legs stay planted: they turn back against the body's rise, knees a touch bent.
        p.SetLeg(HorseLeg.HindLeft, -p.Rear * 0.92f, 8f * up);
        p.SetLeg(HorseLeg.HindRight, -p.Rear * 0.92f, 8f * up);
    }

    /// <summary>Ears, tail and the resting hind leg shared by the standing poses; <paramref name="amount"/> scales the fidgets.</summary>
    private static void Standing(ref HorseJointPose p, float t, HorseFidgets f, float amount)
    {
        p.EarLeftPitch = 35f * f.EarLeft * amount - 4f;
        p.EarRightPitch = 35f * f.EarRight * amount - 4f;
        p.TailSwish = 7f * MathX.Sin(t * 1.3f) + 28f * f.Swish * amount;
        p.TailLift = 3f * MathX.Max(0f, f.Swish);
        var rest = f.RestingHindLeg * amount;
        p.LowerHindRight = -22f * rest;
        p.UpperHindRight = 4f * rest;
        p.BodyRoll += 1.5f * rest;
        p.BodyLift += -0.01f * rest;
    }

    public static float Smooth(float edge0, float edge1, float v)
    {
        var x = Math.Clamp((v - edge0) / (edge1 - edge0), 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
