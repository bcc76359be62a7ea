/*
 * Treats the horse's sores with ointment and then a bandage, choosing tools by their buttons and
 * clicking the spots where the camera shows them. The full run takes every sore from Sore through
 * Salved to Wrapped and ends with the reward and the way home. The other test makes one wrong
 * click in each stage and expects the state and the progress to stay put while a hint names the
 * next step.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.Treat;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class TreatSceneTests
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Looks through active buttons only and throws if none has the name, so a hidden tool stops
    /// the test at once.
    /// </summary>
    private static void ClickButton(ContentWorld game, string name)
    {
        var button = game.World.FindAllActive<Button>().First(b => b.Name == name);
        game.Input.Click(button.SceneObject.RectTransform!.WorldRect.Center);
    }

    private static void ClickSore(ContentWorld game, SoreSpot spot) => game.Input.Click(OnScreen(spot.Transform.Position));

    [Fact]
    public void Ointment_then_bandage_on_every_sore_pays_health_love_coins_and_experience_and_leads_home()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Treat);
        var spots = game.World.FindAllActive<SoreSpot>();
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var horse = GameManager.Instance!.horse.horseData;
        var (health, love, xp, coins) = (horse.health, horse.love, horse.xp, GameManager.Instance.currentCoins);
        // Matching the scene against the expected count keeps the loops below from passing on too
        // few spots.
        Assert.Equal(SoreSpots.Count, spots.Count);

        // One choice of tool serves all the sores, since the button is not clicked again inside
        // the loop.
        ClickButton(game, "Ointment Button");
        foreach (var spot in spots)
        {
            ClickSore(game, spot);
            Assert.Equal(SoreState.Salved, spot.State);
            // Assert.Same compares references, so the marker must use the very material held by
            // the spot and not an equal copy.
            Assert.Same(spot.salveMaterial, spot.marker!.SharedMaterial);
        }
        // Every sore takes two steps. With three sores, salving them all makes 3 of 6 steps, or
        // 0.5.
        Assert.Equal(0.5f, hud.Progress, 3);
        Assert.Contains("bandage", hud.goal.Text);

        ClickButton(game, "Bandage Button");
        foreach (var spot in spots)
        {
            ClickSore(game, spot);
            Assert.Equal(SoreState.Wrapped, spot.State);
            Assert.True(spot.wrap!.ActiveSelf, "a white wrap covers the sore");
        }
        Assert.False(hud.finishedScreen.ActiveSelf, "the horse has a moment to say thanks first");
        // The reward and the panel come only after the finish delay, so the stats are read once
        // that has passed, with 0.3 seconds to spare.
        game.Seconds(TreatScene.FinishDelaySeconds + 0.3);

        Assert.True(hud.finishedScreen.ActiveSelf);
        Assert.Equal(Math.Min(100, health + ActivityCatalog.Treat.Reward.Health), horse.health);
        Assert.Equal(Math.Min(100, love + ActivityCatalog.Treat.Reward.Love), horse.love);
        Assert.Equal(xp + ActivityCatalog.Treat.Reward.Xp, horse.xp);
        Assert.Equal(coins + ActivityCatalog.Treat.Reward.Coins, GameManager.Instance.currentCoins);
        Assert.Equal(horse.health.ToString(), StatsUIManager.Instance!.health.statText.Text);

        game.Input.Click(hud.backButton.SceneObject.RectTransform!.WorldRect.Center);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == "MainMenu", 12), "the button leads back to the yard");
    }

    /// <summary>
    /// A null first tool leaves the sore untouched, and a null second tool keeps whatever is in
    /// hand. The rows cover no tool at all, a bandage before ointment, and ointment on a sore
    /// already salved.
    /// </summary>
    [Theory]
    [InlineData(null, null, SoreState.Sore, SoreSpot.PickToolHint)]
    [InlineData(null, "Bandage Button", SoreState.Sore, SoreSpot.OintmentFirstHint)]
    [InlineData("Ointment Button", "Ointment Button", SoreState.Salved, SoreSpot.BandageNextHint)]
    public void The_wrong_tool_leaves_the_sore_as_it_is_and_says_what_comes_next(string? firstTool, string? secondTool, SoreState expected, string hint)
    {
        using var game = new ContentWorld(scene: (int)SceneType.Treat);
        var spot = game.World.FindAllActive<SoreSpot>()[0];
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        if (firstTool != null)
        {
            ClickButton(game, firstTool);
            ClickSore(game, spot);
        }
        // Progress is recorded after the first tool has done its work, so in the salved case that
        // step is not mistaken for an effect of the wrong click.
        var progress = hud.Progress;
        if (secondTool != null) ClickButton(game, secondTool);

        ClickSore(game, spot);

        Assert.Equal(expected, spot.State);
        Assert.Equal(progress, hud.Progress);
        Assert.False(spot.wrap!.ActiveSelf);
        // When no hint is showing, the label is null and the comparison fails with an ordinary
        // assertion message instead of an exception.
        var shown = game.World.FindAllActive<Label>().FirstOrDefault(l => l.Name == "Hint Text");
        Assert.Equal(hint, shown?.Text);
    }
}
