/*
 * Checks the championship stages from three sides: the course that gets built, the tables of costs
 * and timing, and the checks made when a stage is entered. Every test opens its own ContentWorld
 * and then reads the running game through GameManager.Instance and World.Current, so the world has
 * to exist first. The course test loads a championship scene directly. The entry tests start in
 * scene 0 and go through EnterStage, then compare the horse's stats and IsLoading to see whether
 * anything was charged or started.
 */
using Game;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Championships.Course;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Championships;

public sealed class ChampionshipStageTests
{
    private static ChampionshipTheme Theme(SceneType scene) => ChampionshipThemes.For(scene)!;

    [Theory]
    [InlineData(SceneType.UKChamionShip, 0, 3)]
    [InlineData(SceneType.USChamionShip, 2, 5)]
    [InlineData(SceneType.AustralianChamionShip, 3, 6)]
    [InlineData(SceneType.AfricanChamionShip, 4, 7)]
    public void The_chosen_stage_is_built_with_one_trigger_zone_past_each_of_its_jumps(SceneType scene, int stage, int jumps)
    {
        // The level index is set in beforeStart, which ContentWorld runs after installing the
        // content and before loading the scene. Set any later, the course would already be built
        // for another stage.
        using var game = new ContentWorld(scene: (int)scene,
            beforeStart: t => t.World.Assets.Find<LevelsData>(Theme(scene).AssetName)!.SetCurrentLevelIndex(stage));
        var manager = GameManager.Instance!;
        var course = World.Current.FindFirstActive<StageCourse>()!;
        Assert.Equal(jumps, manager.jumps.Length);
        Assert.Equal(jumps, World.Current.FindAllActive<JumpObstacle>().Count);
        for (var i = 0; i < jumps; i++)
        {
            var zone = manager.jumps[i];
            Assert.True(zone.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
            // The ride runs toward smaller Z, so a zone past its jump has the lower Z. Zone i is
            // matched with obstacleDistances[i], so both arrays must keep the same order.
            Assert.True(zone.Position.Z < course.PointAt(course.obstacleDistances[i]).Z, $"zone {i} lies past its jump");
        }
        Assert.Equal(StageTuning.Stages[stage].Perfect, manager.PerfectValue);
    }

    [Fact]
    public void Each_championship_opens_with_its_first_stage_and_later_stages_cost_more_and_ride_harder()
    {
        using var game = new ContentWorld();
        foreach (var theme in ChampionshipThemes.All)
        {
            var stages = World.Current.Assets.Find<LevelsData>(theme.AssetName)!.levels;
            Assert.Equal(5, stages.Count);
            Assert.True(stages[0].isUnlocked);
            Assert.All(stages.Skip(1), s => Assert.False(s.isUnlocked));
            // Starts at 1 because each stage is compared with the one before it. The same i
            // indexes StageTuning.Stages, so that table must run in step with the levels of every
            // theme.
            for (var i = 1; i < stages.Count; i++)
            {
                Assert.True(stages[i].healthCost > stages[i - 1].healthCost);
                Assert.True(stages[i].loveCost > stages[i - 1].loveCost);
                Assert.True(stages[i].energyCost > stages[i - 1].energyCost);
                Assert.True(StageTuning.Stages[i].PerfectSeconds < StageTuning.Stages[i - 1].PerfectSeconds, "the perfect window gets shorter");
            }
        }
        // A fresh horse can ride the first stage twice before it needs care.
        var horse = GameManager.Instance!.horse.horseData;
        var first = StageTuning.Stages[0];
        Assert.True(horse.energy >= 2 * first.EnergyCost && horse.love >= 2 * first.LoveCost);
    }

    [Theory]
    [InlineData("health", "Health is too low", "treat")]
    [InlineData("love", "Love is too low", "groom or pat")]
    [InlineData("energy", "Energy is too low", "feed")]
    public void A_horse_short_of_one_stat_is_told_which_and_how_to_raise_it_and_pays_nothing(string stat, string says, string remedy)
    {
        using var game = new ContentWorld();
        var horse = GameManager.Instance!.horse.horseData;
        // Only the stat under test drops to 5 and the other two keep their starting values, so the
        // message has a single shortage to name.
        switch (stat)
        {
            case "health": horse.health = 5; break;
            case "love": horse.love = 5; break;
            default: horse.energy = 5; break;
        }
        // Taken after the stat is lowered, so the later comparison sees a charge and not the
        // test's own change.
        var before = (horse.health, horse.love, horse.energy);

        EnterStage(game, ChampionshipThemes.UK, 0);
        var popUp = Find(game.World, "Not Fit Pop-up");
        Assert.True(popUp.ActiveSelf);
        var text = popUp.FindChild("Panel/Message")!.GetComponent<Label>()!.Text;
        Assert.Contains(says, text);
        Assert.Contains(remedy, text);
        Assert.Equal(before, (horse.health, horse.love, horse.energy));
        Assert.False(StuntSceneManager.Instance!.IsLoading);

        game.Input.TapKey(Hoofbeat.Engine.Input.Key.Escape);
        Assert.False(popUp.ActiveSelf);
        Assert.True(Find(game.World, "UK Championship Stages").ActiveSelf, "Escape closes only the pop-up");
    }

    [Fact]
    public void A_locked_stage_cannot_be_entered_and_costs_nothing()
    {
        using var game = new ContentWorld();
        var horse = GameManager.Instance!.horse.horseData;
        var before = (horse.health, horse.love, horse.energy);
        // The index counts from zero, so 3 is the stage behind "Stage 4 Button". It is locked
        // because only index 0 starts unlocked.
        EnterStage(game, ChampionshipThemes.US, 3);
        Assert.Equal(before, (horse.health, horse.love, horse.energy));
        Assert.False(StuntSceneManager.Instance!.IsLoading);
        Assert.False(FindButton(game.World, "Stage 4 Button").Interactable);
    }
}
