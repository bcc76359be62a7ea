/*
 * Keeps an interstitial ready by cycling through request, load, show and close. The unit id must
 * be set before RequestInterstitial, which reads it when it creates the ad. Network events are
 * posted to the main thread, where a load clears the failure count, a failure may schedule another
 * request and a close requests the replacement.
 */
using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Routines;

namespace TavrixAds;

/// <summary>
/// Holds one interstitial unit: loads at once, loads the next one as soon as one is closed, and
/// retries a failed load 10 seconds (unscaled) later, up to six times in a row.
/// </summary>
public class InterstitialObject
{
    public const float RetrySeconds = 10f;

    public string advertisementID = "";
    public IInterstitialAd? interstitial;
    public int interstitialAdCounter;
    public int interstitialAdMaxCount = 5;

    public void SetAdvertisementIDTo(string id) => advertisementID = id ?? "";

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var main = World.Current.MainThread;
        var ad = AdNetworks.Current.CreateInterstitial(advertisementID);
        interstitial = ad;
        // Handlers are attached before Load, so an event raised during the load finds them in
        // place.
        ad.Loaded += () => main.Post(HandleOnAdLoaded);
        ad.FailedToLoad += e => main.Post(() => HandleOnAdFailedToLoad(e));
        ad.Opening += () => main.Post(HandleOnAdOpened);
        ad.Closed += () => main.Post(HandleOnAdClosed);
        ad.Load(CreateAdRequest());
    }

    public bool IsLoaded() => interstitial != null && interstitial.IsLoaded;

    public void Show()
    {
        if (IsLoaded()) interstitial!.Show();
    }

    public AdRequest CreateAdRequest() => AdRequests.Create();

    public void HandleOnAdLoaded()
    {
        interstitialAdCounter = 0;
        Log.Info("HandleAdLoaded event received");
    }

    public void HandleOnAdFailedToLoad(AdError error)
    {
        // The count is tested before it grows: with a maximum of 5, failures finding 0 to 5
        // schedule a retry, and the seventh in a row finds 6 and schedules none.
        if (interstitialAdCounter <= interstitialAdMaxCount)
        {
            // This class is not a component, so AdManager runs the routine.
            AdManager.StartHolderRoutine(sendInterstitalRequest());
            interstitialAdCounter++;
        }
        Log.Info("HandleFailedToReceiveAd event received with message: " + error);
    }

    public void HandleOnAdOpened() => Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed()
    {
        RequestInterstitial();
        Log.Info("HandleAdClosed event received");
    }

    private IEnumerator sendInterstitalRequest()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        RequestInterstitial();
    }
}
