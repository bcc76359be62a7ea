using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;

namespace TavrixAds;

/// <summary>Hides a banner slot each time its object becomes active, whichever component showed it.</summary>
[AdComponentMenu("Tavrix Ads/Hide Banner Ad")]
public class HideBannerAd : Component
{
    public bool hideOnEnable = true;
    public BannerPosition position = BannerPosition.Top;
    public bool isBigBanner;

    protected override void OnEnabled()
    {
        if (hideOnEnable) Hide();
    }

    public void Hide() => AdManager.HideBanner(BannerId.SizeFor(isBigBanner), position);
}
