/*
 * Checks what the stage manager does with progress and with the horse's stats. A finished round or
 * leaving the scene stores the level list, while a restart or a move to the next stage charges
 * that stage's cost and prepares the loader. Enter builds the whole setup as one Championship
 * record, and EndRound plays a round through to its reported end. The restart and next-stage tests
 * never start the load itself, so they look at the chosen scene, the loading screen and the
 * pop-up.
 */
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class StageProgressTests
{
    /// <summary>
    /// Horse is the same data object that the game manager's horse uses, so its stats show directly
    /// what a call has charged.
    /// </summary>
    private sealed record Championship(LevelsData Data, PrisonLevelManager Manager, SceneObject Popup, SceneObject Screen, StuntSceneManager Loader, global::Game.HorseDataSO Horse);

    private static Championship Enter(TestWorld t, int stages, int current, (int Health, int Love, int Energy) horse, Action<LevelData, int>? design = null)
    {
        var (loader, screen) = StageFixture.Loader(t);
        // Restarting or moving to a following stage should leave this choice in place; going past
        // the last stage replaces it with the main menu.
        loader.sceneToLoad = SceneType.UKChamionShip;
        var horseData = StageFixture.Horse(t, horse.Health, horse.Love, horse.Energy);
        var data = StageFixture.Levels(t, "Tour", stages, current, design);
        PrisonLevelManager manager = null!;
        SceneObject popup = null!;
        t.LoadScene("UK", _ =>
        {
            popup = new SceneObject("Not Fit");
            // Starts hidden, so finding it active later proves that a refusal showed it.
            popup.SetActive(false);
            manager = new SceneObject("Stage Manager").AddComponent<PrisonLevelManager>();
            manager.levelsData = data;
            manager.requirementsNotMet = popup;
        }, index: 6);
        return new Championship(data, manager, popup, screen, loader, horseData);
    }

    /// <summary>What a later session would read back under the same asset name.</summary>
    private static LevelsData Stored(TestWorld t, int stages) => StageFixture.Levels(t, "Tour", stages);

    private static void EndRound(TestWorld t, Championship c, int stars)
    {
        c.Manager.SetStar(stars);
        var level = t.World.FindFirstActive<Level>()!;
        // Zero stars is played as a lost round, any higher number as a win.
        if (stars > 0) level.FinishLevel();
        else level.LevelFailed();
        t.Seconds(3.1);
    }

    /// <summary>
    /// In the first row one star against a best of 3 keeps the 3 and opens stage 1. The last row
    /// wins the final stage, which has no follower to unlock.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 3, new[] { true, true, false })]
    [InlineData(1, 2, 0, 2, new[] { false, true, true })]
    [InlineData(2, 2, 1, 2, new[] { false, false, true })]
    public void Winning_completes_the_stage_keeps_the_best_stars_unlocks_the_next_and_stores_it(int stage, int stars, int best, int expectedBest, bool[] unlocked)
    {
        using var t = new TestWorld();
        // Only the played stage starts unlocked, so a second true in the expected list must come
        // from the win.
        var c = Enter(t, 3, stage, (100, 100, 100), (l, i) => { l.highScore = i == stage ? best : 0; l.isUnlocked = i == stage; });
        EndRound(t, c, stars);

        // A freshly registered list shows what was really stored. The current score is checked on
        // the live list instead, because it is not restored from storage.
        var stored = Stored(t, 3);
        Assert.True(stored.levels[stage].hasCompleted);
        Assert.Equal(expectedBest, stored.levels[stage].highScore);
        Assert.Equal(stars, c.Data.levels[stage].currentScore);
        Assert.Equal(unlocked, stored.levels.Select(l => l.isUnlocked));
    }

    [Fact]
    public void A_round_without_stars_stores_progress_but_neither_completes_nor_unlocks()
    {
        using var t = new TestWorld();
        var c = Enter(t, 3, 0, (100, 100, 100));
        EndRound(t, c, 0);

        // The key's existence proves that a save took place. Without this check the two false
        // values below would also appear if nothing had been written.
        Assert.True(GMPlayerPrefs.HasBool("TourleVEl0COMPLEteD"));
        var stored = Stored(t, 3);
        Assert.False(stored.levels[0].hasCompleted);
        Assert.False(stored.levels[1].isUnlocked);
    }

    [Fact]
    public void Leaving_the_scene_stores_progress_even_without_a_finished_stage()
    {
        using var t = new TestWorld();
        var c = Enter(t, 2, 0, (100, 100, 100));
        // This change exists only in memory, and the test never saves it itself. Loading the next
        // scene destroys the manager, which has to store it on the way out.
        c.Data.levels[1].Unlock(true);
        t.LoadScene("Elsewhere", _ => { }, index: 0);

        Assert.True(c.Manager.IsDestroyed);
        Assert.True(Stored(t, 2).levels[1].isUnlocked);
    }

    /// <summary>
    /// Stats exactly equal to the cost are enough and end at zero. The last three rows each lack a
    /// single point in one stat, and then nothing is taken from the other two either.
    /// </summary>
    public static TheoryData<int, int, int, bool, int, int, int> Costs => new()
    {
        // health, love, energy against a cost of 30 health, 20 love, 10 energy
        { 30, 20, 10, true, 0, 0, 0 },
        { 80, 90, 50, true, 50, 70, 40 },
        { 29, 90, 50, false, 29, 90, 50 },
        { 80, 19, 50, false, 80, 19, 50 },
        { 80, 90, 9, false, 80, 90, 9 },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void A_restart_charges_the_stage_when_the_horse_can_pay_and_otherwise_only_shows_the_pop_up(
        int health, int love, int energy, bool pays, int healthAfter, int loveAfter, int energyAfter)
    {
        using var t = new TestWorld();
        var c = Enter(t, 3, 1, (health, love, energy), (l, _) => { l.healthCost = 30; l.loveCost = 20; l.energyCost = 10; });
        c.Loader.currentLoadingIndex = 0;
        // Set beforehand so that the outcome is visible: a paid restart switches it off, a refused
        // one leaves it on.
        c.Loader.isFakeLoading = true;

        c.Manager.RestartLevel();

        Assert.Equal((healthAfter, loveAfter, energyAfter), (c.Horse.health, c.Horse.love, c.Horse.energy));
        Assert.Equal(!pays, c.Popup.ActiveSelf);
        Assert.Equal(pays, c.Screen.ActiveSelf);
        Assert.Equal(!pays, c.Loader.isFakeLoading);
        Assert.Equal(1, c.Data.CurrentLevelIndex);
        Assert.Equal(SceneType.UKChamionShip, c.Loader.sceneToLoad);
        // Even a paid restart has only prepared the loader at this point, so the championship
        // scene is still the active one.
        Assert.Equal(6, t.World.Scenes.ActiveScene!.BuildIndex);
    }

    [Fact]
    public void Every_restart_charges_again()
    {
        using var t = new TestWorld();
        var c = Enter(t, 2, 0, (100, 100, 100), (l, _) => { l.healthCost = 10; l.loveCost = 5; l.energyCost = 1; });
        c.Manager.RestartLevel();
        c.Manager.RestartLevel();
        // Two charges of 10, 5 and 1 take 100 down to 80, 90 and 98; the first restart does not
        // make the second one free.
        Assert.Equal((80, 90, 98), (c.Horse.health, c.Horse.love, c.Horse.energy));
    }

    [Fact]
    public void The_next_stage_costs_its_own_price_and_becomes_current()
    {
        using var t = new TestWorld();
        // The stages cost 10, 20 and 30 health. Going from stage 0 to stage 1 must leave 80, where
        // charging the stage being left would give 90.
        var c = Enter(t, 3, 0, (100, 100, 100), (l, i) => l.healthCost = 10 * (i + 1));
        c.Manager.LoadNextLevel();
        Assert.Equal(80, c.Horse.health);
        Assert.Equal(1, c.Data.CurrentLevelIndex);
        Assert.Equal(SceneType.UKChamionShip, c.Loader.sceneToLoad);
        Assert.Equal(SceneLoadMode.Single, c.Loader.loadSceneMode);
        Assert.True(c.Screen.ActiveSelf);
    }

    [Fact]
    public void A_horse_that_cannot_pay_for_the_next_stage_stays_on_this_one()
    {
        using var t = new TestWorld();
        // Stage 1 asks for 101 energy from a horse with 100. After the refusal the index must
        // still be 0 and the energy untouched.
        var c = Enter(t, 3, 0, (100, 100, 100), (l, i) => l.energyCost = i == 1 ? 101 : 0);
        c.Manager.LoadNextLevel();
        Assert.Equal(0, c.Data.CurrentLevelIndex);
        Assert.Equal(100, c.Horse.energy);
        Assert.True(c.Popup.ActiveSelf);
        Assert.False(c.Screen.ActiveSelf);
    }

    [Fact]
    public void After_the_last_stage_the_next_stage_is_the_main_menu_free_of_charge()
    {
        using var t = new TestWorld();
        // The horse could not afford any of these stages, so an attempt to charge for the way out
        // would raise the pop-up.
        var c = Enter(t, 3, 2, (5, 5, 5), (l, _) => { l.healthCost = 50; l.loveCost = 50; l.energyCost = 50; });
        c.Manager.LoadNextLevel();
        Assert.Equal(SceneType.MainMenu, c.Loader.sceneToLoad);
        Assert.Equal((5, 5, 5), (c.Horse.health, c.Horse.love, c.Horse.energy));
        Assert.Equal(2, c.Data.CurrentLevelIndex);
        Assert.False(c.Popup.ActiveSelf);
        Assert.True(c.Screen.ActiveSelf);
    }
}
