using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// A jump verdict that pops up big, settles, and hides itself a second later. The round shows
/// and hides this childless object; the picture is a sibling faded in and out through its canvas
/// group, so a verdict costs no activation of a whole tree (and no garbage) mid-ride.
/// </summary>
public sealed class ScorePopUp : Component
{
    public float showSeconds = 1.1f;

    /// <summary>The verdict's picture, shown while this object is active.</summary>
    public RectTransform? look;
    public CanvasGroup? fade;

    private float _age;

    // The scene comes to life with the verdict active once, so the engine's per-frame lists are
    // sized for it before the ride; it hides at once.
    private bool _primed;

    public bool IsShowing => SceneObject.ActiveSelf;

    protected override void OnEnabled()
    {
        if (!_primed)
        {
            _primed = true;
            SceneObject.SetActive(false);
            return;
        }
        _age = 0f;
        Show(0.4f, 1f);
    }

    protected override void OnDisabled() => Show(0.4f, 0f);

    protected override void OnFrame()
    {
        // Real time, so a verdict shown just before a pause still clears.
        _age += GameTime.UnscaledDeltaTime;
        var grow = MathX.Clamp01(_age / 0.18f);
        Show(0.4f + 0.75f * grow - 0.15f * MathX.Clamp01((_age - 0.18f) / 0.12f), 1f);
        if (_age >= showSeconds) SceneObject.SetActive(false);
    }

    private void Show(float scale, float alpha)
    {
        if (look != null) look.LocalScale = new Vector3(scale);
        if (fade != null) fade.Alpha = alpha;
    }
}
