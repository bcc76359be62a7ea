/*
 * Checks that event channels pass each raise to the listeners subscribed at that moment. A
 * listener subscribes to its channel when enabled, unsubscribes when disabled or destroyed, and
 * forwards a raise to its own onEventRaised. The tests wire that event to append to a heard list,
 * so both order and repeats become visible. CustomEvent is the exception: it is raised directly,
 * with no channel between.
 */
using VOVIZUZ.Events;
using StringListener = VOVIZUZ.Event.StringEventListener;

namespace Hoofbeat.Game.Tests.events;

public sealed class ChannelTests
{
    /// <summary>
    /// Sets the channel's inherited value from inside a subclass, so a test can start with a known
    /// value before anything was raised.
    /// </summary>
    private sealed class SeededIntChannel : IntEventChannelSO
    {
        public SeededIntChannel(int start) => value = start;
    }

    /// <summary>
    /// Builds a listener on an inactive object, so the channel is already assigned when activation
    /// subscribes it. Its entries carry the name, as in second:5, to tell several listeners apart
    /// in one list.
    /// </summary>
    private static IntEventListener Listener(IntEventChannelSO channel, string name, List<string> heard)
    {
        // Wired before the object comes to life, as a scene's content would be.
        var o = new SceneObject(name);
        o.SetActive(false);
        var l = o.AddComponent<IntEventListener>();
        l.channel = channel;
        l.onEventRaised.AddListener(v => heard.Add($"{name}:{v}"));
        o.SetActive(true);
        return l;
    }

    [Fact]
    public void A_raise_reaches_exactly_the_enabled_listeners_in_the_order_they_were_enabled()
    {
        using var t = new TestWorld();
        var channel = t.World.Assets.Add(new IntEventChannelSO { name = "Score" });
        var heard = new List<string>();
        IntEventListener first = null!, second = null!, third = null!;
        t.LoadScene("A", _ =>
        {
            second = Listener(channel, "second", heard);
            third = Listener(channel, "third", heard);
        });
        // "second" re-enabled after "third", "third" switched off, "first" added last: the order is that of enabling.
        second.Enabled = false;
        // Enabling again puts it at the end, so the order is now third, second.
        second.Enabled = true;
        third.Enabled = false;
        // With third gone, this one is appended behind second, which gives second:5 before
        // first:5.
        first = Listener(channel, "first", heard);

        channel.RaiseEvent(5);

        Assert.Equal(new[] { "second:5", "first:5" }, heard);
    }

    /// <summary>
    /// Both ways of switching off are tried, the component's Enabled and the object's SetActive.
    /// Each must undo its subscription, or a later raise would be heard twice.
    /// </summary>
    [Fact]
    public void A_listener_enabled_again_hears_each_later_raise_once()
    {
        using var t = new TestWorld();
        var channel = new IntEventChannelSO();
        var heard = new List<string>();
        IntEventListener l = null!;
        t.LoadScene("A", _ => l = Listener(channel, "l", heard));
        l.Enabled = false;
        // Raised while nobody listens, so the value 1 is lost; enabling later does not deliver it.
        channel.RaiseEvent(1);
        l.Enabled = true;
        channel.RaiseEvent(2);
        l.SceneObject.SetActive(false);
        l.SceneObject.SetActive(true);
        channel.RaiseEvent(3);
        Assert.Equal(new[] { "l:2", "l:3" }, heard);
    }

    [Fact]
    public void A_raise_without_a_value_resends_the_last_one_or_the_starting_value()
    {
        using var t = new TestWorld();
        var channel = new SeededIntChannel(7);
        var heard = new List<string>();
        t.LoadScene("A", _ => Listener(channel, "l", heard));
        // Nothing has been raised yet, so the seeded 7 goes out; after the raise with 5, the next
        // empty call repeats 5.
        channel.RaiseEvent();
        channel.RaiseEvent(5);
        channel.RaiseEvent();
        Assert.Equal(new[] { "l:7", "l:5", "l:5" }, heard);
    }

    [Fact]
    public void A_destroyed_listener_stops_hearing_and_channels_without_subscribers_do_nothing()
    {
        using var t = new TestWorld();
        var channel = new IntEventChannelSO();
        var heard = new List<string>();
        IntEventListener l = null!;
        t.LoadScene("A", _ => l = Listener(channel, "l", heard));
        // Destroying the object has to end the subscription too, because the channel outlives it
        // and is raised again below.
        t.World.Destroy(l.SceneObject);
        t.Frame();
        channel.RaiseEvent(4);
        new VoidEventChannelSO().RaiseEvent();
        Assert.Empty(heard);
    }

    [Fact]
    public void A_listener_without_a_channel_is_inert()
    {
        using var t = new TestWorld();
        var heard = new List<string>();
        IntEventListener l = null!;
        // The null channel is met on enabling during the load and again in the off and on switch
        // below, so subscribing and unsubscribing both have to tolerate it.
        t.LoadScene("A", _ => l = Listener(null!, "l", heard));
        l.Enabled = false;
        l.Enabled = true;
        Assert.Empty(heard);
        Assert.DoesNotContain(t.Log.Lines, x => x.Level == LogLevel.Error);
    }

    [Fact]
    public void Void_string_bool_and_float_listeners_forward_their_raises()
    {
        using var t = new TestWorld();
        var heard = new List<string>();
        var v = new VoidEventChannelSO();
        var s = new StringEventChannelSO();
        var b = new BoolEventChannelSO();
        var f = new FloatEventChannelSO();
        t.LoadScene("A", _ =>
        {
            // All four listeners share one object, so each must react to its own channel only; a
            // crossed subscription would add extra entries to the list.
            var o = new SceneObject("Listeners");
            var vl = o.AddComponent<VoidEventListener>();
            vl.channel = v;
            vl.onEventRaised.AddListener(() => heard.Add("void"));
            // This listener type lives in the namespace VOVIZUZ.Event, not VOVIZUZ.Events like the
            // others, hence the alias.
            var sl = o.AddComponent<StringListener>();
            sl.channel = s;
            sl.onEventRaised.AddListener(x => heard.Add("text:" + x));
            var bl = o.AddComponent<BoolEventListener>();
            bl.channel = b;
            bl.onEventRaised.AddListener(x => heard.Add("flag:" + x));
            var fl = o.AddComponent<FloatEventListener>();
            fl.channel = f;
            fl.onEventRaised.AddListener(x => heard.Add("number:" + x));
        });
        v.RaiseEvent();
        s.RaiseEvent("hay");
        b.RaiseEvent(true);
        f.RaiseEvent(0.5f);
        Assert.Equal(new[] { "void", "text:hay", "flag:True", "number:0.5" }, heard);
    }

    [Fact]
    public void A_custom_event_fires_its_wiring_when_raised()
    {
        using var t = new TestWorld();
        var fired = 0;
        CustomEvent e = null!;
        t.LoadScene("A", _ => e = new SceneObject("E").AddComponent<CustomEvent>());
        // Wired after the scene has loaded, which is early enough because the event fires only
        // when RaiseEvent is called.
        e.onEventRaised.AddListener(() => fired++);
        e.RaiseEvent();
        Assert.Equal(1, fired);
    }
}
