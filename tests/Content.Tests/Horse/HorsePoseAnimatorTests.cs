/*
 * Checks how the horse's poses look and move by setting an animator state, running frames and
 * measuring the rig's bones and renderer bounds. Settled gives most tests a horse whose blend into
 * a pose is over, so that what they measure belongs to that pose alone. Further tests cover the
 * blend itself, the jump laid over a pose, and the absence of allocations while posing.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Tests.Horse;

public sealed class HorsePoseAnimatorTests
{
    /// <summary>
    /// Degrees between two rotations. The dot product of unit quaternions is the cosine of half the
    /// angle, so 0.966 gives about 15 and, doubled, 30. Abs is needed because q and -q are the same
    /// rotation, and Min keeps rounding above 1 from turning Acos into NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathX.Acos(MathX.Min(1f, MathX.Abs(Quaternion.Dot(a, b)))) * MathX.Rad2Deg;

    /// <summary>The largest turn any upper leg makes between frames, over a second and a half.</summary>
    private static float LegSwing(HorseScene s)
    {
        // The swing is measured from this first pose and not from the previous frame, so the
        // result is the farthest any upper leg gets from where it started.
        var start = s.Rig.Legs.Select(l => l.Upper.LocalRotation).ToArray();
        var most = 0f;
        for (var f = 0; f < 90; f++)
        {
            s.World.Frame();
            for (var i = 0; i < 4; i++) most = MathX.Max(most, Angle(start[i], s.Rig.Legs[i].Upper.LocalRotation));
        }
        return most;
    }

    /// <summary>
    /// Sets the state and runs 40 frames, enough for the blend to complete. The caller owns the
    /// returned scene and must dispose it.
    /// </summary>
    private static HorseScene Settled(AIAnimationState pose)
    {
        var s = new HorseScene();
        var animator = s.Owner.AddComponent<Animator>();
        animator.SetInteger("state", (int)pose);
        s.World.Frame(40);
        return s;
    }

    [Theory]
    [InlineData(AIAnimationState.Walk, 12f, 90f)]
    [InlineData(AIAnimationState.Run, 25f, 120f)]
    [InlineData(AIAnimationState.Idle, 0f, 5f)]
    [InlineData(AIAnimationState.Drink, 0f, 5f)]
    public void Legs_stride_while_walking_or_running_and_stand_still_otherwise(AIAnimationState pose, float least, float most)
    {
        using var s = Settled(pose);
        Assert.InRange(LegSwing(s), least, most);
    }

    [Fact]
    public void The_stride_follows_how_fast_the_horse_really_moves()
    {
        float PhaseAfterASecond(float speed)
        {
            using var s = Settled(AIAnimationState.Walk);
            s.Poser!.SpeedOverride = speed;
            var leg = s.Rig.Leg(HorseLeg.FrontLeft).Upper;
            var turned = 0f;
            var last = leg.LocalRotation;
            for (var f = 0; f < 60; f++)
            {
                s.World.Frame();
                // Adds up the turn of each frame, so a leg swinging back and forth keeps counting
                // instead of cancelling out.
                turned += Angle(last, leg.LocalRotation);
                last = leg.LocalRotation;
            }
            return turned;
        }
        // A factor of 1.5 rather than 2.6 leaves room for a stride that does not grow in step with
        // speed.
        Assert.True(PhaseAfterASecond(2.6f) > PhaseAfterASecond(1f) * 1.5f);
    }

    private static Vector3 Nose(HorseScene s) =>
        s.Rig.Head.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds.Center;

    [Theory]
    [InlineData(AIAnimationState.Eat, -0.1f, 0.35f)]
    [InlineData(AIAnimationState.Drink, 0.3f, 0.8f)]
    [InlineData(AIAnimationState.Idle, 1.5f, 2.0f)]
    [InlineData(AIAnimationState.Sleep, 0.2f, 1.0f)]
    public void Head_height_matches_what_the_horse_is_doing(AIAnimationState pose, float low, float high)
    {
        using var s = Settled(pose);
        var lowest = s.Rig.Head.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y;
        // Eating and drinking are judged by the lowest point of the head, which has to reach the
        // food or water; the other poses use the head's centre.
        Assert.InRange(pose is AIAnimationState.Eat or AIAnimationState.Drink ? lowest : Nose(s).Y, low, high);
    }

    [Fact]
    public void Sleeping_lies_down_on_folded_legs_and_nothing_sinks_far_into_the_ground()
    {
        using var s = Settled(AIAnimationState.Sleep);
        Assert.InRange(s.Rig.Body.Position.Y, 0.3f, 0.5f);
        var lowest = s.Rig.SkinRenderers.Min(r => r.WorldBounds.Min.Y);
        Assert.InRange(lowest, -0.12f, 0.05f);
    }

    [Fact]
    public void Rearing_lifts_the_head_high_and_keeps_the_hind_hooves_on_the_ground()
    {
        using var s = Settled(AIAnimationState.Roar);
        var highest = 0f;
        var hindHoof = float.MaxValue;
        for (var f = 0; f < 120; f++)
        {
            s.World.Frame();
            // The hoof height is taken in the same frame as the highest nose, because the hooves
            // matter at the peak of the rear and not at some other moment.
            if (Nose(s).Y > highest)
            {
                highest = Nose(s).Y;
                hindHoof = s.Rig.Leg(HorseLeg.HindLeft).Lower.SceneObject.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y;
            }
        }
        Assert.True(highest > 2.3f, $"nose at {highest}");
        Assert.InRange(hindHoof, -0.1f, 0.12f);
    }

    [Fact]
    public void States_blend_instead_of_snapping()
    {
        using var s = Settled(AIAnimationState.Idle);
        var animator = s.Owner.GetComponent<Animator>()!;
        var before = Nose(s).Y;
        animator.SetInteger("state", (int)AIAnimationState.Eat);
        s.World.Frame();
        // One frame after the change the new pose may carry only a small weight; 40 frames later
        // it must be exactly 1, with no trace of the old pose.
        Assert.True(before - Nose(s).Y < 0.2f);
        Assert.InRange(s.Poser!.WeightOf(AIAnimationState.Eat), 0.01f, 0.2f);
        s.World.Frame(40);
        Assert.Equal(1f, s.Poser.WeightOf(AIAnimationState.Eat));
    }

    [Fact]
    public void A_jump_rises_on_an_arc_and_lands_back_in_the_pose_it_left()
    {
        using var s = Settled(AIAnimationState.Run);
        s.Poser!.PlayJump(1f, 0.8f);
        // The first 30 frames stop while the horse is in the air; the 35 after them carry it past
        // the landing.
        s.World.Frame(30);
        Assert.True(s.Poser.IsJumping);
        Assert.InRange(s.Rig.Body.Position.Y - s.Rig.BodyRestHeight, 0.7f, 1.0f);
        // Forelegs are tucked over the pole.
        Assert.True(s.Poser.CurrentPose.LowerFrontLeft < -60f);
        s.World.Frame(35);
        Assert.False(s.Poser.IsJumping);
        // The range is not centred on zero because the horse is running again, and its body moves
        // with the stride.
        Assert.InRange(s.Rig.Body.Position.Y - s.Rig.BodyRestHeight, -0.05f, 0.15f);
    }

    [Fact]
    public void Posing_allocates_nothing_frame_after_frame()
    {
        using var s = Settled(AIAnimationState.Walk);
        s.Poser!.Knock();
        s.Poser.PlayJump(0.8f, 0.6f);
        // Warm-up: these steps run before the baseline is read, so one-time allocations on first
        // use are not counted.
        for (var i = 0; i < 10; i++) s.Poser.Advance(1f / 60f);
        // Enum.GetValues allocates its array, so it must be called before the baseline.
        var states = Enum.GetValues<AIAnimationState>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var state in states)
        {
            // Setting the state directly makes each pass blend out of the previous pose, so
            // transitions are covered by the allocation check too.
            s.Poser.State = state;
            for (var i = 0; i < 30; i++) s.Poser.Advance(1f / 60f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
