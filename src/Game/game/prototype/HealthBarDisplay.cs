using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

/// <summary>Shows a health value on a slider; the slider keeps it within its own range.</summary>
public class HealthBarDisplay : Component
{
    public Slider? slider;

    private bool _reportedNoSlider;

    public void UpdateUI(float currentHealth)
    {
        if (slider == null)
        {
            if (_reportedNoSlider) return;
            _reportedNoSlider = true;
            Log.Warning($"HealthBarDisplay on '{Name}' has no slider; health is not shown.");
            return;
        }
        slider.Value = currentHealth;
    }
}
