/*
 * Plays the game without a pointer: from the yard through Feed and a championship stage to the
 * results with keys, then a stage with the pad, then the face buttons under two controls types.
 * Every test installs KeysOnlyDevice first, so nothing can succeed through a stray click. Choose
 * moves through menus by walking the focus and pressing Enter, ArriveIn waits for a scene change,
 * and RideWithKey times the jumps with whatever press the test hands it. Scene loads and panels
 * take time, so each step waits for its condition before the next input.
 */
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Championships.Course;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>The whole loop of the game played with the keyboard alone (and once with the pad alone).</summary>
public sealed class KeyboardOnlyRunTests
{
    /// <summary>Walks the focus with Tab until it rests on the named widget; false when a full round never reaches it.</summary>
    private static bool FocusOn(ContentWorld game, string name, Key step = Key.Tab)
    {
        var events = UiEventSystem.Of(game.World);
        // The name is checked before each tap, so a widget already in focus costs none. The check
        // after the loop covers the place reached by the sixtieth tap.
        for (var i = 0; i < 60; i++)
        {
            if (events.KeyboardSelection?.Name == name) return true;
            game.Input.TapKey(step);
        }
        return events.KeyboardSelection?.Name == name;
    }

    /// <summary>
    /// Enter is pressed only once the focus is known to be right, since otherwise it would trigger
    /// some other widget. Callers that open a screen step further frames themselves.
    /// </summary>
    private static void Choose(ContentWorld game, string name)
    {
        Assert.True(FocusOn(game, name), $"Tab reaches '{name}' (focus on '{UiEventSystem.Of(game.World).KeyboardSelection?.Name}')");
        game.Input.TapKey(Key.Enter);
    }

    /// <summary>
    /// Waits up to 12 seconds, which StepUntil counts as 720 frames, for a scene name the predicate
    /// accepts. Three more frames then let the new scene get going before it is used; they run even
    /// when the wait failed.
    /// </summary>
    private static bool ArriveIn(ContentWorld game, Func<string?, bool> scene)
    {
        var arrived = game.StepUntil(() => scene(game.World.Scenes.ActiveScene?.Name), 12);
        game.Frame(3);
        return arrived;
    }

    [Fact]
    public void From_the_yard_through_Feed_and_a_stage_to_the_results_with_no_pointer_at_all()
    {
        using var game = new ContentWorld();
        KeysOnlyDevice.Install(game);
        var coins = GameManager.Instance!.currentCoins;

        Choose(game, "Feed Button");
        Assert.True(ArriveIn(game, n => n == "Feed"), "Enter on Feed opens the feeding");
        var system = game.World.FindFirstActive<FeedSystem>()!;
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        // The feeds are poured in index order. Right is tapped only while the slider rounds to
        // less than i, so this loop can move the scoop on but not back.
        for (var i = 0; i < system.feeds.Length; i++)
        {
            while (MathX.Round(system.feedContainerSlider.Value) < i) game.Input.TapKey(Key.Right);
            // PressKey keeps the key down over many frames, unlike TapKey. It must be released
            // once the target is reached, or the pouring would carry on into the next feed.
            game.Input.PressKey(Key.Space);
            Assert.True(game.StepUntil(() => system.feedValueSlider.Value >= system.feeds[i].targetValue, 10), "Space held pours");
            game.Input.ReleaseKey(Key.Space);
            game.Frame(2);
        }
        Assert.True(hud.finishedScreen.ActiveSelf, "the meal is finished");
        game.Frame(2);
        // The finished panel took the focus on its button: one Enter goes home.
        Assert.Same(hud.backButton, UiEventSystem.Of(game.World).Focused);
        game.Input.TapKey(Key.Enter);
        Assert.True(ArriveIn(game, n => n == "MainMenu"), "back in the yard");

        var theme = ChampionshipThemes.All[0];
        Choose(game, "Championships Button");
        game.Frame(10);
        Choose(game, theme.Title + " Card");
        game.Frame(10);
        Choose(game, "Stage 1 Button");
        Assert.True(game.StepUntil(() => game.World.FindFirstActive<RideController>() != null || GameplayCore.Instance != null, 12), "the stage loads");
        game.Frame(10);
        Assert.True(game.StepUntil(() => game.World.AllObjects().Any(o => o.Name == "Start Panel" && o.ActiveInHierarchy), 12), "the Ready panel shows");
        game.Input.TapKey(Key.Enter);
        Assert.True(GameManager.Instance!.isPlaying, "Enter starts the round");

        RideWithKey(game, () => game.Input.TapKey(Key.Space));
        Assert.True(game.StepUntil(() => game.World.AllObjects().Any(o => o.Name == "Results Panel" && o.ActiveInHierarchy), 12), "the results show");
        Assert.True(GameManager.Instance.currentCoins > coins, "the meal and the stage paid");
        // This is the position KeysOnlyDevice reports, so finding it at the end shows that the
        // pointer was still cut off after all the scene changes.
        Assert.Equal(new System.Numerics.Vector2(-1f, -1f), game.World.Module<InputModule>().PointerPosition);
    }

    [Fact]
    public void A_stage_is_started_ridden_and_paused_with_the_pad_alone()
    {
        using var game = new ContentWorld(scene: (int)SceneType.UKChamionShip);
        KeysOnlyDevice.Install(game);
        game.Input.TapPad(PadButton.A); // wakes the ring on the Ready panel's main button
        game.Input.TapPad(PadButton.A);
        Assert.True(GameManager.Instance!.isPlaying, "A on Go starts the round");
        game.Seconds(0.5);
        game.Input.TapPad(PadButton.Start);
        Assert.Equal(0f, GameTime.TimeScale);
        // The same button pauses and resumes, so the second press must set time going again before
        // the ride can continue.
        game.Input.TapPad(PadButton.Start);
        Assert.NotEqual(0f, GameTime.TimeScale);
        RideWithKey(game, () => game.Input.TapPad(PadButton.A));
        Assert.True(game.StepUntil(() => game.World.AllObjects().Any(o => o.Name == "Results Panel" && o.ActiveInHierarchy), 12), "the results show");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(JumpInput.AnyButtonControls, true)]
    public void Under_controls_type_2_any_face_button_jumps(int controls, bool jumps)
    {
        using var game = new ContentWorld(scene: (int)SceneType.UKChamionShip,
            beforeStart: t => VOVIZUZ.DataManagement.GMPlayerPrefs.SaveInt(controls, GMKeys.CONTROLS_TYPE_KEY));
        KeysOnlyDevice.Install(game);
        // The scene was opened directly and nothing has the focus yet. The first Enter wakes the
        // ring on the Ready panel's main button and the second presses it.
        game.Input.TapKey(Key.Enter);
        game.Input.TapKey(Key.Enter);
        Assert.True(GameManager.Instance!.isPlaying);
        Assert.True(game.StepUntil(() => GameManager.Instance.canJump, 20), "the first jump comes up");
        game.Input.TapPad(PadButton.X);
        // A cleared canJump means the press was taken as a jump. Under type 0 the X button must
        // leave the jump armed.
        Assert.Equal(jumps, !GameManager.Instance.canJump);
        Assert.True(GameManager.Instance.isPlaying, "X never pauses");
    }

    /// <summary>Rides to the end, pressing once the slider is well inside the perfect window.</summary>
    private static void RideWithKey(ContentWorld game, Action press)
    {
        // Allows 3600 turns, about a minute of frames. Running out is not reported here; it shows
        // up in the caller, whose wait for the results panel then fails.
        for (var i = 0; i < 60 * 60; i++)
        {
            var manager = GameManager.Instance!;
            if (!manager.isPlaying) return;
            var v = GameplayCore.Instance!.jumpSlider!.Value;
            var window = manager.PerfectValue;
            // Trims 30 percent of the width from each end, so a press that lands a frame late
            // still counts as perfect. For a window from 0.23 to 0.36 the margin is 0.039 and the
            // press comes between 0.269 and 0.321.
            var margin = (window.Y - window.X) * 0.3f;
            // No Frame is called after a press, so the press itself has to move the world on, as
            // the taps in FocusOn do. Otherwise the loop would press again at the same slider
            // value.
            if (manager.canJump && v <= window.Y - margin && v >= window.X + margin) press();
            else game.Frame();
        }
    }
}
