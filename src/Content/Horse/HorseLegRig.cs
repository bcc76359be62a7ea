using Hoofbeat.Engine;

namespace Hoofbeat.Content.Horse;

/// <summary>One leg's joints: the upper leg turns at the shoulder or hip, the lower leg at the knee or hock.</summary>
public sealed class HorseLegRig
{
    internal HorseLegRig(HorseLeg leg, Transform upper, Transform lower)
    {
        Leg = leg;
        Upper = upper;
        Lower = lower;
    }

    public HorseLeg Leg { get; }

    /// <summary>Turning it about X by a positive angle swings the leg forwards.</summary>
    public Transform Upper { get; }

    /// <summary>Turning it about X by a negative angle folds the hoof back and up.</summary>
    public Transform Lower { get; }

    public bool IsFront => HorseLayout.IsFront(Leg);
}
