using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using TavrixAds;

/// <summary>
/// Puts a rewarded video behind the button on the same object; the wired list runs when the
/// viewer has earned the reward. The click listener is added the first time the component is
/// enabled, so enabling it again does not ask for the video twice per click.
/// </summary>
public class RewaredAdsEvents : Component
{
    public WiredEvent onRewardedAdsDisplayed = new();

    private Button? _listenedTo;

    protected override void OnEnabled()
    {
        var button = GetComponent<Button>();
        if (button == null || ReferenceEquals(button, _listenedTo)) return;
        button.OnClick.AddListener(ShowRewaredAd);
        _listenedTo = button;
    }

    public void ShowRewaredAd() => AdManager.ShowRewardBasedVideo(OnRewardedAdsDisplayed);

    protected void OnRewardedAdsDisplayed() => onRewardedAdsDisplayed.Invoke();
}
