/*
 * Plays the first-run guidance as a player would, with clicks, scrolling, keys and a held pointer,
 * and checks the hint shown at each step. The helpers form a chain: ReadGreeting leaves the yard
 * tour ready, TourTheYard ends in the Feed scene, and TourFeeding starts there, so they must run
 * in that order. Both tests then open a second ContentWorld on the same save folder to prove that
 * finished or skipped guidance stays away. The first test also replays the tutorial from the
 * settings, which brings the greeting back and clears the stored feeding tour.
 */
using System.Numerics;
using Game;
using Game.Tutorials;
using Hoofbeat.Content.Guide;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DialogueSystem;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Guide;

public sealed class FirstRunTests
{
    /// <summary>
    /// A fresh GUID gives each test its own save folder, so progress stored by one run cannot make
    /// another start as already toured. The caller deletes it.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-firstrun-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Null once no greeting is active, which the tests use as the sign that it has ended.
    /// </summary>
    private static DialogueAdvance? Greeting(ContentWorld game) => game.World.FindFirstActive<DialogueAdvance>();

    /// <summary>The hint of the tour step showing now, or null when no step is shown.</summary>
    private static string? ShownHint(ContentWorld game) =>
        game.World.FindAllActive<TourCue>().Select(c => c.SceneObject.FindChild("Hint Card/Hint")?.GetComponent<Label>()?.Text).FirstOrDefault();

    /// <summary>
    /// Single requires exactly one active typer, so this throws when no dialogue line is on show.
    /// </summary>
    private static Label ShownLine(ContentWorld game) =>
        game.World.FindAllActive<TextTyper>().Single().text!;

    private static Vector2 Centre(Component c) => c.SceneObject.RectTransform!.WorldRect.Center;

    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The yard's gear button, then the settings list scrolled down to its tutorial row.</summary>
    private static void PressReplayInSettings(ContentWorld game)
    {
        game.Input.Click(Centre(game.World.FindAllActive<Button>().Single(b => b.Name == "Settings Button")));
        game.Frame();
        var list = game.World.FindAllActive<ScrollView>().Single(v => v.Name == "Settings List");
        var view = list.SceneObject.RectTransform!.WorldRect;
        var replay = game.World.FindAllActive<Button>().Single(b => b.Name == FirstRunGuide.ReplayText + " Button");
        // The row starts out of reach in a scrolling list, and a click outside the visible part
        // would miss it. Each pass puts the pointer over the list, scrolls one notch down and runs
        // a frame so the layout moves; 40 passes bound the loop if the row never arrives.
        for (var i = 0; i < 40 && !view.Contains(Centre(replay)); i++)
        {
            game.Input.MovePointer(view.Center);
            game.Input.Scroll(-1f);
            game.Frame();
        }
        Assert.True(view.Contains(Centre(replay)), "the tutorial row scrolls into view");
        game.Input.Click(Centre(replay));
    }

    private static void ReadGreeting(ContentWorld game)
    {
        // The tree is fetched while the greeting is still active, because Greeting returns null by
        // the time hasCompleted is checked at the end.
        var tree = Greeting(game)!.system!.dialogueTree!;
        // A point 200 pixels off the greeting's centre, so the clicks land away from the middle of
        // it.
        var veil = Centre(Greeting(game)!) + new Vector2(0, 200);

        // The first click finishes the line being typed; the next moves on.
        game.Frame(2);
        // After two frames the typer must still be partway through the line; otherwise the next
        // click would advance the dialogue instead of completing the text.
        Assert.NotEqual(tree.dialogues[0].value, ShownLine(game).Text);
        game.Input.Click(veil);
        Assert.Equal(tree.dialogues[0].value, ShownLine(game).Text);
        Assert.Equal(0, tree.currentDialogueIndex);
        game.Input.Click(veil);
        Assert.Equal(1, tree.currentDialogueIndex);
        var pip = game.World.FindFirstActive<DialogueSpeakerUI>()!;
        Assert.Equal(YardGreeting.StableHandName, pip.nameText!.Text);
        Assert.Same(GuideArt.StableHand, pip.icon!.Sprite);
        // This line is left to finish without a click, which covers the typing itself rather than
        // the shortcut.
        Assert.True(game.StepUntil(() => ShownLine(game).Text == tree.dialogues[1].value, 10), "the line types itself out");

        // Space reads on through the horse's thoughts to the end.
        for (var i = 0; i < 20 && Greeting(game) != null; i++) game.Input.TapKey(Key.Space);
        Assert.Null(Greeting(game));
        Assert.True(tree.hasCompleted);
    }

    private static void TourTheYard(ContentWorld game)
    {
        Assert.Equal(YardGuide.TapHorseHint, ShownHint(game));
        // Raised 1.1 units from the horse's position so that the projected click hits its body
        // rather than the ground at its feet.
        var horse = GameManager.Instance!.horse.Transform.Position + new Vector3(0, 1.1f, 0);
        game.Input.Click(OnScreen(horse));
        game.Frame();
        Assert.Equal(YardGuide.OpenFeedHint, ShownHint(game));
        // Only the lifted Feed button takes a tap now: one on Championships goes nowhere.
        var feed = game.World.FindAllActive<Button>().Single(b => b.Name == "Feed Button");
        var championships = game.World.FindAllActive<Button>().Single(b => b.Name == "Championships Button");
        game.Input.Click(Centre(championships));
        // Two frames give a wrongly accepted tap time to open the championship cards before their
        // absence is checked.
        game.Frame(2);
        Assert.Equal(YardGuide.OpenFeedHint, ShownHint(game));
        Assert.DoesNotContain(game.World.FindAllActive<Button>(), b => b.Name == "UK Championship Card");
        game.Input.Click(Centre(feed));
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == "Feed", 15), "Feed opens");
        game.Frame(3);
        // The active scene changes before the fade is over, so the wait lets the next steps begin
        // on a settled screen.
        Championships.ChampionshipDriver.WaitForFade(game);
    }

    private static void TourFeeding(ContentWorld game)
    {
        var system = game.World.FindFirstActive<FeedSystem>()!;
        Assert.Equal(FeedTour.ScoopHint, ShownHint(game));
        var track = system.feedContainerSlider.TrackRect;
        // Clicks just inside the left end of the slider at mid height. The pour that follows is
        // checked against feeds[0].
        game.Input.Click(new Vector2(track.X + 2f, track.Y + track.Height / 2f));
        game.Frame();
        Assert.Equal(FeedTour.PourHint, ShownHint(game));

        var hay = system.feeds[0];
        game.Input.MovePointer(OnScreen(hay.Transform.Position + new Vector3(0, 0.45f, 0)));
        // The pointer stays down through the following frames, because the feed pours only while
        // held; the release comes once the slider has reached the feed's target value.
        game.Input.PressPointer();
        game.Frame(2);
        Assert.Equal(FeedTour.StopHint, ShownHint(game));
        Assert.True(game.StepUntil(() => system.feedValueSlider.Value >= hay.targetValue, 10), "the hay pours while held");
        game.Input.ReleasePointer();
        game.Frame(2);
        // Releasing at the target moves on to the second feed, and the same moment ends the tour
        // and records it as done.
        Assert.Equal(1, system.currentFeedIndex);
        Assert.Null(ShownHint(game));
        Assert.True(FirstRunMemory.IsDone(FirstRunPart.FeedTour));
    }

    [Fact]
    public void A_first_run_greets_tours_the_yard_and_feeding_and_a_second_start_shows_neither_until_replayed()
    {
        // Shared by both worlds below: the second start can know about the tour only through what
        // the first one stored here.
        var folder = NewFolder();
        try
        {
            using (var game = new ContentWorld(folder, firstRun: true))
            {
                Assert.NotNull(Greeting(game));
                Assert.Null(ShownHint(game));
                ReadGreeting(game);
                TourTheYard(game);
                TourFeeding(game);
            }
            using (var again = new ContentWorld(folder, firstRun: true))
            {
                Assert.Null(Greeting(again));
                Assert.Null(ShownHint(again));
                // Loads Feed directly, since with no tour running there is no hint leading there.
                again.World.Scenes.Load((int)SceneType.Feed);
                again.Frame(3);
                Assert.Null(ShownHint(again));
                Assert.Equal(0f, again.World.FindFirstActive<FeedSystem>()!.feedContainerSlider.Value);

                again.World.Scenes.Load((int)SceneType.MainMenu);
                again.Frame(3);
                Championships.ChampionshipDriver.WaitForFade(again);
                PressReplayInSettings(again);
                Assert.True(again.StepUntil(() => again.World.Scenes.ActiveScene?.Name == "MainMenu" && Greeting(again) != null, 15), "replay goes back to the yard");
                // Replay must clear the stored progress as well as show the greeting, or the
                // feeding tour would not return.
                Assert.False(FirstRunMemory.IsDone(FirstRunPart.FeedTour));
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Skip_tutorial_ends_the_greeting_and_every_tour_for_good()
    {
        var folder = NewFolder();
        try
        {
            using (var game = new ContentWorld(folder, firstRun: true))
            {
                var skip = game.World.FindAllActive<Button>().Single(b => b.Name == "Skip Tutorial");
                game.Input.Click(Centre(skip));
                Assert.Null(Greeting(game));
                Assert.Null(ShownHint(game));
                Assert.True(FirstRunMemory.AllDone());
                // The button has to vanish with the greeting, leaving nothing to skip twice.
                Assert.DoesNotContain(game.World.FindAllActive<Button>(), b => b.Name == "Skip Tutorial");
            }
            // Declared inside the try block, so this world is disposed before the finally clause
            // deletes its folder.
            using var again = new ContentWorld(folder, firstRun: true);
            Assert.Null(Greeting(again));
            again.World.Scenes.Load((int)SceneType.Feed);
            again.Frame(3);
            Assert.Null(ShownHint(again));
        }
        finally { Directory.Delete(folder, true); }
    }
}
