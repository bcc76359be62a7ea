using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>
/// One number of the stats bar. The floor at 0 and the optional cap are for showing only; the
/// wallet and the horse keep their own values.
/// </summary>
public class StatItemUI : Component
{
    public StatType type;
    public Label statText = null!;
    public int statValue;
    public bool useMaxValue;
    public int maxValue;

    public void UpdateStatValue(int value)
    {
        statValue = value;
        if (value < 0) statValue = 0;
        else if (useMaxValue) statValue = Math.Max(0, Math.Min(value, maxValue));
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (statText != null) statText.Text = statValue.ToString(CultureInfo.InvariantCulture);
    }
}
