using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.Events;
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>
/// Tidying the paddock: stones and rubbish lie on the grass while the horse grazes. Each click
/// on one tosses it into the wheelbarrow; a click on the trough starts the pump, and the water
/// rises step by step until the trough is full. Every item and the full trough count towards
/// the chore; when all are done the finished panel pays energy and health, coins and experience.
/// </summary>
public static class PaddockScene
{
    public const float FinishDelaySeconds = 1.2f;
    public const int PumpSteps = 4;

    public static void Build(Scene scene)
    {
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Meadow,
            CameraPosition: new Vector3(0.3f, 5.3f, 9.6f),
            CameraTarget: new Vector3(0f, 0.1f, 0.4f),
            HorsePosition: new Vector3(-2.0f, 0f, -1.9f),
            HorseYaw: 35f));
        shell.Canvas.SceneObject.AddComponent<KeysPointer>();
        var env = shell.Environment;
        var (barrow, heap) = PaddockField.Build(env);
        var items = PaddockLitter.Build(env, barrow.Transform);
        var trough = PaddockTrough.Build(env, new Vector3(-5.0f, 0f, 2.0f), 15f);
        // The horse grazes among the litter; clicks go past it to the grass.
        shell.Camera.GetComponent<PhysicsPointerRaycaster>()!.EventMask = LayerMask.Everything.Without(Layers.Horse);

        var total = items.Length;
        // The view turns on the spot; stones and litter out of sight are pointed to from the edge.
        shell.Camera.SceneObject.AddComponent<LookAround>();
        OffScreenMarkers.Build(shell.Canvas.SceneObject, shell.Camera, items.Select(i => i.SceneObject).ToArray(),
            o => o.Name.Contains("Stone", StringComparison.Ordinal) ? "Stone" : "Litter", Ui.Orange);
        var hud = ActivityHud.Build(shell, ActivityCatalog.Paddock, GoalText(0, total, false));

        var sounds = shell.Canvas.SceneObject.AddComponent<AudioSource>();
        var pop = ClipSynth.Chirp("Pick", 500f, 900f, 0.12f, 0.3f, Waveform.Triangle);
        var thunk = ClipSynth.NoiseBurst("Drop", 0.14f, 0.35f, 3, 22f);
        var splash = ClipSynth.NoiseBurst("Splash", 0.35f, 0.25f, 9, 7f);
        var whinny = ClipSynth.Whinny();

        var chores = new SceneObject("Paddock Chores");
        var counter = chores.AddComponent<Clean>();
        counter.requiredValue = total + 1;
        var finish = chores.AddComponent<TimedEvent>();
        finish.targetTime = FinishDelaySeconds;
        finish.onTimerFinished.AddListener(hud.Finish);

        var grazing = Grazing(shell.Horse.Animator);
        var quests = PaddockQuests.Build(hud, shell.Camera, env, barrow.Transform, trough.Root.Transform, total);

        var collected = 0;
        var troughFull = false;
        foreach (var item in items)
        {
            item.onPicked.AddListener(() => Play(sounds, pop));
            item.onCollected.AddListener(() =>
            {
                collected++;
                heap.SceneObject.SetActive(true);
                heap.LocalScale = new Vector3(0.6f + 0.4f * collected / total, collected / (float)total, 0.6f + 0.4f * collected / total);
                Play(sounds, thunk);
            });
            item.onCollected.AddListener(counter.IncrementValue);
            item.onCollected.AddListener(quests.StoneCollected);
        }

        // The pump can start once; its sequence pours in steps and the last step counts the full trough.
        var pumpSwitch = chores.AddComponent<ToggleEvent>();
        pumpSwitch.triggerOnce = true;
        var pour = chores.AddComponent<CustomEventSequence>();
        var steps = new SequenceEvent[PumpSteps + 1];
        for (var i = 0; i < PumpSteps; i++)
        {
            var step = new SequenceEvent { name = "Pour " + (i + 1), delay = i == 0 ? 0.2f : 0.7f };
            step.onEventRaied.AddListener(() => trough.Water.Raise(1f / PumpSteps));
            step.onEventRaied.AddListener(() => Play(sounds, splash));
            steps[i] = step;
        }
        var full = new SequenceEvent { name = "Full", delay = 0.9f };
        full.onEventRaied.AddListener(() => { troughFull = true; trough.Stream.SetActive(false); });
        full.onEventRaied.AddListener(counter.IncrementValue);
        full.onEventRaied.AddListener(quests.TroughFilled);
        steps[PumpSteps] = full;
        pour.sequenceEvents = steps;
        trough.Click.onClick.AddListener(() => pumpSwitch.Toggle(true));
        pumpSwitch.onToggleOn.AddListener(() => trough.Stream.SetActive(true));
        pumpSwitch.onToggleOn.AddListener(pour.Play);
        pumpSwitch.onToggleOn.AddListener(() => hud.SetGoal("The pump is pouring fresh water…"));

        counter.onValueIncremented.AddListener(() =>
        {
            hud.SetProgress(counter.currentValue / (float)counter.requiredValue);
            hud.SetGoal(GoalText(collected, total, troughFull));
        });
        counter.onValueAchieved.AddListener(() =>
        {
            hud.SetGoal("The paddock is spotless!");
            grazing.Stop();
            shell.Horse.Animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Love);
            Play(sounds, whinny);
            finish.StartTimer();
        });
        Living.PaddockLife.Build(shell);
    }

    private static string GoalText(int collected, int total, bool troughFull)
    {
        if (collected < total && !troughFull)
            return $"Pick up stones and litter ({collected} of {total}), then fill the trough";
        if (collected < total) return $"Trough full! Now the last stones and litter ({collected} of {total})";
        return troughFull ? "All done!" : "All tidy! Now click the trough to fill it";
    }

    /// <summary>The horse grazes, looks up for a while, and grazes again, on a loop.</summary>
    private static CustomEventSequence Grazing(Animator animator)
    {
        var o = new SceneObject("Grazing");
        var loop = o.AddComponent<CustomEventSequence>();
        loop.playOnAwake = true;
        loop.isLooping = true;
        var graze = new SequenceEvent { name = "Graze", delay = 2.5f };
        graze.onEventRaied.AddListener(() => animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Eat));
        var look = new SequenceEvent { name = "Look up", delay = 6f };
        look.onEventRaied.AddListener(() => animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Idle));
        loop.sequenceEvents = new[] { graze, look };
        return loop;
    }

    private static void Play(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
