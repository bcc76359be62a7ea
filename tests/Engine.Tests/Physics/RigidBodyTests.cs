/*
 * Tests how a RigidBody without solid contact answers to torque and force. Body makes a sphere
 * with easy numbers, a test pushes it with AddTorque, AddForce or AddRelativeTorque, and the world
 * is stepped by 0.02 s so that the push shows in the velocities. Spin limits, drag, kinematic
 * bodies and numbers that are refused are covered as well.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private RigidBody Body(float mass = 2f)
    {
        var o = new SceneObject("Ball");
        o.AddComponent<SphereCollider>().Radius = 0.5f; // inertia 0.4·m·r² = 0.2 for mass 2
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        // Without drag and with a high cap, the spins expected below follow from torque and
        // inertia alone.
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = 100f;
        return body;
    }

    [Theory]
    [InlineData(PushMode.Force, 0.1f)]          // τ/I·dt = 1/0.2·0.02
    [InlineData(PushMode.Acceleration, 0.02f)]  // τ·dt
    [InlineData(PushMode.Impulse, 5f)]          // τ/I
    [InlineData(PushMode.VelocityChange, 1f)]   // τ
    public void One_step_of_torque_changes_the_spin_by_its_mode(PushMode mode, float expected)
    {
        var body = Body();
        body.AddTorque(new Vector3(0f, 1f, 0f), mode);
        _t.World.Step(0.02);
        Assert.Equal(expected, body.AngularVelocity.Y, 4);
        Assert.Equal(0f, body.AngularVelocity.X, 6);
    }

    [Fact]
    public void Torque_added_every_frame_keeps_speeding_the_spin_and_turns_the_body()
    {
        var body = Body();
        var before = body.Transform.Forward;
        for (var i = 0; i < 30; i++)
        {
            body.AddTorque(new Vector3(0f, 0.2f, 0f)); // 1 rad/s² on this body
            _t.World.Step(0.02);
        }
        // 30 steps of 0.02 s make 0.6 s, and at 1 rad/s² that gives 0.6 rad/s.
        Assert.Equal(0.6f, body.AngularVelocity.Y, 3);
        // Spinning up about +Y turns forward (−Z) toward −X.
        var after = body.Transform.Forward;
        Assert.True(after.X < -0.1f);
        Assert.Equal(0f, after.Y, 4);
        // Rounding can push the dot product of two unit vectors just past 1, where the arc cosine
        // would be NaN.
        var turned = MathX.Acos(Math.Clamp(Vector3.Dot(before, after), -1f, 1f));
        // The range leaves room for stepping: turning by the new spin in each step adds up to
        // 0.186 rad, by the old one to 0.174.
        Assert.InRange(turned, 0.17f, 0.2f); // ½·α·t² ≈ 0.18 rad
    }

    [Fact]
    public void Spin_is_capped_and_drag_slows_it()
    {
        var body = Body();
        body.MaxAngularVelocity = 2f;
        body.AddTorque(new Vector3(10f, 0f, 0f), PushMode.VelocityChange);
        _t.World.Step(0.02);
        // The push asks for 10 rad/s and the cap cuts it to 2.
        Assert.Equal(2f, body.AngularVelocity.Length(), 4);

        body.AngularDrag = 5f;
        _t.World.StepFor(1.0, 0.02);
        // A drag of 5 for one second leaves roughly e⁻⁵ of the spin, about 0.013 of the 2 rad/s.
        Assert.True(body.AngularVelocity.Length() < 0.1f);
    }

    [Fact]
    public void A_kinematic_body_ignores_torque_and_gravity()
    {
        var body = Body();
        body.IsKinematic = true;
        body.UseGravity = true;
        body.AddTorque(MathX.Up, PushMode.VelocityChange);
        _t.World.StepFor(0.2, 0.02);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void Bad_numbers_are_reported_and_ignored()
    {
        var body = Body();
        body.Mass = -1f;
        body.AddTorque(new Vector3(float.NaN, 0f, 0f));
        _t.World.Step(0.02);
        // The refused mass leaves the earlier value of 2 in place, and the NaN torque is dropped
        // before it can spread into the spin.
        Assert.Equal(2f, body.Mass);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.True(_t.Log.Contains(LogLevel.Warning, "mass"));
        Assert.True(_t.Log.Contains(LogLevel.Warning, "torque"));
    }

    [Theory]
    [InlineData(PushMode.Force, 0.2f)]          // F/m·dt = 20/2·0.02
    [InlineData(PushMode.Acceleration, 0.4f)]   // a·dt
    [InlineData(PushMode.Impulse, 10f)]         // F/m
    [InlineData(PushMode.VelocityChange, 20f)]  // Δv
    public void One_step_of_force_changes_the_velocity_by_its_mode(PushMode mode, float expected)
    {
        var body = Body();
        body.AddForce(new Vector3(20f, 0f, 0f), mode);
        _t.World.Step(0.02);
        Assert.Equal(expected, body.Velocity.X, 4);
        // Body does not set UseGravity, so a y velocity of 0 relies on gravity being off by
        // default.
        Assert.Equal(0f, body.Velocity.Y, 6);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_a_bad_force_is_reported()
    {
        var body = Body();
        body.AddForce(new Vector3(0f, float.PositiveInfinity, 0f), PushMode.VelocityChange);
        // Set after the infinite force, so that one is refused as a bad number on a moving body,
        // and the next is ignored because the body is kinematic.
        body.IsKinematic = true;
        body.AddForce(new Vector3(5f, 0f, 0f), PushMode.VelocityChange);
        _t.World.Step(0.02);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(_t.Log.Contains(LogLevel.Warning, "force"));
    }

    [Fact]
    public void A_relative_torque_turns_about_the_body_s_own_axes()
    {
        var body = Body();
        body.Transform.Rotation = MathX.Euler(0f, 0f, 90f); // local +Y now points along world −X
        body.AddRelativeTorque(new Vector3(0f, 1f, 0f), PushMode.VelocityChange);
        _t.World.Step(0.02);
        // One rad/s about the body's own +Y is −1 about world X after the quarter turn.
        Assert.Equal(-1f, body.AngularVelocity.X, 4);
        Assert.Equal(0f, body.AngularVelocity.Y, 4);
    }
}
