/*
 * Checks how AdManager starts the ad network, shows and hides banners, pays rewards, retries
 * failed loads and obeys the stored removal and consent keys. Each test makes a fresh TestWorld
 * and an AdFixture, whose scripted network raises load, failure, reward and close events on
 * demand. What it raises is handled when a frame runs, so a frame comes between raising an event
 * and checking its outcome. AdManager is reached through static methods and lists, while the
 * network keeps the ad objects in order of creation: [0] is the oldest and [^1] the latest.
 */
using Hoofbeat.Engine.Advertising;
using TavrixAds;

namespace Hoofbeat.Game.Tests.ads;

public sealed class AdManagerTests
{
    private static readonly AdSize Standard = AdSize.StandardBanner;

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(null, false)]
    public void Only_a_stored_removed_flag_of_1_keeps_the_network_from_starting(int? stored, bool removed)
    {
        using var t = new TestWorld();
        // A null case writes nothing, so it stands for a player who has no such key stored.
        var ads = new AdFixture(t, before: p => { if (stored is { } v) p.SetInt("RemoveAds", v); });

        Assert.Equal(removed ? 0 : 1, ads.Net.InitializeCalls);
        Assert.Equal(removed, AdManager.isAdsRemoved());
    }

    [Fact]
    public void With_ads_removed_at_start_up_an_interstitial_neither_shows_nor_logs_and_a_reward_never_comes()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t, before: p => p.SetInt("RemoveAds", 1));
        var paid = false;

        AdManager.ShowInterstitial();
        // The callback would set the flag, so it must neither run at once nor be kept for later;
        // the three frames give it time to show.
        AdManager.ShowRewardBasedVideo(() => paid = true);
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        ads.Frame(3);

        Assert.False(paid);
        Assert.Empty(ads.Net.Interstitials);
        Assert.Empty(ads.Net.Banners);
        // With ads removed, the show call returns without even the "nothing loaded" line that it
        // logs otherwise.
        Assert.DoesNotContain(t.Log.Lines, l => l.Message.Contains("Loaded Yet"));
    }

    [Fact]
    public void Initialisation_logs_each_adapter_in_order_then_creates_one_holder_per_unit()
    {
        using var t = new TestWorld();
        // Start-up is left pending, so that the test can supply its own adapters and look at the
        // state before and after the frame.
        var ads = new AdFixture(t, interstitials: new[] { "i1", "i2" }, initialise: false);
        ads.Net.CompleteInit(("Partner.Adapter", AdapterState.NotReady), ("Main.Adapter", AdapterState.Ready));
        Assert.Empty(AdManager.arrayOfInititials); // handed to the main thread, not run on the worker
        ads.Frame();

        // Other log lines are filtered out, so the comparison covers only the adapter lines, their
        // order, and the closing line that must follow them.
        var lines = t.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("Adapter: ") || m == "Ad network initialized.").ToArray();
        Assert.Equal(new[] { "Adapter: Partner.Adapter not ready.", "Adapter: Main.Adapter is initialized.", "Ad network initialized." }, lines);
        Assert.Equal(new[] { "i1", "i2" }, AdManager.arrayOfInititials.Select(h => h.advertisementID));
        Assert.Single(AdManager.arrayOfBanners);
        Assert.Single(AdManager.arrayOfRewardedVideo);
        Assert.Equal(new[] { "banner-1" }, ads.Net.Banners.Select(b => b.AdUnitId));
    }

    [Theory]
    [InlineData(1, "1", false)]
    [InlineData(0, null, true)]
    [InlineData(2, null, true)]
    [InlineData(null, null, true)]
    public void Every_request_asks_for_non_personalised_ads_exactly_when_the_consent_key_is_1(int? gdpr, string? npa, bool consent)
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t, before: p => { if (gdpr is { } v) p.SetInt("GDPR", v); });

        var requests = ads.Net.Banners.SelectMany(b => b.Requests)
            .Concat(ads.Net.Interstitials.SelectMany(i => i.Requests))
            .Concat(ads.Net.Rewarded.SelectMany(r => r.Requests)).ToArray();
        // The fixture sets up one unit of each kind, and each makes one request at start-up.
        Assert.Equal(3, requests.Length);
        Assert.All(requests, r => Assert.Equal(npa, r.Extra("npa")));
        // Without the key the request carries no extras at all, not an "npa" with another value.
        Assert.All(requests, r => Assert.Equal(npa == null ? 0 : 1, r.Extras.Count));
        // The partner is told once at start-up, and the meaning is turned round: a stored 1 means
        // no consent, and anything else, or no key, means consent.
        Assert.Equal(new[] { consent }, ads.Net.Consents);
    }

    [Fact]
    public void The_personalised_ads_choice_is_stored_under_the_consent_key_and_reaches_the_partner_at_once()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);

        AdManager.SetPersonalisedAds(false);
        // The stored number is the opposite of the argument: false is kept as 1 and true as 0. The
        // default of -1 keeps a missing key from passing for a stored 0.
        Assert.Equal(1, t.World.Preferences.GetInt("GDPR", -1));
        Assert.False(AdManager.IsPersonalisedAds());
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        // Closing the interstitial makes the manager request a new one, and that request must
        // carry the choice made since start-up.
        ads.Net.Interstitials[0].RaiseClosed();
        ads.Frame();
        Assert.Equal("1", ads.Net.Interstitials[^1].Requests[0].Extra("npa"));

        AdManager.SetPersonalisedAds(true);
        Assert.Equal(0, t.World.Preferences.GetInt("GDPR", -1));
        // The first entry comes from start-up with no key stored; the other two come from the
        // calls above.
        Assert.Equal(new[] { true, false, true }, ads.Net.Consents);
    }

    [Fact]
    public void A_requested_banner_starts_hidden_and_only_the_first_slot_of_a_size_and_position_is_ever_used()
    {
        using var t = new TestWorld();
        // The first two slots share size and position, and the third differs only in size, so each
        // lookup below has a definite answer: b1 for the standard size, b3 for the medium
        // rectangle.
        var ads = new AdFixture(t, banners: new[]
        {
            AdFixture.Slot("first", "b1", BannerPosition.Bottom),
            AdFixture.Slot("second", "b2", BannerPosition.Bottom),
            AdFixture.Slot("big", "b3", BannerPosition.Bottom, big: true),
        });
        var (first, second, big) = (ads.Net.Banners[0], ads.Net.Banners[1], ads.Net.Banners[2]);
        Assert.All(ads.Net.Banners, b => Assert.False(b.Visible));

        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        Assert.True(first.Visible);
        Assert.False(second.Visible);
        Assert.False(big.Visible);

        // Shown directly on the view, past the manager, so that a HideBanner reaching the second
        // slot would be noticed.
        second.Show();
        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        Assert.False(first.Visible);
        Assert.True(second.Visible);

        AdManager.ShowBanner(AdSize.MediumRectangle, BannerPosition.Bottom);
        Assert.True(big.Visible);
        AdManager.ShowBanner(Standard, BannerPosition.Top); // no such slot: ignored
        Assert.False(first.Visible);
    }

    [Fact]
    public void A_banner_closed_while_visible_is_not_hidden_again_until_it_has_been_shown_again()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var view = ads.Net.Banners[0];
        view.RaiseLoaded();
        ads.Frame();
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        Assert.True(AdManager.arrayOfBanners[0].IsLoaded());

        // The scripted view stays visible after a close, while the holder drops both its loaded
        // and its showing state. That gap is what the next steps rely on.
        view.RaiseClosed();
        ads.Frame();
        var holder = AdManager.arrayOfBanners[0];
        Assert.False(holder.IsLoaded());
        Assert.False(holder.IsShowing());
        Assert.Contains("HandleAdClosed event received", t.Log.Lines.Select(l => l.Message));

        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        Assert.True(view.Visible); // the flag, not the view, decides
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        // The close cleared the showing flag, so this show goes through to the view again and sets
        // the flag that the following hide needs.
        Assert.Equal(2, view.Shows);
        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        Assert.False(view.Visible);
    }

    [Fact]
    public void A_second_initialisation_appends_holders_and_showing_and_hiding_still_use_the_first_set()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var o = new SceneObject("Ads again");
        // Set up while inactive, as in the fixture, so the ids are there when the second manager
        // starts.
        o.SetActive(false);
        var again = o.AddComponent<AdManager>();
        again.Android_arrayOfBannerID = new[] { AdFixture.Slot("Yard", "banner-1", BannerPosition.Bottom) };
        again.Android_arrayOfInterstitialID = new[] { "inter-1" };
        again.Android_arrayOfRewardedVideoID = new[] { "reward-1" };
        o.SetActive(true);
        ads.Frame();
        ads.Net.CompleteInit(("Main", AdapterState.Ready));
        ads.Frame();
        // The static list keeps the first manager's holder in front and adds the second one behind
        // it.
        Assert.Equal(2, AdManager.arrayOfBanners.Count);

        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        AdManager.HideBanner(AdSize.MediumRectangle, BannerPosition.Top); // walks past the one slot into the second set of holders

        // The first banner ends visible after show, hide, show; the last hide matches no slot and
        // changes nothing. The second banner was never shown.
        Assert.True(ads.Net.Banners[0].Visible);
        Assert.False(ads.Net.Banners[1].Visible);
        Assert.DoesNotContain(t.Log.Lines, l => l.Level == LogLevel.Error);
    }

    public enum Unit { Interstitial, Rewarded }

    [Theory]
    [InlineData(Unit.Interstitial)]
    [InlineData(Unit.Rewarded)]
    public void A_unit_failing_seven_times_in_a_row_is_retried_ten_unscaled_seconds_after_each_of_the_first_six(Unit unit)
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        // With scaled time stopped, retries can only arrive if the wait is counted in unscaled
        // time.
        GameTime.TimeScale = 0f;
        // Counts the ad objects made so far. A retry creates a new object, so an increase of one
        // means one retry.
        int Created() => unit == Unit.Interstitial ? ads.Net.Interstitials.Count : ads.Net.Rewarded.Count;
        void FailLatest()
        {
            if (unit == Unit.Interstitial) ads.Net.Interstitials[^1].RaiseFailed("no fill");
            else ads.Net.Rewarded[^1].RaiseFailed("no fill");
        }

        var retried = new List<bool>();
        for (var failure = 1; failure <= 7; failure++)
        {
            var before = Created();
            FailLatest();
            ads.Frame();
            // Together with the next step this brackets the ten seconds: nothing after 9.9, a new
            // object by 10.1.
            t.Seconds(9.9);
            Assert.Equal(before, Created());
            t.Seconds(0.2);
            retried.Add(Created() == before + 1);
        }
        t.Seconds(30);

        Assert.Equal(new[] { true, true, true, true, true, true, false }, retried);
        // One object from start-up plus six retries makes 7, and the 30 seconds after the seventh
        // failure add none.
        Assert.Equal(7, Created());
        var line = unit == Unit.Interstitial
            ? "HandleFailedToReceiveAd event received with message: code 3: no fill"
            : "HandleRewardedAdFailedToLoad event received with message: code 3: no fill";
        Assert.Equal(7, t.Log.Count(LogLevel.Info, line));
    }

    [Fact]
    public void A_successful_load_starts_the_retry_count_over()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        // Six failures use up all the retries, so a seventh in a row would be left alone.
        for (var i = 0; i < 6; i++)
        {
            ads.Net.Interstitials[^1].RaiseFailed("no fill");
            ads.Frame();
            t.Seconds(10.1);
        }
        ads.Net.Interstitials[^1].RaiseLoaded();
        ads.Frame();
        // The load puts the counter back to zero, which is why the failure below is retried
        // although it is the seventh in total.
        Assert.Equal(0, AdManager.arrayOfInititials[0].interstitialAdCounter);

        var before = ads.Net.Interstitials.Count;
        ads.Net.Interstitials[^1].RaiseFailed("no fill");
        ads.Frame();
        t.Seconds(10.1);
        Assert.Equal(before + 1, ads.Net.Interstitials.Count);
    }

    [Fact]
    public void A_watched_rewarded_video_pays_once_and_a_new_one_starts_loading_when_it_closes()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var closedPaid = new List<bool>();
        AdManager.RewardedVideoClosed.Add(closedPaid.Add);
        // Remembered so that the test can prove on which thread the reward callback ran, not
        // merely that it ran.
        var main = Environment.CurrentManagedThreadId;
        var paidOn = new List<int>();
        var first = ads.Net.Rewarded[0];
        first.RaiseLoaded();
        ads.Frame();

        AdManager.ShowRewardBasedVideo(() => paidOn.Add(Environment.CurrentManagedThreadId));
        Assert.Equal(1, first.Shows);
        first.RaiseReward("coins", 10);
        // The reward has been raised but no frame has run, so the callback must still be waiting.
        Assert.Empty(paidOn);
        ads.Frame();
        Assert.Equal(new[] { main }, paidOn);
        Assert.Contains("HandleRewardedAdRewarded event received for 10 coins", t.Log.Lines.Select(l => l.Message));

        first.RaiseClosed();
        // Five frames give a second payment the chance to appear, and let the manager create and
        // request the next video.
        ads.Frame(5);
        Assert.Single(paidOn);
        Assert.Equal(2, ads.Net.Rewarded.Count);
        Assert.Single(ads.Net.Rewarded[1].Requests);
        // Listeners are told whether the closed video had paid; here the reward came before the
        // close, so they get true.
        Assert.Equal(new[] { true }, closedPaid);
    }

    [Fact]
    public void A_rewarded_video_closed_before_the_end_pays_nothing_and_says_so_to_its_listeners()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var closedPaid = new List<bool>();
        AdManager.RewardedVideoClosed.Add(closedPaid.Add);
        var paid = 0;
        ads.Net.Rewarded[0].RaiseLoaded();
        ads.Frame();

        AdManager.ShowRewardBasedVideo(() => paid++);
        // No reward is raised before the close, so the callback stays unused and the listeners get
        // false.
        ads.Net.Rewarded[0].RaiseClosed();
        ads.Frame();

        Assert.Equal(0, paid);
        Assert.Equal(new[] { false }, closedPaid);
    }

    [Fact]
    public void A_reward_callback_that_throws_is_logged_once_and_the_ads_go_on()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        ads.Net.Rewarded[0].RaiseLoaded();
        ads.Frame();
        AdManager.ShowRewardBasedVideo(() => throw new InvalidOperationException("broken reward"));

        // Reward and close wait for the same frame, so an exception that escaped the callback
        // could also stop the close from being handled.
        ads.Net.Rewarded[0].RaiseReward();
        ads.Net.Rewarded[0].RaiseClosed();
        ads.Frame();

        Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken reward"));
        Assert.Contains("HandleRewardedAdRewarded event received for 10 coins", t.Log.Lines.Select(l => l.Message));
        // The second video shows that the close was still handled after the callback threw.
        Assert.Equal(2, ads.Net.Rewarded.Count);
    }

    [Theory]
    [InlineData(false, "Not A single Interstitial Ad Loaded Yet!")]
    [InlineData(true, "Not A single rewarded video Ad Loaded Yet!")]
    public void A_show_with_nothing_loaded_is_logged_and_nothing_is_shown(bool rewarded, string line)
    {
        using var t = new TestWorld();
        // Both units have been requested, but no load is raised, so the manager has nothing ready
        // to show.
        var ads = new AdFixture(t);
        var paid = false;

        if (rewarded) AdManager.ShowRewardBasedVideo(() => paid = true);
        else AdManager.ShowInterstitial();
        ads.Frame();

        Assert.Equal(1, t.Log.Count(LogLevel.Info, line));
        Assert.False(paid);
        Assert.Equal(0, ads.Net.Interstitials[0].Shows + ads.Net.Rewarded[0].Shows);
        Assert.False(rewarded ? AdManager.isRewardedVideoAvailable() : AdManager.isInterstitialAvailable());
    }

    [Fact]
    public void Bad_set_up_gets_one_clear_line_each_and_the_game_goes_on()
    {
        using var t = new TestWorld();
        // Slots are counted from zero, so the null entry is the one the log calls slot 1.
        var ads = new AdFixture(t, banners: new[] { AdFixture.Slot("no id", "", BannerPosition.Bottom), null! }, interstitials: Array.Empty<string>(), rewarded: Array.Empty<string>());

        Assert.Equal(1, t.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("has no ad-unit id")));
        Assert.Equal(1, t.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("slot 1 is not set up")));
        Assert.Equal(1, t.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("no interstitial ad unit")));
        Assert.Equal(1, t.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("no rewarded ad unit")));
        // Calls on the incomplete set-up must pass over the null slot and the empty lists without
        // logging an error.
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);
        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        AdManager.ShowInterstitial();
        ads.Frame();
        Assert.DoesNotContain(t.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Removing_ads_during_a_run_stops_showing_and_hiding_at_once_and_allowing_them_brings_both_back()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var view = ads.Net.Banners[0];
        AdManager.ShowBanner(Standard, BannerPosition.Bottom);

        AdManager.RemoveAds();
        Assert.Equal(1, t.World.Preferences.GetInt("RemoveAds"));
        // Removing ads also turns hiding off, so the banner that is already up stays visible.
        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        Assert.True(view.Visible);

        AdManager.AllowAds();
        Assert.Equal(0, t.World.Preferences.GetInt("RemoveAds", -1));
        // The holder still counts as showing from before the removal, so once ads are allowed this
        // hide works without a new show.
        AdManager.HideBanner(Standard, BannerPosition.Bottom);
        Assert.False(view.Visible);
    }
}
