/*
 * Rides championship stages from start to finish and checks what they cost, pay and store.
 * `ChampionshipDriver` supplies the clicks, the waits for scenes and fades, and a rider who either
 * taps inside the perfect window or never taps. The first test goes through the menus, while the
 * others open a course scene directly and so skip the entry costs. Results are read from
 * `GameManager.Instance`, the HUD objects and the stored preferences, so the state, the screen and
 * the save must agree.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Championships.Course;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Championships;

public sealed class ChampionshipRideTests
{
    [Fact]
    public void Stage_one_from_the_menu_button_to_three_stars_the_coins_and_the_next_stage()
    {
        using var game = new ContentWorld();
        var uk = ChampionshipThemes.UK;
        var horse = GameManager.Instance!.horse.horseData;
        // The values are copied out because `horseData` is a live object that entering the stage
        // changes.
        var (health, love, energy) = (horse.health, horse.love, horse.energy);
        var coins = GameManager.Instance.currentCoins;
        var first = StageTuning.Stages[0];

        EnterStage(game, uk, 0);
        // The costs are taken on the click on the stage button, before the course scene has
        // loaded.
        Assert.Equal((health - first.HealthCost, love - first.LoveCost, energy - first.EnergyCost), (horse.health, horse.love, horse.energy));
        var loading = StuntSceneManager.Instance!.loadingScreens;
        Assert.True(loading[LoadingScreens.Championship].ActiveSelf, "the championship loading screen is up");
        Assert.False(loading[LoadingScreens.Activity].ActiveSelf);

        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        // The same array is read after the scene change, so the loading screens must outlive the
        // yard and be hidden again on arrival.
        Assert.False(loading[LoadingScreens.Championship].ActiveSelf);
        // The course follows the chosen stage: as many jumps as its tuning asks for.
        Assert.Equal(first.Jumps, GameManager.Instance!.jumps.Length);
        Assert.Equal("UK Championship · Stage 1", Find(game.World, "Stage Name").GetComponent<Label>()!.Text);

        Click(game, "Go Button");
        Assert.True(GameManager.Instance!.isPlaying);
        Ride(game, tap: true);

        var results = World.Current.FindFirstActive<LevelFinishUI>();
        // The results panel is not up the moment play stops, so the search is repeated each step
        // until an active one is found.
        Assert.True(game.StepUntil(() => (results = World.Current.FindFirstActive<LevelFinishUI>()) != null, 5), "the results panel shows");
        Assert.Equal(3, GameManager.Instance!.stars);
        // Two seconds let the stars grow to full size and the counted winnings reach their final
        // number.
        game.Seconds(2);
        Assert.All(results!.stars, s => Assert.True(s.SceneObject.ActiveSelf && s.Transform.LocalScale.X > 0.9f));
        Assert.Equal(coins + 3 * first.CoinsPerStar, GameManager.Instance.currentCoins);
        // The counted-up winnings land on what was paid.
        Assert.Equal((3 * first.CoinsPerStar).ToString(System.Globalization.CultureInfo.InvariantCulture), Find(game.World, "Coins Won").GetComponent<Label>()!.Text);
        Assert.Equal("50", Find(game.World, "XP Won").GetComponent<Label>()!.Text);
        // Stage numbers in the keys count from zero: `leVEl1` is stage 2 and `leVEl0` is stage 1.
        // The mixed case belongs to the stored key and must match exactly.
        Assert.True(GMPlayerPrefs.LoadBool(uk.AssetName + "leVEl1UNLOCked"), "stage 2 is open in the store");
        Assert.Equal(3, GMPlayerPrefs.LoadInt(uk.AssetName + "leVEl0HighsCOrE"));

        Click(game, "Results Menu Button");
        Assert.True(ArriveIn(game, SceneType.MainMenu));
        // The coins are checked again in the yard, to show that the winnings survive the change of
        // scene.
        Assert.Equal(coins + 3 * first.CoinsPerStar, GameManager.Instance!.currentCoins);
        Click(game, "Championships Button");
        Click(game, uk.Title + " Card");
        var stageOne = FindButton(game.World, "Stage 1 Button").SceneObject;
        // The panel is opened afresh here, so the stars and the unlocked button come from the
        // recorded result of the ride.
        for (var s = 1; s <= 3; s++) Assert.True(stageOne.FindChild($"Star Slot {s}/Star {s}")!.ActiveSelf, $"star {s} shows on the stage button");
        var stageTwo = FindButton(game.World, "Stage 2 Button");
        Assert.True(stageTwo.Interactable);
        Assert.False(stageTwo.SceneObject.FindChild("Locked")!.ActiveSelf);
    }

    [Fact]
    public void Leaving_every_jump_late_knocks_the_poles_fails_the_round_and_a_tired_horse_cannot_retry()
    {
        using var game = new ContentWorld(scene: (int)SceneType.AfricanChamionShip);
        Click(game, "Go Button");
        Ride(game, tap: false);
        Assert.True(game.StepUntil(() => Find(game.World, "Failed Panel").ActiveSelf, 5), "the failed panel shows");
        // Without a tap no jump is cleared cleanly, so each obstacle ends up knocked and the round
        // earns no stars.
        Assert.All(World.Current.FindAllActive<JumpObstacle>(), o => Assert.True(o.IsKnocked));
        Assert.Equal(0, GameManager.Instance!.stars);
        Assert.False(GMPlayerPrefs.LoadBool(ChampionshipThemes.African.AssetName + "leVEl1UNLOCked"));

        var horse = GameManager.Instance.horse.horseData;
        // Set by hand to a value too low for another try, so that energy is what stops the retry.
        horse.energy = 3;
        Click(game, "Retry Button");
        var popUp = Find(game.World, "Requirements Not Met");
        Assert.True(popUp.ActiveSelf);
        Assert.Contains("Energy is too low", popUp.FindChild("Panel/Message")!.GetComponent<Label>()!.Text);
        Assert.Same(Hoofbeat.Content.Art.Icons.Energy, popUp.FindChild("Panel/Icon")!.GetComponent<Image>()!.Sprite);
        // A refused retry must neither charge the horse nor begin loading.
        Assert.Equal(3, horse.energy);
        Assert.False(StuntSceneManager.Instance!.IsLoading);
        Click(game, "Close Button");
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void The_fastest_last_stage_still_gives_a_precise_rider_three_stars()
    {
        var african = ChampionshipThemes.African;
        var last = StageTuning.Stages.Length - 1;
        using var game = new ContentWorld(scene: (int)african.Scene,
            beforeStart: t => t.World.Assets.Find<LevelsData>(african.AssetName)!.SetCurrentLevelIndex(last));
        Assert.Equal(StageTuning.Stages[last].Jumps, GameManager.Instance!.jumps.Length);
        Click(game, "Go Button");
        Ride(game, tap: true);
        Assert.True(game.StepUntil(() => Find(game.World, "Results Panel").ActiveSelf, 5));
        Assert.Equal(3, GameManager.Instance!.stars);
        // Three stars must come with clean jumps, so a pole falling without costing a star would
        // fail here.
        Assert.DoesNotContain(World.Current.FindAllActive<JumpObstacle>(), o => o.IsKnocked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_horse_leaps_every_jump_whether_timed_well_or_late(bool tap)
    {
        using var game = new ContentWorld(scene: (int)SceneType.UKChamionShip);
        var ride = World.Current.FindFirstActive<RideController>()!;
        var course = World.Current.FindFirstActive<StageCourse>()!;
        var pose = ride.SceneObject.GetComponentInChildren<HorsePoseAnimator>()!;
        // One flag per obstacle, set once the horse was seen jumping close to it.
        var airborneOverPoles = new bool[course.obstacleDistances.Length];
        Click(game, "Go Button");
        Ride(game, tap, eachFrame: () =>
        {
            // The ride is sampled each frame, and being in the jump pose within 0.4 of the
            // obstacle's distance counts. A leap that starts or ends too far from the poles leaves
            // its flag unset.
            for (var i = 0; i < airborneOverPoles.Length; i++)
                if (MathX.Abs(ride.Distance - course.obstacleDistances[i]) < 0.4f && pose.IsJumping) airborneOverPoles[i] = true;
        });
        // A late jump may knock the poles, but the leap itself must be shown in both cases.
        Assert.All(airborneOverPoles, Assert.True);
    }

    [Fact]
    public void Escape_pauses_the_ride_and_resumes_it()
    {
        using var game = new ContentWorld(scene: (int)SceneType.USChamionShip);
        Click(game, "Go Button");
        game.Seconds(1);
        var ride = World.Current.FindFirstActive<RideController>()!;
        game.Input.TapKey(Hoofbeat.Engine.Input.Key.Escape);
        Assert.True(Find(game.World, "Pause Panel").ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        // With the time scale at zero the distance must stay exactly the same, so the comparison
        // needs no tolerance.
        var at = ride.Distance;
        game.Seconds(1);
        Assert.Equal(at, ride.Distance);
        // The hidden controls take no jump while paused, by key or by a press on the view.
        game.Input.TapKey(Hoofbeat.Engine.Input.Key.Space);
        game.Input.Click(new Vector2(640, 300));
        // A jump that was taken would have cleared `canJump`, so its still being true shows that
        // neither the key nor the click got through.
        Assert.True(GameManager.Instance!.canJump, "the armed jump is still to come");
        Assert.True(Find(game.World, "Pause Panel").ActiveSelf);
        game.Input.TapKey(Hoofbeat.Engine.Input.Key.Escape);
        Assert.False(Find(game.World, "Pause Panel").ActiveSelf);
        // Half a second of running time is enough to show that the ride moves on from where it
        // stopped.
        game.Seconds(0.5);
        Assert.True(ride.Distance > at);
    }
}
