using System.Numerics;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// How hard one stage rides: how many jumps, how fast the horse canters at them, how wide the
/// good and perfect windows of the timing slider are, how high the poles sit and what entering
/// costs the horse. The first stage is a gentle outing; the last asks for quick, exact taps (its
/// perfect window lasts about four frames, tight but catchable by a steady rider). Harder stages
/// pay more coins a star, and the first three-star clear of a stage pays a gem or more.
/// </summary>
public sealed record StageTuning(
    int Jumps,
    float Speed,
    float Spacing,
    Vector2 Good,
    Vector2 Perfect,
    float PoleHeight,
    int Poles,
    int HealthCost,
    int LoveCost,
    int EnergyCost,
    int CoinsPerStar,
    int ThreeStarGems)
{
    /// <summary>The five stages every championship has, first to last.</summary>
    public static readonly StageTuning[] Stages =
    {
        //   jumps speed spacing  good window              perfect window           pole  poles  health love energy coins/star 3-star gems
        new(3, 6.0f, 17f, new Vector2(0.20f, 0.80f), new Vector2(0.25f, 0.50f), 0.60f, 2, 8, 8, 10, 40, 1),
        new(4, 7.0f, 16f, new Vector2(0.20f, 0.70f), new Vector2(0.24f, 0.42f), 0.75f, 2, 11, 11, 14, 55, 1),
        new(5, 8.0f, 16f, new Vector2(0.20f, 0.60f), new Vector2(0.23f, 0.36f), 0.90f, 3, 14, 14, 17, 70, 2),
        new(6, 9.0f, 15f, new Vector2(0.20f, 0.52f), new Vector2(0.22f, 0.31f), 1.05f, 3, 17, 17, 21, 90, 2),
        new(7, 10.5f, 15f, new Vector2(0.20f, 0.45f), new Vector2(0.21f, 0.285f), 1.20f, 4, 20, 20, 25, 110, 3),
    };

    /// <summary>Gems for winning every stage of a championship, paid once, with the rosette on the yard.</summary>
    public const int ChampionshipGems = 5;

    /// <summary>Seconds the marker spends inside the perfect window at this stage's speed.</summary>
    public float PerfectSeconds => (Perfect.Y - Perfect.X) * SliderApproach / Speed;

    /// <summary>Metres of approach over which the round's slider runs from 1 to 0 (the round's own length).</summary>
    public const float SliderApproach = Game.GameManager.ApproachLength;
}
