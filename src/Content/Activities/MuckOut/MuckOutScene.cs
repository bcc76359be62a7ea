/*
 * Wires the mucking-out activity together: it builds the stall, creates the piles and patches, and
 * connects their events to counters, quests, sounds and the HUD. Clicks reach MuckPile and
 * StrawPatch, whose events raise two Clean counters. The manure counter reaching its target opens
 * the patches; the straw counter reaching its target puts the horse to sleep and starts the timer
 * that ends the activity. After Build returns, everything runs from these listeners, which share
 * the counters, the HUD and one audio source through closures.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Scenes;
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>
/// Mucking out the stall: first every manure pile is shovelled into the wheelbarrow, then
/// fresh golden straw is spread over the bare patches of floor. With a fresh bed the horse
/// dozes off, and the finished panel pays energy and love, coins and experience.
/// </summary>
public static class MuckOutScene
{
    /// <summary>
    /// Wait between the last patch and the finished panel; it is longer than the 0.45 seconds the
    /// last straw takes to grow, so that is seen to the end.
    /// </summary>
    public const float FinishDelaySeconds = 2f;

    /// <summary>
    /// The length of this array sets the counter's target, the quest quantity, the heap's growth
    /// and the goal text, so a pile can be added here alone. Positions must lie inside the stall
    /// walls.
    /// </summary>
    private static readonly Vector3[] Piles =
    {
        new(-2.0f, 0f, 1.9f), new(0.3f, 0f, 1.6f), new(1.6f, 0f, -0.5f), new(2.5f, 0f, -2.4f),
    };

    /// <summary>
    /// Like Piles, the length drives the straw counter, quest and text. The index also sets a
    /// patch's turn, so reordering the entries changes how they lie.
    /// </summary>
    private static readonly Vector3[] Patches =
    {
        new(-2.6f, 0f, -0.2f), new(-0.9f, 0f, 0.4f), new(0.8f, 0f, 0.5f), new(1.3f, 0f, -1.05f), new(2.6f, 0f, -1.3f),
    };

    public static void Build(Scene scene)
    {
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Stable,
            CameraPosition: new Vector3(0.9f, 3.0f, 6.4f),
            CameraTarget: new Vector3(0f, 0.55f, -0.6f),
            HorsePosition: new Vector3(-0.5f, 0f, -1.7f),
            HorseYaw: 90f));
        shell.Canvas.SceneObject.AddComponent<KeysPointer>();
        var env = shell.Environment;
        StableStall.Build(env);
        var (barrow, heap) = StableStall.Barrow(env, new Vector3(2.7f, 0f, 2.0f), 200f);
        // All piles share this one shovel. Its Begin refuses while a swing is running, so two
        // piles cannot be scooped at once.
        var shovel = StableStall.Shovel(env, barrow.Transform);

        // The patches lie round the horse's hooves; clicks go past the horse to the floor.
        shell.Camera.GetComponent<PhysicsPointerRaycaster>()!.EventMask = LayerMask.Everything.Without(Layers.Horse);

        var hud = ActivityHud.Build(shell, ActivityCatalog.MuckOut, ManureGoal(0));
        var sounds = shell.Canvas.SceneObject.AddComponent<AudioSource>();
        var scrape = ClipSynth.NoiseBurst("Scrape", 0.3f, 0.3f, 4, 9f);
        var plop = ClipSynth.Tone("Plop", 140f, 0.14f, 0.4f, Waveform.Sine);
        var rustle = ClipSynth.NoiseBurst("Rustle", 0.4f, 0.22f, 12, 5f);
        var nope = ClipSynth.Tone("Nope", 170f, 0.16f, 0.35f, Waveform.Square);
        var sigh = ClipSynth.Chirp("Sigh", 320f, 180f, 0.8f, 0.3f, Waveform.Triangle);

        // One object carries both counters and the timer. Each counter needs its requiredValue
        // from the matching array, as that is the point where the next stage begins.
        var chores = new SceneObject("Muck Out Chores");
        var manure = chores.AddComponent<Clean>();
        manure.requiredValue = Piles.Length;
        var straw = chores.AddComponent<Clean>();
        straw.requiredValue = Patches.Length;
        var finish = chores.AddComponent<TimedEvent>();
        finish.targetTime = FinishDelaySeconds;
        finish.onTimerFinished.AddListener(hud.Finish);
        // Kept as a float so that the division in ShowProgress is not a whole-number one: two
        // piles out of nine chores give 0.22, not 0.
        var total = (float)(Piles.Length + Patches.Length);
        var quests = MuckOutQuests.Build(hud, shell.Camera, env, barrow.Transform, Piles.Length, Patches.Length);
        void ShowProgress() => hud.SetProgress((manure.currentValue + straw.currentValue) / total);

        var piles = new List<SceneObject>();
        foreach (var at in Piles)
        {
            var pile = StableStall.Pile(env, at, 1.7f, shovel);
            piles.Add(pile.SceneObject);
            pile.onScoop.AddListener(() => Play(sounds, scrape));
            // This listener is added before IncrementValue and counts on running first, hence the
            // + 1 for the pile just shovelled. With four piles the first gives f = 0.25 and a heap
            // scale of (0.7, 0.25, 0.7); the last gives f = 1 and full size. Adding it after the
            // increment would make the heap overshoot.
            pile.onShovelled.AddListener(() =>
            {
                var f = (manure.currentValue + 1f) / Piles.Length;
                heap.SceneObject.SetActive(true);
                heap.LocalScale = new Vector3(0.6f + 0.4f * f, f, 0.6f + 0.4f * f);
                Play(sounds, plop);
            });
            pile.onShovelled.AddListener(manure.IncrementValue);
            pile.onShovelled.AddListener(() => quests.QuestProgressed(1));
        }

        // The view turns on the spot; manure out of sight is pointed to from the edge.
        shell.Camera.SceneObject.AddComponent<LookAround>();
        OffScreenMarkers.Build(shell.Canvas.SceneObject, shell.Camera, piles, _ => "Manure", Ui.Purple);

        var patches = new StrawPatch[Patches.Length];
        for (var i = 0; i < Patches.Length; i++)
        {
            // Turning each patch 23 degrees further than the one before (0, 23, 46, 69, 92) keeps
            // them from looking like a grid.
            var patch = StableStall.Patch(env, Patches[i], i * 23f);
            patch.onSpread.AddListener(() => Play(sounds, rustle));
            patch.onSpread.AddListener(straw.IncrementValue);
            patch.onSpread.AddListener(() => quests.QuestProgressed(1));
            // Raised for a click on a patch that is not open yet. The hint stays in the goal line
            // until the next pile is shovelled, when the manure listener writes the count again.
            patch.onNotYet.AddListener(() =>
            {
                hud.SetGoal("Shovel out the manure first, then the fresh straw");
                Play(sounds, nope);
            });
            patches[i] = patch;
        }

        manure.onValueIncremented.AddListener(ShowProgress);
        // At the fourth pile the count is no longer below the target, so the text moves straight
        // on to the straw at 0 of 5.
        manure.onValueIncremented.AddListener(() => hud.SetGoal(manure.currentValue < manure.requiredValue ? ManureGoal(manure.currentValue) : StrawGoal(0)));
        // Until this runs a patch answers clicks with onNotYet. Opening them all together also
        // shows their dashed outlines, and the player may then spread them in any order.
        manure.onValueAchieved.AddListener(() =>
        {
            foreach (var p in patches) p.Open();
        });
        straw.onValueIncremented.AddListener(ShowProgress);
        straw.onValueIncremented.AddListener(() => hud.SetGoal(StrawGoal(straw.currentValue)));
        straw.onValueAchieved.AddListener(() =>
        {
            hud.SetGoal("A fresh bed! Your horse is dozing off…");
            shell.Horse.Animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Sleep);
            Play(sounds, sigh);
            finish.StartTimer();
        });
    }

    private static string ManureGoal(int done) => $"Click each manure pile to shovel it into the barrow ({done} of {Piles.Length})";

    private static string StrawGoal(int done) => $"Click the dashed patches to spread fresh straw ({done} of {Patches.Length})";

    /// <summary>
    /// The sounds share one source, so a new clip takes the place of the one set before.
    /// </summary>
    private static void Play(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }
}
