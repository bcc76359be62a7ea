using System.Globalization;
using System.Text;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// Says which of the horse's stats are too low for a stage, every one of them, and which care
/// activity raises each. Stats are listed in the order the entry check uses: health, love, energy.
/// </summary>
public static class FitnessAdvice
{
    public static string Describe(HorseDataSO? horse, LevelData? stage)
    {
        if (horse == null || stage == null) return "Your horse needs some care before this stage.";
        var text = new StringBuilder();
        if (horse.health < stage.healthCost) Line(text, "Health", horse.health, stage.healthCost, "treat your horse (Treat)");
        if (horse.love < stage.loveCost) Line(text, "Love", horse.love, stage.loveCost, "groom or pat your horse");
        if (horse.energy < stage.energyCost) Line(text, "Energy", horse.energy, stage.energyCost, "feed your horse (Feed)");
        return text.Length == 0 ? "Your horse is fit for this stage." : text.ToString();
    }

    /// <summary>How many of the three stats fall short of the stage's costs.</summary>
    public static int ShortCount(HorseDataSO? horse, LevelData? stage)
    {
        if (horse == null || stage == null) return 0;
        return (horse.health < stage.healthCost ? 1 : 0) + (horse.love < stage.loveCost ? 1 : 0) + (horse.energy < stage.energyCost ? 1 : 0);
    }

    /// <summary>The bar icon of the first stat <see cref="Describe"/> names, so the pop-up shows the same picture as the bar.</summary>
    public static Sprite ShortIcon(HorseDataSO? horse, LevelData? stage)
    {
        if (horse == null || stage == null || horse.health < stage.healthCost) return Icons.Health;
        if (horse.love < stage.loveCost) return Icons.Heart;
        return horse.energy < stage.energyCost ? Icons.Energy : Icons.Health;
    }

    private static void Line(StringBuilder text, string stat, int has, int needs, string remedy)
    {
        if (text.Length > 0) text.Append('\n');
        text.AppendFormat(CultureInfo.InvariantCulture, "{0} is too low: {1} of {2} needed, so {3}.", stat, has, needs, remedy);
    }
}
