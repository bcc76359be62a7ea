/*
 * Checks the scene components that show or hide ads, by activating their objects and reading what
 * the scripted network recorded. Each test builds a world and an ad fixture, adds a component to
 * an inactive object, activates it and then moves time on. Delays are tested from both sides, with
 * one time too short and one long enough, and the count of shows on the fake ads exposes a late or
 * repeated show that a look at the final state would miss.
 */
using Game;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Ui;
using TavrixAds;

namespace Hoofbeat.Game.Tests.ads;

public sealed class AdTriggerTests
{
    /// <summary>A world whose one standard bottom banner, interstitial and rewarded video have all loaded.</summary>
    private static AdFixture Loaded(TestWorld t)
    {
        // The order matters: the tests read the bottom slot as Banners[0] and the top slot as
        // Banners[1].
        var ads = new AdFixture(t, banners: new[]
        {
            AdFixture.Slot("bottom", "b1", BannerPosition.Bottom),
            AdFixture.Slot("top", "b2", BannerPosition.Top),
        });
        // Each raise only returns once the event has gone out on a pool thread; the frame that
        // follows lets the main thread handle them, so the ads count as loaded when the fixture is
        // returned.
        ads.Net.Banners.ForEach(b => b.RaiseLoaded());
        ads.Net.Interstitials[0].RaiseLoaded();
        ads.Net.Rewarded[0].RaiseLoaded();
        ads.Frame();
        return ads;
    }

    /// <summary>
    /// Adds the component while its object is inactive, so that the set callback can fill in fields
    /// before activation makes the component act on them. The caller activates the object when the
    /// test is ready.
    /// </summary>
    private static T Inactive<T>(string name, Action<T>? set = null) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        var c = o.AddComponent<T>();
        set?.Invoke(c);
        return c;
    }

    public enum Kind { BannerAd, BannerAdBehaviour }

    /// <summary>
    /// Only BannerAd is given a position here; BannerAdBehaviour is left as created and is expected
    /// to use the same bottom slot.
    /// </summary>
    private static Component Banner(Kind kind) => kind == Kind.BannerAd
        ? Inactive<BannerAd>("Banner", b => b.position = BannerPosition.Bottom)
        : Inactive<BannerAdBehaviour>("Banner");

    [Theory]
    [InlineData(Kind.BannerAd, 0.05, false)]
    [InlineData(Kind.BannerAd, 0.2, true)]
    [InlineData(Kind.BannerAdBehaviour, 0.05, false)]
    [InlineData(Kind.BannerAdBehaviour, 0.2, true)]
    public void A_banner_component_shows_its_slot_only_if_it_stays_active_for_its_delay(Kind kind, double activeFor, bool shown)
    {
        using var t = new TestWorld();
        var ads = Loaded(t);
        GameTime.TimeScale = 0f; // the delay is unscaled
        var banner = Banner(kind);

        banner.SceneObject.SetActive(true);
        t.Seconds(activeFor);
        // Read before the object is deactivated, because deactivating it is expected to hide the
        // banner again.
        var wasShown = ads.Net.Banners[0].Visible;
        banner.SceneObject.SetActive(false);
        t.Seconds(1);

        Assert.Equal(shown, wasShown);
        // The extra second gives a delay that was not cancelled time to run out. The count would
        // then be 1 in the 0.05 cases, even if the banner had been hidden since.
        Assert.Equal(shown ? 1 : 0, ads.Net.Banners[0].Shows);
        Assert.False(ads.Net.Banners[0].Visible);
        Assert.False(ads.Net.Banners[1].Visible);
    }

    [Theory]
    [InlineData(Kind.BannerAd)]
    [InlineData(Kind.BannerAdBehaviour)]
    public void Show_instant_shows_the_banner_in_the_same_frame_and_a_repeated_show_starts_the_delay_over(Kind kind)
    {
        using var t = new TestWorld();
        var ads = Loaded(t);
        var banner = Banner(kind);
        banner.SceneObject.SetActive(true);
        void Show() { if (banner is BannerAd a) a.Show(); else ((BannerAdBehaviour)banner).Show(); }
        void Instant() { if (banner is BannerAd a) a.ShowInstant(); else ((BannerAdBehaviour)banner).ShowInstant(); }

        Instant();
        Assert.True(ads.Net.Banners[0].Visible);

        // A delayed show takes down the banner that is already up and brings it back only when the
        // delay has passed.
        Show();
        Assert.False(ads.Net.Banners[0].Visible);
        t.Seconds(0.07);
        // Asking again at 0.07 must restart the wait. At 0.14 the banner is still hidden, though
        // the first request would have been due by then, and at 0.21, which is 0.14 after the
        // second request, it is visible.
        Show();
        t.Seconds(0.07);
        Assert.False(ads.Net.Banners[0].Visible);
        t.Seconds(0.07);
        Assert.True(ads.Net.Banners[0].Visible);
    }

    [Fact]
    public void A_hide_component_hides_its_slot_each_time_it_becomes_active_whoever_showed_it()
    {
        using var t = new TestWorld();
        var ads = Loaded(t);
        var hider = Inactive<HideBannerAd>("Hide", h => h.position = BannerPosition.Bottom);
        var seen = new List<bool>();

        // The second pass shows that hiding happens on each activation and not just the first.
        // Both banners are shown through AdManager, so the hider did not show them itself.
        for (var i = 0; i < 2; i++)
        {
            AdManager.ShowBanner(AdSize.StandardBanner, BannerPosition.Bottom);
            AdManager.ShowBanner(AdSize.StandardBanner, BannerPosition.Top);
            hider.SceneObject.SetActive(true);
            // No frame runs between activation and this read, so the hide has to happen during
            // SetActive.
            seen.Add(ads.Net.Banners[0].Visible);
            hider.SceneObject.SetActive(false);
        }

        Assert.Equal(new[] { false, false }, seen);
        Assert.True(ads.Net.Banners[1].Visible);
    }

    [Theory]
    [InlineData(0.005, 0)]
    [InlineData(0.05, 1)]
    public void An_interstitial_component_disabled_before_its_delay_shows_nothing(double activeFor, int shows)
    {
        using var t = new TestWorld();
        var ads = Loaded(t);
        var inter = Inactive<InterstitialAd>("Interstitial");

        inter.SceneObject.SetActive(true);
        // A single step of the given length puts the disabling before the delay ends at 0.005 and
        // after it at 0.05.
        t.World.Step(activeFor);
        inter.SceneObject.SetActive(false);
        t.Seconds(1);

        Assert.Equal(shows, ads.Net.Interstitials[0].Shows);
    }

    [Fact]
    public void Two_interstitial_requests_within_the_delay_show_one_interstitial()
    {
        using var t = new TestWorld();
        var ads = Loaded(t);
        // With showOnEnable off, activation makes no request of its own, and the two Show calls
        // below are the only ones.
        var inter = Inactive<InterstitialAd>("Interstitial", i => i.showOnEnable = false);
        inter.SceneObject.SetActive(true);
        ads.Net.Interstitials[0].IsLoaded = true;

        inter.Show();
        // A step of 0.004 is shorter than the 0.005 that the test above finds too early to show,
        // so the second request arrives while the first is still waiting.
        t.World.Step(0.004);
        inter.Show();
        t.Seconds(1);

        // Summing over the whole list also catches a show on an interstitial created after the
        // first one.
        Assert.Equal(1, ads.Net.Interstitials.Sum(i => i.Shows));
    }

    [Fact]
    public void The_rewarded_component_raises_code_listeners_before_the_wired_list_and_only_when_the_reward_is_earned()
    {
        using var t = new TestWorld();
        var ads = new AdFixture(t);
        var rewarded = Inactive<RewardedAd>("Rewarded");
        rewarded.SceneObject.SetActive(true);
        var order = new List<string>();
        rewarded.AddOnDisplayedListener(() => order.Add("code"));
        rewarded.onDisplayed.AddListener(() => order.Add("wired"));

        rewarded.Show(); // nothing loaded yet
        ads.Frame();
        Assert.Empty(order);
        Assert.Equal(0, ads.Net.Rewarded[0].Shows);

        ads.Net.Rewarded[0].RaiseLoaded();
        ads.Frame();
        rewarded.Show();
        ads.Net.Rewarded[0].RaiseReward();
        ads.Frame();
        // Comparing the whole list checks the order and also that each listener ran once, with
        // nothing left over from the earlier request that found no video.
        Assert.Equal(new[] { "code", "wired" }, order);
    }

    [Fact]
    public void The_rewarded_button_events_ask_for_one_video_per_click_however_often_they_are_enabled()
    {
        using var t = new TestWorld();
        var ads = Loaded(t);
        var o = new SceneObject("Free gems", ui: true);
        o.SetActive(false);
        var button = o.AddComponent<Button>();
        var events = o.AddComponent<RewaredAdsEvents>();
        var paid = 0;
        events.onRewardedAdsDisplayed.AddListener(() => paid++);
        // Enabling twice would leave two click handlers if disabling did not remove the first.
        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);

        button.Press();
        ads.Frame();
        Assert.Equal(1, ads.Net.Rewarded[0].Shows);
        // The fake's Show clears IsLoaded, so a second request from the same click would find no
        // video and could go unseen in the count of shows; the log is checked for that case.
        Assert.DoesNotContain(t.Log.Lines, l => l.Message.Contains("Loaded Yet"));
        ads.Net.Rewarded[0].RaiseReward();
        ads.Frame();
        Assert.Equal(1, paid);
    }
}
