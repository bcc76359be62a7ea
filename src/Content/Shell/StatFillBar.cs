using Hoofbeat.Engine;
using VOVIZUZ.UI;

namespace Hoofbeat.Content.Shell;

/// <summary>A stat's small bar: a new fill value eases the fill there instead of jumping.</summary>
public sealed class StatFillBar : BarUI
{
    public StatFill? fill;

    public override void UpdateBarFill(float fillAmount)
    {
        onValueChanged.Invoke();
        if (fill != null) fill.MoveTo(MathX.Clamp01(fillAmount));
        else base.UpdateBarFill(fillAmount);
    }
}
