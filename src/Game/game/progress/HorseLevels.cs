using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// Raises a horse's level to what its experience has reached and pays the prize of every level
/// gained into the wallet. Called wherever experience is added; calling it again changes nothing.
/// </summary>
public static class HorseLevels
{
    /// <summary>Levels <paramref name="horse"/> up as far as its XP reaches; returns the levels gained.</summary>
    public static int Apply(HorseDataSO? horse)
    {
        if (horse == null) return 0;
        var reached = ExperienceLevels.LevelFor(horse.xp);
        // A level below the first (never set by the designer) is the first, which pays nothing.
        if (horse.level < ExperienceLevels.FirstLevel && reached >= ExperienceLevels.FirstLevel) horse.level = ExperienceLevels.FirstLevel;
        var gained = 0;
        var gems = 0;
        while (horse.level < reached)
        {
            horse.level++;
            gained++;
            gems += ExperienceLevels.GemsForLevel(horse.level);
        }
        if (gained == 0) return 0;
        Log.Info($"{horse.horseName} reached level {horse.level}; the prize is {gems} gems.");
        GameUtils.PayGems(gems);
        return gained;
    }
}
