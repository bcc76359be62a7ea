using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.LevelManagement;

/// <summary>
/// One level: what the selection screens show, the template of its content, the player's progress
/// on it and, for the jump stages, what riding it costs the horse. Every value is designer data;
/// progress is loaded and stored by the owning <see cref="LevelsData"/>.
/// </summary>
[CreateMenu("VOVIZUZ/Level Management/Levels/Default")]
public class LevelData : DataAsset
{
    /// <summary>The file name designers get when they create one.</summary>
    public const string DefaultFileName = "Level Data";

    public string levelName = "";
    public string description = "";
    public Sprite? icon;
    public bool isUnlocked;
    public bool hasCompleted;

    /// <summary>The template of the level's content; its root carries the <see cref="Level"/>.</summary>
    public Template? levelPrefab;

    public int currentScore;
    public int highScore;
    public int minimumHorseLevel;
    public int minimumXP;
    public int energyCost;
    public int loveCost;
    public int healthCost;

    /// <summary>Gems paid the first time this level is cleared with three stars; 0 pays nothing.</summary>
    public int threeStarGems;

    public string LevelName => levelName;
    public string Description => description;
    public Sprite? Icon => icon;
    public bool IsUnlocked => isUnlocked;
    public bool HasCompleted => hasCompleted;
    public Template? LevelPrefab => levelPrefab;
    public int Score => currentScore;
    public int HighScore => highScore;

    public void Unlock(bool active) => isUnlocked = active;

    public void Complete(bool active) => hasCompleted = active;

    /// <summary>Records the latest attempt; the best score only ever rises here.</summary>
    public void SetScore(int value)
    {
        currentScore = value;
        if (highScore < value) highScore = value;
    }

    public void SetHighScore(int value) => highScore = value;
}
