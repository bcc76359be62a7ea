using System.Collections;
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Ui;

namespace Game.UI.Animations;

/// <summary>
/// Slides a UI element in to where it was placed: each play starts it <see cref="startOffset"/>
/// away and eases it home in <see cref="duration"/> seconds (again and again with
/// <see cref="BaseUIAnimationMB.Loop"/>). Stopping puts it home at once, so no panel is ever left
/// half-way.
/// </summary>
public class UIMoveAnimation : BaseUIAnimationMB
{
    /// <summary>Where a play starts, relative to the home position, in reference pixels.</summary>
    public Vector2 startOffset = new(0f, -160f);

    /// <summary>Seconds from the offset to home.</summary>
    public float duration = 0.3f;

    protected Routine? moveRoutine;

    private Vector2 _home;
    private bool _hasHome;

    protected override void OnPlay()
    {
        if (SceneObject.RectTransform is not { } rect) return;
        _home = rect.AnchoredPosition;
        _hasHome = true;
        moveRoutine = StartRoutine(Move(rect));
    }

    protected override void OnStop()
    {
        if (moveRoutine != null)
        {
            StopRoutine(moveRoutine);
            moveRoutine = null;
        }
        if (_hasHome && SceneObject.RectTransform is { } rect) rect.AnchoredPosition = _home;
    }

    private IEnumerator Move(RectTransform rect)
    {
        do
        {
            var age = 0f;
            while (age < duration)
            {
                rect.AnchoredPosition = _home + startOffset * (1f - EaseOut(duration > 0f ? age / duration : 1f));
                yield return null;
                if (IsPlaying) age += UiMotion.Step(World, deltaTime);
            }
            rect.AnchoredPosition = _home;
            if (Loop) yield return null;
        } while (Loop);
        moveRoutine = null;
    }

    // Cubic ease-out: quick to leave, gentle to land.
    private static float EaseOut(float t)
    {
        var u = 1f - MathX.Clamp01(t);
        return 1f - u * u * u;
    }
}
