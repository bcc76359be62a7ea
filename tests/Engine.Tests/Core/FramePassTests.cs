/*
 * Runs whole frames of a TestWorld and reads from a shared journal which components ran and in
 * what order. Ticker notes its name and then calls an optional callback, through which a test
 * changes other components in the middle of a pass. Thrower notes its name and then throws. The
 * order in which the scene builder adds the components is the order expected in the pass.
 */
namespace Hoofbeat.Engine.Tests.Core;

/// <summary>The per-frame passes while components change each other mid-pass or throw.</summary>
public sealed class FramePassTests
{
    private sealed class Ticker : Component
    {
        public List<string> Journal = new();
        public Action? OnTick;
        protected override void OnFrame()
        {
            Journal.Add(Name);
            OnTick?.Invoke();
        }
    }

    private sealed class Thrower : Component
    {
        public List<string> Journal = new();
        public bool RemoveFirst;
        protected override void OnFrame()
        {
            Journal.Add(Name);
            // Leaving the pass while it is running this very component is the case where the next
            // one could be skipped or run twice.
            if (RemoveFirst) Enabled = false;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_component_added_and_one_removed_in_the_same_pass_take_effect_from_the_next_pass()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        Ticker a = null!, b = null!, c = null!, again = null!;
        t.LoadScene("A", _ =>
        {
            a = new SceneObject("A").AddComponent(new Ticker { Journal = journal });
            b = new SceneObject("B").AddComponent(new Ticker { Journal = journal });
            again = new SceneObject("Again").AddComponent(new Ticker { Journal = journal });
            c = new SceneObject("C").AddComponent(new Ticker { Journal = journal });
        });
        t.Frame();
        // Again must have left the pass before the measured frame, so that enabling it later makes
        // it a joiner.
        again.Enabled = false;
        t.Frame();
        journal.Clear();
        Ticker? fresh = null;
        // A, first in the pass, takes C out and brings one back and one new in.
        a.OnTick = () =>
        {
            // Cleared first so that the changes happen in one pass; otherwise each later frame
            // would add another New.
            a.OnTick = null;
            c.Enabled = false;
            again.Enabled = true;
            fresh = new SceneObject("New").AddComponent(new Ticker { Journal = journal });
        };
        t.Frame();
        // C is disabled before its turn and so is skipped in this same pass, while Again and New
        // wait for the next one.
        Assert.Equal(new[] { "A", "B" }, journal);
        journal.Clear();
        t.Frame();
        // The joiners come after those already there, in the order they were enabled.
        Assert.Equal(new[] { "A", "B", "Again", "New" }, journal);
        Assert.NotNull(fresh);
        journal.Clear();
        c.Enabled = true;
        // Deactivating the object takes B out just as disabling would, and C, enabled again, joins
        // at the end instead of at its old place.
        b.SceneObject.SetActive(false);
        t.Frame();
        Assert.Equal(new[] { "A", "Again", "New", "C" }, journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_hook_is_logged_and_the_pass_goes_on_at_the_next_component(bool removesItselfFirst)
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.LoadScene("A", _ =>
        {
            new SceneObject("Before").AddComponent(new Ticker { Journal = journal });
            new SceneObject("Bad").AddComponent(new Thrower { Journal = journal, RemoveFirst = removesItselfFirst });
            new SceneObject("After").AddComponent(new Ticker { Journal = journal });
        });
        t.Frame();
        t.Frame();
        var expected = removesItselfFirst ? new[] { "Before", "Bad", "After", "Before", "After" } : new[] { "Before", "Bad", "After", "Before", "Bad", "After" };
        Assert.Equal(expected, journal);
        // Bad throws in both frames when it stays enabled, giving two errors, but only in the
        // first when it disables itself.
        Assert.Equal(removesItselfFirst ? 1 : 2, t.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("failed in OnFrame")));
    }
}
