/*
 * Plays the paddock and mucking-out scenes by clicking where objects appear on screen, then reads
 * the quest tab and the active beacons to check how quests count and follow one another. Expected
 * totals come from the objects found in the scene, so adding a stone or a pile needs no new number
 * here.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.MuckOut;
using Hoofbeat.Content.Activities.Paddock;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class ActivityQuestsTests
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static string Tab(ContentWorld game)
    {
        var tab = game.World.AllObjects().First(o => o.Name == "Quest Tab");
        return tab.FindChild("Quest Name")!.GetComponent<Label>()!.Text + " " + tab.FindChild("Quest Counter")!.GetComponent<Label>()!.Text;
    }

    /// <summary>
    /// Sorted, so the order of the search does not matter. Comparing with a single name also proves
    /// that no other beacon is active.
    /// </summary>
    private static string Beacons(ContentWorld game) =>
        string.Join(",", game.World.FindAllActive<QuestBeacon>().Select(b => b.Name).OrderBy(n => n));

    [Fact]
    public void The_paddock_counts_stones_then_the_trough_even_when_the_trough_was_filled_first()
    {
        using var game = new ContentWorld(scene: (int)SceneType.PadockCleanUp);
        var items = game.World.FindAllActive<LitterItem>();
        var water = game.World.FindFirstActive<TroughWater>()!;
        Assert.Equal($"{PaddockQuests.StonesQuest} 0 / {items.Count}", Tab(game));
        Assert.Equal("Barrow Beacon", Beacons(game));

        game.Input.Click(OnScreen(water.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        Assert.True(game.StepUntil(() => water.ShownLevel >= 1f, 10), "the trough fills");
        game.Seconds(1.5);
        // The trough is full, but the stones quest is still the current one, so the tab must not
        // have moved.
        Assert.Equal($"{PaddockQuests.StonesQuest} 0 / {items.Count}", Tab(game));

        for (var i = 0; i < items.Count; i++)
        {
            game.Input.Click(OnScreen(items[i].Transform.Position + new Vector3(0f, 0.15f, 0f)));
            // Waits out this item's own flight plus a margin before the next click. After the
            // third item, i == 2, the tab must read 3; this needs more than three items, as the
            // last one switches the tab to the trough.
            game.Seconds(items[i].flightSeconds + 0.2);
            if (i == 2) Assert.Equal($"{PaddockQuests.StonesQuest} 3 / {items.Count}", Tab(game));
        }
        var manager = game.World.FindFirstActive<PrisonQuestManager>()!;
        // The trough is not clicked again: the early filling has to count as soon as its quest
        // takes over, giving 1 / 1 at once.
        Assert.Equal($"{PaddockQuests.TroughQuest} 1 / 1", Tab(game));
        Assert.True(manager.quests.All(q => q.hasCompleted));
        Assert.Equal("Trough Beacon", Beacons(game));
    }

    [Fact]
    public void Mucking_out_counts_the_manure_then_moves_on_to_the_straw()
    {
        using var game = new ContentWorld(scene: (int)SceneType.MockOut);
        var piles = game.World.FindAllActive<MuckPile>();
        var patches = game.World.FindAllActive<StrawPatch>();
        Assert.Equal($"{MuckOutQuests.ManureQuest} 0 / {piles.Count}", Tab(game));
        for (var i = 0; i < piles.Count; i++)
        {
            game.Input.Click(OnScreen(piles[i].Transform.Position + new Vector3(0f, 0.1f, 0f)));
            game.Seconds(0.8);
            // Needs more than two piles, since clearing the last one moves the tab on to the
            // straw.
            if (i == 1) Assert.Equal($"{MuckOutQuests.ManureQuest} 2 / {piles.Count}", Tab(game));
        }
        Assert.Equal($"{MuckOutQuests.StrawQuest} 0 / {patches.Count}", Tab(game));
        Assert.Equal("Straw Beacon", Beacons(game));
        game.Input.Click(OnScreen(patches[0].Transform.Position));
        // Read directly after the click, with no game seconds in between, unlike the piles above.
        Assert.Equal($"{MuckOutQuests.StrawQuest} 1 / {patches.Count}", Tab(game));
    }
}
