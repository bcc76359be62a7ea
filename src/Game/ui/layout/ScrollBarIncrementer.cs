using System.Collections;
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Routines;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace VOVIZUZ.Utils.MiniComponents.UI;

/// <summary>A pair of step buttons that ease a scroll bar forward or back by a step, on scaled time.</summary>
[UIComponentMenu("VOVIZUZ/UI/Scroll Bar/Scroll Bar Incrementer")]
public class ScrollBarIncrementer : GMUIElement
{
    public ScrollBar? scrollBar;

    /// <summary>Share of the remaining distance covered per second.</summary>
    public float speed = 10f;

    public Button? incrementButton;
    public Button? decrementButton;

    protected Routine? moveRoutine;
    protected float targetValue;

    public float TargetValue => targetValue;

    public void Increment(float step)
    {
        if (scrollBar == null) return;
        targetValue = MathX.Clamp01(scrollBar.Value + step);
        Move();
    }

    public void Decrement(float step)
    {
        if (scrollBar == null) return;
        targetValue = MathX.Clamp01(scrollBar.Value - step);
        Move();
    }

    public void Move()
    {
        if (moveRoutine != null) StopRoutine(moveRoutine);
        moveRoutine = StartRoutine(MoveRoutine());
    }

    /// <summary>The forward button works only short of the end, the backward one only past the start.</summary>
    public void SetButtonsStatus(Vector2 value)
    {
        if (incrementButton != null) incrementButton.Interactable = value.X < 0.99f;
        if (decrementButton != null) decrementButton.Interactable = value.X > 0.01f;
    }

    private IEnumerator MoveRoutine()
    {
        while (scrollBar != null && !Approximately(scrollBar.Value, targetValue))
        {
            var t = MathX.Clamp01(speed * UiMotion.Step(World, World.Clock.DeltaTime));
            var next = scrollBar.Value + (targetValue - scrollBar.Value) * t;
            // Rounding can stall the last hair of the way; land on the target then.
            scrollBar.Value = next == scrollBar.Value && t > 0f ? targetValue : next;
            yield return null;
        }
        moveRoutine = null;
    }

    private static bool Approximately(float a, float b) =>
        MathX.Abs(b - a) < MathX.Max(0.000001f * MathX.Max(MathX.Abs(a), MathX.Abs(b)), float.Epsilon * 8f);
}
