using System.Numerics;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// Where the horse's joints sit at rest, each relative to its parent joint. Units are metres:
/// about 1.6 high at the withers with legs a little over half of that, the body 2.5 long from
/// nose to tail. The horse faces −Z with its right side towards +X and stands on y = 0.
/// Every joint rests unrotated (the neck's rise and the head's angle are in the shapes), so a
/// part's rest position in horse space is simply the sum of the offsets down to it.
/// </summary>
internal static class HorseLayout
{
    public static readonly Vector3 Body = new(0f, 1.15f, 0f);
    public static readonly Vector3 Barrel = new(0f, 0f, 0.05f);
    public static readonly Vector3 Chest = new(0f, 0.02f, -0.55f);
    public static readonly Vector3 Hindquarters = new(0f, 0.05f, 0.55f);
    public static readonly Vector3 Neck = new(0f, 0.12f, -0.62f);
    public static readonly Vector3 Head = new(0f, 0.7f, -0.5f);
    public static readonly Vector3 Jaw = new(0f, -0.37f, -0.33f);
    public static readonly Vector3 EarLeft = new(-0.065f, 0.13f, 0.0f);
    public static readonly Vector3 EarRight = new(0.065f, 0.13f, 0.0f);
    public static readonly Vector3 Tail = new(0f, 0.27f, 0.86f);

    public const float LegSpread = 0.165f;
    public static readonly Vector3 FrontHip = new(0f, -0.25f, -0.5f);
    public static readonly Vector3 HindHip = new(0f, -0.2f, 0.6f);
    public static readonly Vector3 FrontKnee = new(0f, -0.42f, 0f);
    public static readonly Vector3 HindHock = new(0f, -0.45f, 0.07f);
    public const float FrontCannon = 0.48f;
    public const float HindCannon = 0.5f;

    /// <summary>The point the body turns about when the horse rears: its hind hips.</summary>
    public static readonly Vector3 RearPivot = HindHip;

    public static bool IsFront(HorseLeg leg) => leg is HorseLeg.FrontLeft or HorseLeg.FrontRight;

    public static Vector3 Hip(HorseLeg leg)
    {
        var side = leg is HorseLeg.FrontLeft or HorseLeg.HindLeft ? -LegSpread : LegSpread;
        return (IsFront(leg) ? FrontHip : HindHip) + new Vector3(side, 0f, 0f);
    }

    public static Vector3 LowerJoint(HorseLeg leg) => IsFront(leg) ? FrontKnee : HindHock;
}
