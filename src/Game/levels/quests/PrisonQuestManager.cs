/*
 * Progress enters through CurrentQuestProgressed, which adds it to the quest at curentQuestIndex
 * and calls HandleQuestComplete once the requirement is met. Completion flags the quest and raises
 * events but leaves the index alone; that moves when MoveToNextQuest or MoveToQuest is called,
 * which hides the quest objects and starts the chosen quest. Creation runs ResetQuestTreeStatus,
 * which clears counts and flags and then starts quest 0.
 */
using Hoofbeat.Engine;
using VOVIZUZ.QuestSystem;

namespace Game;

/// <summary>
/// A scene's ordered quests: it shows the current quest's object only, reports progress and
/// completion through wired events and moves on when the wiring asks. Progress starts afresh every
/// time the manager is created.
/// </summary>
public class PrisonQuestManager : Component
{
    public class IntWiredEvent : WiredEvent<int> { }

    public PrisonQuest[] quests = Array.Empty<PrisonQuest>();
    public WiredEvent onCurrentQuestStart = new();
    public IntWiredEvent onCurrentQuestProgressed = new();
    public WiredEvent onCurrentQuestCompleted = new();
    public WiredEvent onQuestsCompleted = new();
    public int curentQuestIndex;

    public PrisonQuest currentQuest => quests[curentQuestIndex];

    private bool HasQuests => quests != null && quests.Length > 0;

    protected override void OnCreated() => ResetQuestTreeStatus();

    public void CurrentQuestProgressed(int quantity, QuestType questType)
    {
        var quest = Current("take progress");
        if (quest == null || quest.questType != questType) return;
        // The count is clamped: at 2 of 3, a quantity of 5 gives 3, and listeners receive that
        // total, not the 5.
        quest.AddProgress(quantity);
        onCurrentQuestProgressed.Invoke(quest.currentQuantity);
        // Checked after the event, so a quest already completed, even by a listener just now, is
        // not completed twice.
        if (quest.hasCompleted) return;
        if (quest.IsAtRequirement) HandleQuestComplete();
    }

    public void MoveToNextQuest()
    {
        // With three quests and index 2, 3 < 3 fails: the index stays at 2 and the end event is
        // raised, again on each further call.
        if (curentQuestIndex + 1 < (quests?.Length ?? 0)) MoveToQuest(curentQuestIndex + 1);
        else onQuestsCompleted.Invoke();
    }

    public void MoveToQuest(int index)
    {
        // The uint cast turns -1 into a huge number, so one comparison rejects both negative and
        // too large indices.
        if (!HasQuests || (uint)index >= (uint)quests.Length)
        {
            Log.Warning($"PrisonQuestManager on '{Name}': no quest {index} among {quests?.Length ?? 0}; the current quest stays {curentQuestIndex}.");
            return;
        }
        curentQuestIndex = index;
        // Hiding comes before the start, so an object shared by two quests still ends up shown.
        foreach (var q in quests) q?.questGameObj?.SetActive(false);
        HandleQuestStart();
    }

    public void HandleQuestStart()
    {
        var quest = Current("start");
        if (quest == null) return;
        if (quest.requiredQuantity <= 0)
            Log.Warning($"PrisonQuestManager on '{Name}': quest '{quest.name}' requires {quest.requiredQuantity}; its first progress completes it.");
        quest.questGameObj?.SetActive(true);
        quest.onQuestStart.Invoke();
        onCurrentQuestStart.Invoke();
    }

    public void HandleQuestComplete()
    {
        var quest = Current("complete");
        if (quest == null) return;
        // Set before the events, so a listener that reports more progress cannot complete the
        // quest again.
        quest.hasCompleted = true;
        quest.onQuestCompleted.Invoke();
        onCurrentQuestCompleted.Invoke();
    }

    public void ResetQuestTreeStatus()
    {
        curentQuestIndex = 0;
        if (!HasQuests)
        {
            Log.Warning($"PrisonQuestManager on '{Name}' has no quests.");
            return;
        }
        foreach (var q in quests) q?.ResetQuestProgress();
        MoveToQuest(0);
    }

    private PrisonQuest? Current(string what)
    {
        if (HasQuests && (uint)curentQuestIndex < (uint)quests.Length && quests[curentQuestIndex] != null) return quests[curentQuestIndex];
        Log.Warning($"PrisonQuestManager on '{Name}' has no current quest to {what}.");
        return null;
    }
}
