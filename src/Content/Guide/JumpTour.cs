/*
 * Builds the jump lesson as a single step that pressing JUMP, hitting Space or tapping the view
 * can each complete. Build wires the step and its player but plays nothing; JumpTourStarter calls
 * Play on the first frame it finds the round's controls shown. Finishing the step stores the tour
 * as done, and later calls then return before building anything.
 */
using System.Numerics;
using Game.Tutorials;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Guide;

/// <summary>The first ride's part of the first run: jump with the JUMP button, Space or a tap on the view.</summary>
public static class JumpTour
{
    public const string JumpHint = "Tap JUMP or press Space while the marker is in the gold window";

    public static void Build(SceneObject canvas)
    {
        if (FirstRunMemory.IsDone(FirstRunPart.JumpTour)) return;
        var jump = canvas.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.Name == "Jump Button");
        var view = canvas.GetComponentInChildren<ControlsView>(true);
        var catcher = canvas.GetComponentInChildren<JumpInput>(true);
        if (jump == null || view == null)
        {
            Log.Warning("Jump tour: the JUMP button or the round's controls are missing; the tour is left out.");
            return;
        }
        var kit = TourKit.Build("Jump");
        // Set before Cue is called, since Cue reads the offset while it builds the hint card.
        kit.HintOffset = new Vector2(0f, -290f);
        // The jump slider fills the bottom; the skip button waits top left instead.
        kit.PlaceSkip(new Vector2(0f, 1f), new Vector2(200f, -200f));

        var byButton = kit.Member<ButtonTutorial>();
        byButton._button = jump;
        var byKey = kit.Member<CustomTutorial>();
        var key = kit.Tours.AddComponent<KeySignal>();
        key.key = Key.Space;
        // Space counts only while the controls are up, so a press on another panel does not
        // complete the step.
        key.when = () => view.IsShown;
        key.onPressed.AddListener(byKey.Complete);
        var members = new List<Tutorial> { byButton, byKey };
        // The tap is optional: without a JumpInput the step still has the button and the key.
        if (catcher != null)
        {
            var trigger = catcher.GetComponent<EventTrigger>() ?? catcher.SceneObject.AddComponent<EventTrigger>();
            trigger.On(PointerEventKind.PointerDown);
            var byTap = kit.Member<EventTriggerTutorial>();
            byTap._eventTrigger = trigger;
            members.Add(byTap);
        }

        var cue = kit.Cue(JumpHint, jump.SceneObject.RectTransform!);
        var either = kit.Step<MultiTutorial>(cue);
        // Or lets one member finish the step; the members have no cue of their own, so this step
        // carries it.
        either.operation = MultiTutorialOperatorType.Or;
        either.tutorials = members.ToArray();
        var player = kit.Player("Jump Tour", either);
        player.onComplete.AddListener(() => FirstRunMemory.MarkDone(FirstRunPart.JumpTour));

        var starter = kit.Tours.AddComponent<JumpTourStarter>();
        starter.controls = view;
        starter.player = player;
        starter.cues = kit.Canvas;
    }
}
