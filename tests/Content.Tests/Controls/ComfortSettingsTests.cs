/*
 * Checks the comfort settings from storage to effect: they survive a restart, damaged values fall
 * back to defaults, and relaxed riding and reduced motion change the stage and the panels. Values
 * are planted through the world's preferences before it starts, or set on ComfortSettings.Current
 * while it runs. The effect is then read from the engine modules, the built course or the animated
 * objects. Tests that need a data folder of their own name it with NewFolder and delete it in a
 * finally block, even when an assertion fails.
 */
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Championships.Course;
using Hoofbeat.Content.Comfort;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>The comfort settings: stored, read back, applied to the engine and to the stages.</summary>
public sealed class ComfortSettingsTests
{
    /// <summary>
    /// Only makes up a path; the new Guid keeps runs from sharing stored data. The folder may not
    /// exist if a test fails early, which is why the clean-up checks before deleting.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-comfort-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Chosen_settings_are_stored_and_come_back_in_the_next_session()
    {
        var folder = NewFolder();
        try
        {
            using (var game = new ContentWorld(folder))
            {
                var c = ComfortSettings.Current;
                c.NextTextSize();
                c.NextTextSize();
                c.RelaxedRiding = true;
                c.ReducedMotion = true;
                c.HighContrastBands = true;
                // Both modules already follow while the session runs: two steps up from 100
                // percent give a scale of 1.5, with no separate apply.
                Assert.Equal(1.5f, game.World.Module<TextSizing>().Scale);
                Assert.True(game.World.Module<MotionPreference>().Reduced);
            }
            // The first world is disposed before this one opens on the same folder, so the
            // settings have to come back from what was stored there.
            using (var game = new ContentWorld(folder))
            {
                var c = ComfortSettings.Current;
                Assert.Equal((150, true, true, true), (c.TextSizePercent, c.RelaxedRiding, c.ReducedMotion, c.HighContrastBands));
                Assert.Equal(1.5f, game.World.Module<TextSizing>().Scale);
                c.NextTextSize(); // from the largest back to as designed
                Assert.Equal(1f, game.World.Module<TextSizing>().Scale);
            }
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(ComfortSettings.TextSizeKey, 175)]
    [InlineData(ComfortSettings.TextSizeKey, -5)]
    [InlineData(ComfortSettings.RelaxedRidingKey, 7)]
    [InlineData(ComfortSettings.ReducedMotionKey, -1)]
    public void A_damaged_stored_value_is_reported_and_read_as_the_default(string key, int stored)
    {
        // Each row spoils one key and leaves the others unset, yet all three settings must read as
        // defaults. A size of 175, for instance, must come back as 100 and not as the nearest
        // valid size.
        using var game = new ContentWorld(beforeStart: t => t.World.Preferences.SetInt(key, stored));
        var c = ComfortSettings.Current;
        Assert.Equal((100, false, false), (c.TextSizePercent, c.RelaxedRiding, c.ReducedMotion));
        Assert.Equal(1f, game.World.Module<TextSizing>().Scale);
        // The warning has to quote the bad number itself, so that the log tells which value was
        // rejected.
        Assert.Contains(game.Test.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(stored.ToString()));
    }

    [Fact]
    public void Relaxed_riding_slows_the_stage_and_widens_its_windows_for_the_ride_and_turning_it_off_gives_the_designed_stage_back()
    {
        var folder = NewFolder();
        try
        {
            var designed = StageTuning.Stages[2];
            var theme = ChampionshipThemes.UK;
            using (var game = new ContentWorld(folder, scene: (int)SceneType.UKChamionShip, beforeStart: t =>
            {
                // Both the setting and the stage index must be in place before the scene loads,
                // because the course takes its speed and windows from them when it is built.
                t.World.Preferences.SetInt(ComfortSettings.RelaxedRidingKey, 1);
                t.World.Assets.Find<LevelsData>(theme.AssetName)!.SetCurrentLevelIndex(2);
            }))
            {
                var course = game.World.FindFirstActive<StageCourse>()!;
                var manager = GameManager.Instance!;
                // The theme's bonus is added first and the sum is then scaled, so relaxed riding
                // slows the bonus as well.
                Assert.Equal((designed.Speed + theme.SpeedBonus) * RelaxedRiding.SpeedFactor, course.speed, 3);
                Assert.True(manager.goodValue.X < designed.Good.X && manager.goodValue.Y > designed.Good.Y, $"good {manager.goodValue} wider than {designed.Good}");
                // Compares widths and not end points: the designed window from 0.23 to 0.36 is
                // 0.13 wide, and the relaxed one must be 0.13 times WindowFactor. Where it lies is
                // held by the next check, which keeps it inside the good window.
                Assert.Equal((designed.Perfect.Y - designed.Perfect.X) * RelaxedRiding.WindowFactor, manager.PerfectValue.Y - manager.PerfectValue.X, 4);
                Assert.True(manager.PerfectValue.X >= manager.goodValue.X && manager.PerfectValue.Y <= manager.goodValue.Y, "perfect stays inside good");
                Assert.True(game.World.AllObjects().Single(o => o.Name == "Relaxed Tag").ActiveSelf, "the Ready panel says Relaxed");
                // The designer's table is untouched.
                Assert.Equal(new System.Numerics.Vector2(0.23f, 0.36f), StageTuning.Stages[2].Perfect);

                ComfortSettings.Current.RelaxedRiding = false;
                // The scene is loaded again so that the stage is built without the setting. The
                // course must then be looked up anew, since the old variable still refers to the
                // one from the previous load.
                game.World.Scenes.Load((int)SceneType.UKChamionShip);
                game.Frame(5);
                course = game.World.FindFirstActive<StageCourse>()!;
                Assert.Equal(designed.Speed + theme.SpeedBonus, course.speed, 3);
                Assert.Equal((designed.Good, designed.Perfect), (GameManager.Instance!.goodValue, GameManager.Instance.PerfectValue));
                Assert.False(game.World.AllObjects().Single(o => o.Name == "Relaxed Tag").ActiveSelf);
            }
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_reduced_motion_a_panel_is_there_at_once_and_a_value_jumps_to_the_bar(bool reduced)
    {
        using var game = new ContentWorld(scene: (int)SceneType.Feed,
            beforeStart: t => t.World.Preferences.SetInt(ComfortSettings.ReducedMotionKey, reduced ? 1 : 0));
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        hud.finishedScreen.SetActive(true);
        game.Frame();
        game.Frame();
        var pop = hud.finishedScreen.GetComponentInChildren<VOVIZUZ.UI.GMUITransformAnimation>()!;
        // Looked at two frames after the panel opens, while the normal pop is still away from full
        // scale. Under reduced motion it must already be within 0.001 of 1. A later look could no
        // longer tell the two cases apart.
        Assert.Equal(reduced, MathX.Abs(pop.Transform.LocalScale.X - 1f) < 0.001f);

        var stats = StatsUIManager.Instance!;
        var flyer = stats.coinAnim!.SceneObject;
        flyer.SetActive(true);
        game.Frame(2);
        // With reduced motion the flying coin has switched itself off within two frames; otherwise
        // it is still on its way.
        Assert.Equal(reduced, !flyer.ActiveSelf);
    }
}
