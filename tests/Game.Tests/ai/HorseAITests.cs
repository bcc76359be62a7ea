/*
 * Pins down how the horse AI moves between states, which number it sends to the animator and what
 * it tells its navigation agent. Each test loads a small scene through HorseAIFixture, usually
 * runs one frame so that the entry state begins, then moves the target or changes state and reads
 * the result. A state change acts at once, while the choice between walking and running, and the
 * check for arrival, come with the next frame. The fixture's Sent list records each animator
 * change after loading, which lets a test prove that nothing was sent.
 */
using System.Numerics;
using Game;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Navigation;

namespace Hoofbeat.Game.Tests.ai;

public sealed class HorseAITests
{
    [Fact]
    public void Adding_the_AI_brings_an_agent_that_leaves_the_body_alone_and_an_animator()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);

        Assert.Same(f.AI.SceneObject.GetComponent<NavigationAgent>(), f.Agent);
        // The agent may turn the body but not move it; the position is left to something else.
        Assert.False(f.Agent.UpdatePosition);
        Assert.True(f.Agent.UpdateRotation);
        Assert.NotNull(f.Anim);
    }

    [Fact]
    public void The_agent_and_animator_are_there_right_after_the_add_on_a_hidden_horse_and_during_a_scene_build()
    {
        using var t = new TestWorld();
        var hidden = new SceneObject("Hidden horse");
        // Hidden before the AI is added, so the two companions cannot depend on activation or on a
        // frame having run.
        hidden.SetActive(false);
        hidden.AddComponent<HorseAI>();
        Assert.NotNull(hidden.GetComponent<NavigationAgent>());
        Assert.NotNull(hidden.GetComponent<Animator>());

        NavigationAgent? tuned = null;
        t.LoadScene("Paddock", _ =>
        {
            var horse = new SceneObject("Horse");
            horse.AddComponent<HorseAI>();
            tuned = horse.GetComponent<NavigationAgent>();
            // Set while the scene is still being built, to show that the value is not overwritten
            // when the build ends and the horse starts.
            tuned!.StoppingDistance = 2f;
        });
        Assert.Equal(2f, tuned!.StoppingDistance);
    }

    [Fact]
    public void Entering_Idle_first_sends_nothing_so_the_animator_keeps_its_default()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        t.Frame(3);

        Assert.Equal(AIState.Idle, f.AI.currentState);
        // The animator value alone would not prove this, as 0 could be its default or a number
        // that was sent; the empty list tells them apart.
        Assert.Empty(f.Sent);
    }

    /// <summary>
    /// Both following states send 6 on entry, even with the target 20 units away, because distance
    /// is not considered until the next frame.
    /// </summary>
    [Theory]
    [InlineData(AIState.Eat, 1)]
    [InlineData(AIState.Drink, 2)]
    [InlineData(AIState.Love, 3)]
    [InlineData(AIState.Sleep, 4)]
    [InlineData(AIState.Roar, 5)]
    [InlineData(AIState.FollowTarget, 6)]
    [InlineData(AIState.FollowWayPoints, 6)]
    public void Each_state_sends_its_animation_number_on_entry_and_stops_the_agent(AIState state, int sent)
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, extra: g => g.AI.wayPointsContainer = HorseAIFixture.Route(WaypointsType.Loop, 3));
        t.Frame();
        f.Target.Position = new Vector3(20f, 0f, 0f);
        // Given a speed first, so that the 0 checked below must come from the state change.
        f.Agent.Speed = 4f;

        f.AI.ChangeState(state);

        Assert.Equal(sent, f.AnimValue);
        Assert.Equal((AIState)state, f.AI.currentState);
        Assert.Equal(0f, f.Agent.Speed);
    }

    [Fact]
    public void The_entry_state_starts_on_the_first_frame()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, entry: AIState.Sleep);
        // Loading does not apply the entry state, which leaves a test time to change entryState or
        // the target before the first frame.
        Assert.Equal(AIState.Idle, f.AI.currentState);

        t.Frame();

        Assert.Equal(AIState.Sleep, f.AI.currentState);
        Assert.Equal(4, f.AnimValue);
    }

    /// <summary>
    /// The limit belongs to walking: 3.0 still walks and 3.01 already runs.
    /// </summary>
    [Theory]
    [InlineData(3.0f, AIAnimationState.Walk)]
    [InlineData(3.01f, AIAnimationState.Run)]
    [InlineData(12f, AIAnimationState.Run)]
    public void Following_a_target_walks_within_three_units_and_runs_beyond(float distance, AIAnimationState expected)
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        t.Frame();
        f.Target.Position = new Vector3(distance, 0f, 0f);

        f.AI.ChangeState(AIState.FollowTarget);
        t.Frame();

        Assert.Equal(AIState.FollowTarget, f.AI.currentState);
        Assert.Equal(expected, f.AI.currentAnimationState);
        Assert.Equal((int)expected, f.AnimValue);
        // Running changes only the animation number here; the agent's speed stays 0 and the horse
        // stays at the origin.
        Assert.Equal(0f, f.Agent.Speed);
        Assert.Equal(Vector3.Zero, f.AI.Transform.Position);
    }

    [Fact]
    public void A_target_exactly_at_the_stopping_distance_is_reached_the_horse_goes_idle_and_then_the_event_fires()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, stoppingDistance: 2f);
        AIState? stateWhenRaised = null;
        // Reading the state inside the listener captures the order: it would see FollowTarget if
        // the event fired before the change to Idle.
        f.AI.onTargetReached.AddListener(() => stateWhenRaised = f.AI.currentState);
        t.Frame();
        // The distance equals the stopping distance of 2, so this passes only if arrival includes
        // the limit itself.
        f.Target.Position = new Vector3(0f, 0f, 2f);

        f.AI.ChangeState(AIState.FollowTarget);
        t.Frame();

        Assert.Equal(AIState.Idle, f.AI.currentState);
        Assert.Equal(AIState.FollowTarget, f.AI.lastState);
        Assert.Equal(0, f.AnimValue);
        Assert.Equal(AIState.Idle, stateWhenRaised);
    }

    [Fact]
    public void A_target_just_beyond_the_stopping_distance_is_still_followed()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, stoppingDistance: 2f);
        var raised = false;
        f.AI.onTargetReached.AddListener(() => raised = true);
        t.Frame();
        f.Target.Position = new Vector3(0f, 0f, 2.01f);

        f.AI.ChangeState(AIState.FollowTarget);
        // Several frames are run, so that an arrival that came late would also be caught.
        t.Frame(5);

        Assert.Equal(AIState.FollowTarget, f.AI.currentState);
        Assert.False(raised);
    }

    [Theory]
    [InlineData(5f, 5f, false)]
    [InlineData(5f, 5.01f, true)]
    [InlineData(5f, 4.99f, false)]
    public void A_target_is_in_range_only_strictly_inside_it(float distance, float range, bool inRange)
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        // The vector (3, 0, 4) has length 5, so scaling it by distance / 5 gives the wanted
        // distance along two axes at once. Unlike arrival, the range leaves out its limit: at
        // distance 5 a range of 5 is false and 5.01 is true.
        f.Target.Position = new Vector3(3f, 0f, 4f) * (distance / 5f);

        Assert.Equal(inRange, f.AI.IsTargetInRange(range));
    }

    [Fact]
    public void The_destination_given_to_the_agent_follows_a_moving_target()
    {
        using var t = new TestWorld();
        // The walkable field is added during the scene build, so it exists before the AI first
        // asks for a path. It reaches 50 units each way and holds both target positions.
        var f = HorseAIFixture.Load(t, extra: _ => new SceneObject("Field").AddComponent<NavigationArea>().AddRectangle(new Vector2(-50, -50), new Vector2(50, 50)));
        f.Target.Position = new Vector3(10f, 0f, 0f);
        // Still in time after loading, because the entry state is read on the first frame.
        f.AI.entryState = AIState.FollowTarget;
        t.Frame();
        Assert.Equal(new Vector3(10f, 0f, 0f), f.Agent.Destination);

        f.Target.Position = new Vector3(-8f, 0f, 6f);
        // One frame is enough for the new position to reach the agent, so the destination is not
        // fixed when the state is entered.
        t.Frame();

        Assert.Equal(new Vector3(-8f, 0f, 6f), f.Agent.Destination);
        Assert.True(f.AI.CanReachTarget());
    }

    [Fact]
    public void A_target_off_the_walkable_ground_cannot_be_reached()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, extra: _ => new SceneObject("Field").AddComponent<NavigationArea>().AddRectangle(new Vector2(-5, -5), new Vector2(5, 5)));
        // The field ends at x = 5 and the target stands at 40, so the path can only lead part of
        // the way, and that counts as not reachable.
        f.Target.Position = new Vector3(40f, 0f, 0f);
        t.Frame();

        f.AI.ChangeState(AIState.FollowTarget);
        t.Frame();

        Assert.Equal(PathStatus.Partial, f.Agent.PathStatus);
        Assert.False(f.AI.CanReachTarget());
    }

    [Fact]
    public void Changing_to_the_last_state_twice_returns_to_where_it_started()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        t.Frame();
        f.AI.ChangeState(AIState.Eat);
        f.AI.ChangeState(AIState.Sleep);

        // Going back swaps the two states. After Eat and Sleep the pair is Sleep with Eat as last;
        // one call gives Eat with Sleep as last, and the next restores the first pair.
        f.AI.ChangeToLastState();
        Assert.Equal((AIState.Eat, AIState.Sleep), (f.AI.currentState, f.AI.lastState));

        f.AI.ChangeToLastState();
        Assert.Equal((AIState.Sleep, AIState.Eat), (f.AI.currentState, f.AI.lastState));
        Assert.Equal(4, f.AnimValue);
    }

    [Fact]
    public void An_unchanged_animation_number_is_not_sent_again_but_a_refresh_always_sends_it()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        t.Frame();
        f.AI.ChangeState(AIState.Love);
        f.Anim.SetInteger("state", 0); // the animator was reset behind the AI's back
        // The reset above also raised ParameterChanged and was recorded, so the list is emptied
        // before counting what the AI sends.
        f.Sent.Clear();

        f.AI.ChangeAnimationState(AIAnimationState.Love);
        f.AI.ChangeState(AIState.Love);
        // The AI compares with the number it last sent and not with the animator's own value, so
        // both repeated requests are dropped and the animator stays at 0.
        Assert.Empty(f.Sent);
        Assert.Equal(0, f.AnimValue);

        // Sends the current number without that comparison, which brings a reset animator back in
        // step.
        f.AI.OnAnimatorUpdate();
        Assert.Equal(new[] { 3 }, f.Sent);
    }

    [Fact]
    public void The_roar_switch_leaves_the_horse_drinking_and_follow_sends_it_after_its_target()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        var helper = new SceneObject("Buttons").AddComponent<AIHelper>();
        helper.horseAI = f.AI;
        f.Target.Position = new Vector3(30f, 0f, 0f);
        t.Frame();

        // The helper's Roar ends in Drink with number 2, where the Roar state itself would send 5.
        helper.Roar();
        Assert.Equal(AIState.Drink, f.AI.currentState);
        Assert.Equal(2, f.AnimValue);

        helper.FollowTarget();
        t.Frame();
        Assert.Equal(AIState.FollowTarget, f.AI.currentState);
        // At 30 units the target is beyond the walking limit, so one frame after the change the
        // number is 7 for running.
        Assert.Equal(7, f.AnimValue);
    }

    [Fact]
    public void A_state_number_that_does_not_exist_is_refused_with_a_warning()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        t.Frame();
        f.AI.ChangeState(AIState.Eat);

        // C# allows a cast to an enum value that is not defined, so the AI has to check for it at
        // run time. The state and the animation number both stay as they were.
        f.AI.ChangeState((AIState)42);

        Assert.Equal(AIState.Eat, f.AI.currentState);
        Assert.Equal(1, f.AnimValue);
        Assert.True(t.Log.Contains(LogLevel.Warning, "there is no state 42"));
    }

    [Fact]
    public void Following_without_a_target_logs_once_and_holds_the_place()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t);
        f.AI.target = null!;
        t.Frame();

        f.AI.ChangeState(AIState.FollowTarget);
        t.Frame(10);

        Assert.Equal(AIState.FollowTarget, f.AI.currentState);
        // Ten frames pass without a target, so exactly one line proves that the error is not
        // repeated each frame.
        Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("has no target"));
        // With no target the answer is false and not an exception, so the horse does not count as
        // arrived and stays in FollowTarget.
        Assert.False(f.AI.HasReachedTarget());
    }
}
