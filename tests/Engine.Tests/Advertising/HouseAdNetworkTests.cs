/*
 * Checks the house ad network against a simulated world, covering banners, interstitials, rewarded
 * ads, initialisation and the settings file. Start builds a world with a 1920 x 1080 screen,
 * scripted input and the chosen settings, and Settle then moves time on and waits for callbacks
 * handed to worker threads. Handlers write what they saw into an Events queue, which the
 * assertions read after Settle has returned, because reading sooner would race with the workers.
 * The caller of Start owns the world and has to dispose it. The settings test needs no network and
 * works on a file in the world's data folder.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Advertising.House;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Advertising;

public sealed class HouseAdNetworkTests
{
    /// <summary>
    /// Journal shared between the worker threads that raise ad events and the test thread that
    /// reads them, hence the concurrent queue. Note must be called inside the handler itself, since
    /// it records the id of whichever thread is running at that moment.
    /// </summary>
    private sealed class Events
    {
        public readonly ConcurrentQueue<(string Name, int Thread)> Seen = new();
        public void Note(string name) => Seen.Enqueue((name, Environment.CurrentManagedThreadId));
        public string[] Names => Seen.Select(s => s.Name).ToArray();
    }

    /// <summary>
    /// Passing null for the settings gives a plain HouseAdSettings. The world is returned
    /// undisposed along with the network and input that live in it.
    /// </summary>
    private static (TestWorld T, HouseAdNetwork Net, ScriptedInput Input) Start(HouseAdSettings? settings = null)
    {
        var t = new TestWorld();
        t.World.Services.ScreenWidth = 1920;
        t.World.Services.ScreenHeight = 1080;
        var input = ScriptedInput.Attach(t.World);
        var net = t.World.Module<HouseAdNetwork>();
        net.Settings = settings ?? new HouseAdSettings();
        return (t, net, input);
    }

    /// <summary>Steps, then waits until what the network handed to worker threads has been raised.</summary>
    private static void Settle(TestWorld t, HouseAdNetwork net, double seconds)
    {
        // The stepping comes first because it is what makes deliveries fall due; the wait after it
        // does not move game time. Ten seconds is only an upper limit, and running into it fails
        // the test here instead of at a puzzling later assertion.
        t.Seconds(seconds);
        Assert.True(net.WaitForDeliveries(TimeSpan.FromSeconds(10)));
    }

    private static readonly AdRequest Plain = new AdRequestBuilder().Build();

    [Fact]
    public void A_banner_answers_after_the_latency_on_a_worker_thread_and_shows_once_loaded_until_hidden()
    {
        var (t, net, _) = Start(new HouseAdSettings { LatencySeconds = 1f });
        // A deconstructed tuple element cannot be declared with using, so this second variable
        // exists only to dispose the world when the test ends.
        using var _t = t;
        var events = new Events();
        var banner = net.CreateBanner("yard", AdSize.StandardBanner, BannerPosition.Bottom);
        banner.Loaded += () => events.Note("loaded");
        banner.Load(Plain);

        // 0.9 s is just short of the 1 s latency; the next 0.2 s brings the total to 1.1 s and
        // past it.
        Settle(t, net, 0.9);
        Assert.Empty(events.Seen);
        Settle(t, net, 0.2);
        Assert.Equal(new[] { "loaded" }, events.Names);
        Assert.NotEqual(Environment.CurrentManagedThreadId, events.Seen.Single().Thread);
        var view = ((HouseBannerView)banner);
        Assert.True(view.IsVisible);

        banner.Hide();
        Assert.False(view.IsVisible);
        banner.Show();
        Assert.True(view.IsVisible);
        banner.Destroy();
        // The banner is given one frame after Destroy before its visibility is checked.
        t.Frame();
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void A_banner_hidden_before_it_loads_stays_hidden_and_catches_the_pointer_only_inside_its_rectangle()
    {
        var (t, net, _) = Start();
        using var _t = t;
        var banner = (HouseBannerView)net.CreateBanner("yard", AdSize.StandardBanner, BannerPosition.Bottom);
        banner.Load(Plain);
        // Hide falls between the request and its answer, so the load that completes during Settle
        // must respect it and not show the banner.
        banner.Hide();
        Settle(t, net, 1);
        Assert.False(banner.IsVisible);

        banner.Show();
        t.Frame();
        var canvas = net.Layer.GetComponent<Canvas>()!;
        // 320 x 50 points at two reference pixels each, centred just above the bottom edge (y runs up).
        Assert.NotNull(canvas.HitTest(new Vector2(960, 60)));
        // The banner is 640 wide and centred on 960, so it spans x 640 to 1280: 650 hits and 620
        // misses. It is 100 high and already hit at y 20, so its top is at 120 or lower and y 130
        // misses. The screen centre must miss too, or the ad layer would swallow the game's own
        // clicks.
        Assert.NotNull(canvas.HitTest(new Vector2(960 - 310, 20)));
        Assert.Null(canvas.HitTest(new Vector2(960 - 340, 60)));
        Assert.Null(canvas.HitTest(new Vector2(960, 130)));
        Assert.Null(canvas.HitTest(new Vector2(960, 540)));
    }

    /// <summary>
    /// Fill rates 0 and 1 take chance out of the result. With two failure texts and three loads the
    /// texts run "empty", "slow" and then "empty" again, so the index wraps round.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "failed:code 3: empty", "failed:code 3: slow", "failed:code 3: empty" })]
    [InlineData(1f, new[] { "loaded", "loaded", "loaded" })]
    public void The_fill_rate_decides_and_failures_use_the_settings_texts_in_turn(float fill, string[] expected)
    {
        var (t, net, _) = Start(new HouseAdSettings { FillRate = fill, FailureTexts = new[] { "empty", "slow" } });
        using var _t = t;
        var events = new Events();
        var ad = net.CreateInterstitial("between rounds");
        ad.Loaded += () => events.Note("loaded");
        ad.FailedToLoad += e => events.Note("failed:" + e);
        for (var i = 0; i < 3; i++)
        {
            ad.Load(Plain);
            // Each load is settled before the next begins, which relies on the default latency
            // being below one second.
            Settle(t, net, 1);
        }

        Assert.Equal(expected, events.Names);
        Assert.Equal(fill > 0f, ad.IsLoaded);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_holds_the_escape_key_while_it_is_up()
    {
        var (t, net, input) = Start(new HouseAdSettings { InterstitialCloseSeconds = 3f });
        using var _t = t;
        var events = new Events();
        var ad = net.CreateInterstitial("between rounds");
        ad.Opening += () => events.Note("opening");
        ad.Closed += () => events.Note("closed");
        ad.Load(Plain);
        Settle(t, net, 1);
        var gameSawEscape = false;

        ad.Show();
        // Showing uses up the loaded ad at once, while it is still on screen; another Show would
        // need another Load.
        Assert.False(ad.IsLoaded);
        Settle(t, net, 1);
        // About 1 s into a 3 s countdown, so this press must neither close the ad nor reach the
        // game.
        input.PressKey(Key.Escape);
        t.Frame();
        // Read straight after the frame that handled the press. The |= gathers both presses, so a
        // leak in either one fails the final check.
        gameSawEscape |= t.World.Module<InputModule>().BackPressed;
        input.ReleaseKey(Key.Escape);
        Settle(t, net, 0.5);
        Assert.True(net.IsFullScreenAdShowing);
        Assert.Equal(new[] { "opening" }, events.Names);

        // Brings the time since Show to roughly 3.5 s, past the countdown, so the next press may
        // close the ad.
        Settle(t, net, 2);
        input.PressKey(Key.Escape);
        t.Frame();
        gameSawEscape |= t.World.Module<InputModule>().BackPressed;
        input.ReleaseKey(Key.Escape);
        Settle(t, net, 0.1);

        Assert.False(net.IsFullScreenAdShowing);
        Assert.Equal(new[] { "opening", "closed" }, events.Names);
        Assert.False(gameSawEscape);
        // Counter-check: with the ad gone the same key does reach the game, so the earlier false
        // was not caused by input that never arrives.
        input.PressKey(Key.Escape);
        t.Frame();
        Assert.True(t.World.Module<InputModule>().BackPressed);
    }

    /// <summary>
    /// The watched time is applied twice. 5.5 s passes the 5 s mark in the first stretch and goes
    /// on to 11 s, still with one reward, while 2 s twice makes 4 s and earns nothing.
    /// </summary>
    [Theory]
    [InlineData(5.5, new[] { "reward", "closed" })]
    [InlineData(2.0, new[] { "closed" })]
    public void A_rewarded_ad_pays_once_and_only_when_played_to_the_end(double watched, string[] expected)
    {
        var (t, net, _) = Start(new HouseAdSettings { RewardedSeconds = 5f });
        using var _t = t;
        var events = new Events();
        var ad = net.CreateRewarded("double coins");
        ad.RewardEarned += r => events.Note("reward");
        ad.Closed += () => events.Note("closed");
        ad.Load(Plain);
        Settle(t, net, 1);

        ad.Show();
        Settle(t, net, watched);
        Settle(t, net, watched); // watching on does not pay twice
        // Modal is still set here because a rewarded ad stays up after paying until it is closed.
        // Closing at 4 s is accepted as well, only without the reward.
        net.Modal!.RequestClose();
        Settle(t, net, 0.1);

        Assert.Equal(expected, events.Names);
        Assert.All(events.Seen, e => Assert.NotEqual(Environment.CurrentManagedThreadId, e.Thread));
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void Showing_a_rewarded_ad_that_is_not_loaded_fails_to_show()
    {
        var (t, net, _) = Start();
        using var _t = t;
        var events = new Events();
        var ad = net.CreateRewarded("double coins");
        ad.FailedToShow += e => events.Note("failed to show");
        // No Load came before this. The refusal arrives as an event through the same delivery
        // path, so Settle is needed before reading it.
        ad.Show();
        Settle(t, net, 0.1);

        Assert.Equal(new[] { "failed to show" }, events.Names);
        Assert.False(net.IsFullScreenAdShowing);
    }

    [Fact]
    public void Initialisation_reports_both_adapters_and_the_partner_s_readiness_from_the_settings()
    {
        var (t, net, _) = Start(new HouseAdSettings { PartnerReady = false });
        using var _t = t;
        // Stays null until the callback has run, so a callback that never comes fails the test at
        // the assertion below.
        AdNetworkStatus? status = null;
        net.Initialize(s => status = s);
        Settle(t, net, 1);

        Assert.Equal(new[] { AdapterState.Ready, AdapterState.NotReady }, status!.Adapters.Select(a => a.Value));
    }

    /// <summary>
    /// The rows cover a valid file, a fill rate of 7 that is cut to 1, and text that is not JSON.
    /// The last two give the defaults for the remaining values and leave a warning in the log.
    /// </summary>
    [Theory]
    [InlineData("{ \"latencySeconds\": 2.5, \"fillRate\": 0.25, \"failureTexts\": [\"busy\"] }", 2.5f, 0.25f, "busy", false)]
    [InlineData("{ \"fillRate\": 7 }", 0.4f, 1f, "No house ad to show right now.", true)]
    [InlineData("{ not json", 0.4f, 1f, "No house ad to show right now.", true)]
    public void Settings_come_from_a_file_with_defaults_for_what_is_missing_or_damaged(string json, float latency, float fill, string text, bool warned)
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.DataFolder, "house-ads.json");
        // File.WriteAllText does not create missing folders, so the data folder has to exist
        // first.
        Directory.CreateDirectory(t.DataFolder);
        File.WriteAllText(path, json);

        var s = HouseAdSettings.Load(path, t.World.Log);

        Assert.Equal(latency, s.LatencySeconds);
        Assert.Equal(fill, s.FillRate);
        Assert.Equal(new[] { text }, s.FailureTexts);
        Assert.Equal(warned, t.Log.Lines.Any(l => l.Level == LogLevel.Warning));
    }
}
