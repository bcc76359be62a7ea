using Hoofbeat.Engine;
namespace Game;

/// <summary>Which side of the perfect window a jump was taken on.</summary>
public enum JumpTiming
{
    OnTime = 0,
    Early = 1,
    Late = 2,
}

/// <summary>
/// One judged jump of a round: the slider's value when it was taken, the points it scored, and how
/// far from the middle of the perfect window it was, in widths of that window (positive: early,
/// the horse still far from the poles; negative: late).
/// </summary>
public readonly record struct JumpRecord(int Zone, float SliderValue, int Points, JumpTiming Timing, float WindowsOff)
{
    public bool IsPerfect => Points >= 2;

    /// <summary>The timing error in tenths of the perfect window, signed like <see cref="WindowsOff"/>; 0 when it could not be timed.</summary>
    public int TenthsOff => float.IsFinite(WindowsOff) ? (int)MathX.Round(WindowsOff * 10f, MidpointRounding.AwayFromZero) : 0;

    /// <summary>Judges slider value <paramref name="v"/> against the perfect window and the points the round gave it.</summary>
    public static JumpRecord Judge(int zone, float v, int points, System.Numerics.Vector2 perfect)
    {
        var width = perfect.Y - perfect.X;
        var off = width > 0f ? (v - (perfect.X + perfect.Y) * 0.5f) / width : float.NaN;
        var timing = !float.IsFinite(v) ? JumpTiming.Late
            : v > perfect.Y ? JumpTiming.Early
            : v < perfect.X ? JumpTiming.Late
            : JumpTiming.OnTime;
        return new JumpRecord(zone, v, points, timing, off);
    }
}
