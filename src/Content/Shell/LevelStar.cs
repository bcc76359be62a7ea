using System.Numerics;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>The level chip's thin experience fill along its foot: how far the horse is towards its next level.</summary>
public static class LevelStar
{
    public static XpProgressUI AddProgress(StatItemUI levelChip)
    {
        var chip = levelChip.SceneObject;
        var track = UiFactory.Image(chip, null, new Vector2(12, -29), new Vector2(190, 10), Ui.Ink.WithAlpha(0.15f), "XP Track");
        track.RaycastTarget = false;
        var fill = UiFactory.Image(track.SceneObject, null, Vector2.Zero, new Vector2(190, 10), Color.FromHex("#B38CE8"), "XP Fill");
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var progress = chip.AddComponent<XpProgressUI>();
        progress.fill = fill;
        return progress;
    }
}
