/*
 * Runs solid bodies through the contact solver and checks where they end up. Ball makes a sphere
 * under gravity and Box a collider without a body, which the solver counts as static; TestWorld
 * then plays seconds or frames, and position, velocity and solver counts are read. The solver runs
 * while at least one solid body is active. Tests also check that triggers, ray casts, pushes and
 * direct moves work with solid bodies.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Engine.Tests.Physics;

/// <summary>Solid bodies on the contact solver: gravity, resting, rolling, stopping at a fence.</summary>
public sealed class SolidBodyTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private static RigidBody Ball(Vector3 at, float radius = 0.5f)
    {
        var o = new SceneObject("Ball");
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = radius;
        var body = o.AddComponent<RigidBody>();
        body.IsSolid = true;
        body.UseGravity = true;
        // Lets a rolling ball come to rest. Tests that need it to keep rolling set this to 0.
        body.AngularDrag = 0.5f;
        return body;
    }

    private static BoxCollider Box(string name, Vector3 at, Vector3 size, Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        // Quaternion.Identity is no compile-time constant and cannot be a default value, so null
        // stands for no turn.
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    private PhysicsModule Physics => _t.World.Module<PhysicsModule>();

    [Fact]
    public void A_solid_ball_falls_onto_the_ground_and_comes_to_rest_on_it()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = Ball(new Vector3(0f, 3f, 0f));
        _t.Seconds(3);

        // The ground is 1 thick and centred at −0.5, so its top is y = 0 and a resting ball's
        // centre sits one radius above it.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
    }

    [Fact]
    public void A_body_that_is_not_solid_still_falls_through_the_ground_as_before()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = Ball(new Vector3(0f, 3f, 0f));
        // Cleared before the first frame, so no solid body exists when the world runs and the
        // solver does not start. Gravity still pulls the ball down.
        ball.IsSolid = false;
        _t.Seconds(2);

        Assert.True(ball.Transform.Position.Y < -5f);
        Assert.False(Physics.Solids.IsRunning);
    }

    [Fact]
    public void A_ball_rolls_down_a_slope_and_stops_against_a_fence()
    {
        // Slope falling towards +x by 10 degrees, a fence standing across it at x = 6.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -10f * MathX.PI / 180f);
        // The negative turn about z lowers the +x end, so the ball starting at x = −6 is on the
        // high side.
        Box("Slope", Vector3.Zero, new Vector3(30f, 1f, 8f), tilt);
        Box("Fence", new Vector3(6f, 0f, 0f), new Vector3(0.5f, 6f, 8f));
        var ball = Ball(new Vector3(-6f, 2.5f, 0f));

        _t.Seconds(1);
        Assert.True(ball.Velocity.X > 0.5f, "the ball rolls downhill");
        // Rolling towards +x without slipping means turning about −z; a sliding ball would show
        // little spin.
        Assert.True(ball.AngularVelocity.Z < -0.5f, "it rolls rather than slides");

        _t.Seconds(12);
        // The fence's near face is at 6 − 0.25 = 5.75, so a ball of radius 0.5 touches it with its
        // centre near 5.25.
        Assert.InRange(ball.Transform.Position.X, 5f, 5.8f);
        Assert.True(ball.Velocity.Length() < 0.1f, $"still moving at {ball.Velocity}");
    }

    [Fact]
    public void Triggers_and_ray_casts_see_a_solid_body_where_it_is()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var gate = Box("Gate", new Vector3(4f, 1.2f, 0f), new Vector3(1f, 2f, 4f));
        gate.IsTrigger = true;
        var counter = gate.SceneObject.AddComponent<EntryCounter>();
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        ball.AngularDrag = 0f;
        ball.Velocity = new Vector3(3f, 0f, 0f);
        // Matches the speed, 3 / 0.5 = 6 rad/s, so the ball rolls from the start and friction has
        // no slip to work against.
        ball.AngularVelocity = new Vector3(0f, 0f, -6f);

        _t.Seconds(3);
        Assert.Equal(1, counter.Entered);
        // The gate ends at x = 4.5. At 3 units a second the ball would reach about 9, so being
        // past 6 shows it went through.
        Assert.True(ball.Transform.Position.X > 6f, "the trigger does not stop the ball");

        // Starts above the ball wherever it has rolled, so a collider left behind at the old place
        // would let the ray reach the ground.
        var down = new Ray(ball.Transform.Position + new Vector3(0f, 5f, 0f), -MathX.Up);
        Assert.True(Physics.Raycast(down, out var hit));
        Assert.Same(ball.SceneObject, hit.Collider.SceneObject);
    }

    [Fact]
    public void A_disabled_solid_body_leaves_the_solver_and_the_solver_stops_with_the_last_one()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        _t.Frame(3);
        Assert.Equal(1, Physics.Solids.SolidBodyCount);
        Assert.Equal(1, Physics.Solids.StaticCount);

        ball.SceneObject.SetActive(false);
        _t.Frame(3);
        // The ground is still there, but with no solid body left the solver stops.
        Assert.False(Physics.Solids.IsRunning);

        ball.SceneObject.SetActive(true);
        _t.Seconds(1);
        // Made active again, the ball is held up by the ground once more, so it has rejoined the
        // solver.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Pushes_reach_a_solid_body_and_code_may_move_it()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        ball.AngularDrag = 0f;
        _t.Seconds(0.5);
        ball.AddForce(new Vector3(0f, 0f, 2f), PushMode.VelocityChange);
        _t.Seconds(0.5);
        // At 2 units a second for half a second the ball can cover about 1 unit.
        Assert.True(ball.Transform.Position.Z > 0.5f);

        // Written straight to the transform while the solver holds the body. The ball must then
        // fall from the new place, not jump back.
        ball.Transform.Position = new Vector3(10f, 3f, 10f);
        ball.Velocity = Vector3.Zero;
        _t.Seconds(2);
        Assert.Equal(10f, ball.Transform.Position.X, 0);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    private sealed class EntryCounter : Component, ITriggerEnterHandler
    {
        public int Entered;
        public void OnTriggerEntered(Collider other) => Entered++;
    }
}
