using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Routines;

namespace TavrixAds;

/// <summary>
/// Shows its banner slot shortly after its object becomes active and hides it when the object
/// goes. Every show request hides the slot first and starts the delay over, so the banner shows
/// <see cref="displayDelay"/> seconds (unscaled) after the last request.
/// </summary>
[AdComponentMenu("Tavrix Ads/Banner Ad")]
public class BannerAd : Component
{
    public float displayDelay = 0.1f;
    public bool showOnEnable = true;
    public bool hideOnDisable = true;
    public BannerPosition position = BannerPosition.Top;
    public bool isBigBanner;
    public Routine? loadRoutine;

    private AdSize Size => BannerId.SizeFor(isBigBanner);

    protected override void OnEnabled()
    {
        if (showOnEnable) Show();
    }

    protected override void OnDisabled()
    {
        if (hideOnDisable) Hide();
    }

    public void Show()
    {
        Hide();
        loadRoutine = StartRoutine(ShowAfterDelay());
    }

    public void ShowInstant()
    {
        Hide();
        AdManager.ShowBanner(Size, position);
    }

    public void Hide()
    {
        if (loadRoutine != null) StopRoutine(loadRoutine);
        loadRoutine = null;
        AdManager.HideBanner(Size, position);
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.RealSeconds(displayDelay);
        loadRoutine = null;
        AdManager.ShowBanner(Size, position);
    }
}
