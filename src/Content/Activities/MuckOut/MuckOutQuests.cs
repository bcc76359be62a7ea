/*
 * Describes the stall's two chores as quests and hands them, manure first and straw second, to the
 * shared quest builder. The scene passes in its pile and patch counts, then reports one unit to
 * the returned progressor for each pile shovelled and each patch spread.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>The stall's two tasks as quests: shovel the manure, then spread straw, each with its beacon.</summary>
public static class MuckOutQuests
{
    public const string ManureQuest = "Shovel the manure";
    public const string StrawQuest = "Spread straw";

    /// <summary>The progressor the scene's piles and patches report to.</summary>
    public static QuestProgressor Build(ActivityHud hud, Camera view, SceneObject env, Transform barrow, int piles, int patches)
    {
        // The beacon's place is worked out once, 1.1 above where the barrow stands now, so the
        // barrow must be in position before this call.
        var shovel = new PrisonQuest
        {
            name = ManureQuest,
            description = "Click each manure pile to shovel it into the barrow",
            requiredQuantity = piles,
            questGameObj = QuestBeacon.Build(env, "Barrow", barrow.Position + new Vector3(0f, 1.1f, 0f)),
            questTargetLocation = barrow,
        };
        var spread = new PrisonQuest
        {
            name = StrawQuest,
            description = "Click the dashed patches to spread fresh straw",
            requiredQuantity = patches,
            questGameObj = QuestBeacon.Build(env, "Straw", new Vector3(0f, 1.6f, 0.3f)),
        };
        // The scene's progress reports carry a number but no quest name, so this order has to
        // match the order in which the chores can be done.
        return ActivityQuests.Progressor(ActivityQuests.Build(hud, view, Ui.Purple, shovel, spread));
    }
}
