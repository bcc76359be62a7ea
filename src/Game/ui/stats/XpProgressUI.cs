using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>
/// The thin fill under the level star of the stats bar: how far the current horse's experience
/// has come from its level towards the next. It follows the horse on its own, so every way of
/// earning experience (and a change of horse) shows without a refresh call.
/// </summary>
public class XpProgressUI : Component
{
    /// <summary>A horizontally filled image; its fill amount is the progress, 0 to 1.</summary>
    public Image fill = null!;

    /// <summary>A horse to show instead of the current one, while a screen browses horses the player does not ride.</summary>
    public HorseDataSO? heldHorse;

    private HorseDataSO? _horse;
    private int _level = int.MinValue;
    private int _xp = int.MinValue;

    /// <summary>The progress last shown, 0 to 1.</summary>
    public float Shown => fill != null ? fill.FillAmount : 0f;

    protected override void OnEnabled() => _level = int.MinValue;

    protected override void OnLateFrame()
    {
        var horse = heldHorse ?? GameManager.Instance?.CurrentHorseData;
        if (horse == null || fill == null) return;
        if (ReferenceEquals(horse, _horse) && horse.level == _level && horse.xp == _xp) return;
        _horse = horse;
        _level = horse.level;
        _xp = horse.xp;
        fill.FillAmount = ExperienceLevels.Progress(horse.level, horse.xp);
    }
}
