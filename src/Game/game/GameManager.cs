using System.Numerics;
using Hoofbeat.Engine;
using VOVIZUZ.Core;
using VOVIZUZ.DataManagement;

namespace Game;

/// <summary>
/// The game's singleton: the wallet and the way to the visible horse. The jump round lives in
/// its own partial file of this class; this file owns the creation and destruction hooks, so a
/// round that needs start-up work uses the enabled and per-frame hooks instead.
/// </summary>
public partial class GameManager : Singleton<GameManager>, IStoredState
{
    private const string CoinsKey = "Coins";
    private const string GemsKey = "Gems";
    private const int FirstRunCoins = 270;
    private const int FirstRunGems = 5;

    // Every field of the class is declared here, in the order designers see them; the wallet sits
    // between the round's settings and its working state. The round's operations are in its own file.

    /// <summary>The visible horse of the scene; its data is the current horse everywhere.</summary>
    public Horse horse = null!;

    [DesignerHeading("Rewarding")]
    public int coinsRewardPerStar = 350;

    /// <summary>Slider values of a good jump: X low end, Y high end, both inclusive.</summary>
    public Vector2 goodValue;

    /// <summary>Slider values of a perfect jump: X low end, Y high end, both inclusive; tested before the good window.</summary>
    public Vector2 PerfectValue;

    public WiredEvent onPerfectJump = new();

    private int coins;
    private int gems;

    /// <summary>Stars of the last finished round, 0 to 3.</summary>
    public int stars { get; private set; }

    /// <summary>The jump zones in riding order.</summary>
    [DesignerHeading("Jumping")]
    public Transform[] jumps = Array.Empty<Transform>();

    /// <summary>The current zone is armed: the slider follows the distance and a jump may be taken.</summary>
    public bool canJump;

    public float currentScore;
    public int currentJumpZoneIndex;
    public float distanceToNextJumpZone;

    /// <summary>Seconds of scaled time spent playing; only ever grows.</summary>
    public float timeSpentPlaying { get; private set; }

    public bool isPlaying;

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
        _storedWallet = (coins, gems);
        StoredStateKeeper.Watch(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StoredStateKeeper.Unwatch(this);
        StoreWallet();
    }

    // The wallet as the store holds it; a reward, a purchase or a charge is written at the end of its frame.
    private (int Coins, int Gems) _storedWallet;

    void IStoredState.StoreChanges()
    {
        if ((coins, gems) != _storedWallet) StoreWallet();
    }

    private void StoreWallet()
    {
        GMPlayerPrefs.SaveInt(coins, CoinsKey);
        GMPlayerPrefs.SaveInt(gems, GemsKey);
        _storedWallet = (coins, gems);
    }
}
