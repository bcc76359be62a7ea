using Hoofbeat.Engine;

namespace Hoofbeat.Content.Guide;

/// <summary>On the results panel: each time it shows, the round's stars count towards this session's goals.</summary>
public sealed class StageGoalReporter : Component
{
    public global::PrisonLevelManager? stages;

    protected override void OnEnabled() => SessionGoals.ReportStage(stages?.CurrentLevelData?.Score ?? 0);

    /// <summary>Puts a reporter on the results panel of a championship scene.</summary>
    public static void Attach(SceneObject? resultsPanel, global::PrisonLevelManager stages)
    {
        if (resultsPanel == null) return;
        resultsPanel.AddComponent<StageGoalReporter>().stages = stages;
    }
}
