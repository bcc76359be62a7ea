using System.Numerics;
using Game;
using Game.Tutorials;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// Feeding's part of the first run: slide the scoop over the hay, hold the hay to pour, let go in
/// the green band. The scoop starts over the oats so the first step has somewhere to go.
/// </summary>
public static class FeedTour
{
    public const string ScoopHint = "Slide the scoop over to the hay";
    public const string PourHint = "Press and hold the hay to pour (or hold Space)";
    public const string StopHint = "Let go when the meter is in the green band";

    /// <summary>How near the hay's stop on the rail the scoop must come.</summary>
    public const float HayWindow = 0.25f;

    public static void Build(SceneObject canvas, FeedSystem system, Slider amount, Slider target)
    {
        if (FirstRunMemory.IsDone(FirstRunPart.FeedTour)) return;
        var rail = system.feedContainerSlider;
        var hay = system.feeds.Length > 0 ? system.feeds[0] : null;
        var hayTrigger = hay?.GetComponent<EventTrigger>();
        if (rail == null || hay == null || hayTrigger == null)
        {
            Log.Warning("Feed tour: the scoop rail or the hay is missing; the tour is left out.");
            return;
        }
        var kit = TourKit.Build("Feed");

        var scoopCue = kit.Cue(ScoopHint, rail.HandleRect ?? rail.SceneObject.RectTransform!);
        var toHay = kit.Step<MultiTutorial>(scoopCue);
        toHay.operation = MultiTutorialOperatorType.And;
        toHay.tutorials = new Tutorial[] { Window(kit, rail, SliderValueCheckType.Greater, -HayWindow), Window(kit, rail, SliderValueCheckType.Less, HayWindow) };
        kit.Focus(toHay, canvas, RailCard(rail, canvas));

        var pourCue = kit.Cue(PourHint, hay.Transform, new Vector3(0f, 0.7f, 0f));
        var byPointer = kit.Member<EventTriggerTutorial>();
        byPointer._eventTrigger = hayTrigger;
        byPointer._eventType = PointerEventKind.PointerDown;
        var byKey = kit.Member<CustomTutorial>();
        var signal = system.SceneObject.AddComponent<FeedPourSignal>();
        signal.system = system;
        signal.onPour.AddListener(byKey.Complete);
        var pour = kit.Step<MultiTutorial>(pourCue);
        pour.operation = MultiTutorialOperatorType.Or;
        pour.tutorials = new Tutorial[] { byPointer, byKey };

        var bandCue = kit.Cue(StopHint, target.HandleRect ?? amount.SceneObject.RectTransform!);
        var done = kit.Step<CustomTutorial>(bandCue);
        system.onCorrectAmount.AddListener(done.Complete);

        var player = kit.Player("Feed Tour", toHay, pour, done);
        player.onStart.AddListener(() => rail.Value = 1f);
        player.onComplete.AddListener(() => FirstRunMemory.MarkDone(FirstRunPart.FeedTour));
        kit.Tours.AddComponent<PlayOnFirstFrame>().player = player;
    }

    /// <summary>The card under the canvas that holds the rail, so its feed names come up with it.</summary>
    private static RectTransform RailCard(Slider rail, SceneObject canvas)
    {
        var t = rail.Transform;
        while (t.Parent != null && t.Parent != canvas.Transform) t = t.Parent;
        return (t as RectTransform) ?? rail.SceneObject.RectTransform!;
    }

    private static SliderTutorial Window(TourKit kit, Slider rail, SliderValueCheckType check, float value)
    {
        var s = kit.Member<SliderTutorial>();
        s._slider = rail;
        s._type = check;
        s._targetValue = value;
        return s;
    }
}
