using Hoofbeat.Engine;
using VOVIZUZ.Core;
using VOVIZUZ.DataManagement;

namespace Game;

/// <summary>
/// The game's singleton: the wallet and the way to the visible horse. The jump round lives in
/// its own partial file of this class; this file owns the creation and destruction hooks, so a
/// round that needs start-up work uses the enabled and per-frame hooks instead.
/// </summary>
public partial class GameManager : Singleton<GameManager>
{
    private const string CoinsKey = "Coins";
    private const string GemsKey = "Gems";
    private const int FirstRunCoins = 270;
    private const int FirstRunGems = 5;

    /// <summary>The visible horse of the scene; its data is the current horse everywhere.</summary>
    public Horse horse = null!;

    private int coins;
    private int gems;

    /// <summary>The wallet's coins; never below 0, no upper bound.</summary>
    public int currentCoins
    {
        get => coins;
        set => coins = value >= 0 ? value : 0;
    }

    /// <summary>The wallet's gems; never below 0, no upper bound.</summary>
    public int currentGems
    {
        get => gems;
        set => gems = value >= 0 ? value : 0;
    }

    /// <summary>The current horse's data, or null while no horse (or no data) is set.</summary>
    internal HorseDataSO? CurrentHorseData => Component.IsAlive(horse) ? horse.horseData : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A duplicate loads too: it writes back exactly what it read when it goes, which is harmless.
        coins = GMPlayerPrefs.HasInt(CoinsKey) ? Math.Max(0, GMPlayerPrefs.LoadInt(CoinsKey)) : FirstRunCoins;
        gems = GMPlayerPrefs.HasInt(GemsKey) ? Math.Max(0, GMPlayerPrefs.LoadInt(GemsKey)) : FirstRunGems;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GMPlayerPrefs.SaveInt(coins, CoinsKey);
        GMPlayerPrefs.SaveInt(gems, GemsKey);
    }
}
