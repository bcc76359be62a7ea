using System.Globalization;
using Hoofbeat.Engine;
using VOVIZUZ.DataManagement;

namespace VOVIZUZ.LevelManagement;

/// <summary>
/// The levels in play order, which one to play, and the progress on each. Progress is stored
/// under keys made from this asset's name and the level's position, so renaming the asset or
/// reordering its list starts that progress afresh.
/// </summary>
[CreateMenu("VOVIZUZ/Level Management/Levels Data")]
public class LevelsData : DataAsset
{
    public const string DefaultFileName = "Levels Data";

    private const string UnlockedKeyFormat = "{0}leVEl{1}UNLOCked";
    private const string CompletedKeyFormat = "{0}leVEl{1}COMPLEteD";
    private const string HighScoreKeyFormat = "{0}leVEl{1}HighsCOrE";

    public List<LevelData> levels = new();

    private int _currentLevelIndex;

    /// <summary>
    /// Which level to play. Designers give the starting value with the asset; after that it
    /// changes only through <see cref="SetCurrentLevelIndex"/> and lives in memory.
    /// </summary>
    public int CurrentLevelIndex
    {
        get => _currentLevelIndex;
        init => _currentLevelIndex = value;
    }

    /// <summary>The level to play; empty when the index is outside the list.</summary>
    public LevelData? CurrentLevel =>
        levels != null && _currentLevelIndex >= 0 && _currentLevelIndex < levels.Count ? levels[_currentLevelIndex] : null;

    /// <summary>Clamps into the list, so stepping past either end stays on the first or last level.</summary>
    public virtual void SetCurrentLevelIndex(int index)
    {
        var last = Math.Max(0, (levels?.Count ?? 0) - 1);
        _currentLevelIndex = Math.Clamp(index, 0, last);
    }

    protected override void OnEnabled() => LoadData();

    /// <summary>Reads the stored progress; a level without stored values keeps what it has.</summary>
    public void LoadData()
    {
        if (levels == null) return;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (level == null) continue;

            var unlockedKey = Key(UnlockedKeyFormat, i);
            if (GMPlayerPrefs.HasBool(unlockedKey)) level.isUnlocked = GMPlayerPrefs.LoadBool(unlockedKey);

            var highScoreKey = Key(HighScoreKeyFormat, i);
            if (GMPlayerPrefs.HasInt(highScoreKey))
            {
                var stored = GMPlayerPrefs.LoadInt(highScoreKey);
                if (stored >= 0) level.highScore = stored;
                else Log.Warning($"Stored best score {stored} of level {i} in '{name}' is damaged; keeping {level.highScore}.");
            }

            var completedKey = Key(CompletedKeyFormat, i);
            if (GMPlayerPrefs.HasBool(completedKey)) level.hasCompleted = GMPlayerPrefs.LoadBool(completedKey);
        }
    }

    /// <summary>Writes every level's progress, played or not. The latest score is never stored.</summary>
    public void SaveData()
    {
        if (levels == null) return;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            if (level == null) continue;
            GMPlayerPrefs.SaveBool(level.isUnlocked, Key(UnlockedKeyFormat, i));
            GMPlayerPrefs.SaveBool(level.hasCompleted, Key(CompletedKeyFormat, i));
            GMPlayerPrefs.SaveInt(level.highScore, Key(HighScoreKeyFormat, i));
        }
    }

    private string Key(string format, int index) => string.Format(CultureInfo.InvariantCulture, format, name, index);
}
