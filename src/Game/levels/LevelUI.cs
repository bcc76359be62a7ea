using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace VOVIZUZ.LevelManagement;

/// <summary>
/// Shows one level: an entry of the level selection, or a level manager's start, finished or
/// failed panel. Its click goes to the selection screen, and only for an unlocked level.
/// </summary>
public class LevelUI : GMUIElement
{
    public Label? levelName;
    public Image? levelIcon;
    public Label? levelDescription;

    /// <summary>Marker shown while the level is locked.</summary>
    public SceneObject? lockedStatus;

    public LevelData? levelData;

    public virtual void SetLevelUIData(LevelData levelData)
    {
        this.levelData = levelData;
        UpdateLevelUI();
    }

    public virtual void UpdateLevelUI()
    {
        if (levelData == null) return;
        if (levelName != null) levelName.Text = levelData.levelName;
        if (levelDescription != null) levelDescription.Text = levelData.description;
        if (levelIcon != null) levelIcon.Sprite = levelData.icon;
        lockedStatus?.SetActive(!levelData.isUnlocked);
    }

    public virtual void OnLevelUIClicked()
    {
        if (levelData == null || !levelData.isUnlocked) return;
        World.FindFirstActive<LevelSelection>()?.LevelUIClicked(levelData);
    }
}
