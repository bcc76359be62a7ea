using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;

namespace TavrixAds;

/// <summary>
/// Shows an interstitial shortly after its object becomes active. A new request cancels the
/// pending one, so a burst of requests leads to one interstitial; disabling drops it.
/// </summary>
[AdComponentMenu("Tavrix Ads/Interstitial Ad")]
public class InterstitialAd : Component
{
    public float displayDelay = 0.01f;
    public bool showOnEnable = true;
    public Routine? displayRoutine;

    protected override void OnEnabled()
    {
        if (showOnEnable) Show();
    }

    protected override void OnDisabled() => Stop();

    public void Show()
    {
        Stop();
        displayRoutine = StartRoutine(ShowAfterDelay());
    }

    public void ShowInstant()
    {
        Stop();
        AdManager.ShowInterstitial();
    }

    public void Stop()
    {
        if (displayRoutine != null) StopRoutine(displayRoutine);
        displayRoutine = null;
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.RealSeconds(displayDelay);
        displayRoutine = null;
        AdManager.ShowInterstitial();
    }
}
