namespace Hoofbeat.Engine.Animation;

/// <summary>
/// The player asked for less motion: whatever moves only to look lively (icons flying to the bar,
/// panels popping and fading in, a swaying camera) goes straight to where it ends instead.
/// </summary>
public sealed class MotionPreference : WorldModule
{
    public bool Reduced { get; set; }

    /// <summary>Reduced motion in the current world (false when there is none).</summary>
    public static bool IsReduced => World.CurrentOrNull?.GetModule<MotionPreference>()?.Reduced == true;
}
