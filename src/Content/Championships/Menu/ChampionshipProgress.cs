using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>A championship card's line of progress, written when the card is shown: stages open and stars won.</summary>
public sealed class ChampionshipProgress : Component
{
    public LevelsData? levels;
    public Label? label;

    protected override void OnEnabled()
    {
        if (levels == null || label == null) return;
        var open = 0;
        var stars = 0;
        foreach (var stage in levels.levels)
        {
            if (stage.isUnlocked) open++;
            stars += Math.Clamp(stage.highScore, 0, 3);
        }
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0} of {1} stages open · {2} of {3} stars",
            open, levels.levels.Count, stars, levels.levels.Count * 3);
    }
}
