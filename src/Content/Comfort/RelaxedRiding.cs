using System.Numerics;
using Hoofbeat.Content.Championships;

namespace Hoofbeat.Content.Comfort;

/// <summary>
/// Relaxed riding as a scaling of a stage's designer values, made afresh each time a stage is
/// built, so the designer table itself never changes and turning the setting off gives the
/// designed stage back on the next ride: the horse canters at three quarters of its speed and
/// both timing windows widen by half about their middles (the perfect one stays inside the good one).
/// </summary>
public static class RelaxedRiding
{
    public const float SpeedFactor = 0.75f;
    public const float WindowFactor = 1.5f;

    /// <summary>The word the Ready panel shows while relaxed riding is on.</summary>
    public const string Tag = "Relaxed";

    public static StageTuning Apply(StageTuning designed) => designed with
    {
        Speed = designed.Speed * SpeedFactor,
        Good = Widen(designed.Good),
        Perfect = Widen(designed.Perfect),
    };

    /// <summary>A riding speed (a theme's extra pace included) under relaxed riding.</summary>
    public static float Speed(float designed) => designed * SpeedFactor;

    private static Vector2 Widen(Vector2 window)
    {
        var middle = (window.X + window.Y) / 2f;
        var half = (window.Y - window.X) / 2f * WindowFactor;
        return new Vector2(Math.Max(0f, middle - half), Math.Min(1f, middle + half));
    }
}
