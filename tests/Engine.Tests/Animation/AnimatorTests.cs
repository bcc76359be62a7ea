/*
 * Pins down how Animator stores its parameters: lookup by name or by hash, change tracking, kind
 * checking and triggers. Every test that needs an animator gets a fresh one from Make inside its
 * own TestWorld, writes parameters and reads them back. Refused writes are observed through the
 * world's log, since they do not throw.
 */
using Hoofbeat.Engine.Animation;

namespace Hoofbeat.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static Animator Make(TestWorld t)
    {
        t.LoadScene("Paddock", _ => { });
        return new SceneObject("Horse").AddComponent<Animator>();
    }

    [Fact]
    public void The_hash_is_fixed_for_a_name_so_it_can_be_computed_once_per_class()
    {
        // Pinned: changing the hash function would silently break every precomputed hash.
        Assert.Equal(unchecked((int)0xD3C11912u), Animator.ParameterHash("state"));
        // Names are case-sensitive, so "state" and "State" are different parameters.
        Assert.NotEqual(Animator.ParameterHash("state"), Animator.ParameterHash("State"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Writing_by_hash_and_by_name_reach_the_same_parameter(bool writeByHash)
    {
        using var t = new TestWorld();
        var anim = Make(t);
        var hash = Animator.ParameterHash("state");
        if (writeByHash) anim.SetInteger(hash, 6);
        else anim.SetInteger("state", 6);
        Assert.Equal(6, anim.GetInteger("state"));
        Assert.Equal(6, anim.GetInteger(hash));
        // Access by name and by hash must meet in one entry; a count of 2 would mean the two keys
        // were stored apart.
        Assert.Equal(1, anim.ParameterCount);
    }

    [Fact]
    public void The_change_event_and_version_move_only_when_a_value_really_changes()
    {
        using var t = new TestWorld();
        var anim = Make(t);
        // Defining the parameter as 0 first makes the later write of 0 a write without change. The
        // version is read after this so that the definition does not count.
        anim.DefineInteger("state", 0);
        var seen = new List<(string, int)>();
        // The handler gets only the hash, turns it back into a name, and already reads the new
        // value.
        anim.ParameterChanged += (a, h) => seen.Add((a.ParameterName(h), a.GetInteger(h)));
        var v0 = anim.Version;
        anim.SetInteger("state", 0);
        Assert.Equal(v0, anim.Version);
        anim.SetInteger("state", 7);
        anim.SetInteger("state", 7);
        anim.SetInteger(Animator.ParameterHash("state"), 6);
        Assert.Equal(new[] { ("state", 7), ("state", 6) }, seen);
        // Of the four writes 0, 7, 7 and 6, only the first 7 and the 6 change anything, so the
        // version rises by two.
        Assert.Equal(v0 + 2, anim.Version);
    }

    [Fact]
    public void Changed_this_frame_holds_for_the_frame_of_the_change_only()
    {
        using var t = new TestWorld();
        var anim = Make(t);
        t.Frame();
        anim.SetFloat("speed", 2.5f);
        Assert.True(anim.ChangedThisFrame);
        // The next frame clears the flag but leaves the value alone.
        t.Frame();
        Assert.False(anim.ChangedThisFrame);
        Assert.Equal(2.5f, anim.GetFloat("speed"));
    }

    [Fact]
    public void A_write_of_the_wrong_kind_is_refused_with_a_warning()
    {
        using var t = new TestWorld();
        var anim = Make(t);
        // The first write fixes the kind as Integer. The bool and float writes after it are
        // dropped, and GetBool answers false instead of converting the 3.
        anim.SetInteger("state", 3);
        anim.SetBool("state", true);
        anim.SetFloat("state", 1.5f);
        Assert.Equal(3, anim.GetInteger("state"));
        Assert.False(anim.GetBool("state"));
        Assert.True(t.Log.Contains(LogLevel.Warning, "'state' is Integer, not Float"));
    }

    [Fact]
    public void Unknown_parameters_read_as_zero_and_a_trigger_is_consumed_once()
    {
        using var t = new TestWorld();
        var anim = Make(t);
        Assert.Equal(0, anim.GetInteger("nothing"));
        Assert.False(anim.GetBool("nothing"));
        anim.SetTrigger("buck");
        // Reading a trigger this way also clears it, so the second call finds nothing.
        Assert.True(anim.ConsumeTrigger("buck"));
        Assert.False(anim.ConsumeTrigger("buck"));
    }
}
