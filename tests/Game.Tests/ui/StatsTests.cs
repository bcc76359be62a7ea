/*
 * Follows stat changes from GameUtils through the coin and horse data to the text on the stats
 * bar. Load sets up two horses, an optional bar and the utility object, then runs one frame so
 * start-up work is done. Apply and Read map a StatType to the matching call and stored value,
 * which lets one theory cover the changeable stats. Other tests look at start-up, switching
 * horses, a missing bar and a single item's limits.
 */
using Game;
using Hoofbeat.Game.Tests.game;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Game.Tests.ui;

public sealed class StatsTests
{
    private sealed class Stage
    {
        public HorseFixture Stable = null!;
        /// <summary>
        /// Stays null when the stage is loaded without a bar, so such tests must not touch it.
        /// </summary>
        public StatsBarFixture Hud = null!;
        public GameUtils Utils = null!;
        /// <summary>
        /// Looked up on each use, so it follows the selected horse when that changes.
        /// </summary>
        public HorseDataSO Current => Stable.Horse.horseData;
    }

    private static Stage Load(TestWorld t, bool withBar = true)
    {
        var s = new Stage();
        var horses = new[]
        {
            HorseFixture.AddHorseData(t, "Bay", health: 70, love: 10, energy: 20, level: 3, xp: 10),
            HorseFixture.AddHorseData(t, "Grey", health: 44, love: 55, energy: 66, level: 7, xp: 88),
        };
        s.Stable = HorseFixture.Load(t, horses, () =>
        {
            if (withBar) s.Hud = StatsBarFixture.Build();
            s.Utils = new SceneObject("Wiring").AddComponent<GameUtils>();
        });
        t.Frame();
        return s;
    }

    private static void Apply(Stage s, StatType stat, int amount)
    {
        switch (stat)
        {
            case StatType.Coins: s.Utils.AddCoins(amount); break;
            case StatType.Gems: s.Utils.AddGems(amount); break;
            case StatType.XP: s.Utils.AddXP(amount); break;
            case StatType.Health: s.Utils.AddHealth(amount); break;
            case StatType.Love: s.Utils.AddLove(amount); break;
            // Energy is the fallback, so passing Level would change energy; the cases here do not
            // pass it.
            default: s.Utils.AddEnergy(amount); break;
        }
    }

    /// <summary>
    /// Coins and gems belong to the manager, the other values to the current horse's data.
    /// </summary>
    private static int Read(Stage s, StatType stat) => stat switch
    {
        StatType.Coins => s.Stable.Manager.currentCoins,
        StatType.Gems => s.Stable.Manager.currentGems,
        StatType.XP => s.Current.xp,
        StatType.Health => s.Current.health,
        StatType.Love => s.Current.love,
        StatType.Level => s.Current.level,
        _ => s.Current.energy,
    };

    /// <summary>
    /// Bay starts at health 70, love 10, energy 20 and xp 10, with 270 coins and 5 gems. Health 70
    /// + 50 is capped at 100 and love 10 - 30 floored at 0. Energy is stored as -30 while its label
    /// shows 0. Adding int.MaxValue to 270 coins must stay at the maximum and not wrap to a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(StatType.Health, 50, 100, "100")]
    [InlineData(StatType.Love, -30, 0, "0")]
    [InlineData(StatType.Energy, -50, -30, "0")]
    [InlineData(StatType.XP, 40, 50, "50")]
    [InlineData(StatType.Coins, -500, 0, "0")]
    [InlineData(StatType.Gems, 3, 8, "8")]
    [InlineData(StatType.Coins, int.MaxValue, int.MaxValue, "2147483647")]
    public void A_change_goes_through_the_owners_clamp_plays_its_effect_and_refreshes_the_bar(StatType stat, int amount, int stored, string shown)
    {
        using var t = new TestWorld();
        var s = Load(t);

        Apply(s, stat, amount);

        Assert.Equal(stored, Read(s, stat));
        Assert.Equal(shown, s.Hud.Shown(stat));
        Assert.True(s.Hud.Playing(stat));
        Assert.All(s.Hud.Effects.Keys.Where(k => k != stat), k => Assert.False(s.Hud.Playing(k)));
    }

    [Fact]
    public void A_zero_amount_still_plays_the_effect_and_refreshes_the_whole_bar()
    {
        using var t = new TestWorld();
        var s = Load(t);
        // Written straight to the data, so the bar does not know yet. Adding zero coins must bring
        // these unrelated numbers up to date as well.
        s.Stable.Manager.currentGems = 40;
        s.Current.health = 12;

        s.Utils.AddCoins(0);

        Assert.True(s.Hud.Playing(StatType.Coins));
        Assert.Equal("270", s.Hud.Shown(StatType.Coins));
        Assert.Equal("40", s.Hud.Shown(StatType.Gems));
        Assert.Equal("12", s.Hud.Shown(StatType.Health));
    }

    [Fact]
    public void Without_a_stats_bar_a_change_still_happens_and_only_the_missing_instance_is_logged()
    {
        using var t = new TestWorld();
        var s = Load(t, withBar: false);
        // Drops start-up messages, so the check below concerns just the lines caused by the two
        // changes.
        t.Log.Clear();

        s.Utils.AddCoins(30);
        s.Utils.AddHealth(5);

        Assert.Equal(300, s.Stable.Manager.currentCoins);
        Assert.Equal(75, s.Current.health);
        Assert.All(t.Log.Lines, l => Assert.Equal((LogLevel.Error, "There is No Instance Available of type: Game.StatsUIManager !"), l));
    }

    [Fact]
    public void The_bar_shows_what_the_others_loaded_at_start_up_and_refreshes_once_more_shortly_after_even_when_paused()
    {
        using var t = new TestWorld();
        // Saved before Load because start-up reads them: index 1 selects Grey, and its saved
        // health of 33 replaces the 44 in its data. The stats without a saved value keep their
        // initial numbers.
        GMPlayerPrefs.SaveInt(640, "Coins");
        GMPlayerPrefs.SaveInt(1, "selectedHorse");
        GMPlayerPrefs.SaveInt(33, "Greyhealth");
        var s = Load(t);

        Assert.Equal(new[] { "640", "5", "33", "66", "55", "7", "88" },
            new[] { StatType.Coins, StatType.Gems, StatType.Health, StatType.Energy, StatType.Love, StatType.Level, StatType.XP }.Select(s.Hud.Shown));

        t.World.Clock.TimeScale = 0f;
        // Changed behind the bar's back, so new text can come only from the delayed refresh: not
        // there 0.1 seconds on, done by 0.25, with game time stopped.
        s.Stable.Manager.currentCoins = 10;
        s.Current.level = 8;
        t.Seconds(0.1);
        Assert.Equal("640", s.Hud.Shown(StatType.Coins));
        t.Seconds(0.15);
        Assert.Equal("10", s.Hud.Shown(StatType.Coins));
        Assert.Equal("8", s.Hud.Shown(StatType.Level));
    }

    [Fact]
    public void Changing_the_horse_shows_the_new_horses_stats()
    {
        using var t = new TestWorld();
        var s = Load(t);

        s.Stable.Horse.SetHorseDataIndex(1);

        // Read with no frame in between, so the switch itself must refresh the bar.
        Assert.Equal(new[] { "44", "66", "55", "7", "88" },
            new[] { StatType.Health, StatType.Energy, StatType.Love, StatType.Level, StatType.XP }.Select(s.Hud.Shown));
    }

    /// <summary>
    /// With the cap off, a maximum of 0 is ignored and 250 stays 250, while the floor at zero
    /// applies either way.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 250, 100)]
    [InlineData(true, 100, 40, 40)]
    [InlineData(true, 100, -5, 0)]
    [InlineData(false, 0, 250, 250)]
    [InlineData(false, 0, -7, 0)]
    public void An_item_shows_its_value_floored_at_zero_and_capped_when_asked(bool useMax, int max, int value, int shown)
    {
        using var t = new TestWorld();
        StatItemUI item = null!;
        t.LoadScene("Bar", _ =>
        {
            var o = new SceneObject("Number", ui: true);
            item = o.AddComponent<StatItemUI>();
            item.statText = o.AddComponent<Hoofbeat.Engine.Ui.Label>();
            (item.useMaxValue, item.maxValue) = (useMax, max);
        });

        item.UpdateStatValue(value);

        Assert.Equal(shown, item.statValue);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), item.statText.Text);
    }
}
