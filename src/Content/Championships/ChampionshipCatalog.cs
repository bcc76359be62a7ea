using Hoofbeat.Content.Championships.Course;
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// The stage lists of the four championships: one <see cref="LevelsData"/> per championship,
/// five stages each with rising costs, the first stage open from the start.
/// </summary>
public static class ChampionshipCatalog
{
    public static void Install(World world)
    {
        foreach (var theme in ChampionshipThemes.All)
        {
            if (world.Assets.Find<LevelsData>(theme.AssetName) != null) continue;
            var list = new LevelsData { name = theme.AssetName };
            for (var i = 0; i < StageTuning.Stages.Length; i++)
            {
                var tuning = StageTuning.Stages[i];
                var stage = world.Assets.Add(new LevelData
                {
                    name = $"{theme.AssetName} Stage {i + 1}",
                    levelName = $"{theme.Title} · Stage {i + 1}",
                    description = Describe(i, tuning),
                    isUnlocked = i == 0,
                    levelPrefab = StageTemplates.Create(theme, i),
                    healthCost = tuning.HealthCost,
                    loveCost = tuning.LoveCost,
                    energyCost = tuning.EnergyCost,
                    threeStarGems = tuning.ThreeStarGems,
                    minimumHorseLevel = 1 + i,
                });
                list.levels.Add(stage);
            }
            world.Assets.Add(list);
        }
    }

    /// <summary>The stage list of a championship, or null (with a log line) when it was not installed.</summary>
    public static LevelsData? Levels(ChampionshipTheme theme)
    {
        var found = World.Current.Assets.Find<LevelsData>(theme.AssetName);
        if (found == null) Log.Error($"Championship '{theme.Title}' has no stage list '{theme.AssetName}'; was ChampionshipCatalog installed?");
        return found;
    }

    private static string Describe(int index, StageTuning t)
    {
        var pace = index switch { 0 => "an easy canter", 1 => "a steady canter", 2 => "a brisk pace", 3 => "a fast gallop", _ => "a flat-out gallop" };
        return $"{t.Jumps} jumps at {pace}. Tap JUMP or press Space or A while the marker is in the gold PERFECT window.";
    }
}
