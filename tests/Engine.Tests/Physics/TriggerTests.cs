/*
 * Tests the enter, stay and exit calls that trigger colliders send to components. Scene sets up a
 * trigger gate and a horse with a RigidBody, each with a Recorder; a test moves the horse in or
 * out by its transform, takes fixed steps and compares the recorded names in order. Overlaps are
 * worked out during a fixed step, so a move shows up in the events after the next one.
 */
using System.Numerics;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Writes down every notification its object receives, as "enter:Name" and so on.</summary>
    private sealed class Recorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public readonly List<string> Events = new();
        public void OnTriggerEntered(Collider other) => Events.Add("enter:" + other.Name);
        public void OnTriggerStayed(Collider other) => Events.Add("stay:" + other.Name);
        public void OnTriggerExited(Collider other) => Events.Add("exit:" + other.Name);
    }

    /// <summary>
    /// The gate spans 1 unit either way from the origin, and the horse, with radius 0.5, starts
    /// clear of it at x = 10. Both logs are returned so that tests can compare the two sides.
    /// </summary>
    private (Recorder Gate, SceneObject Horse, Recorder HorseLog) Scene()
    {
        var gate = new SceneObject("Gate");
        var volume = gate.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f);
        var gateLog = gate.AddComponent<Recorder>();

        var horse = new SceneObject("Horse") { Tag = "Player" };
        horse.Transform.Position = new Vector3(10f, 0f, 0f);
        horse.AddComponent<SphereCollider>().Radius = 0.5f;
        horse.AddComponent<RigidBody>();
        var horseLog = horse.AddComponent<Recorder>();
        return (gateLog, horse, horseLog);
    }

    /// <summary>One fixed step (0.02 s) per call.</summary>
    private void FixedStep() => _t.World.Step(0.02);

    [Fact]
    public void Passing_through_gives_enter_then_a_stay_each_step_then_exit_to_both_sides()
    {
        var (gate, horse, horseLog) = Scene();
        FixedStep();
        Assert.Empty(gate.Events);

        horse.Transform.Position = Vector3.Zero;
        FixedStep();
        FixedStep();
        FixedStep();
        // Three steps inside gave one enter and two stays. The first step after this gives the
        // exit, and the second adds nothing, so an exit is not repeated.
        horse.Transform.Position = new Vector3(10f, 0f, 0f);
        FixedStep();
        FixedStep();

        Assert.Equal(new[] { "enter:Horse", "stay:Horse", "stay:Horse", "exit:Horse" }, gate.Events);
        Assert.Equal(new[] { "enter:Gate", "stay:Gate", "stay:Gate", "exit:Gate" }, horseLog.Events);
        Assert.True(horse.CompareTag("Player"));
    }

    /// <summary>
    /// The first two names match cases in the switch below, and "destroy" takes its default branch.
    /// </summary>
    public static TheoryData<string> WaysToLeave => new() { "deactivate", "disable collider", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void An_overlap_ends_with_an_exit_when_the_other_collider_goes_away(string how)
    {
        var (gate, horse, horseLog) = Scene();
        horse.Transform.Position = Vector3.Zero;
        FixedStep();
        switch (how)
        {
            case "deactivate": horse.SetActive(false); break;
            case "disable collider": horse.GetComponent<SphereCollider>()!.Enabled = false; break;
            default: _t.World.Destroy(horse); break;
        }
        _t.World.Step(0.001); // the destruction lands at the frame's end, before the next fixed step
        FixedStep();
        // A further step, to show that the exit comes once and no stay follows it.
        FixedStep();

        Assert.Equal(new[] { "enter:Horse", "exit:Horse" }, gate.Events);
        // A deactivated or destroyed horse's own components are not live and hear nothing more.
        Assert.Equal(how == "disable collider" ? new[] { "enter:Gate", "exit:Gate" } : new[] { "enter:Gate" }, horseLog.Events);
    }

    [Fact]
    public void Disabled_handlers_are_not_called_and_solid_pairs_are_not_tracked()
    {
        var (gate, horse, _) = Scene();
        // This turns off the Recorder, not the collider, so the overlap with the horse below still
        // happens but the handler is not called.
        gate.Enabled = false;
        var rock = new SceneObject("Rock");
        rock.Transform.Position = horse.Transform.Position;
        rock.AddComponent<BoxCollider>();
        var rockLog = rock.AddComponent<Recorder>();
        FixedStep();
        Assert.Empty(rockLog.Events); // horse and rock overlap but are both solid: no trigger between them

        horse.Transform.Position = Vector3.Zero;
        FixedStep();
        Assert.Empty(gate.Events);
    }

    [Fact]
    public void Parts_of_one_body_report_to_the_body_and_never_pair_with_each_other()
    {
        var (gate, _, _) = Scene();
        var rider = new SceneObject("Rider");
        // Far from both gate and horse, so an event after the first step could come only from the
        // rider's own parts pairing up.
        rider.Transform.Position = new Vector3(0f, 0f, 20f);
        rider.AddComponent<RigidBody>();
        var riderLog = rider.AddComponent<Recorder>();
        var head = rider.CreateChild("Head", new Vector3(0f, 1f, 0f));
        var sensor = head.AddComponent<SphereCollider>();
        sensor.IsTrigger = true;
        rider.AddComponent<BoxCollider>();

        FixedStep();
        Assert.Empty(riderLog.Events);

        rider.Transform.Position = new Vector3(0f, -1f, 0f); // the head's trigger ball sits in the gate
        FixedStep();
        // The Recorder sits on the rider, not on the head, so a hit on a child's collider must be
        // passed up to the object with the RigidBody.
        Assert.Contains("enter:Gate", riderLog.Events);
        // The gate is told the name of the part, not of the body. Both colliders are triggers
        // here, so two triggers do pair. Contains leaves room for the rider's box, which may enter
        // as well.
        Assert.Contains("enter:Head", gate.Events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        var (gate, horse, _) = Scene();
        // Sits on the same object as the horse's Recorder, so the exception is raised while the
        // same overlap is being reported to the gate.
        horse.AddComponent<Thrower>();
        horse.Transform.Position = Vector3.Zero;
        FixedStep();
        Assert.Equal(new[] { "enter:Horse" }, gate.Events);
        // The log entry names the failing component, and the exception does not come out of the
        // step, or the test would have ended there.
        Assert.True(_t.Log.Contains(LogLevel.Error, "Thrower"));
    }

    private sealed class Thrower : Component, ITriggerEnterHandler
    {
        public void OnTriggerEntered(Collider other) => throw new InvalidOperationException("boom");
    }
}
