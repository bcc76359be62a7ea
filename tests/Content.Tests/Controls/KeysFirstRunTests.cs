/*
 * Takes a newcomer through the guided first run by keys alone: the greeting, the yard tour and the
 * feeding tour. It reads the hint on screen after each action and expects the next one, so the
 * steps must stay in the tour's order. The P key switches between the pointer steered by keys,
 * needed to reach the horse, and the focus ring, needed for the buttons.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Guide;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>The guided first run, for a newcomer with only a keyboard.</summary>
public sealed class KeysFirstRunTests
{
    /// <summary>
    /// Gives null when no tour cue is active or when the first one found has no hint card, so a
    /// comparison with an expected hint fails without an exception.
    /// </summary>
    private static string? ShownHint(ContentWorld game) =>
        game.World.FindAllActive<TourCue>().Select(c => c.SceneObject.FindChild("Hint Card/Hint")?.GetComponent<Label>()?.Text).FirstOrDefault();

    [Fact]
    public void The_greeting_the_yard_tour_and_the_feeding_tour_go_by_keys_alone()
    {
        using var game = new ContentWorld(firstRun: true);
        KeysOnlyDevice.Install(game);
        // Enter is tapped until the greeting is gone, with a limit of 40 so that a dialogue that
        // gets stuck fails the next check and does not hang the test.
        for (var i = 0; i < 40 && game.World.FindFirstActive<DialogueAdvance>() != null; i++) game.Input.TapKey(Key.Enter);
        Assert.Null(game.World.FindFirstActive<DialogueAdvance>());

        Assert.Equal(YardGuide.TapHorseHint, ShownHint(game));
        game.Input.TapKey(Key.P);
        var horse = GameManager.Instance!.horse;
        // The aim is 1.1 units above the horse's own position. It is passed as a function, so it
        // can be worked out again while the pointer is on its way.
        KeysPointerActivityTests.SteerTo(game, () => KeysPointerActivityTests.OnScreen(horse.Transform.Position + new Vector3(0, 1.1f, 0)),
            () => ShownHint(game) != YardGuide.TapHorseHint);
        game.Input.TapKey(Key.Space);
        game.Frame();
        Assert.Equal(YardGuide.OpenFeedHint, ShownHint(game));

        // Back to the focus ring: over the dimmed yard it reaches the lifted Feed button and the skip button only.
        game.Input.TapKey(Key.P);
        var reached = new HashSet<string?>();
        // Six Tabs go round two widgets three times, and the set folds the repeats. Any third
        // stop, or a moment with no selection, would add an entry and fail the comparison.
        for (var i = 0; i < 6; i++)
        {
            game.Input.TapKey(Key.Tab);
            reached.Add(UiEventSystem.Of(game.World).KeyboardSelection?.Name);
        }
        Assert.Equal(new HashSet<string?> { "Feed Button", "Skip Tutorial" }, reached);
        while (UiEventSystem.Of(game.World).KeyboardSelection?.Name != "Feed Button") game.Input.TapKey(Key.Tab);
        game.Input.TapKey(Key.Enter);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == "Feed", 15), "Feed opens");
        game.Frame(3);
        Championships.ChampionshipDriver.WaitForFade(game);

        var system = game.World.FindFirstActive<FeedSystem>()!;
        Assert.Equal(FeedTour.ScoopHint, ShownHint(game));
        // The scoop starts over the oats; one step left is the hay.
        game.Input.TapKey(Key.Left);
        game.Frame();
        Assert.Equal(FeedTour.PourHint, ShownHint(game));
        game.Input.PressKey(Key.Space);
        Assert.True(game.StepUntil(() => system.feedValueSlider.Value >= system.feeds[0].targetValue, 10), "the hay pours while Space is held");
        game.Input.ReleaseKey(Key.Space);
        game.Frame(2);
        // One filled feed moves the index from 0 to 1, and that alone completes the feeding tour;
        // the rest of the meal is not needed.
        Assert.Equal(1, system.currentFeedIndex);
        Assert.True(FirstRunMemory.IsDone(FirstRunPart.FeedTour));
    }
}
