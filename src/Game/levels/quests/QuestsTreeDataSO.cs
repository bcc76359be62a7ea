using Hoofbeat.Engine;

namespace VOVIZUZ.QuestSystem;

/// <summary>
/// Quests kept in a data asset, with code listeners told of progress and completion. The tree
/// never moves on by itself; its state lives in memory until reset.
/// </summary>
[CreateMenu("VOVIZUZ/Quest System/Quests Tree")]
public class QuestsTreeDataSO : DataAsset
{
    public Quest[] quests = Array.Empty<Quest>();
    public int curentQuestIndex;

    public readonly ListenerList onCurrentQuestCompleted = new();
    public readonly ListenerList<int> onCurrentQuestProgressed = new();

    public Quest currentQuest => quests[curentQuestIndex];

    public void QuestProgressed(int quantity)
    {
        if (quests == null || (uint)curentQuestIndex >= (uint)quests.Length || quests[curentQuestIndex] == null)
        {
            Log.Warning($"Quests tree '{name}' has no quest at {curentQuestIndex}; progress dropped.");
            return;
        }
        var quest = quests[curentQuestIndex];
        quest.AddProgress(quantity);
        onCurrentQuestProgressed.InvokeAll(quest.currentQuantity);
        if (quest.hasCompleted) return;
        if (!quest.IsAtRequirement) return;
        quest.hasCompleted = true;
        onCurrentQuestCompleted.InvokeAll();
    }

    public void ResetQuestTreeStatus()
    {
        curentQuestIndex = 0;
        if (quests == null) return;
        foreach (var q in quests) q?.ResetQuestProgress();
    }
}
