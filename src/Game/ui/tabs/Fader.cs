using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Core;

/// <summary>
/// Fades a full-screen canvas group in (to clear) and out (to covered), in unscaled time, and
/// blocks input while a fade runs.
/// </summary>
public class Fader : Singleton<Fader>
{
    /// <summary>How far the running fade has come, 0..1.</summary>
    public float fadeTimer;

    /// <summary>Fades per second: 1 / seconds a fade takes.</summary>
    public float fadeSpeed = 4f;

    protected CanvasGroup? canvasGroup;
    protected bool isFading;
    protected float targetAlpha;
    protected float sourceAlpha;

    /// <summary>A fade is under way (and input is blocked).</summary>
    public bool IsFading => isFading;

    public CanvasGroup? CanvasGroup => canvasGroup;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (SceneObject.IsDestroyed) return;
        canvasGroup = GetComponent<CanvasGroup>();
        if (canvasGroup == null) Log.Error($"Fader on '{Name}' has no canvas group to fade.");
    }

    /// <summary>From covered to clear.</summary>
    public void FadeIn() => Begin(1f, 0f);

    /// <summary>From clear to covered.</summary>
    public void FadeOut() => Begin(0f, 1f);

    public void FadeInOut(float wait) => StartRoutine(FadeInOutRoutine(wait));

    protected System.Collections.IEnumerator FadeInOutRoutine(float wait)
    {
        FadeIn();
        yield return Wait.RealSeconds(wait);
        FadeOut();
    }

    private void Begin(float from, float to)
    {
        if (canvasGroup == null) return;
        canvasGroup.BlocksRaycasts = true;
        isFading = true;
        targetAlpha = to;
        sourceAlpha = from;
        fadeTimer = 0f;
        canvasGroup.Alpha = from;
    }

    protected override void OnFrame()
    {
        if (!isFading || canvasGroup == null) return;
        var rate = fadeSpeed > 0f ? fadeSpeed : UiMotion.FinishStep;
        fadeTimer = MathX.Clamp01(fadeTimer + rate * UiMotion.Step(World, World.Clock.UnscaledDeltaTime));
        // Smooth at both ends, so the cover neither snaps on nor snaps off.
        var eased = fadeTimer * fadeTimer * (3f - 2f * fadeTimer);
        canvasGroup.Alpha = sourceAlpha + (targetAlpha - sourceAlpha) * eased;
        if (MathX.Abs(targetAlpha - canvasGroup.Alpha) > float.Epsilon) return;
        isFading = false;
        canvasGroup.BlocksRaycasts = false;
    }
}
