namespace Hoofbeat.Engine.Advertising;

public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>What initialisation reports: each mediation adapter's class name and state, in the network's order.</summary>
public sealed class AdNetworkStatus
{
    public AdNetworkStatus(IReadOnlyList<KeyValuePair<string, AdapterState>> adapters) => Adapters = adapters;

    public IReadOnlyList<KeyValuePair<string, AdapterState>> Adapters { get; }
}
