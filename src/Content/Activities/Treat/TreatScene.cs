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
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Gameplay.EventSystem;

namespace Hoofbeat.Content.Activities.Treat;

/// <summary>
/// Treating the horse: red sore spots glow on its shoulder, hip and right legs. The player picks
/// the ointment and dabs each sore, then picks the bandage and wraps each one. Every accepted
/// step counts towards the treatment; the last one lets the horse show its thanks and, a moment
/// later, the finished panel pays mostly health, some love, coins and experience.
/// </summary>
public static class TreatScene
{
    public const float FinishDelaySeconds = 1.2f;

    public static void Build(Scene scene)
    {
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Farm,
            CameraPosition: new Vector3(4.7f, 1.45f, 0.2f),
            CameraTarget: new Vector3(0f, 1.2f, 0.1f),
            HorsePosition: Vector3.Zero,
            HorseYaw: 0f));
        shell.Canvas.SceneObject.AddComponent<KeysPointer>();
        var look = new TreatLook();
        TreatYard.Build(shell.Environment, look);

        // The sores sit on the horse's skin, inside its own collider, so 3D clicks skip the horse here.
        var raycaster = shell.Camera.GetComponent<PhysicsPointerRaycaster>()!;
        raycaster.EventMask = LayerMask.Everything.Without(Layers.Horse);

        var sores = SoreSpots.Count;
        // The tray goes first, so the finished panel's veil covers it.
        var toolbox = ToolTray(shell.Canvas.SceneObject);
        var hud = ActivityHud.Build(shell, ActivityCatalog.Treat, GoalText(0, 0, sores));
        var spots = SoreSpots.Build(shell.Horse.Rig, toolbox, look);

        var sounds = shell.Canvas.SceneObject.AddComponent<AudioSource>();
        var dab = ClipSynth.NoiseBurst("Dab", 0.18f, 0.3f, 5, 18f);
        var wrap = ClipSynth.Chirp("Wrap", 380f, 620f, 0.22f, 0.35f, Waveform.Triangle);
        var nope = ClipSynth.Tone("Nope", 170f, 0.16f, 0.35f, Waveform.Square);
        var whinny = ClipSynth.Whinny();
        var click = ClipSynth.Click();

        var treatment = new SceneObject("Treatment");
        var counter = treatment.AddComponent<Clean>();
        counter.requiredValue = sores * 2;
        var finish = treatment.AddComponent<TimedEvent>();
        finish.targetTime = FinishDelaySeconds;
        finish.onTimerFinished.AddListener(hud.Finish);

        var salved = 0;
        var wrapped = 0;
        foreach (var spot in spots)
        {
            spot.onSalved.AddListener(() => { salved++; Play(sounds, dab); });
            spot.onWrapped.AddListener(() => { wrapped++; Play(sounds, wrap); });
            spot.onSalved.AddListener(counter.IncrementValue);
            spot.onWrapped.AddListener(counter.IncrementValue);
            spot.onWrongTool.AddListener(_ => Play(sounds, nope));
        }
        counter.onValueIncremented.AddListener(() =>
        {
            hud.SetProgress(counter.currentValue / (float)counter.requiredValue);
            hud.SetGoal(GoalText(salved, wrapped, sores));
        });
        counter.onValueAchieved.AddListener(() =>
        {
            hud.SetGoal("All better! Your horse feels much healthier");
            shell.Horse.Animator.SetInteger(HorsePoseAnimator.StateHash, (int)AIAnimationState.Love);
            Play(sounds, whinny);
            finish.StartTimer();
        });
        toolbox.onToolChanged.AddListener(_ => Play(sounds, click));
    }

    private static string GoalText(int salved, int wrapped, int sores) =>
        salved < sores
            ? $"Dab ointment on each red sore spot ({salved} of {sores})"
            : $"Now wrap each sore in a bandage ({wrapped} of {sores})";

    private static void Play(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
    }

    /// <summary>The two tool buttons at the bottom of the screen and the hint line above them.</summary>
    private static TreatToolbox ToolTray(SceneObject canvas)
    {
        var tray = UiFactory.Group(canvas, "Tool Tray", new Vector2(0, 110), new Vector2(960, 150));
        tray.SetAnchor(new Vector2(0.5f, 0f));
        tray.Pivot = new Vector2(0.5f, 0.5f);
        var toolbox = tray.SceneObject.AddComponent<TreatToolbox>();

        var ointment = Ui.Button(tray.SceneObject, "1  Ointment", new Vector2(-235, 0), new Vector2(430, 124), toolbox.SelectOintment,
            Color.FromHex("#4DB88A"), TreatIcons.Ointment(), name: "Ointment Button");
        var bandage = Ui.Button(tray.SceneObject, "2  Bandage", new Vector2(235, 0), new Vector2(430, 124), toolbox.SelectBandage,
            Ui.Blue, TreatIcons.Bandage(), name: "Bandage Button");
        toolbox.ointmentButton = ointment;
        toolbox.bandageButton = bandage;
        toolbox.ointmentCheck = Check(ointment.SceneObject);
        toolbox.bandageCheck = Check(bandage.SceneObject);

        var hintCard = Ui.Panel(tray.SceneObject, new Vector2(0, 135), new Vector2(760, 70), Ui.Cream.WithAlpha(0.95f), "Hint");
        hintCard.RaycastTarget = false;
        var hint = Ui.Text(hintCard.SceneObject, "", Vector2.Zero, new Vector2(740, 64), 36f, Ui.Ink, TextAlign.Center, true, "Hint Text");
        toolbox.hint = hint;
        // The whole card shows and hides with its text.
        hint.SceneObject.SetActive(true);
        toolbox.hintCard = hintCard.SceneObject;
        hintCard.SceneObject.SetActive(false);
        return toolbox;
    }

    private static SceneObject Check(SceneObject button)
    {
        var badge = UiFactory.Panel(button, new Vector2(190, 50), new Vector2(64, 64), Color.White, Icons.Circle, "Held");
        badge.RaycastTarget = false;
        UiFactory.Image(badge.SceneObject, Icons.Check, Vector2.Zero, new Vector2(52, 52), Ui.Green, "Check").RaycastTarget = false;
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
