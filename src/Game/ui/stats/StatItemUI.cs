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

    /// <summary>Show large numbers short ("12.5 K", "2.1 B") so they fit the bar; off shows every digit.</summary>
    public bool abbreviate;

    public void UpdateStatValue(int value)
    {
        statValue = value;
        if (value < 0) statValue = 0;
        else if (useMaxValue) statValue = Math.Max(0, Math.Min(value, maxValue));
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (statText == null) return;
        statText.Text = abbreviate ? ShortNumber.Format(statValue) : statValue.ToString(CultureInfo.InvariantCulture);
    }
}
