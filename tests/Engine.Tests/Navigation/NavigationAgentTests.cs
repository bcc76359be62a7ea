/*
 * Checks how a NavigationAgent finds and walks paths over a NavigationArea. A typical test lays
 * out an area with Paddock, places an agent with Horse, calls SetDestination and reads the path
 * straight away, then lets TestWorld run frames or seconds and reads the position. The area has to
 * exist before the destination is set, because the path is found inside that call. Further tests
 * cover bodies moved by the game, partial, stale and missing paths, disabling, warping, point
 * sampling and rejected polygons.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Navigation;

namespace Hoofbeat.Engine.Tests.Navigation;

public sealed class NavigationAgentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no area, agent or log entry
    /// carries over. Scene objects are created without naming a world, which is why this one must
    /// be in place before a test body runs.
    /// </summary>
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>An L-shaped paddock in (x, z): a 10×2 strip along x and a 2×10 strip along z, joined at the origin.</summary>
    private NavigationArea Paddock()
    {
        var area = new SceneObject("Paddock").AddComponent<NavigationArea>();
        // The second number of each pair is z, not y. The corners run round the outline in order,
        // and (2, 2) is the inward corner that paths from one strip to the other must bend around.
        area.AddPolygon(new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 2), new Vector2(2, 2), new Vector2(2, 10), new Vector2(0, 10));
        return area;
    }

    private NavigationAgent Horse(Vector3 at, float speed = 4f)
    {
        var o = new SceneObject("Horse");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavigationAgent>();
        agent.Speed = speed;
        // The tests rely on zero acceleration meaning full speed at once: at speed 4, one second
        // takes an agent from x = 1 to x = 5.
        agent.Acceleration = 0f;
        return agent;
    }

    private static readonly Vector3 StableEnd = new(9f, 0f, 1f);
    private static readonly Vector3 FieldEnd = new(1f, 0f, 9f);

    [Fact]
    public void A_path_round_the_inside_corner_is_found_at_once_and_walked_to_the_end()
    {
        Paddock();
        var agent = Horse(StableEnd);
        Assert.True(agent.SetDestination(FieldEnd));

        Assert.False(agent.PathPending);
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        Assert.Equal(new[] { StableEnd, new Vector3(2f, 0f, 2f), FieldEnd }, agent.Corners);
        // Both legs have the same length: (9, 1) to (2, 2) is 7 by 1 and (2, 2) to (1, 9) is 1 by
        // 7, so each is √50 and the whole path is about 14.14.
        Assert.Equal(2f * MathX.Sqrt(50f), agent.RemainingDistance, 3);
        Assert.Equal(new Vector3(2f, 0f, 2f), agent.SteeringTarget);
        Assert.Equal(4f, agent.DesiredVelocity.Length(), 3);

        // At 4 units a second the 14.14 units take about 3.5 seconds, so the agent has arrived and
        // stood still well before this ends.
        _t.Seconds(5.0);
        Assert.Equal(FieldEnd.X, agent.Transform.Position.X, 3);
        Assert.Equal(FieldEnd.Z, agent.Transform.Position.Z, 3);
        Assert.Equal(0f, agent.RemainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void The_agent_faces_where_it_walks_when_rotation_updates_are_on()
    {
        Paddock();
        var agent = Horse(new Vector3(1f, 0f, 1f));
        // Fast enough for the turn towards +X to be finished within the five frames below.
        agent.AngularSpeed = 3600f;
        agent.SetDestination(new Vector3(8f, 0f, 1f));
        _t.Frame(5);
        Assert.Equal(1f, agent.Transform.Forward.X, 3);
    }

    [Fact]
    public void With_position_updates_off_the_game_moves_the_body_by_the_steering_target()
    {
        Paddock();
        // Speed 0 keeps the agent's simulated position from running ahead, so the steering target
        // follows from where the loop below puts the body.
        var agent = Horse(StableEnd, speed: 0f);
        agent.UpdatePosition = false;
        agent.SetDestination(FieldEnd);

        _t.Frame(10);
        Assert.Equal(StableEnd, agent.Transform.Position); // the agent alone never moves the body

        // A stand-in for the horse's locomotion: 3 units a second toward the corner the agent names.
        var seen = new List<Vector3>();
        // The body covers 3/60 = 0.05 units a frame, so the path of about 14.14 needs some 283
        // frames. The limit of 400 ends the loop if the agent names a wrong corner and the
        // distance stops shrinking.
        for (var frame = 0; frame < 400 && agent.RemainingDistance > 0.05f; frame++)
        {
            var target = agent.SteeringTarget;
            // Keeps the first sighting of each target in order, so a target that flickers to some
            // third point while the path is set again would show up in the comparison below.
            if (!seen.Contains(target)) seen.Add(target);
            agent.Transform.Position = MathX.MoveTowards(agent.Transform.Position, target, 3f / 60f);
            agent.SetDestination(FieldEnd); // handed again every frame, as the game does
            _t.Frame();
        }
        Assert.Equal(new[] { new Vector3(2f, 0f, 2f), FieldEnd }, seen);
        Assert.True(Vector3.Distance(agent.Transform.Position, FieldEnd) < 0.06f);
    }

    [Fact]
    public void With_position_updates_off_the_simulated_position_runs_ahead_of_the_body()
    {
        Paddock();
        var agent = Horse(new Vector3(1f, 0f, 1f));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(9f, 0f, 1f));
        _t.Seconds(1.0);
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Transform.Position);
        // Start 1 plus one second at speed 4 gives 5. The simulated position moves on although the
        // body stays where it was.
        Assert.Equal(5f, agent.NextPosition.X, 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void The_agent_stops_once_the_rest_of_the_path_is_within_the_stopping_distance(float stopping)
    {
        Paddock();
        var agent = Horse(new Vector3(9f, 0f, 1f));
        agent.StoppingDistance = stopping;
        agent.SetDestination(new Vector3(1f, 0f, 1f));
        _t.Seconds(4.0);
        // The agent walks towards lower x, so it halts short of the target on the high side: a
        // stopping distance of 1.5 leaves it at 2.5. The longest case is 8 units, or 2 seconds,
        // well inside the 4 given.
        Assert.Equal(1f + stopping, agent.Transform.Position.X, 3);
        Assert.Equal(stopping, agent.RemainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        // Arriving does not drop the path; ResetPath does that.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void A_destination_off_the_area_gives_a_partial_path_to_the_nearest_walkable_point()
    {
        Paddock();
        var agent = Horse(new Vector3(1f, 0f, 1f));
        // A partial path still counts as success, so callers must read PathStatus to learn whether
        // the target itself can be reached. Here (6, 5) is 3 from the strip along x and 4 from the
        // strip along z, so the path ends on the former.
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 5f)));
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        var end = agent.Corners[^1];
        Assert.Equal(6f, end.X, 3); // straight out from the strip along x, onto its edge at z = 2
        Assert.Equal(2f, end.Z, 3);
        _t.Seconds(3.0);
        Assert.Equal(6f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void A_destination_on_a_separate_island_is_only_partly_reachable()
    {
        var area = Paddock();
        // The target lies inside this rectangle, but the gap from x = 10 to x = 20 cuts it off, so
        // the path ends at the paddock's own edge at x = 10.
        area.AddRectangle(new Vector2(20, 0), new Vector2(30, 10));
        var agent = Horse(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(25f, 0f, 5f));
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        Assert.Equal(10f, agent.Corners[^1].X, 3);
    }

    [Fact]
    public void Without_any_area_the_path_is_invalid()
    {
        var agent = Horse(Vector3.Zero);
        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 5f)));
        Assert.Equal(PathStatus.Invalid, agent.PathStatus);
        Assert.False(agent.HasPath);
        _t.Frame(3);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }

    [Fact]
    public void A_change_of_the_area_makes_the_path_stale_until_it_is_found_again()
    {
        var area = Paddock();
        var agent = Horse(new Vector3(9f, 0f, 1f));
        agent.SetDestination(new Vector3(1f, 0f, 9f));
        Assert.False(agent.IsPathStale);

        // A shortcut across the corner makes the straight line walkable.
        area.AddRectangle(new Vector2(0, 0), new Vector2(10, 10));
        // Staleness shows as soon as the area changes, before a frame runs. The next frame finds
        // the path again without another SetDestination.
        Assert.True(agent.IsPathStale);
        _t.Frame();
        Assert.False(agent.IsPathStale);
        // Start and end alone: the corner at (2, 2) is gone because the square now covers the
        // straight line.
        Assert.Equal(2, agent.Corners.Count);
    }

    [Fact]
    public void A_disabled_agent_has_no_path_and_refuses_destinations()
    {
        Paddock();
        var agent = Horse(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(1f, 0f, 9f));
        agent.Enabled = false;
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(new Vector3(1f, 0f, 5f)));
        Assert.True(_t.Log.Contains(LogLevel.Warning, "enabled agent"));

        // Re-enabled elsewhere, it starts from where its object now is.
        agent.Transform.Position = new Vector3(1f, 0f, 8f);
        agent.Enabled = true;
        agent.SetDestination(new Vector3(1f, 0f, 9f));
        // Measured from the new place at z = 8. Had the agent kept its old position at z = 1, this
        // would be 8.
        Assert.Equal(1f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void Stopped_agents_hold_their_path_and_reset_ones_drop_it()
    {
        Paddock();
        var agent = Horse(new Vector3(1f, 0f, 1f));
        agent.SetDestination(new Vector3(1f, 0f, 9f));
        agent.IsStopped = true;
        _t.Seconds(1.0);
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.Transform.Position);
        // The full 8 units from z = 1 to z = 9 remain, since stopping holds the agent still
        // without touching the path.
        Assert.Equal(8f, agent.RemainingDistance, 3);
        agent.ResetPath();
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Warp_places_the_agent_on_the_area()
    {
        Paddock();
        var agent = Horse(new Vector3(1f, 0f, 1f));
        Assert.True(agent.Warp(new Vector3(5f, 3f, 5f)));
        // Both the edge at z = 2 and the edge at x = 2 are 3 units from (5, 5), so this also pins
        // which of two equally near edges wins. The height of 3 is dropped to the ground.
        Assert.Equal(new Vector3(5f, 0f, 2f), agent.Transform.Position);
        Assert.Equal(agent.Transform.Position, agent.NextPosition);
    }

    /// <summary>
    /// The point (6, 5) is 3 units from the nearest edge, so a reach of 4 finds it and a reach of 2
    /// does not. When nothing is found, the x and z that were asked for come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 0.1f, true, 1f, 1f)]
    [InlineData(6f, 0f, 5f, 4f, true, 6f, 2f)]
    [InlineData(6f, 0f, 5f, 2f, false, 6f, 5f)]
    [InlineData(1f, 2f, 1f, 1f, false, 1f, 1f)] // two units above the ground is too far
    public void Sample_position_finds_the_nearest_walkable_point_within_reach(float x, float y, float z, float reach, bool found, float nx, float nz)
    {
        Paddock();
        Assert.Equal(found, NavigationArea.SamplePosition(new Vector3(x, y, z), reach, out var nearest));
        Assert.Equal(nx, nearest.X, 3);
        Assert.Equal(nz, nearest.Z, 3);
    }

    [Fact]
    public void A_broken_polygon_is_reported_and_left_out()
    {
        var area = Paddock();
        Assert.False(area.AddPolygon(new Vector2(0, 0), new Vector2(1, 1)));
        // Three points on one line enclose no area, so they are refused just as the two points
        // above are.
        Assert.False(area.AddPolygon(new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2)));
        Assert.Equal(1, area.PolygonCount);
        Assert.True(_t.Log.Contains(LogLevel.Warning, "NavigationArea"));
    }
}
