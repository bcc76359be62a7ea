using System.Globalization;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// The text of a number in the general format (at most 7 significant digits, no grouping),
/// remembered so a number that counts up every frame makes no garbage once its values have been
/// shown. The memory is bounded; past it, texts are made afresh.
/// </summary>
public static class NumberText
{
    private const int Capacity = 8192;
    private static readonly Dictionary<int, string> Cache = new();

    public static string Of(float value)
    {
        // One key for both zeros, so -0 reads as 0.
        if (value == 0f) value = 0f;
        var key = BitConverter.SingleToInt32Bits(value);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var text)) return text;
            text = value.ToString("G7", CultureInfo.InvariantCulture);
            if (Cache.Count < Capacity) Cache[key] = text;
            return text;
        }
    }
}
