namespace Hoofbeat.Engine.Ui;

/// <summary>
/// The player's text size for every label of the world (1 is as designed). Labels grow their
/// text and their box by it, each box staying inside the widget that holds it (a panel, a
/// button, at the last the screen), and where the grown text would not fit that box it grows
/// only as far as it fits, never below the designed size.
/// </summary>
public sealed class TextSizing : WorldModule
{
    public const float Smallest = 1f, Largest = 2f;

    private float _scale = 1f;
    private ITextMeasurer _measurer = EstimatedTextMeasurer.Instance;

    public float Scale
    {
        get => _scale;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, Smallest, Largest) : 1f;
            if (v == _scale) return;
            _scale = v;
            Version++;
        }
    }

    /// <summary>The window's font measures text; headless runs estimate it.</summary>
    public ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value ?? EstimatedTextMeasurer.Instance;
            Version++;
        }
    }

    /// <summary>Changes whenever a label must lay itself out again.</summary>
    public int Version { get; private set; }
}
