/*
 * Tests the QuestsTreeDataSO, which keeps a list of quests and an index to the current one.
 * Progress goes to that quest, is clamped, and is reported through lists of callbacks that the
 * tests record in order. The tree works without a world; only the test that reads a log message
 * creates one.
 */
using Game;
using VOVIZUZ.QuestSystem;

namespace Hoofbeat.Game.Tests.quests;

public sealed class QuestTests
{
    /// <summary>
    /// The quantity stays between 0 and the requirement: 2 - 5 gives 0, and 8 + 5 gives 10 and
    /// completes. A requirement of 0 is met by progress of 0. The progress callback comes before
    /// the one for completion.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(10, 2, -5, 0, false)]
    [InlineData(10, 8, 5, 10, true)]
    [InlineData(10, 3, 4, 7, false)]
    [InlineData(5, 0, int.MaxValue, 5, true)]
    public void Progress_is_clamped_reported_and_completes_at_the_requirement(int required, int start, int progress, int after, bool completes)
    {
        var tree = new QuestsTreeDataSO { name = "Goals", quests = new[] { new Quest { requiredQuantity = required, currentQuantity = start } } };
        var heard = new List<string>();
        tree.onCurrentQuestProgressed.Add(q => heard.Add("progress " + q));
        tree.onCurrentQuestCompleted.Add(() => heard.Add("done"));
        tree.QuestProgressed(progress);
        Assert.Equal(after, tree.currentQuest.currentQuantity);
        Assert.Equal(completes, tree.currentQuest.hasCompleted);
        Assert.Equal(completes ? new[] { "progress " + after, "done" } : new[] { "progress " + after }, heard);
    }

    [Fact]
    public void The_tree_reports_progress_on_a_completed_quest_without_completing_again_and_never_moves_on()
    {
        var tree = new QuestsTreeDataSO { quests = new[] { new Quest { requiredQuantity = 1 }, new Quest { requiredQuantity = 1 } } };
        var heard = new List<string>();
        tree.onCurrentQuestProgressed.Add(q => heard.Add("progress " + q));
        tree.onCurrentQuestCompleted.Add(() => heard.Add("done"));
        tree.QuestProgressed(1);
        tree.QuestProgressed(1);
        Assert.Equal(new[] { "progress 1", "done", "progress 1" }, heard);
        Assert.Equal(0, tree.curentQuestIndex);

        // The index is moved by hand because completing a quest does not advance it. Both quests
        // then hold progress, so the reset has to reach beyond the current one.
        tree.curentQuestIndex = 1;
        tree.QuestProgressed(1);
        tree.ResetQuestTreeStatus();
        Assert.Equal(0, tree.curentQuestIndex);
        Assert.All(tree.quests, q => Assert.Equal((false, 0), (q.hasCompleted, q.currentQuantity)));
    }

    [Fact]
    public void A_tree_with_no_quest_at_its_index_logs_and_drops_the_progress()
    {
        using var t = new TestWorld();
        var tree = new QuestsTreeDataSO { name = "Goals", curentQuestIndex = 3, quests = new[] { new Quest { requiredQuantity = 1 } } };
        tree.QuestProgressed(1);
        // Index 3 lies past the only quest, so the progress must not fall back to quest 0.
        Assert.False(tree.quests[0].hasCompleted);
        Assert.True(t.Log.Contains(LogLevel.Warning, "Quests tree 'Goals'"));
    }
}
