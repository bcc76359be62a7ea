/*
 * Overwrites the rig's joint transforms from one finished pose, so the animator calls it last,
 * after blending, jump and knock have all been added.
 */
using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Horse;

/// <summary>Writes a <see cref="HorseJointPose"/> into a rig's joints.</summary>
internal static class HorsePoseApplier
{
    public static void Apply(HorseRig rig, in HorseJointPose p)
    {
        // Rearing turns the body about the hind hips, so the hind hooves stay where they are.
        var rear = MathX.Euler(p.Rear, 0f, 0f);
        var pivot = HorseLayout.RearPivot;
        // Rotation alone would carry the pivot away; adding this difference puts it back, and at
        // zero Rear it vanishes.
        var rearOffset = pivot - Vector3.Transform(pivot, rear);
        rig.Body.LocalPosition = HorseLayout.Body + new Vector3(0f, p.BodyLift, p.BodyForward) + rearOffset;
        rig.Body.LocalRotation = MathX.Euler(p.BodyPitch + p.Rear, 0f, p.BodyRoll);
        var breath = 1f + p.Breath;
        // Only the barrel scales, so neck and legs, which hang from the body, don't swell: Breath
        // 0.02 gives 1.02 across, 1.014 up.
        rig.Barrel.LocalScale = new Vector3(breath, 1f + p.Breath * 0.7f, 1f);

        rig.Neck.LocalRotation = MathX.Euler(p.NeckPitch, p.NeckYaw, 0f);
        rig.Head.LocalRotation = MathX.Euler(p.HeadPitch, p.HeadYaw, p.HeadRoll);
        rig.Jaw.LocalRotation = MathX.Euler(-p.Jaw, 0f, 0f);
        rig.EarLeft.LocalRotation = MathX.Euler(p.EarLeftPitch, 0f, p.EarSplay);
        rig.EarRight.LocalRotation = MathX.Euler(p.EarRightPitch, 0f, -p.EarSplay);
        rig.Tail.LocalRotation = MathX.Euler(-p.TailLift, 0f, p.TailSwish);

        var legs = rig.Legs;
        for (var i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            leg.Upper.LocalRotation = MathX.Euler(p.Upper(leg.Leg), 0f, 0f);
            // Lower hangs from Upper, so the angles add: 85 and -170 leave it at -85 to the body.
            leg.Lower.LocalRotation = MathX.Euler(p.Lower(leg.Leg), 0f, 0f);
        }
    }
}
