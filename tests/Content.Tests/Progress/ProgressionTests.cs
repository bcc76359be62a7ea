/*
 * Plays championship rounds from the yard to the results and checks what they cost, what they pay
 * and what is stored, along with loading times, the wallet's display and the rosettes. A full
 * round follows one path: EnterStage, ArriveIn, a click on Go, Ride and WaitForResults. Tests note
 * values before a step and compare them after it, reading GameManager.Instance again once a scene
 * has loaded. Costs and prizes come from the stage's tuning where possible, so the checks follow a
 * change of balance.
 */
using Game;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Progress;

public sealed class ProgressionTests
{
    /// <summary>
    /// The tuning of stage index 0, the stage these tests enter.
    /// </summary>
    private static readonly StageTuning First = StageTuning.Stages[0];

    /// <summary>
    /// Follows a path of child names split by slashes; a missing child or label throws and so fails
    /// the test.
    /// </summary>
    private static Label Text(SceneObject o, string path) => o.FindChild(path)!.GetComponent<Label>()!;

    private static void WaitForResults(ContentWorld game)
    {
        Assert.True(game.StepUntil(() => Find(game.World, "Results Panel").ActiveSelf, 6), "the results panel shows");
        // It slides in; its buttons are where they stay once it has arrived.
        game.Seconds(Motion.PanelSeconds);
    }

    [Fact]
    public void A_three_star_round_levels_the_horse_up_pays_its_gems_once_and_survives_a_kill_right_after()
    {
        using var game = new ContentWorld();
        var horse = GameManager.Instance!.horse.horseData;
        horse.xp = 60;
        var coins = GameManager.Instance.currentCoins;
        var gems = GameManager.Instance.currentGems;

        EnterStage(game, ChampionshipThemes.UK, 0);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        Click(game, "Go Button");
        Ride(game, tap: true);
        WaitForResults(game);

        // 50 XP from 60 reach level 2; the first three-star clear of stage 1 pays its gem too.
        var prize = ExperienceLevels.GemsForLevel(2) + First.ThreeStarGems;
        // Experience is a running total that a new level does not reset: 60 and 50 make 110.
        Assert.Equal((2, 110), (horse.level, horse.xp));
        Assert.Equal(coins + 3 * First.CoinsPerStar, GameManager.Instance!.currentCoins);
        Assert.Equal(gems + prize, GameManager.Instance.currentGems);
        Assert.True(World.Current.FindFirstActive<LevelUpBanner>()!.IsShowing, "the level-up moment plays");
        Assert.Contains("+" + First.ThreeStarGems + " gem", Text(Find(game.World, "Results Panel"), "Results Row/Panel/Bonus").Text);

        // No teardown: the next start reads only what reached the file.
        using (var after = new ContentWorld(game.DataFolder))
        {
            var stored = GameManager.Instance!.horse.horseData;
            Assert.Equal((2, 110), (stored.level, stored.xp));
            Assert.Equal(coins + 3 * First.CoinsPerStar, GameManager.Instance.currentCoins);
            Assert.Equal(gems + prize, GameManager.Instance.currentGems);
            // The cost of entering has to be stored as well as the prizes, or a kill would give
            // the horse its strength back.
            Assert.Equal((horse.health, horse.love, horse.energy), (stored.health, stored.love, stored.energy));
        }
    }

    [Fact]
    public void A_second_three_star_clear_of_the_same_stage_pays_no_more_gems()
    {
        using var game = new ContentWorld();
        // Past level 2's threshold after the first round and short of level 3's after the second.
        GameManager.Instance!.horse.horseData.xp = 120;
        EnterStage(game, ChampionshipThemes.UK, 0);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        Click(game, "Go Button");
        Ride(game, tap: true);
        WaitForResults(game);
        // Noted after the first round, when the level's gems and the stage's own gem are already
        // in the wallet.
        var gems = GameManager.Instance!.currentGems;

        Click(game, "Restart Button");
        // The same scene again: wait for the load itself, not for the scene's index.
        Assert.True(StuntSceneManager.Instance!.IsLoading);
        Assert.True(game.StepUntil(() => !StuntSceneManager.Instance!.IsLoading, 9));
        game.Frame(3);
        WaitForFade(game);
        Click(game, "Go Button");
        Ride(game, tap: true);
        WaitForResults(game);
        // Checked before the gems, because with fewer stars an unchanged wallet would prove
        // nothing.
        Assert.Equal(3, GameManager.Instance!.stars);
        Assert.Equal(gems, GameManager.Instance.currentGems);
        Assert.Equal("", Text(Find(game.World, "Results Panel"), "Results Row/Panel/Bonus").Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_of_ready_gives_the_entry_back_exactly(bool escape)
    {
        using var game = new ContentWorld();
        var horse = GameManager.Instance!.horse.horseData;
        // With health at 100 the refund has to end on exactly a full bar.
        horse.health = 100;
        var before = (horse.health, horse.love, horse.energy);

        EnterStage(game, ChampionshipThemes.UK, 0);
        // The cost is taken on entering, before the championship scene has loaded. Without this
        // check a free entry would pass as a refund.
        Assert.NotEqual(before, (horse.health, horse.love, horse.energy));
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        // Both ways out of the ready screen must give the same refund.
        if (escape) game.Input.TapKey(Key.Escape);
        else Click(game, "Start Menu Button");
        // The refund is there at once, and it is checked again in the yard below, so it can
        // neither get lost in the load nor be paid twice.
        Assert.Equal(before, (horse.health, horse.love, horse.energy));
        Assert.True(ArriveIn(game, SceneType.MainMenu));
        var home = GameManager.Instance!.horse.horseData;
        Assert.Equal(before, (home.health, home.love, home.energy));
    }

    [Fact]
    public void Leaving_after_the_ride_has_begun_gives_nothing_back()
    {
        using var game = new ContentWorld();
        EnterStage(game, ChampionshipThemes.UK, 0);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        var horse = GameManager.Instance!.horse.horseData;
        // Noted after the entry was charged, so equality at the end means nothing came back.
        // Clicking Go is what ends the right to a refund.
        var paid = (horse.health, horse.love, horse.energy);
        Click(game, "Go Button");
        game.Seconds(0.5);
        // During the ride Escape opens the pause menu, while before Go it leaves the scene
        // directly.
        game.Input.TapKey(Key.Escape);
        Click(game, "Pause Menu Button");
        Assert.True(ArriveIn(game, SceneType.MainMenu));
        var home = GameManager.Instance!.horse.horseData;
        Assert.Equal(paid, (home.health, home.love, home.energy));
    }

    [Fact]
    public void The_not_fit_pop_up_names_every_stat_that_is_short()
    {
        using var game = new ContentWorld();
        var horse = GameManager.Instance!.horse.horseData;
        // Health and energy are put below the cost of the stage. Love is left alone and so must
        // not be named in the message.
        horse.health = 3;
        horse.energy = 4;
        EnterStage(game, ChampionshipThemes.UK, 0);
        var text = Text(Find(game.World, "Not Fit Pop-up"), "Panel/Message").Text;
        Assert.Contains($"Health is too low: 3 of {First.HealthCost}", text);
        Assert.Contains($"Energy is too low: 4 of {First.EnergyCost}", text);
        Assert.DoesNotContain("Love", text);
    }

    [Fact]
    public void The_results_list_every_jump_with_its_verdict_how_far_off_and_its_points()
    {
        // Starts in the championship scene itself, so no entry is chosen or paid for in the yard.
        using var game = new ContentWorld(scene: (int)SceneType.UKChamionShip);
        Click(game, "Go Button");
        var manager = GameManager.Instance!;
        var slider = GameplayCore.Instance!.jumpSlider!;
        var badTitle = Text(Find(game.World, "Bad Pop-up Look"), "Title");
        // The loop below stops after 2400 frames at the latest, so a ride that never ends cannot
        // hang the test.
        string? firstVerdict = null;
        // Jump 1 far too early, jump 2 left to go by itself (late), jump 3 in the middle of the gold window.
        for (var i = 0; i < 40 * 60 && manager.isPlaying; i++)
        {
            var zone = manager.currentJumpZoneIndex;
            var v = slider.Value;
            var mid = (manager.PerfectValue.X + manager.PerfectValue.Y) / 2f;
            // The slider's value falls as the jump comes nearer, so a value above the good window
            // is early. Zone 0 is tapped there, zone 1 is never tapped, and zone 2 is tapped on
            // the first frame at or below the middle of the perfect window: for a window from 0.4
            // to 0.5 that would be 0.45.
            var tap = manager.canJump && ((zone == 0 && v < 0.95f && v > manager.goodValue.Y) || (zone == 2 && v <= mid));
            if (tap)
            {
                game.Input.TapKey(Key.Space);
                // Read straight after the tap, before a later jump can change the pop-up.
                if (zone == 0) firstVerdict = badTitle.Text;
            }
            else game.Frame();
        }
        WaitForResults(game);

        Assert.Equal("TOO EARLY", firstVerdict);
        var list = Find(game.World, "Jump List");
        Assert.Equal(new[] { "Too early", "Too late", "Perfect" },
            Enumerable.Range(1, 3).Select(i => Text(list, $"Jump Row {i}/Verdict").Text));
        Assert.Equal(new[] { "+0", "+0", "+2" }, Enumerable.Range(1, 3).Select(i => Text(list, $"Jump Row {i}/Points").Text));
        // The sign tells the side of the miss: plus for early, minus for late.
        Assert.StartsWith("+", Text(list, "Jump Row 1/Off").Text);
        Assert.StartsWith("-", Text(list, "Jump Row 2/Off").Text);
        // Records count from 0, so this is the third jump. It was tapped on the first frame past
        // the middle, which leaves at most a tenth.
        Assert.InRange(Math.Abs(manager.jumpRecords[2].TenthsOff), 0, 1);
        Assert.False(list.FindChild("Jump Row 4")!.ActiveSelf, "rows past the course's jumps stay hidden");
        // Three jumps at two points each make 6, and only the perfect one scored. The escape is
        // the middle dot.
        Assert.Equal("2 of 6 points \u00b7 5 needed for 3 stars", Text(list, "Total").Text);
    }

    [Fact]
    public void A_stored_selection_past_the_horse_list_lands_on_an_owned_horse()
    {
        using var game = new ContentWorld(beforeStart: t =>
        {
            // Index 99 is past the end of the list and the first horse is locked, so falling back
            // to index 0 would not do; the game has to look for a horse that is owned, here Patch
            // at index 2.
            GMPlayerPrefs.SaveInt(99, "selectedHorse");
            GMPlayerPrefs.SaveBool(false, "Horse_BlossomisUnlocked");
            GMPlayerPrefs.SaveBool(true, "Horse_PatchisUnlocked");
        });
        var horse = GameManager.Instance!.horse;
        Assert.Equal(2, horse.horseDataIndex);
        Assert.True(horse.horseData.isUnlocked);
    }

    [Fact]
    public void Care_loads_are_short_and_a_stage_load_briefs_the_rider_on_its_course()
    {
        using var game = new ContentWorld();
        var loader = StuntSceneManager.Instance!;
        Click(game, "Feed Button");
        // Half a second above the minimum loading time is all a care scene may take.
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene!.BuildIndex == (int)SceneType.Feed, LoadingScreens.ActivitySeconds + 0.5));
        game.Frame(2);
        WaitForFade(game);

        Click(game, "Home Button");
        Assert.True(ArriveIn(game, SceneType.MainMenu));
        EnterStage(game, ChampionshipThemes.UK, 0);
        var screen = loader.loadingScreens[LoadingScreens.Championship];
        Assert.True(screen.ActiveSelf);
        Assert.Equal(LoadingScreens.ChampionshipSeconds, loader.consistentLoadingTime);
        Assert.Equal("UK Championship · Stage 1", Text(screen, "Loading Stage Name").Text);
        Assert.Contains($"{First.Jumps} jumps", Text(screen, "Loading Stage Course").Text);
        // Half a second before the minimum time is up the yard must still be the active scene, so
        // the rider has had time to read the briefing.
        game.Seconds(LoadingScreens.ChampionshipSeconds - 0.5);
        Assert.Equal((int)SceneType.MainMenu, game.World.Scenes.ActiveScene!.BuildIndex);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
    }

    /// <summary>
    /// 9999 is still written out in full, while 2.1 billion, close to the largest int, is shortened
    /// to one decimal and a letter.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(2_100_000_000, "2.1 B")]
    public void The_bar_writes_a_big_wallet_short(int coins, string shown)
    {
        using var game = new ContentWorld(beforeStart: _ =>
        {
            // Stored before the start, so the bar shows these amounts from its first update.
            GMPlayerPrefs.SaveInt(coins, "Coins");
            GMPlayerPrefs.SaveInt(coins, "Gems");
        });
        var bar = StatsUIManager.Instance!;
        Assert.Equal((shown, shown), (bar.coins.statText.Text, bar.gems.statText.Text));
    }

    [Fact]
    public void A_won_championship_hangs_its_rosette_on_the_barn_and_says_so_once()
    {
        var uk = ChampionshipThemes.UK;
        void AllWon(TestWorld t)
        {
            // Marks every stage as completed directly in the store, so no round has to be ridden.
            // Stage numbers in the key count from 0.
            for (var i = 0; i < StageTuning.Stages.Length; i++) GMPlayerPrefs.SaveBool(true, $"{uk.AssetName}leVEl{i}COMPLEteD");
        }
        using var game = new ContentWorld(beforeStart: AllWon);
        game.Frame(2);
        Assert.True(Find(game.World, uk.Title + " Rosette").ActiveSelf);
        // Nothing was stored for this championship, so a rosette here would mean that the wins are
        // not told apart.
        Assert.False(Find(game.World, ChampionshipThemes.US.Title + " Rosette").ActiveSelf);
        var card = Find(game.World, "Rosette Card");
        Assert.True(card.ActiveSelf, "the moment plays the first time");
        Assert.Contains(uk.Title, Text(card, "Rosette Card Card/Label").Text);
        Click(game, "Rosette Close Button");
        Assert.False(card.ActiveSelf);

        // This start is not given AllWon, so both the wins and the fact that the card has been
        // shown must come from the first game's folder.
        using var again = new ContentWorld(game.DataFolder);
        again.Frame(2);
        Assert.True(Find(again.World, uk.Title + " Rosette").ActiveSelf, "the rosette stays");
        Assert.False(Find(again.World, "Rosette Card").ActiveSelf, "the moment plays once");
    }
}
