/*
 * Checks how a WaypointsContainer chooses its next waypoint and how the horse AI follows the
 * choice. The route tests call GetNextWP directly and compare array indexes, while the AI tests
 * load a horse through HorseAIFixture, enter FollowWayPoints and advance time with Frame. The
 * route's currentWayPointIndex is the state both sides share: the AI moves it on at arrival, and
 * the marker goes to the waypoint it names. Each test opens its own TestWorld before it builds
 * anything.
 */
using System.Numerics;
using Game;

namespace Hoofbeat.Game.Tests.ai;

public sealed class WaypointRouteTests
{
    /// <summary>
    /// Each GetNextWP call advances the route, so the result lists the visited indexes in order,
    /// without the starting one.
    /// </summary>
    private static int[] Walk(WaypointsContainer route, int steps) =>
        Enumerable.Range(0, steps).Select(_ => Array.IndexOf(route.wayPoints, route.GetNextWP())).ToArray();

    /// <summary>
    /// LoopBackwards turns round at either end without repeating it: four waypoints from 0 give 1,
    /// 2, 3, 2, 1, 0, 1. Loop wraps instead, so three waypoints started at 2 go straight to 0.
    /// </summary>
    [Theory]
    [InlineData(WaypointsType.Loop, 3, 0, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(WaypointsType.Loop, 3, 2, new[] { 0, 1, 2 })]
    [InlineData(WaypointsType.LoopBackwards, 4, 0, new[] { 1, 2, 3, 2, 1, 0, 1, 2 })]
    [InlineData(WaypointsType.LoopBackwards, 2, 0, new[] { 1, 0, 1, 0, 1 })]
    [InlineData(WaypointsType.Random, 1, 0, new[] { 0, 0, 0 })]
    public void Each_order_picks_the_next_waypoint_by_its_rule(WaypointsType type, int count, int start, int[] expected)
    {
        using var t = new TestWorld();
        var route = HorseAIFixture.Route(type, count);
        route.currentWayPointIndex = start;

        Assert.Equal(expected, Walk(route, expected.Length));
    }

    [Fact]
    public void A_random_route_only_ever_picks_its_own_waypoints()
    {
        using var t = new TestWorld();
        var route = HorseAIFixture.Route(WaypointsType.Random, 4);

        // The order is random, so only the range is checked; a waypoint from outside the array
        // would come back from IndexOf as -1 and fail.
        Assert.All(Walk(route, 50), i => Assert.InRange(i, 0, 3));
    }

    [Fact]
    public void Back_and_forth_over_a_single_waypoint_stays_on_it_with_one_warning()
    {
        using var t = new TestWorld();
        var route = HorseAIFixture.Route(WaypointsType.LoopBackwards, 1);

        Assert.Equal(new[] { 0, 0, 0 }, Walk(route, 3));
        // The route was advanced three times, so the warning must not be repeated on each call.
        Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_damaged_index_restarts_the_route_and_an_empty_route_gives_no_waypoint()
    {
        using var t = new TestWorld();
        var route = HorseAIFixture.Route(WaypointsType.Loop, 3);
        route.currentWayPointIndex = 9;

        // Index 9 does not exist among three waypoints; reading currentWaypoint logs the warning
        // and falls back to the first one.
        Assert.Same(route.wayPoints[0], route.currentWaypoint);
        Assert.True(t.Log.Contains(LogLevel.Warning, "waypoint 9 is outside 0..2"));

        var empty = new SceneObject("Empty").AddComponent<WaypointsContainer>();
        Assert.Null(empty.GetNextWP());
        Assert.Null(empty.currentWaypoint);
    }

    [Fact]
    public void Entering_the_route_sends_walk_then_the_first_frame_step_sends_run()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, extra: g => g.AI.wayPointsContainer = HorseAIFixture.Route(WaypointsType.Loop, 3));
        t.Frame();

        f.AI.ChangeState(AIState.FollowWayPoints);
        // ChangeState sends 6 at once, before any frame has run; 7 may only come from the next
        // frame's step.
        Assert.Equal(new[] { 6 }, f.Sent);

        t.Frame();
        Assert.Equal(new[] { 6, 7 }, f.Sent);
        Assert.Equal(new Vector3(10f, 0f, 0f), f.Target.Position);
    }

    [Fact]
    public void Reaching_a_waypoint_moves_the_marker_on_and_the_route_never_ends()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, stoppingDistance: 1f, extra: g => g.AI.wayPointsContainer = HorseAIFixture.Route(WaypointsType.Loop, 3));
        var route = f.AI.wayPointsContainer;
        t.Frame();
        f.AI.ChangeState(AIState.FollowWayPoints);
        t.Frame();

        // The locomotion is someone else's; carry the horse to each waypoint by hand.
        foreach (var next in new[] { 1, 2, 0, 1 })
        {
            // One unit away equals the stoppingDistance of 1, so arrival has to include the limit
            // itself.
            f.AI.Transform.Position = route.currentWaypoint!.Position + new Vector3(0f, 0f, 1f);
            t.Frame();
            Assert.Equal(next, route.currentWayPointIndex);
            Assert.Equal(route.wayPoints[next].Position, f.Target.Position);
        }
        Assert.Equal(AIState.FollowWayPoints, f.AI.currentState);
        Assert.Equal(7, f.AnimValue);
    }

    [Fact]
    public void Respawning_puts_the_horse_on_a_waypoint_that_becomes_the_current_one()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, extra: g => g.AI.wayPointsContainer = HorseAIFixture.Route(WaypointsType.Random, 4));
        t.Frame();

        f.AI.RespawnAIAtRandomWayPoints();

        var route = f.AI.wayPointsContainer;
        // The pick is random, so the horse is compared with the route's own current waypoint
        // instead of a fixed one.
        Assert.Equal(route.currentWaypoint!.Position, f.AI.Transform.Position);
        Assert.True(f.Agent.IsActiveAndEnabled);
        Assert.Equal(f.AI.Transform.Position, f.Agent.NextPosition);
    }

    [Fact]
    public void Following_a_route_without_waypoints_logs_once_and_holds_the_place()
    {
        using var t = new TestWorld();
        var f = HorseAIFixture.Load(t, extra: g => g.AI.wayPointsContainer = new SceneObject("Empty").AddComponent<WaypointsContainer>());
        t.Frame();

        f.AI.ChangeState(AIState.FollowWayPoints);
        t.Frame(5);

        Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot follow waypoints"));
        Assert.Equal(Vector3.Zero, f.AI.Transform.Position);
        // The value stays at the 6 sent on entry, because without a waypoint the step that sends 7
        // is not reached.
        Assert.Equal(6, f.AnimValue);
    }
}
