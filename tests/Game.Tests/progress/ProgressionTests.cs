/*
 * Covers what a player earns and keeps: levels and gems from experience, saving of coins and horse
 * stats, refunds of stage entry costs, the judging of jumps and the short form of large numbers.
 * The pure calculations are tested with rows of values alone. The others build a TestWorld and put
 * horses in it through HorseFixture or StageFixture, then change fields and run frames, because
 * saving happens as part of a frame.
 */
using System.Numerics;
using Game;
using Hoofbeat.Game.Tests.game;
using Hoofbeat.Game.Tests.levels;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Game.Tests.progress;

public sealed class ProgressionTests
{
    /// <summary>
    /// The steps between levels are 100, 150, 225 and 340, which gives thresholds of 100, 250, 475
    /// and 815. The rows sit on both sides of these edges. Negative experience stays at level 1,
    /// and the largest int stops at MaxLevel.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(249, 2)]
    [InlineData(250, 3)]
    [InlineData(325, 3)]
    [InlineData(475, 4)]
    [InlineData(814, 4)]
    [InlineData(815, 5)]
    [InlineData(-50, 1)]
    [InlineData(int.MaxValue, ExperienceLevels.MaxLevel)]
    public void The_level_follows_a_curve_that_grows_by_half_each_level(int xp, int level)
    {
        Assert.Equal(level, ExperienceLevels.LevelFor(xp));
    }

    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(1, 50, 0.5f)]
    [InlineData(2, 175, 0.5f)]
    [InlineData(3, 250, 0f)]
    [InlineData(ExperienceLevels.MaxLevel, 0, 1f)]
    public void The_bar_fill_is_the_way_from_this_level_to_the_next(int level, int xp, float fill)
    {
        // Level 2 runs from 100 to 250, so 175 is 75 / 150 = 0.5. At MaxLevel there is no next
        // level and the bar is full whatever the experience.
        Assert.Equal(fill, ExperienceLevels.Progress(level, xp), 3);
    }

    [Theory]
    [InlineData(1, 99, 1, 0)]
    [InlineData(1, 100, 2, 2)]
    [InlineData(1, 300, 3, 4)]
    [InlineData(4, 815, 5, 3)]
    [InlineData(6, 100, 6, 0)]
    [InlineData(0, 0, 1, 0)]
    public void Reaching_a_level_pays_its_gems_once_and_a_level_never_falls(int level, int xp, int expectedLevel, int gems)
    {
        using var t = new TestWorld();
        var horse = HorseFixture.AddHorseData(t, "Bay", level: level, xp: xp, unlocked: true);
        var f = HorseFixture.Load(t, new[] { horse });
        var before = f.Manager.currentGems;

        // The second call must change nothing, or gems would be paid twice. From level 1 with 300
        // experience the horse passes levels 2 and 3 and gets 2 + 2 gems. A stored level 6 with
        // only 100 experience stays at 6, and a stored 0 is raised to 1 without pay.
        HorseLevels.Apply(horse);
        HorseLevels.Apply(horse);

        Assert.Equal(expectedLevel, horse.level);
        Assert.Equal(before + gems, f.Manager.currentGems);
    }

    [Fact]
    public void Experience_from_the_stat_operations_levels_the_horse_up()
    {
        using var t = new TestWorld();
        var horse = HorseFixture.AddHorseData(t, "Bay", xp: 80, unlocked: true);
        var f = HorseFixture.Load(t, new[] { horse });
        var utils = new SceneObject("Utils").AddComponent<GameUtils>();
        var gems = f.Manager.currentGems;

        utils.AddXP(19);
        Assert.Equal(1, horse.level);
        // 80 + 19 = 99 is one short of level 2; this last point reaches 100 and pays the gems
        // within the same call.
        utils.AddXP(1);
        Assert.Equal(2, horse.level);
        Assert.Equal(gems + ExperienceLevels.GemsForLevel(2), f.Manager.currentGems);
    }

    [Fact]
    public void Wallet_and_stats_reach_the_file_at_the_end_of_the_frame_without_any_teardown()
    {
        using var t = new TestWorld();
        var horse = HorseFixture.AddHorseData(t, "Bay", health: 40, unlocked: true);
        var f = HorseFixture.Load(t, new[] { horse });
        t.Frame();

        f.Manager.currentCoins = 777;
        horse.health = 91;
        horse.xp = 12;
        t.Frame();

        // A second world on the same folder reads the file as a fresh start after a kill would.
        using var after = new TestWorld(t.DataFolder);
        // The first world is still open here, since both are disposed only when the method ends.
        // The values must therefore have been written by the frame itself.
        Assert.Equal(777, GMPlayerPrefs.LoadInt("Coins"));
        Assert.Equal(91, GMPlayerPrefs.LoadInt("Bayhealth"));
        Assert.Equal(12, GMPlayerPrefs.LoadInt("BayXP"));
    }

    [Fact]
    public void An_unchanged_frame_writes_nothing()
    {
        using var t = new TestWorld();
        var horse = HorseFixture.AddHorseData(t, "Bay", unlocked: true);
        HorseFixture.Load(t, new[] { horse });
        horse.love = 77;
        t.Frame(2);
        Assert.False(t.World.Preferences.IsDirty);
        var file = t.World.Preferences.FilePath;
        // The file time is set to an old marker, so a write in the next three frames would show as
        // a newer time. The change to love beforehand makes sure there was something to save
        // first.
        File.SetLastWriteTimeUtc(file, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        t.Frame(3);
        Assert.Equal(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(file));
    }

    /// <summary>
    /// A stat is charged only down to zero. In the second row health is 5 and the cost 8, so 5 is
    /// paid and 5 comes back; refunding the full 8 would hand out 3 for free.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50, 8, 8, 10, 8, 8, 10)]
    [InlineData(5, 50, 50, 8, 8, 10, 5, 8, 10)]
    public void An_unridden_entry_is_given_back_exactly_once(int health, int love, int energy, int hc, int lc, int ec, int paidHealth, int paidLove, int paidEnergy)
    {
        using var t = new TestWorld();
        var horse = StageFixture.Horse(t, 100, 100, 100);
        horse.health = health;
        horse.love = love;
        horse.energy = energy;
        var stage = new LevelData { name = "Stage", healthCost = hc, loveCost = lc, energyCost = ec, isUnlocked = true };
        t.Frame();

        StageEntryLedger.Charge(horse, stage);
        Assert.Equal((health - paidHealth, love - paidLove, energy - paidEnergy), (horse.health, horse.love, horse.energy));
        // A refused refund must leave the charge in place, because the right stage is refunded on
        // the next line.
        Assert.False(GameUtils.RefundStageEntry(new LevelData { name = "Another stage" }), "only the stage paid for is refunded");
        Assert.True(GameUtils.RefundStageEntry(stage));
        Assert.Equal((health, love, energy), (horse.health, horse.love, horse.energy));
        Assert.False(GameUtils.RefundStageEntry(stage), "a second refund gives nothing");
        Assert.Equal((health, love, energy), (horse.health, horse.love, horse.energy));
    }

    [Fact]
    public void A_ridden_entry_is_not_refunded()
    {
        using var t = new TestWorld();
        var horse = StageFixture.Horse(t, 60, 60, 60);
        var stage = new LevelData { name = "Stage", healthCost = 10, loveCost = 10, energyCost = 10 };
        t.Frame();
        StageEntryLedger.Charge(horse, stage);
        StageEntryLedger.Ridden();
        Assert.False(GameUtils.RefundStageEntry(stage));
        Assert.Equal((50, 50, 50), (horse.health, horse.love, horse.energy));
    }

    // Perfect window 0.3..0.5 (centre 0.4, width 0.2), good 0.2..0.7.
    [Theory]
    [InlineData(0.40f, 2, JumpTiming.OnTime, 0)]
    [InlineData(0.46f, 2, JumpTiming.OnTime, 3)]
    [InlineData(0.34f, 2, JumpTiming.OnTime, -3)]
    [InlineData(0.60f, 1, JumpTiming.Early, 10)]
    [InlineData(0.25f, 1, JumpTiming.Late, -8)]
    [InlineData(0.90f, 0, JumpTiming.Early, 25)]
    [InlineData(0.19f, 0, JumpTiming.Late, -11)]
    public void A_jump_is_judged_early_or_late_by_tenths_of_the_perfect_window(float v, int points, JumpTiming timing, int tenths)
    {
        // The offset is (v - centre) / width in tenths: 0.46 gives 0.06 / 0.2 = 3, and 0.25 gives
        // -7.5, which becomes -8. Outside the perfect window a value above it is Early and one
        // below it is Late. Inside, the jump is OnTime even when the offset is not zero.
        var record = JumpRecord.Judge(0, v, points, new Vector2(0.3f, 0.5f));
        Assert.Equal(timing, record.Timing);
        Assert.Equal(tenths, record.TenthsOff);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10_000, "10.0 K")]
    [InlineData(12_590, "12.5 K")]
    [InlineData(999_999, "999 K")]
    [InlineData(1_250_000, "1.2 M")]
    [InlineData(2_147_483_647, "2.1 B")]
    [InlineData(-12_500, "-12.5 K")]
    public void Big_numbers_on_the_bar_are_cut_short_never_rounded_up(int value, string text)
    {
        // Shortening starts at 10,000. Digits are cut, so 12,590 gives 12.5 and not 12.6, and
        // 999,999 stays at 999 K without a decimal. The sign is kept, and cutting goes towards
        // zero.
        Assert.Equal(text, ShortNumber.Format(value));
    }
}
