/*
 * Stands in for the ad network so that tests decide when each ad loads, fails, opens, closes or
 * pays. The game calls the create methods, which store each fake in a list, and the test then
 * picks a fake by its index, reads its counters and calls its Raise methods. Those mostly go
 * through OffThread, so a frame must run afterwards before the game's reaction can be checked; the
 * few made for the burst test raise on the calling thread instead. Nothing happens by itself: a
 * load request is only recorded until the test raises an outcome.
 */
using Hoofbeat.Engine.Advertising;

namespace Hoofbeat.Game.Tests.ads;

/// <summary>
/// An ad network the test drives: it records what the game asks for, and raises each event on a
/// thread-pool thread, as a real network does, waiting until the event has been raised (the
/// handlers then still have to be handed to the main thread by the game).
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    /// <summary>
    /// Holds the callback of the latest Initialize call until CompleteInit runs it. It is not
    /// cleared afterwards, so completing again calls it again.
    /// </summary>
    public Action<AdNetworkStatus>? PendingInit;
    /// <summary>
    /// Fakes are appended as the game creates them and are not removed, even when destroyed, so an
    /// index keeps pointing to the same ad.
    /// </summary>
    public readonly List<FakeBanner> Banners = new();
    public readonly List<FakeInterstitial> Interstitials = new();
    public readonly List<FakeRewarded> Rewarded = new();
    public readonly List<bool> Consents = new();
    public int InitializeCalls;

    /// <summary>
    /// Puts the fake into the world's AdNetworks module and returns that same object, so the test
    /// drives the very instance the game talks to.
    /// </summary>
    public static ScriptedAdNetwork Install(World world)
    {
        var net = new ScriptedAdNetwork();
        world.Module<AdNetworks>().Network = net;
        return net;
    }

    public void Initialize(Action<AdNetworkStatus> onComplete)
    {
        InitializeCalls++;
        PendingInit = onComplete;
    }

    /// <summary>Completes initialisation from a worker thread.</summary>
    public void CompleteInit(params (string Name, AdapterState State)[] adapters)
    {
        var status = new AdNetworkStatus(adapters.Select(a => new KeyValuePair<string, AdapterState>(a.Name, a.State)).ToArray());
        // Thrown on the test's own thread, before any work is handed over, so a test that
        // completes too early fails at its own call.
        var init = PendingInit ?? throw new InvalidOperationException("Initialise was not called.");
        OffThread(() => init(status));
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, BannerPosition position)
    {
        var b = new FakeBanner(adUnitId, size, position);
        Banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var i = new FakeInterstitial(adUnitId);
        Interstitials.Add(i);
        return i;
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        var r = new FakeRewarded(adUnitId);
        Rewarded.Add(r);
        return r;
    }

    public void SetPartnerConsent(bool consent) => Consents.Add(consent);

    /// <summary>Runs on a pool thread and waits for it.</summary>
    public static void OffThread(Action raise) => Hoofbeat.Engine.Tests.Threading.Worker.Run(raise);

    /// <summary>
    /// Keeps visibility, destruction and the number of shows as plain fields. Destroy only sets a
    /// flag, so events can still be raised on a destroyed banner.
    /// </summary>
    public sealed class FakeBanner(string id, AdSize size, BannerPosition position) : IBannerView
    {
        public event Action? Loaded;
        public event Action<AdError>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public string AdUnitId { get; } = id;
        public AdSize Size { get; } = size;
        public BannerPosition Position { get; } = position;
        public readonly List<AdRequest> Requests = new();
        public bool Visible;
        public bool Destroyed;
        public int Shows;
        public void Load(AdRequest request) => Requests.Add(request);
        /// <summary>
        /// Counts calls and not changes, so showing a banner that is already visible adds one more,
        /// and Hide does not lower the count.
        /// </summary>
        public void Show() { Visible = true; Shows++; }
        public void Hide() => Visible = false;
        public void Destroy() => Destroyed = true;
        public void RaiseLoaded() => OffThread(() => Loaded?.Invoke());
        public void RaiseFailed(string text) => OffThread(() => FailedToLoad?.Invoke(new AdError(3, text)));
        public void RaiseOpening() => OffThread(() => Opening?.Invoke());
        public void RaiseClosed() => OffThread(() => Closed?.Invoke());
        /// <summary>
        /// Raises on the caller's thread, because the burst test calls it from its own workers and
        /// needs them to run at the same time, without the wait in OffThread.
        /// </summary>
        public void RaiseLoadedHereForBurst() => Loaded?.Invoke();
    }

    public sealed class FakeInterstitial(string id) : IInterstitialAd
    {
        public event Action? Loaded;
        public event Action<AdError>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public string AdUnitId { get; } = id;
        /// <summary>
        /// Can be set by a test directly, which changes the state without raising Loaded.
        /// </summary>
        public bool IsLoaded { get; set; }
        public readonly List<AdRequest> Requests = new();
        public int Shows;
        public bool Destroyed;
        public void Load(AdRequest request) => Requests.Add(request);
        /// <summary>
        /// Uses up the loaded ad, as one load is good for one show. It does not check IsLoaded, so
        /// a show with nothing loaded is still counted and a test can notice it.
        /// </summary>
        public void Show() { Shows++; IsLoaded = false; }
        public void Destroy() => Destroyed = true;
        /// <summary>
        /// The flag is set before the event goes out, so a handler that looks at IsLoaded already
        /// sees true.
        /// </summary>
        public void RaiseLoaded() { IsLoaded = true; OffThread(() => Loaded?.Invoke()); }
        public void RaiseFailed(string text) => OffThread(() => FailedToLoad?.Invoke(new AdError(3, text)));
        public void RaiseOpening() => OffThread(() => Opening?.Invoke());
        public void RaiseClosed() => OffThread(() => Closed?.Invoke());
        /// <summary>
        /// C# lets only the declaring class invoke an event, so this hands out its delegate for the
        /// burst test to call on its own thread. It is null when nobody has subscribed, and calling
        /// it leaves IsLoaded as it was.
        /// </summary>
        public Action? LoadedHandlers => Loaded;
    }

    public sealed class FakeRewarded(string id) : IRewardedAd
    {
        public event Action? Loaded;
        public event Action<AdError>? FailedToLoad;
        public event Action<AdError>? FailedToShow;
        public event Action<AdReward>? RewardEarned;
        public event Action? Closed;
        public string AdUnitId { get; } = id;
        public bool IsLoaded { get; set; }
        public readonly List<AdRequest> Requests = new();
        public int Shows;
        public void Load(AdRequest request) => Requests.Add(request);
        /// <summary>
        /// Showing does not pay: the reward comes only when the test calls one of the reward
        /// methods.
        /// </summary>
        public void Show() { Shows++; IsLoaded = false; }
        public void RaiseLoaded() { IsLoaded = true; OffThread(() => Loaded?.Invoke()); }
        public void RaiseFailed(string text) => OffThread(() => FailedToLoad?.Invoke(new AdError(3, text)));
        public void RaiseFailedToShow(string text) => OffThread(() => FailedToShow?.Invoke(new AdError(4, text)));
        public void RaiseReward(string type = "coins", double amount = 10) => OffThread(() => RewardEarned?.Invoke(new AdReward(type, amount)));
        public void RaiseClosed() => OffThread(() => Closed?.Invoke());

        /// <summary>For the burst test: raises straight on the calling thread.</summary>
        public void RaiseLoadedHere() => Loaded?.Invoke();
        /// <summary>
        /// Does not look at Shows or IsLoaded, so one show can be followed by any number of
        /// rewards, which the burst relies on.
        /// </summary>
        public void RaiseRewardHere() => RewardEarned?.Invoke(new AdReward("coins", 1));
    }
}
