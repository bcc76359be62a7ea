using System.Numerics;
using Game;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.QuestSystem;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>
/// An activity's tasks as quests, one after the other: the current one's name and counter hang
/// under the goal card, only its own beacon shows (with an edge marker while it is off screen),
/// and finishing it moves on to the next.
/// </summary>
public static class ActivityQuests
{
    public static PrisonQuestManager Build(ActivityHud hud, Camera? view, Color colour, params PrisonQuest[] quests)
    {
        var card = hud.goal.Transform.Parent!.SceneObject;
        var tab = Ui.Panel(card, new Vector2(0, -100), new Vector2(560, 56), Color.White.WithAlpha(0.95f), "Quest Tab");
        tab.RaycastTarget = false;
        var name = Ui.Text(tab.SceneObject, "", new Vector2(-70, 0), new Vector2(380, 48), 34f, Ui.Ink, TextAlign.Left, true, "Quest Name");
        var counter = Ui.Text(tab.SceneObject, "", new Vector2(190, 0), new Vector2(140, 48), 36f, Ui.Ink, TextAlign.Right, true, "Quest Counter");
        var display = tab.SceneObject.AddComponent<QuestProgressDisplay>();
        display.progressText = counter;

        var o = new SceneObject("Quests");
        o.SetActive(false);
        var manager = o.AddComponent<PrisonQuestManager>();
        manager.quests = quests;
        manager.onCurrentQuestStart.AddListener(() =>
        {
            name.Text = manager.currentQuest.name;
            display.HandleQuestProressed(manager.currentQuest);
        });
        manager.onCurrentQuestProgressed.AddListener(_ => display.HandleQuestProressed(manager.currentQuest));
        manager.onCurrentQuestCompleted.AddListener(manager.MoveToNextQuest);
        o.AddComponent<QuestProgressor>();

        var beacons = quests.Select(q => q.questGameObj).OfType<SceneObject>().ToArray();
        if (view != null && beacons.Length > 0)
            OffScreenMarkers.Build(hud.Transform.Parent!.SceneObject, view, beacons, b => b.Name.Replace(" Beacon", ""), colour);
        o.SetActive(true);
        return manager;
    }

    /// <summary>The scene's progressor: gameplay reports through it.</summary>
    public static QuestProgressor Progressor(PrisonQuestManager manager) => manager.GetComponent<QuestProgressor>()!;
}
