/*
 * Checks GMTrigger with real physics steps: a gate with a trigger sphere stands at the origin, and
 * a horse and a dog wait outside it. Build wires the three trigger events to one list, and Pass
 * moves a visitor in and out while frames run. The order of the list then shows which events
 * fired, and hasTriggered shows whether a once-only trigger is used up.
 */
using System.Numerics;
using Hoofbeat.Engine.Physics;
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Game.Tests.events;

public sealed class GMTriggerTests
{
    private static readonly Vector3 Away = new(10f, 0f, 0f);

    private sealed class Gate
    {
        public GMTrigger Trigger = null!;
        public SceneObject Horse = null!;
        public SceneObject Dog = null!;
        public readonly List<string> Events = new();

        /// <summary>Walks one visitor into the volume and out again; consecutive stays count as one.</summary>
        public void Pass(TestWorld t, SceneObject visitor)
        {
            visitor.Transform.Position = Vector3.Zero;
            // The position is set in one jump, so the contact is noticed only when physics next
            // runs. Several frames leave time for both enter and stay before the visitor leaves.
            t.Frame(4);
            visitor.Transform.Position = Away;
            t.Frame(4);
        }
    }

    private static Gate Build(TestWorld t, bool once)
    {
        var g = new Gate();
        t.LoadScene("Paddock", _ =>
        {
            var gate = new SceneObject("Gate");
            gate.AddComponent<SphereCollider>().IsTrigger = true;
            g.Trigger = gate.AddComponent<GMTrigger>();
            g.Trigger.triggerOnce = once;
            g.Trigger.targetTag = "Horse";
            g.Trigger.onTriggerEnter.AddListener(() => g.Events.Add("enter"));
            // Stay can fire on many steps, so a repeat is dropped to keep the result independent
            // of their number. The count is tested first because Events[^1] throws on an empty
            // list.
            g.Trigger.onTriggerStay.AddListener(() => { if (g.Events.Count == 0 || g.Events[^1] != "stay") g.Events.Add("stay"); });
            g.Trigger.onTriggerExit.AddListener(() => g.Events.Add("exit"));
            g.Horse = new SceneObject("Horse") { Tag = "Horse" };
            // Visitors start outside, otherwise the gate could fire before the first Pass.
            g.Horse.Transform.Position = Away;
            g.Horse.AddComponent<SphereCollider>();
            g.Dog = new SceneObject("Dog") { Tag = "Dog" };
            g.Dog.Transform.Position = Away;
            g.Dog.AddComponent<SphereCollider>();
        });
        return g;
    }

    [Fact]
    public void A_once_only_trigger_fires_one_whole_pass_then_nothing_until_reset()
    {
        using var t = new TestWorld();
        var g = Build(t, once: true);
        g.Pass(t, g.Horse);
        g.Pass(t, g.Horse);
        // Stay and exit of the first pass still arrive, so the once-only rule must not cut in
        // right after enter. The second pass adds nothing.
        Assert.Equal(new[] { "enter", "stay", "exit" }, g.Events);
        Assert.True(g.Trigger.hasTriggered);

        g.Trigger.ResetTrigger();
        g.Pass(t, g.Horse);
        Assert.Equal(new[] { "enter", "stay", "exit", "enter", "stay", "exit" }, g.Events);
    }

    [Fact]
    public void Without_once_only_every_pass_fires_and_the_trigger_stays_armed()
    {
        using var t = new TestWorld();
        var g = Build(t, once: false);
        g.Pass(t, g.Horse);
        g.Pass(t, g.Horse);
        Assert.Equal(new[] { "enter", "stay", "exit", "enter", "stay", "exit" }, g.Events);
        Assert.False(g.Trigger.hasTriggered);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_with_another_tag_fires_nothing(bool once)
    {
        using var t = new TestWorld();
        var g = Build(t, once);
        g.Pass(t, g.Dog);
        Assert.Empty(g.Events);
        // With once set, a visitor with the wrong tag must not use up the single firing.
        Assert.False(g.Trigger.hasTriggered);
    }
}
