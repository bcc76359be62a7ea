/*
 * Runs the stones and trough chores as two quests, one after the other, while the player may do
 * them in either order. Build creates both quests and passes them to the shared activity quest
 * setup; the scene then reports through StoneCollected and TroughFilled. A report counts only
 * while its own quest is current, and a full trough is remembered until then.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>
/// The paddock's two tasks as quests: pick up the stones, then fill the trough. The chores
/// themselves can be done in either order; a trough filled early counts as soon as its quest comes up.
/// </summary>
public sealed class PaddockQuests
{
    /// <summary>
    /// Quest names double as keys: reports are matched against the current quest's name, so the two
    /// must differ.
    /// </summary>
    public const string StonesQuest = "Pick up the stones";
    public const string TroughQuest = "Fill the trough";

    private readonly PrisonQuestManager _manager;
    private readonly QuestProgressor _progressor;
    private bool _troughFull;

    private PaddockQuests(PrisonQuestManager manager)
    {
        _manager = manager;
        _progressor = ActivityQuests.Progressor(manager);
    }

    public PrisonQuestManager Manager => _manager;

    public static PaddockQuests Build(ActivityHud hud, Camera view, SceneObject env, Transform barrow, Transform trough, int stones)
    {
        var pick = new PrisonQuest
        {
            name = StonesQuest,
            description = "Click the stones and litter to toss them in the barrow",
            requiredQuantity = stones,
            questGameObj = QuestBeacon.Build(env, "Barrow", barrow.Position + new Vector3(0f, 1.25f, 0f)),
            questTargetLocation = barrow,
        };
        var fill = new PrisonQuest
        {
            name = TroughQuest,
            description = "Click the trough to pump fresh water",
            requiredQuantity = 1,
            questGameObj = QuestBeacon.Build(env, "Trough", trough.Position + new Vector3(0f, 1.9f, 0f)),
            questTargetLocation = trough,
        };
        // The listener captures the variable, not its null value, so it sees the object assigned
        // below. The fill quest must not start before that assignment.
        PaddockQuests quests = null!;
        fill.onQuestStart.AddListener(() => quests.CountTroughIfFull());
        quests = new PaddockQuests(ActivityQuests.Build(hud, view, Ui.Orange, pick, fill));
        return quests;
    }

    public void StoneCollected()
    {
        if (_manager.currentQuest.name == StonesQuest) _progressor.QuestProgressed(1);
    }

    public void TroughFilled()
    {
        _troughFull = true;
        CountTroughIfFull();
    }

    private void CountTroughIfFull()
    {
        // If the trough is filled after 3 of 8 stones, only the flag is set and nothing counts
        // here; the fill quest's start event calls again and gives the 1 of 1 it needs.
        if (_troughFull && _manager != null && _manager.currentQuest.name == TroughQuest) _progressor.QuestProgressed(1);
    }
}
