using Hoofbeat.Engine;
using TavrixAds;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// In the yard: when the player arrives from a finished round and the cap allows, switches on
/// the interstitial object, which shows its ad a moment later, once the yard is on screen.
/// </summary>
public sealed class YardInterstitial : Component
{
    public InterstitialAd? interstitial;

    protected override void OnFirstFrame()
    {
        if (interstitial == null || AdManager.isAdsRemoved()) return;
        if (InterstitialCap.TryTakeTurn(World.Clock.UnscaledTime, AdManager.isInterstitialAvailable()))
            interstitial.SceneObject.SetActive(true);
    }
}
