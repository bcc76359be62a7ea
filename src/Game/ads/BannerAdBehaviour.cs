/*
 * Shows and hides one banner slot through AdManager, addressed by size and position. Show waits in
 * a routine whose handle is kept in loadRoutine, ShowInstant skips the wait, and both go through
 * Hide first.
 */
using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Routines;
using TavrixAds;

namespace Game;

/// <summary>The banner component with its size chosen by <see cref="BannerType"/>; it behaves as <see cref="BannerAd"/>.</summary>
public class BannerAdBehaviour : Component
{
    public BannerType type = BannerType.Small;
    public BannerPosition position = BannerPosition.Bottom;
    public float displayDelay = 0.1f;
    public bool showOnEnable = true;
    public bool hideOnDisable = true;
    public Routine? loadRoutine;

    /// <summary>
    /// Worked out on each call, so changing type while a banner is up makes Hide address the other
    /// size's slot.
    /// </summary>
    private AdSize Size => BannerId.SizeFor(type == BannerType.Big);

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
        // Cleared once the wait is over, so a later Hide does not stop a routine that has done its
        // waiting.
        loadRoutine = null;
        AdManager.ShowBanner(Size, position);
    }
}
