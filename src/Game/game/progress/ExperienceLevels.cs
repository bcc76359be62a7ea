namespace Game;

/// <summary>
/// The horse's level from its experience, a rule of this game: 100 XP reach level 2, and each
/// further level asks half as much again as the one before (150, 225, 340, …; every step rounded
/// to 5 XP). Levels never go down, and each level reached pays a small gem prize.
/// </summary>
public static class ExperienceLevels
{
    public const int FirstLevel = 1;
    public const int MaxLevel = 40;
    public const int FirstStep = 100;
    public const double Growth = 1.5;

    // Total XP needed for each level: Thresholds[n] reaches level n (levels 0 and 1 need none).
    private static readonly int[] Thresholds = MakeThresholds();

    private static int[] MakeThresholds()
    {
        var t = new int[MaxLevel + 1];
        long total = 0;
        double step = FirstStep;
        for (var level = 2; level <= MaxLevel; level++)
        {
            total += (long)(Math.Round(step / 5.0, MidpointRounding.AwayFromZero) * 5.0);
            t[level] = (int)Math.Min(total, int.MaxValue);
            step *= Growth;
        }
        return t;
    }

    /// <summary>Total XP needed to reach <paramref name="level"/> (0 for level 1 and below).</summary>
    public static int XpForLevel(int level) => Thresholds[Math.Clamp(level, 0, MaxLevel)];

    /// <summary>The level <paramref name="xp"/> experience points reach.</summary>
    public static int LevelFor(int xp)
    {
        var level = FirstLevel;
        while (level < MaxLevel && xp >= Thresholds[level + 1]) level++;
        return level;
    }

    /// <summary>How far a horse at <paramref name="level"/> with <paramref name="xp"/> is towards its next level, 0 to 1 (1 at the top level).</summary>
    public static float Progress(int level, int xp)
    {
        if (level >= MaxLevel) return 1f;
        var from = XpForLevel(Math.Max(level, FirstLevel));
        var to = XpForLevel(Math.Max(level, FirstLevel) + 1);
        return to <= from ? 1f : Math.Clamp((xp - from) / (float)(to - from), 0f, 1f);
    }

    /// <summary>Gems paid for reaching <paramref name="level"/>: two, and three on every fifth level.</summary>
    public static int GemsForLevel(int level) => level % 5 == 0 ? 3 : 2;
}
