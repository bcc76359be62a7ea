using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;

namespace TavrixAds;

/// <summary>
/// Holds one banner view. Its flags, not the view, decide: <see cref="Show"/> acts only when
/// <see cref="isBannerShown"/> is false, <see cref="Hide"/> only when it is true. Events from the
/// network are handed to the main thread before they touch anything.
/// </summary>
public class BannerObject
{
    public string advertisementID = "";
    public IBannerView? bannerView;
    public bool isBannerLoaded;
    public bool isBannerShown;

    public void RequestBanner(BannerId banner) => RequestBanner(banner.ID, banner.Size, banner.Position);

    /// <summary>Creates and loads the view; it starts hidden.</summary>
    public void RequestBanner(string id, AdSize size, BannerPosition position)
    {
        advertisementID = id ?? "";
        bannerView?.Destroy();
        var main = World.Current.MainThread;
        var view = AdNetworks.Current.CreateBanner(advertisementID, size, position);
        bannerView = view;
        view.Loaded += () => main.Post(HandleAdLoaded);
        view.FailedToLoad += e => main.Post(() => HandleAdFailedToLoad(e));
        view.Opening += () => main.Post(HandleAdOpened);
        view.Closed += () => main.Post(HandleAdClosed);
        view.Load(CreateAdRequest());
        isBannerShown = true;
        Hide();
    }

    public void Show()
    {
        if (isBannerShown) return;
        bannerView?.Show();
        isBannerShown = true;
    }

    public void Hide()
    {
        if (!isBannerShown) return;
        bannerView?.Hide();
        isBannerShown = false;
    }

    public bool IsLoaded() => isBannerLoaded;

    public bool IsShowing() => isBannerShown;

    public AdRequest CreateAdRequest() => AdRequests.Create();

    public void HandleAdLoaded()
    {
        isBannerLoaded = true;
        Log.Info("HandleAdLoaded event received");
    }

    public void HandleAdFailedToLoad(AdError error) => Log.Info("HandleFailedToReceiveAd event received with message: " + error);

    public void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed()
    {
        isBannerLoaded = false;
        isBannerShown = false;
        Log.Info("HandleAdClosed event received");
    }
}
