/*
 * Brings up an AdManager with chosen ad units against a scripted network, and by default completes
 * the network's start-up so that tests begin with the first requests made.
 */
using Hoofbeat.Engine.Advertising;
using TavrixAds;

namespace Hoofbeat.Game.Tests.ads;

/// <summary>An ad manager on a surviving object of a fresh world, with a scripted network.</summary>
public sealed class AdFixture
{
    public AdFixture(TestWorld t, BannerId[]? banners = null, string[]? interstitials = null, string[]? rewarded = null,
        Action<PreferenceStore>? before = null, bool initialise = true)
    {
        T = t;
        Net = ScriptedAdNetwork.Install(t.World);
        // Runs before the manager exists, so preferences stored here are in place when it starts.
        before?.Invoke(t.World.Preferences);
        var o = new SceneObject("Ads");
        // Kept inactive while the ids are filled in, so that the manager does not start with empty
        // arrays.
        o.SetActive(false);
        Manager = o.AddComponent<AdManager>();
        Manager.android_AppID = "app-1";
        Manager.Android_arrayOfBannerID = banners ?? new[] { Slot("Yard", "banner-1", BannerPosition.Bottom) };
        Manager.Android_arrayOfInterstitialID = interstitials ?? new[] { "inter-1" };
        Manager.Android_arrayOfRewardedVideoID = rewarded ?? new[] { "reward-1" };
        o.SetActive(true);
        t.Frame();
        // Nothing is pending when ads are removed, because the manager then never initialises the
        // network.
        if (initialise && Net.PendingInit != null)
        {
            Net.CompleteInit(("Hoofbeat.Tests.MainAdapter", AdapterState.Ready));
            t.Frame();
        }
    }

    public TestWorld T { get; }
    public ScriptedAdNetwork Net { get; }
    public AdManager Manager { get; }

    public static BannerId Slot(string name, string id, BannerPosition position, bool big = false) =>
        new() { name = name, id = id, position = position, isBigBanner = big };

    /// <summary>One frame, so that what the network raised is handled on the main thread.</summary>
    public void Frame(int n = 1) => T.Frame(n);
}
