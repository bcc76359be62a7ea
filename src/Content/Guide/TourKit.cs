using System.Numerics;
using Game.Tutorials;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// The pieces every guided tour is made of: its own canvas above the scene's screens, one cue per
/// step (a pointing hand and a one-line hint, shown while the step runs) and the "Skip tutorial"
/// button that ends every tour for good.
/// </summary>
public sealed class TourKit
{
    public const int SortOrder = 30;

    private TourKit(SceneObject canvas, SceneObject tours, Button skip)
    {
        Canvas = canvas;
        Tours = tours;
        Skip = skip;
    }

    public SceneObject Canvas { get; }

    /// <summary>Holds the steps and players.</summary>
    public SceneObject Tours { get; }

    public Button Skip { get; }

    /// <summary>Raised after "Skip tutorial" has stored the choice; the scene hides its tours here.</summary>
    public WiredEvent onSkipped { get; } = new();

    public static TourKit Build(string name)
    {
        var canvas = SceneKit.Canvas(name + " Guide", SortOrder).SceneObject;
        var tours = new SceneObject(name + " Tours");
        TourKit kit = null!;
        var skip = Ui.Button(canvas, "Skip tutorial", new Vector2(200, 70), new Vector2(330, 84), () =>
        {
            FirstRunMemory.SkipAll();
            kit.onSkipped.Invoke();
        }, Ui.Grey, Icons.Close, 32f, "Skip Tutorial");
        UiFactory.Anchor(skip, new Vector2(0f, 0f), new Vector2(0.5f, 0.5f));
        skip.SceneObject.SetActive(false);
        kit = new TourKit(canvas, tours, skip);
        return kit;
    }

    /// <summary>Moves the skip button to another corner, for screens whose bottom left is taken.</summary>
    public void PlaceSkip(Vector2 anchor, Vector2 position)
    {
        var rt = Skip.SceneObject.RectTransform!;
        rt.SetAnchor(anchor);
        rt.AnchoredPosition = position;
    }

    /// <summary>Where the hint cards sit: anchored to the top or bottom centre, at this offset.</summary>
    public Vector2 HintAnchor { get; set; } = new(0.5f, 1f);

    public Vector2 HintOffset { get; set; } = new(0f, -380f);

    /// <summary>A cue pointing at a widget.</summary>
    public SceneObject Cue(string hint, RectTransform target) => Cue(hint, c => c.uiTarget = target);

    /// <summary>A cue pointing at a spot in the 3D scene.</summary>
    public SceneObject Cue(string hint, Transform target, Vector3 offset) => Cue(hint, c =>
    {
        c.worldTarget = target;
        c.worldOffset = offset;
    });

    private SceneObject Cue(string hint, Action<TourCue> aim)
    {
        var group = Ui.Screen(Canvas, "Cue: " + hint);
        var card = Ui.Panel(group, HintOffset, new Vector2(MathX.Max(560f, hint.Length * 21f + 140f), 96f), Ui.Cream.WithAlpha(0.96f), "Hint Card");
        card.RaycastTarget = false;
        UiFactory.Anchor(card, HintAnchor, new Vector2(0.5f, 0.5f));
        var text = Ui.Text(card.SceneObject, hint, Vector2.Zero, new Vector2(card.SceneObject.RectTransform!.SizeDelta.X - 60f, 84f), 40f, Ui.Ink, TextAlign.Center, true, "Hint");
        text.RaycastTarget = false;

        var hand = UiFactory.Image(group, GuideArt.PointingHand, Vector2.Zero, new Vector2(110, 110), name: "Pointing Hand");
        hand.RaycastTarget = false;
        var rt = hand.SceneObject.RectTransform!;
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        rt.Pivot = new Vector2(0.5f, 0f);
        var cue = group.AddComponent<TourCue>();
        cue.hand = rt;
        aim(cue);
        return group;
    }

    /// <summary>A step of type <typeparamref name="T"/> whose cue shows while it runs.</summary>
    public T Step<T>(SceneObject cue) where T : Tutorial, new()
    {
        var step = Tours.AddComponent<T>();
        step._tutorialObject = cue;
        return step;
    }

    /// <summary>
    /// While <paramref name="step"/> runs, everything on <paramref name="canvas"/> but
    /// <paramref name="element"/> is dimmed and out of reach, so the tap can only go where the hand points.
    /// </summary>
    public void Focus(Tutorial step, SceneObject canvas, RectTransform element)
    {
        var overlay = FocusOverlay.Build(canvas, "Tour Focus");
        step.onStart.AddListener(() => overlay.Show(element));
        step.onComplete.AddListener(overlay.Hide);
        onSkipped.AddListener(overlay.Hide);
    }

    /// <summary>A member of a combined step: it has no cue of its own.</summary>
    public T Member<T>() where T : Tutorial, new() => Tours.AddComponent<T>();

    /// <summary>A player over the steps that waits to be told to play; the skip button shows while it plays.</summary>
    public TutorialPlayer Player(string name, params Tutorial[] steps)
    {
        var o = new SceneObject(name);
        var player = o.AddComponent<TutorialPlayer>();
        player.playOnEnable = false;
        player.tutorials = steps;
        player.onStart.AddListener(() => Skip.SceneObject.SetActive(true));
        player.onComplete.AddListener(() => Skip.SceneObject.SetActive(false));
        onSkipped.AddListener(() =>
        {
            player.Stop();
            foreach (var s in steps) s.ResetTutorial();
            foreach (var s in steps) s._tutorialObject?.SetActive(false);
            Skip.SceneObject.SetActive(false);
        });
        return player;
    }
}
