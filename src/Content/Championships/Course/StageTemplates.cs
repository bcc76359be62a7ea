using Hoofbeat.Engine;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>The object templates of the championship stages: each builds its whole course when the stage manager instantiates it.</summary>
public static class StageTemplates
{
    public static Template Create(ChampionshipTheme theme, int stageIndex) =>
        new($"{theme.AssetName} Stage {stageIndex + 1}", root => CourseBuilder.Build(root, theme, stageIndex));
}
