using System.Collections;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using TavrixAds;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// On the first visit of a run the network is still starting when the yard appears, so the
/// banner's own show finds no banner yet; this asks again once the banners exist.
/// </summary>
public sealed class BannerWhenReady : Component
{
    public BannerAdBehaviour? banner;

    protected override void OnEnabled()
    {
        if (banner == null || AdManager.isAdsRemoved() || AdManager.arrayOfBanners.Count > 0) return;
        StartRoutine(ShowWhenReady());
    }

    private IEnumerator ShowWhenReady()
    {
        yield return Wait.Until(() => AdManager.arrayOfBanners.Count > 0);
        if (banner != null && banner.IsActiveAndEnabled) banner.Show();
    }
}
