using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>
/// Makes a panel pop in each time it is shown: it grows from a little smaller with a soft
/// overshoot and fades in. Runs on unscaled time so it also plays while the game is paused.
/// Under reduced motion it shows at once, without the pop or the fade.
/// </summary>
public sealed class PopIn : Component
{
    public float seconds = 0.3f;
    public CanvasGroup? group;

    private float _age;

    protected override void OnEnabled()
    {
        // Reduced motion: the panel is simply there.
        _age = MotionPreference.IsReduced ? seconds : 0f;
        Apply(_age >= seconds ? 1f : 0f);
    }

    protected override void OnFrame()
    {
        if (_age >= seconds) return;
        _age += GameTime.UnscaledDeltaTime;
        Apply(seconds > 0f ? MathX.Clamp01(_age / seconds) : 1f);
    }

    private void Apply(float t)
    {
        // Back-out easing: a little past full size, then settle.
        var u = t - 1f;
        var s = 1f + 2.2f * u * u * u + 1.2f * u * u;
        Transform.LocalScale = new Vector3(0.7f + 0.3f * s, 0.7f + 0.3f * s, 1f);
        if (group != null) group.Alpha = t;
    }
}
