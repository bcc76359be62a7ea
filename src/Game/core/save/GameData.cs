using Hoofbeat.Engine;

namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>The toolkit's own game data: the logging switch and a clamped coin counter.</summary>
[CreateMenu("VOVIZUZ/Core/Data/Game Data")]
public class GameData : DataAsset
{
    private const string DebugModeKey = "debugMode";
    private const string CoinsKey = "coins";

    [DesignerHeading("Debug")]
    public bool debugMode;

    [DesignerHeading("Resources Data")]
    public int coins;

    /// <summary>X is the lowest and Y the highest allowed coin count.</summary>
    public Vector2Int minMaxCoins = new(0, int.MaxValue);

    /// <summary>Notified after every coin change, also one that changed nothing.</summary>
    public event Action? onCoinsUpdated;

    public GameData() => name = "Game Data";

    public bool DebugMode => debugMode;
    public int Coins => coins;

    public void AddCoins(int amount) => SetCoins(unchecked(coins + amount));

    public void SubtractCoins(int amount) => SetCoins(unchecked(coins - amount));

    protected void SetCoins(int amount)
    {
        coins = amount;
        ClampCoins();
    }

    protected void ClampCoins()
    {
        coins = Math.Clamp(coins, minMaxCoins.X, Math.Max(minMaxCoins.X, minMaxCoins.Y));
        onCoinsUpdated?.Invoke();
    }

    public Dictionary<string, object> CaptureState() => new(2, StringComparer.Ordinal)
    {
        [DebugModeKey] = debugMode,
        [CoinsKey] = coins,
    };

    /// <summary>Takes both values or, when either is missing or of another type, neither.</summary>
    public void RestoreState(object state)
    {
        var d = SaveState.AsDictionary(state);
        var storedDebug = SaveState.Get<bool>(d, DebugModeKey);
        var storedCoins = SaveState.Get<int>(d, CoinsKey);
        debugMode = storedDebug;
        coins = storedCoins;
        ClampCoins();
    }
}
