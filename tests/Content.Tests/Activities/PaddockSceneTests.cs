/*
 * Covers the paddock clean-up: looking around, the markers for litter outside the view, and the
 * chore itself with its reward. Tests load a fresh PadockCleanUp scene, act through clicks, keys
 * or a direct turn of the camera, and read the outcome from the scene's components and from
 * GameManager. The chore is complete when all litter is collected and the trough is full, and the
 * finished panel follows after a short delay.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.Paddock;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class PaddockSceneTests
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The flag says which of two effects the key must have. Left moves the virtual pointer and
    /// leaves the view alone; A turns the view and leaves the pointer where it was.
    /// </summary>
    [Theory]
    [InlineData(Hoofbeat.Engine.Input.Key.Left, false)] // the keys pointer's, while it is on
    [InlineData(Hoofbeat.Engine.Input.Key.A, true)]
    public void The_arrows_move_the_keys_pointer_and_A_and_D_turn_the_view(Hoofbeat.Engine.Input.Key key, bool turns)
    {
        using var game = new ContentWorld(scene: (int)SceneType.PadockCleanUp);
        // One frame runs first so that the virtual pointer is on and the starting view and
        // position are settled before they are recorded.
        game.Frame();
        var view = Camera.Main!.Transform.Rotation;
        var pointer = game.World.Module<Hoofbeat.Engine.Input.InputModule>().VirtualPointer;
        Assert.True(pointer.IsOn);
        var at = pointer.Position;

        game.Input.PressKey(key);
        game.Frame(20);
        game.Input.ReleaseKey(key);

        // Both effects are checked against the same flag, so a key that did both, or neither,
        // would fail.
        Assert.Equal(turns, Camera.Main!.Transform.Rotation != view);
        Assert.Equal(!turns, pointer.Position != at);
    }

    [Fact]
    public void Turning_the_view_away_points_to_every_stone_behind_it_from_the_edge_until_it_is_picked_up()
    {
        using var game = new ContentWorld(scene: (int)SceneType.PadockCleanUp);
        var markers = game.World.FindFirstActive<OffScreenMarkers>()!;
        var items = game.World.FindAllActive<LitterItem>();
        game.Frame();
        Assert.All(markers.markers, m => Assert.False(m.SceneObject.ActiveSelf, "everything is in view at the start"));

        // Half a turn puts everything that was in view at the start behind the camera.
        Camera.Main!.GetComponent<Hoofbeat.Content.Behaviours.LookAround>()!.TurnTo(180f);
        game.Frame();
        // Markers and targets are matched by index, so the position of the first stone among the
        // targets also finds its marker.
        var stone = Array.FindIndex(markers.targets, t => t.Name.StartsWith("Stone", StringComparison.Ordinal));
        var marker = markers.markers[stone];
        Assert.All(markers.markers, m => Assert.True(m.SceneObject.ActiveSelf, "everything is behind the view"));
        Assert.Equal("Stone", marker.infoText!.Text);
        var at = marker.SceneObject.RectTransform!.WorldPivot;
        // The bounds assume a 1280 by 720 screen, with half a pixel of tolerance for rounding.
        Assert.InRange(at.X, marker.padding - 0.5f, 1280 - marker.padding + 0.5f);
        Assert.InRange(at.Y, marker.padding - 0.5f, 720 - marker.padding + 0.5f);
        // Being within the bounds is not enough, as a marker in the middle of the screen would
        // pass too. At least one coordinate has to lie on a padded border.
        var onEdge = MathX.Abs(at.X - marker.padding) < 0.5f || MathX.Abs(at.X - (1280 - marker.padding)) < 0.5f
            || MathX.Abs(at.Y - marker.padding) < 0.5f || MathX.Abs(at.Y - (720 - marker.padding)) < 0.5f;
        Assert.True(onEdge, $"the marker sits on the padded edge, not at {at}");
        var spots = markers.markers.Select(m => m.SceneObject.RectTransform!.WorldPivot).ToArray();
        Assert.All(spots, p => Assert.InRange(p.X, marker.padding - 0.5f, 1280 - marker.padding + 0.5f));
        // Starting j at i + 1 compares each pair once and never a marker with itself.
        for (var i = 0; i < spots.Length; i++)
            for (var j = i + 1; j < spots.Length; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) >= markers.spacing - 0.5f, $"markers {i} and {j} do not hide each other");

        // The stone is behind the camera and cannot be clicked, so it is picked up by a direct
        // call on the item that owns the target object.
        items.First(i => i.SceneObject == markers.targets[stone]).PickUp();
        game.Seconds(1);
        Assert.False(marker.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_the_litter_and_filling_the_trough_pays_energy_health_coins_and_experience()
    {
        using var game = new ContentWorld(scene: (int)SceneType.PadockCleanUp);
        var items = game.World.FindAllActive<LitterItem>();
        var water = game.World.FindFirstActive<TroughWater>()!;
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var horse = GameManager.Instance!.horse.horseData;
        var (energy, health, xp, coins) = (horse.energy, horse.health, horse.xp, GameManager.Instance.currentCoins);

        // The pump starts on the first click; clicking again while it pours changes nothing.
        var trough = OnScreen(water.Transform.Position + new Vector3(0f, 0.5f, 0f));
        game.Input.Click(trough);
        game.Seconds(1);
        game.Input.Click(trough);
        // ShownLevel is what rises over time, so the test waits for it; TargetLevel is checked
        // afterwards to prove that the second click did not push it past 1.
        Assert.True(game.StepUntil(() => water.ShownLevel >= 1f, 10), "the water rises to the brim");
        game.Seconds(1);
        Assert.Equal(1f, water.TargetLevel);
        // The trough counts as one task beside the items: with seven items, it is worth 1/8, or
        // 0.125.
        Assert.Equal(1f / (items.Count + 1), hud.Progress, 3);
        Assert.False(hud.finishedScreen.ActiveSelf, "a full trough alone does not finish the chore");

        foreach (var item in items)
        {
            game.Input.Click(OnScreen(item.Transform.Position + new Vector3(0f, 0.15f, 0f)));
            // Each item has its own flight time, and 0.2 seconds on top let it land before it is
            // checked.
            game.Seconds(item.flightSeconds + 0.2);
            Assert.True(item.IsCollected, item.Name + " lands in the barrow");
            Assert.False(item.SceneObject.ActiveSelf);
        }
        game.Seconds(PaddockScene.FinishDelaySeconds + 0.3);

        Assert.True(hud.finishedScreen.ActiveSelf);
        // Energy is expected without a cap and health with one at 100, so the starting energy must
        // leave room for the reward.
        Assert.Equal(energy + ActivityCatalog.Paddock.Reward.Energy, horse.energy);
        Assert.Equal(Math.Min(100, health + ActivityCatalog.Paddock.Reward.Health), horse.health);
        Assert.Equal(xp + ActivityCatalog.Paddock.Reward.Xp, horse.xp);
        Assert.Equal(coins + ActivityCatalog.Paddock.Reward.Coins, GameManager.Instance.currentCoins);
        Assert.Equal(horse.energy.ToString(), StatsUIManager.Instance!.energy.statText.Text);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(-0.8f)]
    public void A_click_on_the_grass_just_beside_an_item_still_picks_it_up(float sideways)
    {
        using var game = new ContentWorld(scene: (int)SceneType.PadockCleanUp);
        foreach (var item in game.World.FindAllActive<LitterItem>())
        {
            // The point lies 0.8 units to one side at the height of the item's origin, without the
            // lift used for direct hits, so the click has to be accepted by nearness.
            game.Input.Click(OnScreen(item.Transform.Position + new Vector3(sideways, 0f, 0f)));
            game.Seconds(item.flightSeconds + 0.2);
            Assert.True(item.IsCollected, item.Name + " is picked up by a click beside it");
        }
    }
}
