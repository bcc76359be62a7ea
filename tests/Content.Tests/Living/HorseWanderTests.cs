/*
 * Sends the yard's horse along its route with GoTo and checks where it stops, what interrupts it
 * and how its body lies at the end. Each test opens a ContentWorld first, because the Horse helper
 * reaches the components through the GameManager singleton. The tests then step the world until
 * the AI state or the position shows the awaited change. Where a pose matters, the animator's
 * integer under HorsePoseAnimator.StateHash is checked beside the AI's own state, so the two must
 * agree.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Living;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Cameras;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Living;

public sealed class HorseWanderTests
{
    private static (HorseWander Wander, HorseAI Ai, Animator Animator) Horse()
    {
        var root = GameManager.Instance!.horse.SceneObject;
        return (root.GetComponent<HorseWander>()!, root.GetComponent<HorseAI>()!, root.GetComponent<Animator>()!);
    }

    [Fact]
    public void The_horse_walks_to_the_trough_and_drinks_there()
    {
        using var game = new ContentWorld();
        var (wander, ai, animator) = Horse();
        var start = wander.Transform.Position;
        var trough = wander.route.wayPoints[1].Position;
        wander.GoTo(1);
        game.Frame();
        // One frame after GoTo either gait will do; what counts is that the horse has set off.
        Assert.True(animator.GetInteger(HorsePoseAnimator.StateHash) is (int)AIAnimationState.Walk or (int)AIAnimationState.Run);
        Assert.True(game.StepUntil(() => ai.currentState == AIState.Drink, 20), "the horse got to the trough");
        Assert.Equal((int)AIAnimationState.Drink, animator.GetInteger(HorsePoseAnimator.StateHash));
        Assert.True(Vector3.Distance(wander.Transform.Position, trough) <= HorseLife.StoppingDistance + 0.05f);
        // Rules out an empty pass by a horse that already stood at the trough.
        Assert.True(Vector3.Distance(start, trough) > 2f);
    }

    [Fact]
    public void A_pat_on_the_way_stops_the_horse_for_its_love_pose_then_it_carries_on()
    {
        using var game = new ContentWorld();
        var (wander, ai, animator) = Horse();
        wander.GoTo(2);
        // The horse is under way by now, so its position is read after the wait and the click aims
        // at where it is, 1.1 above its root.
        game.Seconds(0.8);
        var where = wander.Transform.Position;
        var screen = Camera.Main!.WorldToScreenPoint(where + new Vector3(0, 1.1f, 0));
        game.Input.Click(new Vector2(screen.X, screen.Y));
        game.Frame();
        Assert.Equal((int)AIAnimationState.Love, animator.GetInteger(HorsePoseAnimator.StateHash));
        Assert.Equal(AIState.Love, ai.currentState);
        var paused = wander.Transform.Position;
        game.Seconds(1.5);
        Assert.Equal((int)AIAnimationState.Love, animator.GetInteger(HorsePoseAnimator.StateHash));
        Assert.True(Vector3.Distance(paused, wander.Transform.Position) < 0.01f, "the horse stands still while it shows love");
        Assert.True(game.StepUntil(() => Vector3.Distance(paused, wander.Transform.Position) > 0.5f, 15), "it wanders on afterwards");
    }

    [Fact]
    public void Lying_down_on_the_straw_its_head_and_legs_stay_out_of_the_trough()
    {
        using var game = new ContentWorld();
        var (wander, ai, _) = Horse();
        var rig = wander.SceneObject.GetComponentInChildren<HorseRig>()!;
        var trough = game.World.AllObjects().First(o => o.Name == "WaterTrough").Transform;
        wander.GoTo(5);
        Assert.True(game.StepUntil(() => ai.currentState == AIState.Sleep, 25), "the horse lay down");
        // The state alone does not show that the pose has settled, so the parts are measured two
        // seconds later.
        game.Seconds(2);
        var parts = new List<Transform> { rig.Head, rig.Neck };
        foreach (var leg in rig.Legs) parts.Add(leg.Lower);
        foreach (var part in parts)
        {
            // In the trough's own frame its basin is 1.6 by 0.7 metres round its centre.
            var local = trough.InverseTransformPoint(part.Position);
            // Half the basin is 0.8 by 0.35, and the limits add 0.1 to each. A part fails only
            // inside both: X 0.5 with Z 0.5 lies beside the trough and passes.
            Assert.False(MathX.Abs(local.X) < 0.9f && MathX.Abs(local.Z) < 0.45f, $"{part.SceneObject.Name} lies in the trough at {local}");
        }
    }
}
