using System.Numerics;
using Game;
using Hoofbeat.Content.Activities;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.Paddock;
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
        Assert.True(game.StepUntil(() => water.ShownLevel >= 1f, 10), "the water rises to the brim");
        game.Seconds(1);
        Assert.Equal(1f, water.TargetLevel);
        Assert.Equal(1f / (items.Count + 1), hud.Progress, 3);
        Assert.False(hud.finishedScreen.ActiveSelf, "a full trough alone does not finish the chore");

        foreach (var item in items)
        {
            game.Input.Click(OnScreen(item.Transform.Position + new Vector3(0f, 0.15f, 0f)));
            game.Seconds(item.flightSeconds + 0.2);
            Assert.True(item.IsCollected, item.Name + " lands in the barrow");
            Assert.False(item.SceneObject.ActiveSelf);
        }
        game.Seconds(PaddockScene.FinishDelaySeconds + 0.3);

        Assert.True(hud.finishedScreen.ActiveSelf);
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
            game.Input.Click(OnScreen(item.Transform.Position + new Vector3(sideways, 0f, 0f)));
            game.Seconds(item.flightSeconds + 0.2);
            Assert.True(item.IsCollected, item.Name + " is picked up by a click beside it");
        }
    }
}
