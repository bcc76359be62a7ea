/*
 * Checks the wallet, horse stats and selected horse together with their storage in GMPlayerPrefs.
 * Stats load when a horse asset is added to the world, while wallet and selection load with the
 * scene, so tests must store values before those steps. Wallet and stats are written back when the
 * world ends; the selection is written by SetHorseDataIndex at once and otherwise when the horse
 * is disabled. HorseFixture builds the scene and judges the shown horse by its materials.
 */
using Game;
using VOVIZUZ.DataManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Game.Tests.game;

public sealed class HorseAndWalletTests
{
    /// <summary>
    /// The text must match to the character, because one test compares whole messages.
    /// </summary>
    private const string NoStatsDisplay = "There is No Instance Available of type: Game.StatsUIManager !";

    /// <summary>
    /// None of the three is unlocked, and adding them already loads their stored stats.
    /// </summary>
    private static HorseDataSO[] ThreeHorses(TestWorld t) => new[]
    {
        HorseFixture.AddHorseData(t, "Bay", health: 80, love: 60, energy: 40, level: 2, xp: 10),
        HorseFixture.AddHorseData(t, "Grey", health: 70),
        HorseFixture.AddHorseData(t, "Pinto", health: 90),
    };

    [Fact]
    public void The_first_run_starts_with_270_coins_5_gems_the_first_horse_and_the_designed_stats()
    {
        using var t = new TestWorld();
        var horses = ThreeHorses(t);
        var f = HorseFixture.Load(t, horses);
        t.Frame();

        Assert.Equal(270, f.Manager.currentCoins);
        Assert.Equal(5, f.Manager.currentGems);
        Assert.Equal(0, f.Horse.horseDataIndex);
        f.AssertShows(horses[0]);
        var bay = horses[0];
        // Nothing is stored yet, so loading must leave the designed values alone instead of
        // setting them to zero.
        Assert.Equal((80, 60, 40, 2, 10, false), (bay.health, bay.love, bay.energy, bay.level, bay.xp, bay.isUnlocked));
    }

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(0, 0)]
    [InlineData(1234, 1234)]
    public void A_stored_wallet_loads_and_a_negative_count_reads_as_zero(int stored, int loaded)
    {
        using var t = new TestWorld();
        // The value comes first and the key second.
        GMPlayerPrefs.SaveInt(stored, "Coins");
        GMPlayerPrefs.SaveInt(stored, "Gems");
        var f = HorseFixture.Load(t, ThreeHorses(t));

        Assert.Equal(loaded, f.Manager.currentCoins);
        Assert.Equal(loaded, f.Manager.currentGems);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2_000_000, 2_000_000)]
    public void The_wallet_never_goes_below_zero_and_is_stored_when_the_manager_goes(int set, int stored)
    {
        using var t = new TestWorld();
        var f = HorseFixture.Load(t, ThreeHorses(t));
        f.Manager.currentCoins = set;
        f.Manager.currentGems = set;
        // Setting the wallet writes nothing; the missing key shows that the value checked below
        // was stored by the world's end.
        Assert.False(GMPlayerPrefs.HasInt("Coins"));

        t.World.End();

        Assert.Equal(stored, GMPlayerPrefs.LoadInt("Coins"));
        Assert.Equal(stored, GMPlayerPrefs.LoadInt("Gems"));
    }

    [Fact]
    public void A_later_scenes_copy_of_the_manager_goes_and_the_survivors_wallet_is_what_ends_up_stored()
    {
        using var t = new TestWorld();
        var f = HorseFixture.Load(t, ThreeHorses(t));
        f.Manager.currentCoins = 900;
        GameManager copy = null!;

        // The copy never held the 900 coins. If it stored its own wallet on the way out and the
        // survivor did not write later, the final check would fail.
        t.LoadScene("Arena", _ => copy = new SceneObject("GameManager").AddComponent<GameManager>());
        t.Frame();

        Assert.True(copy.IsDestroyed);
        Assert.Same(f.Manager, GameManager.Instance);
        Assert.Equal(900, f.Manager.currentCoins);
        t.World.End();
        Assert.Equal(900, GMPlayerPrefs.LoadInt("Coins"));
    }

    /// <summary>
    /// 130 is cut to 100 for health and love but kept for energy, which may also be negative.
    /// </summary>
    [Theory]
    [InlineData("health", 130, 100)]
    [InlineData("health", -5, 0)]
    [InlineData("love", 130, 100)]
    [InlineData("love", -5, 0)]
    [InlineData("energy", 130, 130)]
    [InlineData("energy", -5, -5)]
    public void Health_and_love_stay_within_0_to_100_and_energy_is_unbounded(string stat, int value, int kept)
    {
        using var t = new TestWorld();
        var horse = HorseFixture.AddHorseData(t, "Bay");
        switch (stat)
        {
            case "health": horse.health = value; break;
            case "love": horse.love = value; break;
            default: horse.energy = value; break;
        }
        var read = stat switch { "health" => horse.health, "love" => horse.love, _ => horse.energy };
        Assert.Equal(kept, read);

        t.World.End();

        // The key is the asset name followed by the stat, such as Bayhealth.
        Assert.Equal(kept, GMPlayerPrefs.LoadInt("Bay" + stat));
    }

    [Fact]
    public void Stored_stats_load_through_the_clamps_and_absent_ones_keep_the_designer_values()
    {
        using var t = new TestWorld();
        GMPlayerPrefs.SaveInt(150, "Bayhealth");
        GMPlayerPrefs.SaveInt(-3, "Baylove");
        GMPlayerPrefs.SaveInt(500, "Bayenergy");
        GMPlayerPrefs.SaveInt(77, "BayXP");
        GMPlayerPrefs.SaveBool(true, "BayisUnlocked");

        // Must come after the saves, since the asset loads here. No level is stored, so the 4
        // given here stays, while a stored health of 150 is cut to 100.
        var bay = HorseFixture.AddHorseData(t, "Bay", level: 4);

        Assert.Equal((100, 0, 500, 77, 4, true), (bay.health, bay.love, bay.energy, bay.xp, bay.level, bay.isUnlocked));
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void Selecting_a_horse_clamps_it_into_the_list_shows_it_and_stores_it_at_once(int asked, int selected)
    {
        using var t = new TestWorld();
        var horses = ThreeHorses(t);
        var f = HorseFixture.Load(t, horses);

        f.Horse.SetHorseDataIndex(asked);

        Assert.Equal(selected, f.Horse.horseDataIndex);
        // Read while the world still runs, so the value cannot come from the write on disabling.
        Assert.Equal(selected, GMPlayerPrefs.LoadInt("selectedHorse"));
        f.AssertShows(horses[selected]);
    }

    [Fact]
    public void A_preview_shows_a_horse_but_the_stored_selection_changes_only_when_the_horse_is_disabled()
    {
        using var t = new TestWorld();
        var horses = ThreeHorses(t);
        var f = HorseFixture.Load(t, horses);
        f.Horse.SetHorseDataIndex(2);

        f.Horse.PreviewHorseDataIndex(1);

        f.AssertShows(horses[1]);
        Assert.Equal(2, GMPlayerPrefs.LoadInt("selectedHorse"));

        // Reads the stored selection back, which drops the preview and returns to horse 2.
        f.Horse.LoadHorsesData();
        f.AssertShows(horses[2]);

        f.Horse.PreviewHorseDataIndex(1);
        // Disabling stores whatever is shown, so even a mere preview becomes the selection.
        f.Horse.Enabled = false;
        Assert.Equal(1, GMPlayerPrefs.LoadInt("selectedHorse"));
    }

    /// <summary>
    /// An owned value of -1 means that no horse is unlocked, and then index 0 is used. In the first
    /// row horse 0 stays locked, so the fallback skips it and takes horse 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(-2, 2, 2)]
    [InlineData(5, -1, 0)]
    public void A_stored_selection_outside_the_horse_list_falls_back_to_the_first_owned_horse_with_one_warning(int stored, int owned, int shown)
    {
        using var t = new TestWorld();
        GMPlayerPrefs.SaveInt(stored, "selectedHorse");
        var horses = ThreeHorses(t);
        if (owned >= 0) horses[owned].isUnlocked = true;

        var f = HorseFixture.Load(t, horses);

        Assert.Equal(shown, f.Horse.horseDataIndex);
        f.AssertShows(horses[shown]);
        var warning = Assert.Single(t.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains($"stored selected horse {stored}", warning.Message);
    }

    [Fact]
    public void Without_a_stats_display_the_horse_logs_the_missing_instance_and_still_shows()
    {
        using var t = new TestWorld();
        var horses = ThreeHorses(t);

        var f = HorseFixture.Load(t, horses);
        f.Horse.SetHorseDataIndex(1);

        f.AssertShows(horses[1]);
        Assert.True(t.Log.Contains(LogLevel.Error, NoStatsDisplay));
        // A second kind of error, for example from a null display, would fail here.
        Assert.All(t.Log.Lines.Where(l => l.Level == LogLevel.Error), l => Assert.Equal(NoStatsDisplay, l.Message));
    }

    /// <summary>
    /// Storage keys are built from the asset name alone, so one stored 33 replaces both 50 and 90.
    /// </summary>
    [Fact]
    public void Two_horse_assets_of_the_same_name_share_their_stored_stats()
    {
        using var t = new TestWorld();
        GMPlayerPrefs.SaveInt(33, "Twinhealth");

        var first = HorseFixture.AddHorseData(t, "Twin", health: 50);
        var second = HorseFixture.AddHorseData(t, "Twin", health: 90);

        Assert.Equal(33, first.health);
        Assert.Equal(33, second.health);
    }

    [Fact]
    public void Wallet_stats_and_selection_survive_the_end_of_the_world()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first world before the second opens the same folder, so its
            // values are written by then.
            using (var first = new TestWorld(dataFolder: folder))
            {
                var horses = ThreeHorses(first);
                var f = HorseFixture.Load(first, horses);
                f.Manager.currentCoins = 999;
                f.Manager.currentGems = 12;
                horses[1].health = 17;
                horses[1].xp = 300;
                horses[1].isUnlocked = true;
                // Only a preview, so this selection reaches storage through the shutdown and not
                // through SetHorseDataIndex.
                f.Horse.PreviewHorseDataIndex(1);
                first.Frame();
            }

            using var second = new TestWorld(dataFolder: folder);
            var again = ThreeHorses(second);
            var g = HorseFixture.Load(second, again);
            second.Frame();

            Assert.Equal(999, g.Manager.currentCoins);
            Assert.Equal(12, g.Manager.currentGems);
            g.AssertShows(again[1]);
            Assert.Equal((17, 300, true), (again[1].health, again[1].xp, again[1].isUnlocked));
        }
        finally
        {
            // The second world is disposed when the try block ends, before this runs. A folder
            // that still cannot be deleted is left behind, so that cleanup does not hide the
            // test's result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
