/*
 * Checks how a LevelsData list stores, reloads and guards progress. Registering a list through
 * StageFixture.Levels reads stored values over the designer's, and SaveData writes them under keys
 * made from the asset name and the level index. Registering another list with the same name
 * therefore shows what was stored. The remaining tests cover the clamped current index and the
 * best score.
 */
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.levels;

public sealed class LevelsDataTests
{
    /// <summary>
    /// Gives the levels differing values, so a field that was swapped or reset to its default would
    /// show: level 0 is unlocked, level 1 completed, and each best score equals the index.
    /// </summary>
    private static void Design(LevelData level, int i)
    {
        level.isUnlocked = i == 0;
        level.hasCompleted = i == 1;
        level.highScore = i;
    }

    [Fact]
    public void On_first_launch_every_level_keeps_its_designer_values()
    {
        using var t = new TestWorld();
        var data = StageFixture.Levels(t, "Tour", 3, design: Design);
        Assert.Equal(new[] { true, false, false }, data.levels.Select(l => l.isUnlocked));
        Assert.Equal(new[] { false, true, false }, data.levels.Select(l => l.hasCompleted));
        Assert.Equal(new[] { 0, 1, 2 }, data.levels.Select(l => l.highScore));
    }

    [Fact]
    public void Saving_writes_all_three_keys_of_every_level_including_levels_never_played()
    {
        using var t = new TestWorld();
        var data = StageFixture.Levels(t, "Tour", 3);
        data.SaveData();
        for (var i = 0; i < 3; i++)
        {
            // The odd capitals are part of the stored key. Progress saved under one spelling would
            // not be found if the key were changed.
            Assert.True(GMPlayerPrefs.HasBool($"TourleVEl{i}UNLOCked"));
            Assert.True(GMPlayerPrefs.HasBool($"TourleVEl{i}COMPLEteD"));
            Assert.True(GMPlayerPrefs.HasInt($"TourleVEl{i}HighsCOrE"));
        }
    }

    [Fact]
    public void Progress_comes_back_in_the_next_session_under_the_same_asset_name_only()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first world is disposed before the second opens the same folder, which stands
            // for quitting the game and starting it again.
            using (var first = new TestWorld(folder))
            {
                var data = StageFixture.Levels(first, "Tour", 2);
                data.levels[1].Unlock(true);
                data.levels[1].Complete(true);
                data.levels[1].SetScore(3);
                // The lower score replaces the current score but not the best, so 3 is what comes
                // back. The current score is not restored and reads 0.
                data.levels[1].SetScore(1);
                data.SaveData();
            }
            using var second = new TestWorld(folder);
            var same = StageFixture.Levels(second, "Tour", 2);
            var renamed = StageFixture.Levels(second, "Tour Renamed", 2);

            Assert.True(same.levels[1].isUnlocked);
            Assert.True(same.levels[1].hasCompleted);
            Assert.Equal(3, same.levels[1].highScore);
            Assert.Equal(0, same.levels[1].currentScore);

            Assert.False(renamed.levels[1].isUnlocked);
            Assert.False(renamed.levels[1].hasCompleted);
            Assert.Equal(0, renamed.levels[1].highScore);
        }
        finally
        {
            // The second world is disposed when the try block ends, before this delete. A folder
            // that cannot be removed must not hide the test's own result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_damaged_stored_best_score_is_reported_and_the_known_score_kept()
    {
        using var t = new TestWorld();
        // Stored before the list is registered, because registering is what reads it. The negative
        // score is refused and the designer's 2 stays.
        GMPlayerPrefs.SaveInt(-40, "TourleVEl0HighsCOrE");
        var data = StageFixture.Levels(t, "Tour", 1, design: (l, _) => l.highScore = 2);
        Assert.Equal(2, data.levels[0].highScore);
        Assert.True(t.Log.Contains(LogLevel.Warning, "Stored best score -40 of level 0 in 'Tour' is damaged"));
    }

    /// <summary>
    /// Ten levels allow indices 0 to 9, so -5 becomes 0 and 99 becomes 9. An empty list gives index
    /// 0 with a null current level.
    /// </summary>
    [Theory]
    [InlineData(10, -5, 0)]
    [InlineData(10, 99, 9)]
    [InlineData(10, 4, 4)]
    [InlineData(0, 3, 0)]
    public void The_current_index_is_clamped_into_the_list(int count, int asked, int expected)
    {
        using var t = new TestWorld();
        var data = StageFixture.Levels(t, "Tour", count);
        data.SetCurrentLevelIndex(asked);
        Assert.Equal(expected, data.CurrentLevelIndex);
        Assert.Equal(count == 0 ? null : data.levels[expected], data.CurrentLevel);
    }

    /// <summary>
    /// A 2 against a best of 3 changes only the current score, an equal score changes nothing in
    /// the best, and a 2 against 1 raises it.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(1, 2, 2)]
    public void A_score_only_ever_raises_the_best_score(int best, int score, int expectedBest)
    {
        var level = new LevelData { highScore = best };
        level.SetScore(score);
        Assert.Equal(score, level.currentScore);
        Assert.Equal(expectedBest, level.highScore);
    }
}
