using System.Globalization;

namespace Game;

/// <summary>
/// Writes a count short enough for a stat chip: every digit up to 9,999, then thousands, millions
/// and billions with one decimal below 100 of the unit ("12.5 K", "2.1 B"). Digits are cut, never
/// rounded up, so the bar never shows more than the wallet holds.
/// </summary>
public static class ShortNumber
{
    private static readonly (long Unit, string Suffix)[] Units =
    {
        (1_000_000_000L, " B"),
        (1_000_000L, " M"),
        (1_000L, " K"),
    };

    public static string Format(int number)
    {
        long value = number;
        if (value < 0) return "-" + Format(-value);
        return Format(value);
    }

    private static string Format(long value)
    {
        if (value < 10_000) return value.ToString(CultureInfo.InvariantCulture);
        foreach (var (unit, suffix) in Units)
        {
            if (value < unit) continue;
            var whole = value / unit;
            if (whole >= 100) return whole.ToString(CultureInfo.InvariantCulture) + suffix;
            var tenths = value * 10 / unit % 10;
            return whole.ToString(CultureInfo.InvariantCulture) + "." + tenths.ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }
}
