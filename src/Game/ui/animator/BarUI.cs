using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.UI;

/// <summary>A progress bar driven by one fill value.</summary>
public class BarUI : GMUIElement
{
    public Image? barFill;
    public WiredEvent onValueChanged = new();

    /// <summary>Tells the listeners first (they still see the old fill), then shows the new one.</summary>
    public virtual void UpdateBarFill(float fillAmount)
    {
        onValueChanged.Invoke();
        if (barFill != null) barFill.FillAmount = fillAmount;
    }

    /// <summary>Shows or hides the bar's first child.</summary>
    public void ShowBar(bool active)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).SceneObject.SetActive(active);
    }
}
