using System.Numerics;
using Game.Tutorials;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// The yard's part of the first run: Pip's greeting, then a short tour (tap the horse, open Feed).
/// Each part shows only until it has been seen or skipped once.
/// </summary>
public static class YardGuide
{
    public const string TapHorseHint = "Tap your horse to say hello";
    public const string OpenFeedHint = "Your horse is hungry: open Feed";

    public static void Build(MainMenuContext ctx)
    {
        var greet = !FirstRunMemory.IsDone(FirstRunPart.Greeting);
        var tour = !FirstRunMemory.IsDone(FirstRunPart.YardTour);
        if (!greet && !tour) return;

        var kit = TourKit.Build("Yard");
        // Low in the middle, just above the pat hint, clear of the horse and of the goals card up top.
        kit.HintAnchor = new Vector2(0.5f, 0f);
        kit.HintOffset = new Vector2(0f, 215f);
        var horse = ctx.Shell.Horse.Root;
        var trigger = horse.GetComponent<EventTrigger>() ?? horse.AddComponent<EventTrigger>();
        trigger.On(PointerEventKind.PointerDown);
        var feed = FindButton(ctx.LeftColumn, "Feed");

        var tapCue = kit.Cue(TapHorseHint, horse.Transform, new Vector3(0f, 1.15f, 0f));
        var tap = kit.Step<EventTriggerTutorial>(tapCue);
        tap._eventTrigger = trigger;
        tap._eventType = PointerEventKind.PointerDown;

        Tutorial[] steps;
        if (feed != null)
        {
            var feedCue = kit.Cue(OpenFeedHint, feed.SceneObject.RectTransform!);
            var open = kit.Step<ButtonTutorial>(feedCue);
            open._button = feed;
            kit.Focus(open, ctx.Shell.Canvas.SceneObject, feed.SceneObject.RectTransform!);
            steps = new Tutorial[] { tap, open };
        }
        else
        {
            Log.Warning("Yard tour: the Feed button is missing; the tour only shows the horse.");
            steps = new Tutorial[] { tap };
        }
        var player = kit.Player("Yard Tour", steps);
        // The tour's hint takes the pat hint's place while it runs; two pills there would read as clutter.
        var patHint = ctx.Home.FindChild("Pat Hint");
        if (patHint != null)
        {
            player.onStart.AddListener(() => patHint.SetActive(false));
            player.onComplete.AddListener(() => patHint.SetActive(true));
            kit.onSkipped.AddListener(() => patHint.SetActive(true));
        }
        var follow = kit.Tours.AddComponent<ShownWith>();
        follow.source = ctx.Home;
        follow.target = kit.Canvas;
        player.onComplete.AddListener(() => FirstRunMemory.MarkDone(FirstRunPart.YardTour));

        if (greet)
        {
            var greeting = YardGreeting.Build(SceneKit.Canvas("Greeting", TourKit.SortOrder - 1).SceneObject);
            greeting.System.onDialoguesCompleted.AddListener(() =>
            {
                greeting.Screen.SetActive(false);
                FirstRunMemory.MarkDone(FirstRunPart.Greeting);
                if (!FirstRunMemory.IsDone(FirstRunPart.YardTour)) player.Play();
            });
            kit.onSkipped.AddListener(() => greeting.Screen.SetActive(false));
            // The pat hint waits for the tour, which shows and hides it in turn.
            patHint?.SetActive(false);
            greeting.Screen.SetActive(true);
            greeting.System.SceneObject.SetActive(true);
            kit.Skip.SceneObject.SetActive(true);
        }
        else kit.Tours.AddComponent<PlayOnFirstFrame>().player = player;
    }

    /// <summary>The button under <paramref name="root"/> whose label reads <paramref name="text"/>.</summary>
    public static Button? FindButton(SceneObject root, string text)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(true))
        {
            var label = button.SceneObject.FindChild("Label")?.GetComponent<Label>();
            if (label != null && label.Text == text) return button;
        }
        return null;
    }
}
