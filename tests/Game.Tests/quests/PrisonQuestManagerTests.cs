/*
 * Tests the PrisonQuestManager together with the QuestProgressor that feeds it and the display
 * that shows a counter. Yard builds them in a scene and writes the events it hears, in order, into
 * one list, which the tests compare as a whole. The manager sits on an inactive object, so a test
 * decides when it is created by switching that object on. Until then a progressor finds no manager
 * to report to.
 */
using Game;
using VOVIZUZ.QuestSystem;

namespace Hoofbeat.Game.Tests.quests;

public sealed class PrisonQuestManagerTests
{
    private sealed class Yard : IDisposable
    {
        public readonly TestWorld Test = new();
        public readonly List<string> Heard = new();
        public PrisonQuestManager Manager = null!;
        public QuestProgressor Progressor = null!;
        public QuestProgressDisplay Display = null!;
        public PrisonQuest[] Quests = null!;

        /// <summary>A manager over quests with these requirements, each with an object of its own; created when its object first becomes active.</summary>
        public Yard(params int[] required)
        {
            Quests = new PrisonQuest[required.Length];
            Test.LoadScene("Paddock", _ =>
            {
                for (var i = 0; i < required.Length; i++)
                {
                    // The label is declared inside the loop so that each listener keeps its own
                    // text. Capturing i instead would make them all report the final value.
                    var label = "q" + i;
                    var shown = new SceneObject(label + " objects");
                    // The visibility is the reverse of what the manager should produce: the first
                    // quest's objects are hidden and the others shown.
                    shown.SetActive(i != 0);
                    // The quests start out as completed with a quantity of 1, and the index below
                    // is set to 2. With such leftovers, a manager that skipped its reset would be
                    // caught.
                    Quests[i] = new PrisonQuest { name = label, requiredQuantity = required[i], questGameObj = shown, currentQuantity = 1, hasCompleted = true };
                    Quests[i].onQuestStart.AddListener(() => Heard.Add(label + " start"));
                    Quests[i].onQuestCompleted.AddListener(() => Heard.Add(label + " done"));
                }
                var o = new SceneObject("Quests");
                // The object is switched off before the manager is added, so that the quests and
                // listeners are in place when it starts the first quest. Otherwise the start
                // events would go unheard.
                o.SetActive(false);
                Manager = o.AddComponent<PrisonQuestManager>();
                Manager.quests = Quests;
                Manager.curentQuestIndex = 2;
                Manager.onCurrentQuestStart.AddListener(() => Heard.Add("start"));
                Manager.onCurrentQuestProgressed.AddListener(q => Heard.Add("progress " + q));
                Manager.onCurrentQuestCompleted.AddListener(() => Heard.Add("done"));
                Manager.onQuestsCompleted.AddListener(() => Heard.Add("all done"));
                Progressor = new SceneObject("Stone").AddComponent<QuestProgressor>();
                Display = new SceneObject("Goal Card").AddComponent<QuestProgressDisplay>();
                Display.progressText = Hoofbeat.Engine.Ui.UiFactory.Label(Hoofbeat.Engine.Ui.UiFactory.Canvas().SceneObject, "", default, new(200, 40));
            });
        }

        public bool Shown(int i) => Quests[i].questGameObj!.ActiveSelf;

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void Creation_resets_every_quest_and_starts_the_first_with_only_its_objects_shown()
    {
        using var y = new Yard(3, 1, 2);
        y.Manager.SceneObject.SetActive(true);
        Assert.Equal(0, y.Manager.curentQuestIndex);
        Assert.All(y.Quests, q => Assert.Equal((false, 0), (q.hasCompleted, q.currentQuantity)));
        Assert.Equal(new[] { true, false, false }, new[] { y.Shown(0), y.Shown(1), y.Shown(2) });
        // The quest's own start event comes before the manager's, and completion keeps the same
        // order.
        Assert.Equal(new[] { "q0 start", "start" }, y.Heard);
    }

    [Fact]
    public void Progress_reaches_the_manager_through_a_progressor_and_only_for_the_current_type()
    {
        using var y = new Yard(3, 1);
        y.Manager.SceneObject.SetActive(true);
        y.Heard.Clear();
        y.Progressor.questType = (QuestType)1;
        y.Progressor.QuestProgressed(1);
        Assert.Empty(y.Heard);
        y.Progressor.questType = QuestType.Default;
        y.Progressor.QuestProgressed(2);
        y.Progressor.QuestProgressed(5);
        y.Progressor.QuestProgressed(1);
        // With 3 required, 2 is counted in full and the following 5 is cut to 3 and completes the
        // quest. The last 1 still reports progress but does not complete it again. Completion
        // alone does not move the index on.
        Assert.Equal(new[] { "progress 2", "progress 3", "q0 done", "done", "progress 3" }, y.Heard);
        Assert.Equal(0, y.Manager.curentQuestIndex);
    }

    [Fact]
    public void A_progressor_without_a_manager_drops_its_progress()
    {
        using var y = new Yard(1);
        // The manager's object was never switched on, so the call has nowhere to go and must end
        // quietly without an error.
        y.Progressor.QuestProgressed(1);
        Assert.Empty(y.Heard);
    }

    [Fact]
    public void A_quest_requiring_nothing_completes_on_its_first_progress_even_of_zero_and_says_so_at_start()
    {
        using var y = new Yard(0);
        y.Manager.SceneObject.SetActive(true);
        Assert.True(y.Test.Log.Contains(LogLevel.Warning, "quest 'q0' requires 0"));
        y.Manager.CurrentQuestProgressed(0, QuestType.Default);
        // hasCompleted was true in the fixture and is cleared at creation, so true here comes from
        // the progress of 0: the quantity 0 already meets the requirement of 0.
        Assert.True(y.Quests[0].hasCompleted);
    }

    [Fact]
    public void Moving_on_hides_every_other_quest_including_completed_ones_and_the_end_repeats_on_the_last()
    {
        using var y = new Yard(1, 1);
        y.Manager.SceneObject.SetActive(true);
        y.Manager.CurrentQuestProgressed(1, QuestType.Default);
        y.Manager.MoveToNextQuest();
        Assert.Equal(new[] { false, true }, new[] { y.Shown(0), y.Shown(1) });
        y.Heard.Clear();
        y.Manager.MoveToNextQuest();
        y.Manager.MoveToNextQuest();
        // On the last quest, moving on raises onQuestsCompleted each time and starts nothing, and
        // the index stays at 1.
        Assert.Equal(new[] { "all done", "all done" }, y.Heard);
        Assert.Equal(1, y.Manager.curentQuestIndex);

        y.Manager.MoveToQuest(0);
        Assert.Equal(new[] { true, false }, new[] { y.Shown(0), y.Shown(1) });
        // There is no quest 7, so the request is ignored and quest 0 stays current.
        y.Manager.MoveToQuest(7);
        Assert.Equal(0, y.Manager.curentQuestIndex);
    }

    [Fact]
    public void Progress_starts_afresh_with_every_new_manager()
    {
        using var y = new Yard(4);
        y.Manager.SceneObject.SetActive(true);
        y.Manager.CurrentQuestProgressed(3, QuestType.Default);
        var again = new SceneObject("Quests again");
        again.SetActive(false);
        var second = again.AddComponent<PrisonQuestManager>();
        // Both managers share the same quest objects. The first has brought the quantity to 3 of
        // 4, and switching on the second must set it back to 0.
        second.quests = y.Quests;
        again.SetActive(true);
        Assert.Equal(0, y.Quests[0].currentQuantity);
    }

    [Fact]
    public void The_display_writes_the_counter_of_the_quest_it_is_given()
    {
        using var y = new Yard(10);
        y.Quests[0].currentQuantity = 3;
        y.Display.HandleQuestProressed(y.Quests[0]);
        Assert.Equal("3 / 10", y.Display.progressText!.Text);
    }
}
