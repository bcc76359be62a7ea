/*
 * Checks that AddComponent also adds the classes named by RequiresComponent on the added class or
 * its base class. The small private components state the needs, and NeedsTwo records what it could
 * find when it was created. The tests cover the states an object can be in, a need that is already
 * met and one that cannot be met.
 */
namespace Hoofbeat.Engine.Tests.Core;

public sealed class RequiredComponentTests
{
    private sealed class Needed : Component { }

    private sealed class Other : Component { }

    /// <summary>
    /// An abstract class cannot be instantiated, which makes this a requirement that must fail.
    /// </summary>
    private abstract class Abstract : Component { }

    [RequiresComponent(typeof(Needed), typeof(Other))]
    private class NeedsTwo : Component
    {
        public Needed? SeenAtCreation;
        /// <summary>
        /// Looking the component up here shows whether it was already on the object when the
        /// creation hook ran.
        /// </summary>
        protected override void OnCreated() => SeenAtCreation = GetComponent<Needed>();
    }

    /// <summary>
    /// Carries no attribute of its own, so its needs can only come from the base class.
    /// </summary>
    private sealed class DerivedNeedsTwo : NeedsTwo { }

    [RequiresComponent(typeof(Abstract))]
    private sealed class NeedsAbstract : Component { }

    /// <summary>
    /// The states differ in when creation hooks run: inside AddComponent, on activation, or after
    /// the scene is built.
    /// </summary>
    public static TheoryData<string> States => new() { "active", "inactive", "scene build" };

    [Theory]
    [MemberData(nameof(States))]
    public void Adding_a_class_adds_what_it_requires_at_once_whatever_the_object_state(string state)
    {
        using var t = new TestWorld();
        SceneObject o = null!;
        NeedsTwo added = null!;
        Needed? neededAtAdd = null;
        Other? otherAtAdd = null;
        void Add()
        {
            o = new SceneObject("O");
            if (state == "inactive") o.SetActive(false);
            // The lookups follow at once, before creation hooks have run in two of the three
            // states, so requirements cannot wait for those hooks.
            added = o.AddComponent<NeedsTwo>();
            (neededAtAdd, otherAtAdd) = (o.GetComponent<Needed>(), o.GetComponent<Other>());
        }
        if (state == "scene build") t.LoadScene("A", _ => Add());
        else Add();

        Assert.NotNull(neededAtAdd);
        Assert.NotNull(otherAtAdd);
        // Wakes the object in the inactive case, without which SeenAtCreation would still be null;
        // in the others it is already active.
        o.SetActive(true);
        Assert.Same(neededAtAdd, added.SeenAtCreation);
    }

    [Fact]
    public void A_required_component_already_there_is_not_added_twice_and_derived_classes_inherit_the_need()
    {
        using var t = new TestWorld();
        var o = new SceneObject("O");
        var own = o.AddComponent<Needed>();
        o.AddComponent<DerivedNeedsTwo>();

        // The single Needed must be the instance added by hand, not a replacement.
        Assert.Same(own, Assert.Single(o.GetComponents<Needed>()));
        Assert.Single(o.GetComponents<Other>());
    }

    [Fact]
    public void A_requirement_that_cannot_be_built_is_logged_and_the_component_is_still_added()
    {
        using var t = new TestWorld();
        var o = new SceneObject("O");
        // The failed requirement ends in the log, not in an exception, and the caller still gets
        // its component.
        Assert.NotNull(o.AddComponent<NeedsAbstract>());
        Assert.True(t.Log.Contains(LogLevel.Error, "requires a Abstract"));
    }
}
