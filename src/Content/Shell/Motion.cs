using System.Numerics;
using Game.UI.Animations;
using Hoofbeat.Engine;
using VOVIZUZ.UI;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// The game's screen motion, one way everywhere: cards pop in with a transform animation and
/// panels slide in with a move animation, each time they are shown, short and eased, on unscaled
/// time so they also play while a round is paused.
/// </summary>
public static class Motion
{
    /// <summary>Seconds a panel takes to arrive.</summary>
    public const float PanelSeconds = 0.3f;

    /// <summary>The card grows from <paramref name="from"/> of its size to full size each time it is shown.</summary>
    public static GMUITransformAnimation PopIn(SceneObject card, float from = 0.85f, float seconds = PanelSeconds)
    {
        card.Transform.LocalScale = new Vector3(from, from, 1f);
        var pop = card.AddComponent<GMUITransformAnimation>();
        pop.targetScaleOffset = new Vector3(1f - from, 1f - from, 0f);
        pop.scaleSpeed = 1f / seconds;
        return pop;
    }

    /// <summary>The panel slides in from <paramref name="offset"/> away each time it is shown.</summary>
    public static UIMoveAnimation SlideIn(SceneObject panel, Vector2 offset, float seconds = PanelSeconds)
    {
        var slide = panel.AddComponent<UIMoveAnimation>();
        slide._loop = false;
        slide._unscaledTime = true;
        slide.startOffset = offset;
        slide.duration = seconds;
        return slide;
    }
}
