using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Comfort;

/// <summary>
/// The player's comfort settings, kept in the preference store under keys of their own: text
/// size (100, 125 or 150 %), relaxed riding, reduced motion and high-contrast jump bands. Loaded
/// and put to work when the world starts; each change is stored and applied at once. A stored
/// value out of range is reported and read as the default.
/// </summary>
public sealed class ComfortSettings : DataAsset
{
    public const string AssetName = "Comfort Settings";
    public const string TextSizeKey = "comfort.textSize";
    public const string RelaxedRidingKey = "comfort.relaxedRiding";
    public const string ReducedMotionKey = "comfort.reducedMotion";
    public const string HighContrastKey = "comfort.highContrastBands";

    /// <summary>The text sizes offered, in percent of the designed size.</summary>
    public static readonly int[] TextSizes = { 100, 125, 150 };

    private int _textSize = 100;
    private bool _relaxed, _reducedMotion, _highContrast;

    /// <summary>The settings of the current world; a fresh default when the content did not install them.</summary>
    public static ComfortSettings Current => World.CurrentOrNull?.Assets.Find<ComfortSettings>(AssetName) ?? new ComfortSettings { name = AssetName, _detached = true };

    // Not the world's: stores nothing and applies nothing.
    private bool _detached;

    public static void Install(World world)
    {
        if (world.Assets.Find<ComfortSettings>(AssetName) == null) world.Assets.Add(new ComfortSettings { name = AssetName });
    }

    public int TextSizePercent
    {
        get => _textSize;
        set
        {
            _textSize = Snap(value);
            Store(TextSizeKey, _textSize);
            Apply();
        }
    }

    /// <summary>The next text size, wrapping from the largest to 100 %: one button cycles them.</summary>
    public void NextTextSize()
    {
        var i = Array.IndexOf(TextSizes, _textSize);
        TextSizePercent = TextSizes[(i + 1) % TextSizes.Length];
    }

    /// <summary>The horse approaches each jump more slowly and the timing windows are wider (see <see cref="RelaxedRiding"/>).</summary>
    public bool RelaxedRiding
    {
        get => _relaxed;
        set
        {
            _relaxed = value;
            Store(RelaxedRidingKey, value ? 1 : 0);
        }
    }

    public bool ReducedMotion
    {
        get => _reducedMotion;
        set
        {
            _reducedMotion = value;
            Store(ReducedMotionKey, value ? 1 : 0);
            Apply();
        }
    }

    public bool HighContrastBands
    {
        get => _highContrast;
        set
        {
            _highContrast = value;
            Store(HighContrastKey, value ? 1 : 0);
        }
    }

    protected override void OnEnabled()
    {
        Load();
        Apply();
    }

    /// <summary>Reads the stored values again (the store may have been replaced) and applies them.</summary>
    public void Load()
    {
        var world = World.CurrentOrNull;
        if (world == null || _detached) return;
        var prefs = world.Preferences;
        var size = prefs.GetInt(TextSizeKey, 100);
        if (Array.IndexOf(TextSizes, size) < 0)
        {
            world.Log.Warning($"The stored text size {size} % is not one of 100, 125 or 150; using 100 %.");
            size = 100;
        }
        _textSize = size;
        _relaxed = Flag(world, RelaxedRidingKey);
        _reducedMotion = Flag(world, ReducedMotionKey);
        _highContrast = Flag(world, HighContrastKey);
    }

    /// <summary>Puts the text size and the motion choice into the engine.</summary>
    public void Apply()
    {
        var world = World.CurrentOrNull;
        if (world == null || _detached) return;
        world.Module<TextSizing>().Scale = _textSize / 100f;
        world.Module<MotionPreference>().Reduced = _reducedMotion;
    }

    private static bool Flag(World world, string key)
    {
        var v = world.Preferences.GetInt(key, 0);
        if (v is 0 or 1) return v == 1;
        world.Log.Warning($"The stored setting '{key}' reads {v}, not 0 or 1; it is off.");
        return false;
    }

    private void Store(string key, int value)
    {
        if (_detached) return;
        World.CurrentOrNull?.Preferences.SetInt(key, value);
    }

    private static int Snap(int percent)
    {
        var best = TextSizes[0];
        foreach (var s in TextSizes)
            if (Math.Abs(s - percent) < Math.Abs(best - percent)) best = s;
        return best;
    }
}
