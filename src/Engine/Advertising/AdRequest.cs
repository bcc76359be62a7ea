namespace Hoofbeat.Engine.Advertising;

/// <summary>One ad request as sent to the network: its extras travel with it.</summary>
public sealed class AdRequest
{
    private readonly KeyValuePair<string, string>[] _extras;

    internal AdRequest(KeyValuePair<string, string>[] extras) => _extras = extras;

    public IReadOnlyList<KeyValuePair<string, string>> Extras => _extras;

    /// <summary>The extra's value, or null when the request has none of that key.</summary>
    public string? Extra(string key)
    {
        foreach (var e in _extras)
            if (e.Key == key) return e.Value;
        return null;
    }

    public override string ToString() => _extras.Length == 0 ? "request" : "request " + string.Join(",", _extras.Select(e => e.Key + "=" + e.Value));
}

/// <summary>Builds an <see cref="AdRequest"/>; a later extra of the same key replaces the earlier one.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<KeyValuePair<string, string>> _extras = new();

    public AdRequestBuilder WithExtra(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _extras.RemoveAll(e => e.Key == key);
        _extras.Add(new KeyValuePair<string, string>(key, value));
        return this;
    }

    public AdRequest Build() => new(_extras.ToArray());
}
