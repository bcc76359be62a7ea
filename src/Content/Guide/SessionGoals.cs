using Hoofbeat.Engine;
using VOVIZUZ.QuestSystem;

namespace Hoofbeat.Content.Guide;

/// <summary>The goals offered for a play session, in the order the yard lists them.</summary>
public enum SessionGoal
{
    Feed = 0,
    Groom = 1,
    WinTwoStars = 2,
}

/// <summary>
/// A few goals for this session, kept in a quests tree that lives as long as the game runs (and
/// is not stored: every session brings fresh goals). Activities report what the player did; the
/// goal is made current for its report, so goals tick off in whatever order they are done.
/// </summary>
public static class SessionGoals
{
    public const string AssetName = "Session Goals";

    public static readonly string[] Texts = { "Feed your horse", "Groom your horse", "Win a stage with 2 stars" };

    public static void Install(World world)
    {
        var quests = new Quest[Texts.Length];
        for (var i = 0; i < quests.Length; i++)
            quests[i] = new Quest { name = ((SessionGoal)i).ToString(), description = Texts[i], questType = QuestType.Default, requiredQuantity = 1 };
        var tree = world.Assets.Add(new QuestsTreeDataSO { name = AssetName, quests = quests });
        tree.onCurrentQuestCompleted.Add(() => Log.Info($"Session goal done: {tree.currentQuest.description}"));
    }

    public static QuestsTreeDataSO? Tree => World.CurrentOrNull?.Assets.Find<QuestsTreeDataSO>(AssetName);

    public static bool IsDone(SessionGoal goal) => Tree is { } t && (uint)goal < (uint)t.quests.Length && t.quests[(int)goal].hasCompleted;

    /// <summary>The player did what <paramref name="goal"/> asks.</summary>
    public static void Report(SessionGoal goal)
    {
        var tree = Tree;
        if (tree == null || (uint)goal >= (uint)tree.quests.Length) return;
        tree.curentQuestIndex = (int)goal;
        tree.QuestProgressed(1);
        // The list's next open goal becomes current again.
        for (var i = 0; i < tree.quests.Length; i++)
        {
            if (tree.quests[i].hasCompleted) continue;
            tree.curentQuestIndex = i;
            return;
        }
    }

    /// <summary>A finished round of <paramref name="stars"/> stars.</summary>
    public static void ReportStage(int stars)
    {
        if (stars >= 2) Report(SessionGoal.WinTwoStars);
    }
}
