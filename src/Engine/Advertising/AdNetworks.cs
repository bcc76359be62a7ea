namespace Hoofbeat.Engine.Advertising;

/// <summary>
/// The world's advertising network. Unless a host or a test installs another, it is the game's
/// own house-ad network (<see cref="House.HouseAdNetwork"/>).
/// </summary>
public sealed class AdNetworks : WorldModule
{
    private IAdNetwork? _network;

    public IAdNetwork Network
    {
        get => _network ??= World.Module<House.HouseAdNetwork>();
        set => _network = value;
    }

    /// <summary>The current world's network.</summary>
    public static IAdNetwork Current => World.Current.Module<AdNetworks>().Network;
}
