using Hoofbeat.Engine;

namespace TavrixAds;

/// <summary>
/// Shows a rewarded video on request; when the viewer has earned the reward, the code-side
/// listeners run, then the wired list. With no video loaded, or ads removed, nothing is raised.
/// </summary>
[AdComponentMenu("Tavrix Ads/Rewarded Ad")]
public class RewardedAd : Component
{
    public WiredEvent onDisplayed = new();
    public readonly ListenerList OnDisplayed = new();

    public void AddOnDisplayedListener(Action listener) => OnDisplayed.Add(listener);

    public bool RemoveOnDisplayedListener(Action listener) => OnDisplayed.Remove(listener);

    public void Show() => AdManager.ShowRewardBasedVideo(HandleOnDisplayed);

    private void HandleOnDisplayed()
    {
        OnDisplayed.InvokeAll();
        onDisplayed.Invoke();
    }
}
