/*
 * Reads a window size such as 1280x720, with x in either case.
 */
using System.Globalization;

namespace Hoofbeat.App;

internal static class WindowSize
{
    public static bool TryParse(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        // A refused size can leave its numbers behind: "100x50" returns false with 100 and 50 set.
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 320 and <= 16384 && height is >= 240 and <= 16384;
    }
}
