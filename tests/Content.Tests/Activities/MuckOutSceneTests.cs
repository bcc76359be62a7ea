/*
 * Plays the mucking-out chore from the first pile to the finished panel with clicks projected from
 * world positions. It keeps to the order the scene demands: piles first, then straw patches, then
 * a delay while the horse sleeps before the reward appears. One out-of-order click at the start
 * shows that straw is refused while manure remains.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.MuckOut;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Cameras;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class MuckOutSceneTests
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Shovelling_the_manure_then_spreading_straw_puts_the_horse_to_sleep_and_pays_energy_love_coins_and_experience()
    {
        using var game = new ContentWorld(scene: (int)SceneType.MockOut);
        // The piles and patches are gathered before anything is clicked, so the loops below still
        // hold every object after it has been cleared or covered.
        var piles = game.World.FindAllActive<MuckPile>();
        var patches = game.World.FindAllActive<StrawPatch>();
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var animator = GameManager.Instance!.horse.GetComponent<Animator>()!;
        var horse = GameManager.Instance.horse.horseData;
        var (energy, love, xp, coins) = (horse.energy, horse.love, horse.xp, GameManager.Instance.currentCoins);

        // Straw before the manure is out: nothing spreads.
        game.Input.Click(OnScreen(patches[0].Transform.Position));
        Assert.False(patches[0].IsSpread);
        Assert.Contains("manure first", hud.goal.Text);
        Assert.False(patches[0].MarkerShown, "no outline before the patches are ready");

        foreach (var pile in piles)
        {
            // The aim is 0.1 above the pile's origin, so the click meets its body and not the
            // floor line.
            game.Input.Click(OnScreen(pile.Transform.Position + new Vector3(0f, 0.1f, 0f)));
            // The pile does not have to vanish at once; it gets 0.8 seconds before IsGone is
            // checked.
            game.Seconds(0.8);
            Assert.True(pile.IsGone, "the shovel takes the pile away");
        }
        Assert.Contains("dashed", hud.goal.Text);
        foreach (var patch in patches)
        {
            Assert.True(patch.MarkerShown, "a dashed outline shows each patch waiting for straw");
            // Unlike a pile, a patch needs no waiting time: IsSpread has to be true as soon as the
            // click returns.
            game.Input.Click(OnScreen(patch.Transform.Position));
            Assert.True(patch.IsSpread, "fresh straw covers the patch");
            Assert.False(patch.MarkerShown, "the outline goes once the straw is down");
        }
        game.Frame();
        Assert.Equal((int)AIAnimationState.Sleep, animator.GetInteger("state"));
        // The horse already sleeps here, but the panel has to stay hidden until the finish delay
        // is over. The 0.3 seconds added below carry the clock safely past that delay.
        Assert.False(hud.finishedScreen.ActiveSelf);
        game.Seconds(MuckOutScene.FinishDelaySeconds + 0.3);

        Assert.True(hud.finishedScreen.ActiveSelf);
        Assert.Equal(energy + ActivityCatalog.MuckOut.Reward.Energy, horse.energy);
        // Love is capped at 100, while energy is expected as a plain sum and so needs room below
        // any limit.
        Assert.Equal(Math.Min(100, love + ActivityCatalog.MuckOut.Reward.Love), horse.love);
        Assert.Equal(xp + ActivityCatalog.MuckOut.Reward.Xp, horse.xp);
        Assert.Equal(coins + ActivityCatalog.MuckOut.Reward.Coins, GameManager.Instance.currentCoins);
        Assert.Equal(horse.love.ToString(), StatsUIManager.Instance!.love.statText.Text);
    }
}
