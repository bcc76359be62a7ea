/*
 * Checks the gems paid into the GameManager's wallet: a stage pays on its first three-star win,
 * and a championship pays when its last open stage is completed. Enter prepares the loader, the
 * horse, the level list and the stage manager; Win then plays one round, and the tests compare the
 * balance before and after.
 */
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Game.Tests.levels;

public sealed class StagePrizeTests
{
    private static (LevelsData Data, PrisonLevelManager Manager) Enter(TestWorld t, int stages, int current, Action<LevelData, int> design)
    {
        StageFixture.Loader(t);
        StageFixture.Horse(t, 100, 100, 100);
        var data = StageFixture.Levels(t, "Tour", stages, current, design);
        PrisonLevelManager manager = null!;
        t.LoadScene("UK", _ =>
        {
            manager = new SceneObject("Stage Manager").AddComponent<PrisonLevelManager>();
            manager.levelsData = data;
            manager.championshipGems = 5;
        }, index: 6);
        return (data, manager);
    }

    private static void Win(TestWorld t, PrisonLevelManager manager, int stars)
    {
        manager.SetStar(stars);
        t.World.FindFirstActive<Level>()!.FinishLevel();
        // Prizes are looked at only after the level's three-second wait has run out.
        t.Seconds(3.1);
    }

    /// <summary>
    /// Rounds of 2, 3, 3 pay two gems, at the first 3. A best score that is already 3 counts as
    /// paid, so another 3 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3, 3 }, 2)]
    [InlineData(0, new[] { 2, 3, 3 }, 2)]
    [InlineData(0, new[] { 1, 2 }, 0)]
    [InlineData(3, new[] { 3 }, 0)]
    public void The_first_three_star_clear_of_a_stage_pays_its_gems_once(int best, int[] rounds, int gems)
    {
        using var t = new TestWorld();
        // Only stage 0 of three is played, so the championship stays incomplete and its five gems
        // cannot blur the sum.
        var (_, manager) = Enter(t, 3, 0, (l, i) => { l.isUnlocked = true; l.threeStarGems = 2; l.highScore = i == 0 ? best : 0; });
        var wallet = GameManager.Instance!;
        var before = wallet.currentGems;
        foreach (var stars in rounds) Win(t, manager, stars);
        Assert.Equal(before + gems, wallet.currentGems);
    }

    [Fact]
    public void Completing_the_last_open_stage_of_a_championship_pays_its_gems_once()
    {
        using var t = new TestWorld();
        // Stages 0 and 1 are already completed, which leaves the current stage 2 as the one win
        // still needed.
        var (data, manager) = Enter(t, 3, 2, (l, i) => { l.isUnlocked = true; l.hasCompleted = i < 2; });
        var wallet = GameManager.Instance!;
        var before = wallet.currentGems;

        Win(t, manager, 1);
        Assert.Equal(before + 5, wallet.currentGems);
        Assert.Equal(5, manager.championshipGemsPaid);
        Assert.True(PrisonLevelManager.AllCompleted(data));

        Win(t, manager, 2);
        Assert.Equal(before + 5, wallet.currentGems);
        // The field holds what the latest round paid, not a running total, so a repeated win sets
        // it back to 0.
        Assert.Equal(0, manager.championshipGemsPaid);
    }
}
