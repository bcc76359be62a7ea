using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;

namespace TavrixAds;

/// <summary>
/// The game's only door to the ad network. One manager, on an object that survives scene loads,
/// initialises the network on its first frame (unless the player removed ads) and then creates
/// one holder per configured unit. Its operations and lists are class-wide; every show and hide
/// does nothing while ads are removed. The network's callbacks are handed to the main thread
/// before they touch a holder.
/// </summary>
public class AdManager : Component
{
    public const string RemoveAdsKey = "RemoveAds";
    public const string ConsentKey = AdRequests.ConsentKey;

    [DesignerHeading("Android IDs")]
    public string android_AppID = "";
    public BannerId[] Android_arrayOfBannerID = Array.Empty<BannerId>();
    public string[] Android_arrayOfInterstitialID = Array.Empty<string>();
    public string[] Android_arrayOfRewardedVideoID = Array.Empty<string>();

    // An iOS build would read these; this game reads only the settings above.
    [DesignerHeading("iOS IDs")]
    public string iOS_AppID = "";
    public string[] iOS_arrayOfBannerID = Array.Empty<string>();
    public string[] iOS_arrayOfInterstitialID = Array.Empty<string>();
    public string[] iOS_arrayOfRewardedVideoID = Array.Empty<string>();

    public static string? appID;
    public static BannerId[]? arrayOfBannerID;
    public static string[] arrayOfInterstitialID = Array.Empty<string>();
    public static string[] arrayOfRewardedVideoID = Array.Empty<string>();
    public static List<BannerObject> arrayOfBanners = new();
    public static List<InterstitialObject> arrayOfInititials = new();
    public static List<RewardedVideoObject> arrayOfRewardedVideo = new();

    /// <summary>Told, on the main thread, whenever a rewarded video closes: true when it paid.</summary>
    public static readonly ListenerList<bool> RewardedVideoClosed = new();

    // The manager whose routines carry the holders' retries.
    private static AdManager? _routineHost;

    static AdManager() => ClassCaches.Register(static () =>
    {
        appID = null;
        arrayOfBannerID = null;
        arrayOfInterstitialID = Array.Empty<string>();
        arrayOfRewardedVideoID = Array.Empty<string>();
        arrayOfBanners = new List<BannerObject>();
        arrayOfInititials = new List<InterstitialObject>();
        arrayOfRewardedVideo = new List<RewardedVideoObject>();
        RewardedVideoClosed.Clear();
        _routineHost = null;
    });

    protected override void OnCreated()
    {
        appID = android_AppID;
        arrayOfBannerID = Android_arrayOfBannerID;
        arrayOfInterstitialID = Android_arrayOfInterstitialID ?? Array.Empty<string>();
        arrayOfRewardedVideoID = Android_arrayOfRewardedVideoID ?? Array.Empty<string>();
    }

    protected override void OnFirstFrame()
    {
        if (isAdsRemoved()) return;
        _routineHost = this;
        var main = World.MainThread;
        AdNetworks.Current.Initialize(status => main.Post(() => HandleInitialized(status)));
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_routineHost, this)) _routineHost = null;
    }

    private void HandleInitialized(AdNetworkStatus status)
    {
        foreach (var adapter in status.Adapters)
            Log.Info("Adapter: " + adapter.Key + (adapter.Value == AdapterState.Ready ? " is initialized." : " not ready."));
        SetupBanners();
        RequestInterstitialAds();
        RequestRewardBasedVideoAds();
        Log.Info("Ad network initialized.");
        AdNetworks.Current.SetPartnerConsent(!IsNonPersonalised());
    }

    // ---- the stored flags ----

    public static void RemoveAds() => World.Current.Preferences.SetInt(RemoveAdsKey, 1);

    public static void AllowAds() => World.Current.Preferences.SetInt(RemoveAdsKey, 0);

    public static bool isAdsRemoved() => World.Current.Preferences.GetInt(RemoveAdsKey, 0) == 1;

    /// <summary>Whether the player allows personalised ads ("GDPR" is not 1).</summary>
    public static bool IsPersonalisedAds() => !IsNonPersonalised();

    /// <summary>
    /// The player's choice: every later request carries it, and the partner network is told at once
    /// when the network is already running.
    /// </summary>
    public static void SetPersonalisedAds(bool allowed)
    {
        World.Current.Preferences.SetInt(ConsentKey, allowed ? 0 : 1);
        if (_routineHost != null && arrayOfBanners.Count + arrayOfInititials.Count + arrayOfRewardedVideo.Count > 0)
            AdNetworks.Current.SetPartnerConsent(allowed);
    }

    private static bool IsNonPersonalised() => World.Current.Preferences.GetInt(ConsentKey, 0) == 1;

    // ---- creating the holders ----

    public static void SetupBanners()
    {
        var ids = arrayOfBannerID ?? Array.Empty<BannerId>();
        for (var i = 0; i < ids.Length; i++)
        {
            var slot = ids[i];
            var banner = new BannerObject();
            if (slot == null)
            {
                Log.Warning($"AdManager: banner slot {i} is not set up; it stays empty.");
                arrayOfBanners.Add(banner);
                continue;
            }
            if (string.IsNullOrEmpty(slot.ID)) Log.Warning($"AdManager: banner slot {i} ('{slot.name}') has no ad-unit id; it will not load.");
            banner.RequestBanner(slot.ID, slot.Size, slot.Position);
            arrayOfBanners.Add(banner);
        }
    }

    public static void RequestInterstitialAds()
    {
        if (arrayOfInterstitialID.Length == 0) Log.Warning("AdManager: no interstitial ad unit is set up; interstitials will not show.");
        foreach (var id in arrayOfInterstitialID)
        {
            if (string.IsNullOrEmpty(id)) Log.Warning("AdManager: an interstitial ad unit has an empty id; it will not load.");
            var holder = new InterstitialObject { advertisementID = id ?? "" };
            holder.RequestInterstitial();
            arrayOfInititials.Add(holder);
        }
    }

    public static void RequestRewardBasedVideoAds()
    {
        if (arrayOfRewardedVideoID.Length == 0) Log.Warning("AdManager: no rewarded ad unit is set up; rewarded videos will not show.");
        foreach (var id in arrayOfRewardedVideoID)
        {
            if (string.IsNullOrEmpty(id)) Log.Warning("AdManager: a rewarded ad unit has an empty id; it will not load.");
            var holder = new RewardedVideoObject { advertisementID = id ?? "" };
            holder.RequestRewardBasedVideo();
            arrayOfRewardedVideo.Add(holder);
        }
    }

    // ---- showing ----

    public static void ShowBanner(AdSize size, BannerPosition position)
    {
        if (isAdsRemoved()) return;
        var slot = FirstSlot(size, position, arrayOfBanners.Count);
        if (slot >= 0) arrayOfBanners[slot].Show();
    }

    public static void HideBanner(AdSize size, BannerPosition position)
    {
        if (isAdsRemoved()) return;
        var slot = FirstSlot(size, position, arrayOfBanners.Count);
        if (slot >= 0) arrayOfBanners[slot].Hide();
    }

    /// <summary>
    /// The first configured slot of that size and position, or -1; only it is ever used. A slot
    /// with no holder yet counts as found and nothing happens. The walk stays inside both the
    /// slots and the holders, which grow apart when the network is initialised more than once.
    /// </summary>
    private static int FirstSlot(AdSize size, BannerPosition position, int holders)
    {
        var ids = arrayOfBannerID;
        if (ids == null) return -1;
        for (var i = 0; i < ids.Length; i++)
        {
            var slot = ids[i];
            if (slot == null || slot.Size != size || slot.position != position) continue;
            return i < holders ? i : -1;
        }
        return -1;
    }

    public static bool isInterstitialAvailable()
    {
        if (isAdsRemoved()) return false;
        foreach (var holder in arrayOfInititials)
            if (holder.IsLoaded()) return true;
        return false;
    }

    public static void ShowInterstitial()
    {
        if (isAdsRemoved()) return;
        foreach (var holder in arrayOfInititials)
        {
            if (!holder.IsLoaded()) continue;
            holder.Show();
            return;
        }
        Log.Info("Not A single Interstitial Ad Loaded Yet!");
    }

    public static bool isRewardedVideoAvailable()
    {
        if (isAdsRemoved()) return false;
        foreach (var holder in arrayOfRewardedVideo)
            if (holder.IsLoaded()) return true;
        return false;
    }

    public static void ShowRewardBasedVideo(Action rc)
    {
        if (isAdsRemoved()) return;
        foreach (var holder in arrayOfRewardedVideo)
        {
            if (!holder.IsLoaded()) continue;
            holder.Show(rc);
            return;
        }
        Log.Info("Not A single rewarded video Ad Loaded Yet!");
    }

    // ---- for the holders ----

    /// <summary>Runs a holder's retry on the manager that initialised the network; without one it cannot run.</summary>
    internal static void StartHolderRoutine(IEnumerator routine)
    {
        var host = _routineHost;
        if (host == null || host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning("AdManager: no active ad manager is left to retry the load; it is not retried.");
            return;
        }
        host.StartRoutine(routine);
    }

    internal static void RaiseRewardedVideoClosed(bool paid)
    {
        try { RewardedVideoClosed.InvokeAll(paid); }
        catch (Exception e) { Log.Error($"AdManager: a rewarded-video listener failed: {e.Message}"); }
    }
}
