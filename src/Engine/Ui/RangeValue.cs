namespace Hoofbeat.Engine.Ui;

/// <summary>The value setter that sliders and scroll bars share, so both refuse and clamp alike.</summary>
internal static class RangeValue
{
    /// <summary>
    /// Takes <paramref name="value"/> into <paramref name="current"/>, clamped to
    /// [<paramref name="lo"/>, <paramref name="hi"/>] and rounded when <paramref name="whole"/>.
    /// NaN is refused with a warning. False when nothing changed.
    /// </summary>
    public static bool TryTake(ref float current, float value, float lo, float hi, bool whole, string widget, SceneObject? owner)
    {
        if (float.IsNaN(value))
        {
            Log.Warning($"{widget} '{owner?.Name}' was given NaN; kept {current}.");
            return false;
        }
        value = value < lo ? lo : value > hi ? hi : value;
        if (whole) value = MathX.Round(value);
        if (value == current) return false;
        current = value;
        return true;
    }
}
