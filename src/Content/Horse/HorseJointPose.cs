namespace Hoofbeat.Content.Horse;

/// <summary>
/// A pose as offsets from the rest pose: angles in degrees, lifts in metres. Poses are blended by
/// weighted sums, so a struct of plain fields keeps the per-frame blending free of allocations.
/// Signs: positive pitch lifts the nose (neck, head) or swings a leg forwards; a negative lower
/// leg angle folds the hoof back; positive ear pitch lays the ears back; positive tail lift raises it.
/// </summary>
public struct HorseJointPose
{
    public float BodyLift, BodyForward, BodyPitch, BodyRoll, Rear, Breath;
    public float NeckPitch, NeckYaw, HeadPitch, HeadYaw, HeadRoll, Jaw;
    public float EarLeftPitch, EarRightPitch, EarSplay;
    public float TailLift, TailSwish;
    public float UpperFrontLeft, UpperFrontRight, UpperHindLeft, UpperHindRight;
    public float LowerFrontLeft, LowerFrontRight, LowerHindLeft, LowerHindRight;

    public float Upper(HorseLeg leg) => leg switch
    {
        HorseLeg.FrontLeft => UpperFrontLeft,
        HorseLeg.FrontRight => UpperFrontRight,
        HorseLeg.HindLeft => UpperHindLeft,
        _ => UpperHindRight,
    };

    public float Lower(HorseLeg leg) => leg switch
    {
        HorseLeg.FrontLeft => LowerFrontLeft,
        HorseLeg.FrontRight => LowerFrontRight,
        HorseLeg.HindLeft => LowerHindLeft,
        _ => LowerHindRight,
    };

    public void SetLeg(HorseLeg leg, float upper, float lower)
    {
        switch (leg)
        {
            case HorseLeg.FrontLeft: UpperFrontLeft = upper; LowerFrontLeft = lower; break;
            case HorseLeg.FrontRight: UpperFrontRight = upper; LowerFrontRight = lower; break;
            case HorseLeg.HindLeft: UpperHindLeft = upper; LowerHindLeft = lower; break;
            default: UpperHindRight = upper; LowerHindRight = lower; break;
        }
    }

    /// <summary>Adds <paramref name="weight"/> × <paramref name="p"/> to this pose.</summary>
    public void Add(in HorseJointPose p, float weight)
    {
        BodyLift += p.BodyLift * weight; BodyForward += p.BodyForward * weight;
        BodyPitch += p.BodyPitch * weight; BodyRoll += p.BodyRoll * weight;
        Rear += p.Rear * weight; Breath += p.Breath * weight;
        NeckPitch += p.NeckPitch * weight; NeckYaw += p.NeckYaw * weight;
        HeadPitch += p.HeadPitch * weight; HeadYaw += p.HeadYaw * weight; HeadRoll += p.HeadRoll * weight;
        Jaw += p.Jaw * weight;
        EarLeftPitch += p.EarLeftPitch * weight; EarRightPitch += p.EarRightPitch * weight; EarSplay += p.EarSplay * weight;
        TailLift += p.TailLift * weight; TailSwish += p.TailSwish * weight;
        UpperFrontLeft += p.UpperFrontLeft * weight; UpperFrontRight += p.UpperFrontRight * weight;
        UpperHindLeft += p.UpperHindLeft * weight; UpperHindRight += p.UpperHindRight * weight;
        LowerFrontLeft += p.LowerFrontLeft * weight; LowerFrontRight += p.LowerFrontRight * weight;
        LowerHindLeft += p.LowerHindLeft * weight; LowerHindRight += p.LowerHindRight * weight;
    }

    /// <summary>Moves this pose towards <paramref name="target"/> by <paramref name="t"/> (0 keeps it, 1 replaces it).</summary>
    public void BlendTowards(in HorseJointPose target, float t)
    {
        var keep = this;
        this = default;
        Add(keep, 1f - t);
        Add(target, t);
    }
}
