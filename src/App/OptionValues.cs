/*
 * Each check returns true for an absent (null) option as well as a valid one, and otherwise false
 * with a message in problem that the caller prints.
 */
using System.Globalization;

namespace Hoofbeat.App;

/// <summary>Checks the command line's values and says in plain words what is allowed.</summary>
internal static class OptionValues
{
    public static bool TryFrames(string? text, out int? frames, out string? problem)
    {
        frames = null;
        problem = null;
        if (text == null) return true;
        // NumberStyles.None takes digits alone, so "+5", " 5" and "1,000" fail, as does a number
        // too large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1)
        {
            frames = n;
            return true;
        }
        problem = $"--frames must be a whole number of frames from 1 to {int.MaxValue}, not '{text}'.";
        return false;
    }

    public static bool TryPath(string option, string? text, out string? problem)
    {
        problem = text != null && string.IsNullOrWhiteSpace(text) ? $"{option} needs a path; an empty one is not allowed." : null;
        return problem == null;
    }

    /// <summary>A decimal number within [min, max], or absent.</summary>
    public static bool TryNumber(string option, string? text, float min, float max, string allowed, out float? value, out string? problem)
    {
        value = null;
        problem = null;
        if (text == null) return true;
        // "NaN" and "Infinity" can parse as floats, hence the finite check; both bounds are
        // allowed, and the decimal sign is a point in every locale.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) && n >= min && n <= max)
        {
            value = n;
            return true;
        }
        problem = $"{option} must be {allowed}, not '{text}'.";
        return false;
    }
}
