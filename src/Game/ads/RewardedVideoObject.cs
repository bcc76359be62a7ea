using System.Collections;
using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Routines;

namespace TavrixAds;

/// <summary>
/// Holds one rewarded-video unit. The reward callback of the current showing runs when the
/// viewer has watched to the end; a closed video makes way for a new one at once, and failed
/// loads or shows are retried 10 seconds (unscaled) later, up to six times in a row.
/// </summary>
public class RewardedVideoObject
{
    public const float RetrySeconds = 10f;

    public string advertisementID = "";
    public IRewardedAd? rewardBasedVideo;
    public Action? receivedAction;
    public int rewardedAdCounter;
    public int rewardedAdMaxCount = 5;

    // Whether the showing now on screen has paid, so its closing can tell the game.
    private bool _rewardedThisShowing;

    public void SetAdvertisementIDTo(string id) => advertisementID = id ?? "";

    public void RequestRewardBasedVideo()
    {
        var main = World.Current.MainThread;
        var ad = AdNetworks.Current.CreateRewarded(advertisementID);
        rewardBasedVideo = ad;
        ad.Loaded += () => main.Post(HandleRewardedAdLoaded);
        ad.FailedToLoad += e => main.Post(() => HandleRewardedAdFailedToLoad(e));
        ad.FailedToShow += e => main.Post(() => HandleRewardedAdFailedToShow(e));
        ad.RewardEarned += r => main.Post(() => HandleUserEarnedReward(r));
        ad.Closed += () => main.Post(HandleRewardedAdClosed);
        ad.Load(CreateAdRequest());
    }

    public bool IsLoaded() => rewardBasedVideo != null && rewardBasedVideo.IsLoaded;

    public void Show(Action? action)
    {
        if (!IsLoaded()) return;
        receivedAction = action;
        _rewardedThisShowing = false;
        rewardBasedVideo!.Show();
    }

    public AdRequest CreateAdRequest() => AdRequests.Create();

    public void HandleRewardedAdLoaded()
    {
        rewardedAdCounter = 0;
        Log.Info("HandleRewardedAdLoaded event received");
    }

    public void HandleRewardedAdFailedToLoad(AdError error)
    {
        Retry();
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + error);
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
        Retry();
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + error);
    }

    public void HandleUserEarnedReward(AdReward reward)
    {
        _rewardedThisShowing = true;
        if (receivedAction != null)
        {
            // The callback is game code; if it fails, the ad system and the rest of the game go on.
            try { receivedAction(); }
            catch (Exception e) { Log.Error($"The reward callback of rewarded unit '{advertisementID}' failed: {e.Message}"); }
        }
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    public void HandleRewardedAdClosed()
    {
        var paid = _rewardedThisShowing;
        _rewardedThisShowing = false;
        RequestRewardBasedVideo();
        Log.Info("HandleRewardedAdClosed event received");
        AdManager.RaiseRewardedVideoClosed(paid);
    }

    private void Retry()
    {
        if (rewardedAdCounter > rewardedAdMaxCount) return;
        AdManager.StartHolderRoutine(sendRequest());
        rewardedAdCounter++;
    }

    private IEnumerator sendRequest()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        RequestRewardBasedVideo();
    }
}
