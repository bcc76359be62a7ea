using Game;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Engine;
using TavrixAds;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// The yard's ads: a small banner at the bottom while the home screen is up (it goes with the
/// home screen, so no other screen ever has it), and the capped interstitial after a round.
/// </summary>
public static class YardAds
{
    /// <summary>Unscaled seconds after arriving before the interstitial shows, so the yard is seen first.</summary>
    public const float InterstitialDelay = 0.6f;

    /// <summary>Reference pixels the banner takes at the bottom of the yard, margin included.</summary>
    public const float BannerRoom = 112f;

    public static void Build(MainMenuContext ctx)
    {
        var banner = ctx.Home.AddComponent<BannerAdBehaviour>();
        banner.type = BannerType.Small;
        banner.position = AdSetup.BannerPlace;
        ctx.Home.AddComponent<BannerWhenReady>().banner = banner;
        // The pat hint makes room for the banner below it.
        if (!AdManager.isAdsRemoved() && ctx.Home.FindChild("Pat Hint")?.RectTransform is { } hint)
            hint.AnchoredPosition += new System.Numerics.Vector2(0f, BannerRoom);

        var o = new SceneObject("Yard Interstitial");
        o.SetActive(false);
        var inter = o.AddComponent<InterstitialAd>();
        inter.displayDelay = InterstitialDelay;
        var gate = new SceneObject("Interstitial Gate").AddComponent<YardInterstitial>();
        gate.interstitial = inter;
    }
}
