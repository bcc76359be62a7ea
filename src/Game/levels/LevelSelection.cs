using Hoofbeat.Engine;

namespace VOVIZUZ.LevelManagement;

/// <summary>The toolkit's level list: one <see cref="LevelUI"/> entry per level, built from a template.</summary>
public class LevelSelection : Component
{
    public bool autoGenerate;

    /// <summary>Parent of the generated entries.</summary>
    public RectTransform? content;

    /// <summary>Template of one entry; its root carries the <see cref="LevelUI"/>.</summary>
    public Template? levelUITemplate;

    public LevelsData? levelsData;

    protected override void OnCreated() => Initialize();

    public void Initialize()
    {
        if (autoGenerate) AutoGenerateLevelSelectionButtons();
    }

    /// <summary>Adds one entry per level in list order; entries already there stay.</summary>
    public virtual void AutoGenerateLevelSelectionButtons()
    {
        if (levelsData?.levels == null || levelUITemplate == null)
        {
            Log.Error($"LevelSelection on '{Name}' needs a level list and an entry template to build its entries.");
            return;
        }
        foreach (var level in levelsData.levels)
        {
            if (level == null) continue;
            var entry = World.Instantiate(levelUITemplate, parent: content).GetComponent<LevelUI>();
            if (entry == null)
            {
                Log.Error($"The entry template '{levelUITemplate.Name}' of LevelSelection on '{Name}' has no LevelUI on its root.");
                return;
            }
            entry.SetLevelUIData(level);
        }
    }

    /// <summary>Opens the toolkit's level scene; the clicked level is not made current here.</summary>
    public virtual void LevelUIClicked(LevelData data) => GMSceneManager.Instance?.LoadScene(1);
}
