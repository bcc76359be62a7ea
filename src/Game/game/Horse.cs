using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;
using VOVIZUZ.Utils;

namespace Game;

/// <summary>
/// The visible horse: knows every horse in selection order, shows the current one by its skin
/// and hair, and keeps the selection under "selectedHorse".
/// </summary>
public class Horse : Component
{
    private const string SelectedHorseKey = "selectedHorse";

    public HorseDataSO horseData = null!;
    public MaterialChanger skinMaterialChanger = null!;
    public MaterialChanger hairMaterialChanger = null!;
    public HorseDataSO[] horses = Array.Empty<HorseDataSO>();
    public int horseDataIndex;

    protected override void OnEnabled() => LoadHorsesData();

    protected override void OnDisabled() => SaveHorsesData();

    /// <summary>Shows the stored selection (horse 0 on the first run).</summary>
    public void LoadHorsesData()
    {
        var stored = GMPlayerPrefs.LoadInt(SelectedHorseKey);
        var index = stored;
        // Only a horse list shortened since the value was stored gets here. The nearest horse in the
        // list may be one the player never bought, so the first owned horse is shown instead.
        if ((stored < 0 || stored >= horses.Length) && horses.Length > 0)
        {
            index = FirstOwnedHorse();
            Log.Warning($"Horse '{Name}': the stored selected horse {stored} is outside the {horses.Length} horses; showing horse {index} instead.");
        }
        horseDataIndex = index;
        UpdateHorse();
    }

    public void SaveHorsesData() => GMPlayerPrefs.SaveInt(horseDataIndex, SelectedHorseKey);

    /// <summary>Shows <c>horses[horseDataIndex]</c> and refreshes the stats bar where there is one.</summary>
    public void UpdateHorse()
    {
        if (horses.Length == 0)
        {
            Log.Error($"Horse '{Name}' has no horses to show.");
            return;
        }
        horseData = horses[horseDataIndex];
        skinMaterialChanger.ChangeMaterial(horseData.skin);
        hairMaterialChanger.ChangeMaterial(horseData.hair);
        var stats = StatsUIManager.Instance;
        if (stats != null) stats.UpdateUI();
    }

    /// <summary>Selects a horse (clamped into the list) and stores the selection at once.</summary>
    public void SetHorseDataIndex(int index)
    {
        var clamped = ClampToHorses(index);
        horseDataIndex = clamped;
        GMPlayerPrefs.SaveInt(clamped, SelectedHorseKey);
        UpdateHorse();
    }

    /// <summary>Shows a horse (clamped into the list) without storing it.</summary>
    public void PreviewHorseDataIndex(int index)
    {
        horseDataIndex = ClampToHorses(index);
        UpdateHorse();
    }

    private int FirstOwnedHorse()
    {
        for (var i = 0; i < horses.Length; i++)
            if (horses[i] != null && horses[i].isUnlocked) return i;
        return 0;
    }

    private int ClampToHorses(int index) => horses.Length == 0 ? 0 : Math.Clamp(index, 0, horses.Length - 1);
}
