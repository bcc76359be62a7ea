using Hoofbeat.Content.Settings;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Comfort;

/// <summary>
/// The comfort settings' rows on the settings screen: a text-size stepper and three switches.
/// Like the screen's own rows they show what is in force when it opens, take effect on Apply
/// and are forgotten on Back.
/// </summary>
public static class ComfortRows
{
    public static readonly string[] TextSizeNames = { "100 %", "125 %", "150 %" };

    public static readonly string[] TextSizeHints =
    {
        "Text as designed",
        "Larger text, as large as each box allows",
        "Largest text, as large as each box allows",
    };

    public static void Add(SettingsRows rows)
    {
        TextSizePicker? picker = null;
        var choices = rows.Stepper("Text size", TextSizeNames, TextSizeHints, () => picker?.Step(-1), () => picker?.Step(1), "Text Size Row");
        picker = choices.SceneObject.AddComponent<TextSizePicker>();
        picker.choices = choices;
        rows.Panel.onApplied.AddListener(picker.Apply);

        rows.AppliedToggle("Relaxed riding", () => ComfortSettings.Current.RelaxedRiding, on => ComfortSettings.Current.RelaxedRiding = on);
        rows.AppliedToggle("Reduced motion", () => ComfortSettings.Current.ReducedMotion, on => ComfortSettings.Current.ReducedMotion = on);
        rows.AppliedToggle("High-contrast bands", () => ComfortSettings.Current.HighContrastBands, on => ComfortSettings.Current.HighContrastBands = on);
    }
}

/// <summary>The text-size stepper's pending choice: shown from what is in force when the screen opens, put in force on Apply.</summary>
public sealed class TextSizePicker : Component
{
    public Transform? choices;

    /// <summary>Index into <see cref="ComfortSettings.TextSizes"/> of the choice on show.</summary>
    public int Pending { get; private set; }

    protected override void OnEnabled()
    {
        Pending = Math.Max(0, Array.IndexOf(ComfortSettings.TextSizes, ComfortSettings.Current.TextSizePercent));
        Show();
    }

    /// <summary>The next or previous size, wrapping at either end like the screen's other steppers.</summary>
    public void Step(int by)
    {
        var n = ComfortSettings.TextSizes.Length;
        Pending = ((Pending + by) % n + n) % n;
        Show();
    }

    public void Apply() => ComfortSettings.Current.TextSizePercent = ComfortSettings.TextSizes[Pending];

    private void Show()
    {
        if (choices == null) return;
        var list = choices.Children;
        for (var i = 0; i < list.Count; i++) list[i].SceneObject.SetActive(i == Pending);
    }
}
