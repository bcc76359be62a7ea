using System.Text.Json;

namespace Hoofbeat.Engine;

/// <summary>
/// Finds one int entry in a preferences file's bytes by walking them once, without building the
/// whole store: quick enough to run before the window opens. Reads as the store does where it
/// matters here: the last entry under the key wins, and one that is not a whole int reads as absent.
/// </summary>
internal static class PreferencePeek
{
    /// <summary>The int under the key, or null; throws <see cref="JsonException"/> on a damaged file.</summary>
    public static int? Int(byte[] bytes, string key)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { MaxDepth = 8 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
        int? found = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var entries = reader.ValueTextEquals("entries");
            reader.Read();
            if (!entries || reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var match = reader.ValueTextEquals(key);
                reader.Read();
                if (match) found = Entry(ref reader);
                else reader.Skip();
            }
        }
        return found;
    }

    private static int? Entry(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return null;
        }
        bool isInt = false;
        int? value = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("type"))
            {
                reader.Read();
                isInt = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals("int");
            }
            else if (reader.ValueTextEquals("value"))
            {
                reader.Read();
                value = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) ? v : null;
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        return isInt ? value : null;
    }
}
