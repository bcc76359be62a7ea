/*
 * Washes the horse by dragging the pointer across its flank, first with the soap and then with the
 * shower, and checks the hand-over between the two tools and the reward at the end. Scrub supplies
 * the strokes and takes a condition that tells it when to stop, so the same movement serves both
 * phases. The soap has to reach its goal before the shower becomes enabled, and the reward is paid
 * only when the rinse is done.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.Grooming;
using Hoofbeat.Engine.Cameras;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class GroomSceneTests
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Scrubs back and forth along the horse's flank, row by row, until <paramref name="done"/> or out of rows.</summary>
    private static void Scrub(ContentWorld game, Func<bool> done)
    {
        var horse = GameManager.Instance!.horse.Transform.Position;
        // The condition is tested between strokes and not during one, so the stroke that meets it
        // still runs to its end. At most 12 passes of 6 rows are made, after which Scrub returns
        // without failing and leaves the verdict to the caller's assertions.
        for (var pass = 0; pass < 12 && !done(); pass++)
            for (var row = 0; row < 6 && !done(); row++)
            {
                // Rows lie 0.09 apart and the passes shift them by 0, 0.03 or 0.06 to reach the
                // gaps between. Pass 4, row 5 gives 0.92 + 0.45 + 0.03 = 1.40.
                var y = 0.92f + row * 0.09f + (pass % 3) * 0.03f;
                var from = OnScreen(horse + new Vector3(-0.85f, y, 0.3f));
                var to = OnScreen(horse + new Vector3(0.85f, y, 0.3f));
                if (pass % 2 == 1) (from, to) = (to, from);
                game.Input.Drag(from, to, 40);
            }
    }

    [Fact]
    public void Soap_then_shower_washes_the_horse_and_pays_love_health_coins_and_experience()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Grooming);
        var soap = game.World.FindFirstActive<Soap>()!;
        // Single demands exactly one shower in the scene. FindAll is used where the other lookups
        // ask for active objects, as the shower starts out disabled.
        var shower = game.World.FindAll<Shower>().Single();
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var horse = GameManager.Instance!.horse.horseData;
        var (love, health, xp, coins) = (horse.love, horse.health, horse.xp, GameManager.Instance.currentCoins);
        Assert.False(shower.Enabled);
        Assert.Equal(GroomScene.SoapText, hud.goal.Text);

        Scrub(game, () => !soap.Enabled);
        Assert.False(soap.Enabled, "enough foam finishes the soap");
        Assert.True(shower.Enabled, "the shower takes over");
        Assert.Equal(GroomScene.RinseText, hud.goal.Text);
        // The rest of the stroke may already rinse a blob or two.
        Assert.InRange(hud.Progress, 0.5f, 0.75f);
        // Every blob laid is still on the coat unless the shower has already rinsed it.
        Assert.Equal(GroomScene.SoapGoal, game.World.FindAllWithTag(FoamBlob.Tag).Count + shower.currentValue);
        // Finishing the soap is only half the job, so no love may have been paid yet.
        Assert.Equal(horse.love, love);

        Scrub(game, () => hud.IsFinished);
        Assert.True(hud.finishedScreen.ActiveSelf, "the finished panel shows");
        // The blobs are looked up one frame after the finish, so those removed during that frame
        // are no longer counted.
        game.Frame();
        Assert.Empty(game.World.FindAllWithTag(FoamBlob.Tag));
        // Love and health stop at 100: a horse at 95 given 10 would be expected at 100, not 105.
        // Experience and coins below have no such cap.
        Assert.Equal(Math.Min(100, love + ActivityCatalog.Groom.Reward.Love), horse.love);
        Assert.Equal(Math.Min(100, health + ActivityCatalog.Groom.Reward.Health), horse.health);
        Assert.Equal(xp + ActivityCatalog.Groom.Reward.Xp, horse.xp);
        Assert.Equal(coins + ActivityCatalog.Groom.Reward.Coins, GameManager.Instance.currentCoins);
        Assert.Equal(horse.love.ToString(), StatsUIManager.Instance!.love.statText.Text);
    }

    [Fact]
    public void Soap_held_off_the_horse_lays_no_foam()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Grooming);
        var soap = game.World.FindFirstActive<Soap>()!;
        // This stroke stays near the left border of the screen, away from the flank that Scrub
        // covers.
        game.Input.Drag(new Vector2(20, 200), new Vector2(200, 200), 30);
        Assert.Equal(0, soap.currentValue);
        Assert.Empty(game.World.FindAllWithTag(FoamBlob.Tag));
    }
}
