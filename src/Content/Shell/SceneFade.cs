using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// The fade around every scene change: the loading screen fades up from the cover, fades back
/// down to it as the minimum loading time runs out, and the new scene fades up from it. The
/// cover sits above every other canvas and, while it fades, takes the clicks.
/// </summary>
public static class SceneFade
{
    /// <summary>Fades per second (a quarter of a second each).</summary>
    public const float FadeSpeed = 4f;

    public static readonly Color Cover = Color.FromHex("#2B2118");

    /// <summary>The persistent fader; a copy that comes with a later scene removes itself.</summary>
    public static Fader Build()
    {
        var canvas = UiFactory.Canvas("Screen Fade", 1000);
        var o = canvas.SceneObject;
        UiFactory.FullScreenPanel(o, Cover, "Cover");
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var fader = o.AddComponent<Fader>();
        fader.destroyOnLoad = false;
        fader.fadeSpeed = FadeSpeed;
        return fader;
    }

    /// <summary>Wires a scene loader's loads to the fader.</summary>
    public static void Wire(StuntSceneManager manager)
    {
        var fadedOut = false;
        manager.onLoadingStart.AddListener(() =>
        {
            fadedOut = false;
            Fader.Instance?.FadeIn();
        });
        manager.onLoading.AddListener(progress =>
        {
            // Down to the cover just as the minimum time runs out, so the switch itself is never seen.
            var lead = manager.consistentLoadingTime > 0f ? 1f / FadeSpeed / manager.consistentLoadingTime : 1f;
            if (fadedOut || progress < 1f - lead) return;
            fadedOut = true;
            Fader.Instance?.FadeOut();
        });
        manager.onLoadingFinished.AddListener(() => Fader.Instance?.FadeIn());
    }
}
