using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// Small bars under the stats bar's horse numbers (health, love, energy, out of 100). A changed
/// number moves its bar; the numbers shown as the scene opens are put there at once.
/// </summary>
public sealed class StatFills : Component
{
    private const float SettleSeconds = 0.5f;
    private const float MoveSeconds = 0.35f;

    public StatItemUI? item;
    public StatFillBar? bar;

    private int _shown = int.MinValue;
    private float _bornAt;

    /// <summary>Adds the bar under <paramref name="item"/>'s number, in <paramref name="tint"/>.</summary>
    public static StatFills Add(StatItemUI item, Color tint)
    {
        var chip = item.SceneObject;
        var track = UiFactory.Panel(chip, new Vector2(30, -27), new Vector2(130, 12), Ui.Ink.WithAlpha(0.15f), Icons.Button, "Stat Bar");
        track.RaycastTarget = false;
        var fillImage = UiFactory.Panel(track.SceneObject, Vector2.Zero, Vector2.Zero, tint, Icons.Button, "Stat Bar Fill");
        fillImage.SceneObject.RectTransform!.Stretch();
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;
        var fill = fillImage.SceneObject.AddComponent<StatFill>();
        fill.playOnAwake = false;
        // A hidden bar keeps what it shows.
        fill.applyRootMotion = true;
        fill.fillSpeed = 1f / MoveSeconds;
        var bar = track.SceneObject.AddComponent<StatFillBar>();
        bar.barFill = fillImage;
        bar.fill = fill;
        var watch = chip.AddComponent<StatFills>();
        watch.item = item;
        watch.bar = bar;
        return watch;
    }

    protected override void OnEnabled() => _bornAt = World.Clock.UnscaledTime;

    protected override void OnFrame()
    {
        if (item == null || bar == null || item.statValue == _shown) return;
        _shown = item.statValue;
        var fill = MathX.Clamp01(_shown / 100f);
        if (World.Clock.UnscaledTime - _bornAt < SettleSeconds) bar.fill?.SnapTo(fill);
        else bar.UpdateBarFill(fill);
    }
}
