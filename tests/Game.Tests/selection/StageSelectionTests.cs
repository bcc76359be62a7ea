/*
 * Presses stage buttons and championship entries in a freshly loaded menu and checks what follows:
 * the horse's stats, the current stage, the loading screen, the pop-up and the locks. Tests of
 * stored progress run in a fixed order: StoreProgress saves the values and wipes them in memory,
 * then Reopen toggles the panel so that it reads the store again. The entry tests set the horse's
 * stats against the fixture's costs, to show when a press pays, is refused or is free. The last
 * theory skips the fixture and wires a single entry by hand.
 */
using Game;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Game.Tests.ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.selection;

public sealed class StageSelectionTests
{
    [Fact]
    public void Stage_buttons_show_the_stored_stars_and_a_better_stored_score_after_reopening()
    {
        using var t = new TestWorld();
        var f = MenuFixture.Load(t);
        // StoreProgress leaves the stage locked with score 0 in memory, so two lit stars after
        // Reopen can only come from the store. Stage 2 has no score and stays dark.
        f.StoreProgress(1, unlocked: true, best: 2);
        f.Reopen();
        Assert.Equal(new[] { true, true, false }, f.StarsShown(1));
        Assert.Equal(new[] { false, false, false }, f.StarsShown(2));

        // A second round on the same panel shows that the reload happens again on a later
        // activation, not just the first. The third star, dark until now, has to light.
        f.StoreProgress(1, unlocked: true, best: 3);
        f.Reopen();
        Assert.Equal(new[] { true, true, true }, f.StarsShown(1));
    }

    [Fact]
    public void A_locked_stage_shows_its_lock_and_cannot_be_pressed_until_the_stored_progress_unlocks_it()
    {
        using var t = new TestWorld();
        var f = MenuFixture.Load(t);
        // The fixture unlocks only index 0, so this stage starts locked.
        Assert.True(f.Buttons[2].lockedStatusObj!.ActiveSelf);
        f.ButtonOf(2).Press();
        Assert.False(f.LoadingScreen.ActiveSelf);
        // A press that was charged would have left 90, 80 and 70.
        Assert.Equal((100, 100, 100), f.Stats);

        // A best score of 0 shows that the unlocked flag alone removes the lock, with no star
        // needed.
        f.StoreProgress(2, unlocked: true, best: 0);
        f.Reopen();
        Assert.False(f.Buttons[2].lockedStatusObj!.ActiveSelf);
        Assert.True(f.ButtonOf(2).Interactable);
    }

    /// <summary>
    /// The texts come in the order energy, health, love, unlike the health, love, energy of the
    /// fixture. "-" is what the fixture puts in the labels, so finding it means that nothing wrote
    /// to them.
    /// </summary>
    [Theory]
    [InlineData(true, "30", "10", "20")]
    [InlineData(false, "-", "-", "-")]
    public void Championship_buttons_show_the_stage_costs_and_other_buttons_leave_the_texts_alone(bool championship, string energy, string health, string love)
    {
        using var t = new TestWorld();
        var f = MenuFixture.Load(t, championship: championship);
        var b = f.Buttons[0];
        Assert.Equal((energy, health, love), (b.energyCost!.Text, b.healthCost!.Text, b.loveCost!.Text));
    }

    [Fact]
    public void Choosing_stage_4_on_the_US_panel_makes_it_current_and_shows_the_first_loading_screen_for_build_index_7()
    {
        using var t = new TestWorld();
        // The design callback runs after the fixture has locked the later stages, so it can unlock
        // them all here.
        var f = MenuFixture.Load(t, scene: SceneType.USChamionShip, design: (l, _) => l.isUnlocked = true);
        // Both loader fields start away from the values expected below, so the press itself must
        // reset them to false and 0.
        f.Loader.isFakeLoading = true;
        f.Loader.currentLoadingIndex = 3;
        f.ButtonOf(4).Press();

        Assert.Equal(4, f.Stages.CurrentLevelIndex);
        Assert.Equal(4, f.Panel.currentLevelIndex);
        Assert.Equal(7, (int)f.Loader.sceneToLoad);
        Assert.Equal((0, false, SceneLoadMode.Single), (f.Loader.currentLoadingIndex, f.Loader.isFakeLoading, f.Loader.loadSceneMode));
        Assert.True(f.LoadingScreen.ActiveSelf);
    }

    [Fact]
    public void A_damaged_best_score_beyond_the_star_markers_lights_them_all_with_a_warning()
    {
        using var t = new TestWorld();
        var f = MenuFixture.Load(t);
        // The button has three markers, so a score of 7 must light those three and log a warning
        // instead of running past the end of the array.
        f.StoreProgress(0, unlocked: true, best: 7);
        f.Reopen();
        Assert.Equal(new[] { true, true, true }, f.StarsShown(0));
        Assert.True(t.Log.Contains(LogLevel.Warning, "has 7 stars but the button has 3 markers"));
    }
}

public sealed class ChampionshipEntryTests
{
    [Fact]
    public void A_horse_with_exactly_the_costs_enters_and_is_left_with_nothing()
    {
        using var t = new TestWorld();
        // Stats equal to the costs are the lowest that may enter: 10 - 10, 20 - 20 and 30 - 30 all
        // leave 0, so the check has to accept equality.
        var f = MenuFixture.Load(t, horse: (MenuFixture.HealthCost, MenuFixture.LoveCost, MenuFixture.EnergyCost));
        f.ButtonOf(0).Press();

        Assert.Equal((0, 0, 0), f.Stats);
        Assert.Equal("0", f.Bar.Shown(StatType.Energy));
        Assert.True(f.LoadingScreen.ActiveSelf);
        Assert.False(f.NotFit.ActiveSelf);
        // The press hands its own button to the starter, which is how the starter knows the stage.
        Assert.Same(f.Buttons[0], f.Starter.levelUI);
    }

    /// <summary>
    /// Each row is one point short in one stat and exact in the other two. All three must be
    /// checked before any is taken: paying one by one, 10/20/29 would lose its health and love
    /// before energy refused.
    /// </summary>
    [Theory]
    [InlineData(9, 20, 30)]
    [InlineData(10, 19, 30)]
    [InlineData(10, 20, 29)]
    public void A_horse_short_in_one_stat_sees_the_pop_up_and_keeps_all_three(int health, int love, int energy)
    {
        using var t = new TestWorld();
        var f = MenuFixture.Load(t, horse: (health, love, energy));
        f.ButtonOf(0).Press();

        Assert.True(f.NotFit.ActiveSelf);
        Assert.Equal((health, love, energy), f.Stats);
        Assert.False(f.LoadingScreen.ActiveSelf);
        Assert.Equal(0, f.Stages.CurrentLevelIndex);
    }

    [Fact]
    public void Without_the_championship_starter_a_click_enters_free_of_charge()
    {
        using var t = new TestWorld();
        // Stats of 1 are below every cost, so entry works only if no cost is checked. Stage 1 is
        // unlocked and pressed because moving the current index from 0 to 1 is visible.
        var f = MenuFixture.Load(t, championship: false, horse: (1, 1, 1), design: (l, i) => l.isUnlocked = i <= 1);
        f.ButtonOf(1).Press();

        Assert.Equal((1, 1, 1), f.Stats);
        Assert.Equal(1, f.Stages.CurrentLevelIndex);
        Assert.True(f.LoadingScreen.ActiveSelf);
        Assert.False(f.NotFit.ActiveSelf);
    }

    [Fact]
    public void A_starter_wired_to_a_locked_stage_charges_nothing_and_loads_nothing()
    {
        using var t = new TestWorld();
        var f = MenuFixture.Load(t);
        // This goes past the button and calls the starter directly, so a disabled button cannot be
        // what stops the entry. The horse could pay, which leaves the lock as the reason for
        // refusal.
        f.Starter.levelUI = f.Buttons[3];
        f.Starter.StartChampionShip();

        Assert.Equal((100, 100, 100), f.Stats);
        Assert.False(f.LoadingScreen.ActiveSelf);
        Assert.Equal(0, f.Stages.CurrentLevelIndex);
    }

    /// <summary>
    /// When shouldBeCompleted is false the unlocked flag decides; when it is true completion
    /// decides, so the third row stays closed although its stage is unlocked.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void A_championship_entry_opens_once_its_stage_is_unlocked_or_when_so_set_completed(bool shouldBeCompleted, bool unlocked, bool completed, bool open)
    {
        using var t = new TestWorld();
        var stage = new LevelData { name = "Cup final", isUnlocked = unlocked, hasCompleted = completed };
        ChampionShipItemUI entry = null!;
        SceneObject lockMarker = null!;
        Hoofbeat.Engine.Ui.Button button = null!;
        t.LoadScene("Menu", _ =>
        {
            var canvas = Hoofbeat.Engine.Ui.UiFactory.Canvas();
            var row = canvas.SceneObject.CreateChild("Cup Entry");
            button = Hoofbeat.Engine.Ui.UiFactory.Button(row, "Enter", default, new(200, 80));
            lockMarker = row.CreateChild("Lock");
            // The entry is given the lock marker but not the button, so it has to find the button
            // itself.
            entry = row.AddComponent<ChampionShipItemUI>();
            (entry.level, entry.shouldBeCompleted, entry.lockedStatusObject) = (stage, shouldBeCompleted, lockMarker);
        });

        Assert.Equal(open, button.Interactable);
        Assert.Equal(!open, lockMarker.ActiveSelf);
    }
}
