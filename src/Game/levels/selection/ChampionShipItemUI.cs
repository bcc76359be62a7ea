using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Game;

/// <summary>A championship entry on a menu: clickable once its stage is unlocked, or completed when so set.</summary>
public class ChampionShipItemUI : Component
{
    public LevelData? level;

    /// <summary>Open only after the stage has been completed, not merely unlocked.</summary>
    public bool shouldBeCompleted;

    public SceneObject? lockedStatusObject;

    protected override void OnEnabled()
    {
        if (level == null)
        {
            // Without a stage there is nothing to enter: show the entry closed.
            Log.Error($"ChampionShipItemUI '{Name}' has no stage; it stays locked.");
            Show(false);
            return;
        }
        Show(shouldBeCompleted ? level.hasCompleted : level.isUnlocked);
    }

    private void Show(bool open)
    {
        var button = GetComponentInChildren<Button>();
        if (button != null) button.Interactable = open;
        lockedStatusObject?.SetActive(!open);
    }
}
