using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using VOVIZUZ.DataManagement;

namespace Game;

/// <summary>
/// One horse: its fixed description and its changing stats. The stats are stored under keys made
/// from the asset's name, loaded when the asset comes to life (before the first scene) and stored
/// when it goes (at the latest when the game ends). Renaming an asset therefore loses its stats,
/// and two assets of the same name share them.
/// </summary>
[CreateMenu("Game/Horse")]
public class HorseDataSO : DataAsset, IStoredState
{
    private const int MinStat = 0;
    private const int MaxStat = 100;

    public string horseName = "";
    public string horseBreed = "";
    private int _health;
    private int _love;
    private int _energy;
    public int level;
    public int xp;
    public Material skin = null!;
    public Material hair = null!;
    public bool isUnlocked;
    public int price;

    /// <summary>Kept within 0..100.</summary>
    public int health
    {
        get => _health;
        set => _health = Math.Clamp(value, MinStat, MaxStat);
    }

    /// <summary>Kept within 0..100.</summary>
    public int love
    {
        get => _love;
        set => _love = Math.Clamp(value, MinStat, MaxStat);
    }

    /// <summary>Unbounded, unlike health and love.</summary>
    public int energy
    {
        get => _energy;
        set => _energy = value;
    }

    private string healthKey => name + "health";
    private string energyKey => name + "energy";
    private string loveKey => name + "love";
    private string levelKey => name + "level";
    private string xpKey => name + "XP";
    private string isUnlockedKey => name + "isUnlocked";

    // What the store holds, so the end of a frame writes only what changed since.
    private (bool Unlocked, int Health, int Energy, int Love, int Level, int Xp) _stored;

    protected override void OnCreated()
    {
        LoadHorseData();
        _stored = Snapshot();
    }

    protected override void OnDestroyed() => SaveHorseData();

    // Also stored at the end of every frame that changed a stat, and whenever a scene closes, so a
    // crash or a killed game loses that frame at most.
    protected override void OnEnabled()
    {
        StoredStateKeeper.Watch(this);
        World.Current.Scenes.SceneUnloaded += StoreOnSceneUnload;
    }

    protected override void OnDisabled()
    {
        StoredStateKeeper.Unwatch(this);
        World.Current.Scenes.SceneUnloaded -= StoreOnSceneUnload;
    }

    private void StoreOnSceneUnload(Hoofbeat.Engine.Scenes.Scene _) => SaveHorseData();

    void IStoredState.StoreChanges()
    {
        if (Snapshot() != _stored) SaveHorseData();
    }

    private (bool, int, int, int, int, int) Snapshot() => (isUnlocked, _health, _energy, _love, level, xp);

    // Absent entries keep the designer's values; health and love pass their clamp.
    private void LoadHorseData()
    {
        if (GMPlayerPrefs.HasBool(isUnlockedKey)) isUnlocked = GMPlayerPrefs.LoadBool(isUnlockedKey);
        if (GMPlayerPrefs.HasInt(healthKey)) health = GMPlayerPrefs.LoadInt(healthKey);
        if (GMPlayerPrefs.HasInt(energyKey)) _energy = GMPlayerPrefs.LoadInt(energyKey);
        if (GMPlayerPrefs.HasInt(loveKey)) love = GMPlayerPrefs.LoadInt(loveKey);
        if (GMPlayerPrefs.HasInt(levelKey)) level = GMPlayerPrefs.LoadInt(levelKey);
        if (GMPlayerPrefs.HasInt(xpKey)) xp = GMPlayerPrefs.LoadInt(xpKey);
    }

    private void SaveHorseData()
    {
        GMPlayerPrefs.SaveBool(isUnlocked, isUnlockedKey);
        GMPlayerPrefs.SaveInt(_health, healthKey);
        GMPlayerPrefs.SaveInt(_energy, energyKey);
        GMPlayerPrefs.SaveInt(_love, loveKey);
        GMPlayerPrefs.SaveInt(level, levelKey);
        GMPlayerPrefs.SaveInt(xp, xpKey);
        _stored = Snapshot();
    }
}
