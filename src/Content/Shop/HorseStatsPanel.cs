using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The horses screen's own card of the horse on show: its level, health, love and energy. The bar
/// along the top keeps showing the horse the player rides while another is browsed.
/// </summary>
public sealed class HorseStatsPanel : Component
{
    public Label level = null!;
    public Label health = null!;
    public Label love = null!;
    public Label energy = null!;

    private HorseDataSO? _shown;
    private (int, int, int, int) _values = (-1, -1, -1, -1);

    public void Show(HorseDataSO? horse)
    {
        if (horse == null) return;
        var values = (horse.level, horse.health, horse.love, Math.Max(0, horse.energy));
        if (ReferenceEquals(horse, _shown) && values == _values) return;
        _shown = horse;
        _values = values;
        level.Text = "Level " + horse.level.ToString(CultureInfo.InvariantCulture);
        health.Text = horse.health.ToString(CultureInfo.InvariantCulture);
        love.Text = horse.love.ToString(CultureInfo.InvariantCulture);
        energy.Text = Math.Max(0, horse.energy).ToString(CultureInfo.InvariantCulture);
    }

    public static HorseStatsPanel Build(SceneObject screen)
    {
        // Top right, under the bar and above the list of all horses: a two-by-two card that stays
        // clear of the list, the browsing arrow and the horse's panel on wide and 4:3 windows alike.
        var card = Ui.Panel(screen, new Vector2(-241, -192), new Vector2(450, 156), Ui.Cream.WithAlpha(0.95f), "Horse Stats Panel");
        UiFactory.Anchor(card, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f));
        card.RaycastTarget = false;
        var o = card.SceneObject;
        var panel = o.AddComponent<HorseStatsPanel>();
        panel.level = Ui.IconValue(o, Icons.Star, "", new Vector2(-107, 35), 48f, Ui.Ink, 205f);
        panel.health = Ui.IconValue(o, Icons.Health, "", new Vector2(107, 35), 48f, Ui.Ink, 205f);
        panel.love = Ui.IconValue(o, Icons.Heart, "", new Vector2(-107, -35), 48f, Ui.Ink, 205f);
        panel.energy = Ui.IconValue(o, Icons.Energy, "", new Vector2(107, -35), 48f, Ui.Ink, 205f);
        return panel;
    }
}
