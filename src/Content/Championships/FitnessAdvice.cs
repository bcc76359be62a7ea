using System.Globalization;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// Says which of the horse's stats is too low for a stage and which care activity raises it.
/// Stats are checked in the order the entry check uses: health, then love, then energy.
/// </summary>
public static class FitnessAdvice
{
    public static string Describe(HorseDataSO? horse, LevelData? stage)
    {
        if (horse == null || stage == null) return "Your horse needs some care before this stage.";
        if (horse.health < stage.healthCost)
            return Line("Health", horse.health, stage.healthCost, "treat your horse (Treat) to raise it.");
        if (horse.love < stage.loveCost)
            return Line("Love", horse.love, stage.loveCost, "groom or pat your horse to raise it.");
        if (horse.energy < stage.energyCost)
            return Line("Energy", horse.energy, stage.energyCost, "feed your horse (Feed) to raise it.");
        return "Your horse is fit for this stage.";
    }

    /// <summary>The bar icon of the stat <see cref="Describe"/> names, so the pop-up shows the same picture as the bar.</summary>
    public static Sprite ShortIcon(HorseDataSO? horse, LevelData? stage)
    {
        if (horse == null || stage == null || horse.health < stage.healthCost) return Icons.Health;
        if (horse.love < stage.loveCost) return Icons.Heart;
        return horse.energy < stage.energyCost ? Icons.Energy : Icons.Health;
    }

    private static string Line(string stat, int has, int needs, string remedy) =>
        string.Format(CultureInfo.InvariantCulture, "{0} is too low: {1} of {2} needed.\nGo back to the yard and {3}", stat, has, needs, remedy);
}
