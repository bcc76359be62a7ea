using System.Globalization;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using VOVIZUZ.UI;

/// <summary>
/// One stage button of a <see cref="StuntLevelSelection"/>: its lock, its earned stars and, for
/// a championship stage, what it costs the horse. Its object also carries the button it enables
/// only while the stage is unlocked.
/// </summary>
public class StuntLevelUI : GMUIElement
{
    public string levelNoPrefix = "Level ";

    /// <summary>Position of this button's stage in the panel's level list.</summary>
    public int levelDataIndex;

    public LevelData? levelData;
    public Label? levelNoText;

    /// <summary>Shown while the stage is locked; optional.</summary>
    public SceneObject? lockedStatusObj;

    /// <summary>Star markers, switched on one per star of the stage's best score.</summary>
    public SceneObject[] stars = Array.Empty<SceneObject>();

    public StuntLevelSelection? stuntLevelSelection;

    /// <summary>Clicks go through the championship starter, which charges the stage's cost.</summary>
    public bool useChampionshipStarter;

    public Label? energyCost;
    public Label? healthCost;
    public Label? loveCost;

    protected override void OnCreated()
    {
        base.OnCreated();
        // A button placed outside its panel keeps the panel it was given.
        stuntLevelSelection = GetComponentInParent<StuntLevelSelection>() ?? stuntLevelSelection;
    }

    protected override void OnEnabled() => UpdateUI();

    /// <summary>Sets the stage without refreshing; the next refresh shows it.</summary>
    public void SetLevelData(LevelData data) => levelData = data;

    public void UpdateUI()
    {
        if (levelData == null) return;
        var unlocked = levelData.isUnlocked;
        lockedStatusObj?.SetActive(!unlocked);
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = unlocked;

        // Stars are only switched on: the best score never falls.
        var earned = levelData.highScore;
        var markers = stars?.Length ?? 0;
        if (earned > markers)
            Log.Warning($"StuntLevelUI '{Name}': stage '{levelData.name}' has {earned} stars but the button has {markers} markers; showing {markers}.");
        for (var i = 0; i < earned && i < markers; i++) stars![i]?.SetActive(true);

        if (!useChampionshipStarter) return;
        if (energyCost != null) energyCost.Text = levelData.energyCost.ToString(CultureInfo.InvariantCulture);
        if (healthCost != null) healthCost.Text = levelData.healthCost.ToString(CultureInfo.InvariantCulture);
        if (loveCost != null) loveCost.Text = levelData.loveCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The button's click: through the championship starter when set, else straight in, free.</summary>
    public void OnLevelClicked()
    {
        if (!useChampionshipStarter)
        {
            LoadLevel();
            return;
        }
        var starter = World.FindFirstActive<ChampionshipStarter>();
        if (starter == null)
        {
            Log.Error($"StuntLevelUI '{Name}': no ChampionshipStarter is loaded, so the championship cannot be entered.");
            return;
        }
        starter.StartChampionShipOnLevelClicked(this);
    }

    /// <summary>Enters the stage if it is unlocked; a locked stage does nothing.</summary>
    public void LoadLevel()
    {
        if (levelData == null || !levelData.isUnlocked) return;
        if (stuntLevelSelection == null)
        {
            Log.Error($"StuntLevelUI '{Name}' belongs to no StuntLevelSelection; stage {levelDataIndex} cannot be entered.");
            return;
        }
        stuntLevelSelection.SetCurrentLevelIndex(levelDataIndex);
    }
}
