/*
 * Builds a complete stats bar for other tests and answers what it shows and which effects run.
 * Build has to be called while a scene is being built; it creates the parts for each StatType
 * value, then hands them to the manager's fields. Tests afterwards look parts up by type.
 */
using Game;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Game.Tests.ui;

/// <summary>
/// A stats bar: seven numbers, each a <see cref="StatItemUI"/> with its label, and
/// six hidden fly-to-the-bar effects, one per changeable value, aimed at their number.
/// </summary>
internal sealed class StatsBarFixture
{
    public StatsUIManager Bar = null!;
    public readonly Dictionary<StatType, StatItemUI> Items = new();
    public readonly Dictionary<StatType, UIFollowAnimation> Effects = new();

    /// <summary>Builds the bar in the scene being built.</summary>
    public static StatsBarFixture Build()
    {
        var f = new StatsBarFixture();
        var hud = new SceneObject("HUD", ui: true);
        f.Bar = hud.AddComponent<StatsUIManager>();
        foreach (var type in Enum.GetValues<StatType>())
        {
            var number = hud.CreateChild(type.ToString());
            var item = number.AddComponent<StatItemUI>();
            item.type = type;
            item.statText = number.AddComponent<Label>();
            f.Items[type] = item;
            // Level gets a number but no effect, so Effects has no such key and
            // Playing(StatType.Level) would throw.
            if (type == StatType.Level) continue;
            var icon = hud.CreateChild(type + " icon");
            var effect = icon.AddComponent<UIFollowAnimation>();
            effect.follower = icon.RectTransform!;
            effect.target = number.RectTransform!;
            // Hidden once wired, so that an active icon later means its effect was started;
            // Playing relies on this.
            icon.SetActive(false);
            f.Effects[type] = effect;
        }
        // The tuples below match by position, and their elements share a type, so the compiler
        // would not catch a swapped pair. The effects are listed in a different order from the
        // numbers.
        var b = f.Bar;
        (b.coins, b.gems, b.health, b.love, b.energy, b.level, b.xp) =
            (f.Items[StatType.Coins], f.Items[StatType.Gems], f.Items[StatType.Health], f.Items[StatType.Love], f.Items[StatType.Energy], f.Items[StatType.Level], f.Items[StatType.XP]);
        (b.coinAnim, b.gemAnim, b.xpAnim, b.healthAnim, b.loveAnim, b.energyAnim) =
            (f.Effects[StatType.Coins], f.Effects[StatType.Gems], f.Effects[StatType.XP], f.Effects[StatType.Health], f.Effects[StatType.Love], f.Effects[StatType.Energy]);
        return f;
    }

    public string Shown(StatType type) => Items[type].statText.Text;

    public bool Playing(StatType type) => Effects[type].SceneObject.ActiveSelf;
}
