/*
 * Checks the order and lifetime of GMEventListener registrations on a GMEvent. Listeners are made
 * inside a scene load and join the event without an explicit call, then leave and rejoin it as
 * they are disabled and enabled. Each response appends its name to a shared list, which the tests
 * compare with the expected call order.
 */
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Game.Tests.events;

public sealed class GMEventTests
{
    private static GMEventListener Listener(GMEvent e, string name, List<string> calls)
    {
        var l = new SceneObject(name).AddComponent<GMEventListener>();
        l.gMEvent = e;
        l.response.AddListener(() => calls.Add(name));
        return l;
    }

    [Fact]
    public void Listeners_answer_from_the_last_registered_to_the_first_and_a_second_registration_changes_nothing()
    {
        using var t = new TestWorld();
        var e = new GMEvent();
        var calls = new List<string>();
        GMEventListener a = null!;
        t.LoadScene("A", _ =>
        {
            a = Listener(e, "A", calls);
            Listener(e, "B", calls);
            Listener(e, "C", calls);
        });
        // A is registered already through the scene load. A duplicate entry would give A, C, B, A,
        // and a move to the end would give A, C, B.
        e.Register(a);
        e.Invoke();
        Assert.Equal(new[] { "C", "B", "A" }, calls);
        Assert.Equal("GM Event", e.name);
    }

    [Fact]
    public void A_disabled_listener_is_deregistered_and_enabling_it_again_puts_it_last()
    {
        using var t = new TestWorld();
        var e = new GMEvent();
        var calls = new List<string>();
        GMEventListener a = null!;
        t.LoadScene("A", _ => { a = Listener(e, "A", calls); Listener(e, "B", calls); });
        a.Enabled = false;
        e.Invoke();
        a.Enabled = true;
        e.Invoke();
        // The first invoke reaches only B. A then rejoins behind B, so the second invoke calls A
        // before B.
        Assert.Equal(new[] { "B", "A", "B" }, calls);
    }

    [Fact]
    public void A_response_that_deregisters_listeners_still_reaches_each_remaining_one_once()
    {
        using var t = new TestWorld();
        var e = new GMEvent();
        var calls = new List<string>();
        GMEventListener a = null!, b = null!, c = null!;
        t.LoadScene("A", _ => { a = Listener(e, "A", calls); b = Listener(e, "B", calls); c = Listener(e, "C", calls); });
        // C switches itself and A off; B is still called, A is not, nobody twice.
        c.response.AddListener(() => { c.Enabled = false; a.Enabled = false; });
        e.Invoke();
        Assert.Equal(new[] { "C", "B" }, calls);
    }

    [Fact]
    public void A_listener_without_its_event_reports_it_and_is_harmless()
    {
        using var t = new TestWorld();
        GMEventListener l = null!;
        t.LoadScene("A", _ => l = new SceneObject("L").AddComponent<GMEventListener>());
        l.Enabled = false;
        Assert.True(t.Log.Contains(LogLevel.Error, "has no GMEvent"));
    }
}
