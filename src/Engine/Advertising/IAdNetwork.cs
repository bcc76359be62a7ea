namespace Hoofbeat.Engine.Advertising;

/// <summary>
/// An advertising network as the game sees it. Every operation is called on the main thread.
/// The network raises its events and the initialisation callback on a thread of its own
/// choosing (a worker thread), so whoever handles them hands the work to the main thread first
/// (<see cref="World.MainThread"/>).
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> comes once, when it is ready.</summary>
    void Initialize(Action<AdNetworkStatus> onComplete);

    /// <summary>A banner view for that unit, size and place; it shows once loaded until hidden.</summary>
    IBannerView CreateBanner(string adUnitId, AdSize size, BannerPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>Tells the mediated partner network whether the player consented to personalised ads.</summary>
    void SetPartnerConsent(bool consent);
}

public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;

    string AdUnitId { get; }
    AdSize Size { get; }
    BannerPosition Position { get; }
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;

    string AdUnitId { get; }

    /// <summary>True once the loaded event was raised and until the ad is shown.</summary>
    bool IsLoaded { get; }

    void Load(AdRequest request);
    void Show();
    void Destroy();
}

public interface IRewardedAd
{
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action<AdError>? FailedToShow;

    /// <summary>At most once per showing, when the viewer has watched to the end.</summary>
    event Action<AdReward>? RewardEarned;

    event Action? Closed;

    string AdUnitId { get; }
    bool IsLoaded { get; }
    void Load(AdRequest request);
    void Show();
}
