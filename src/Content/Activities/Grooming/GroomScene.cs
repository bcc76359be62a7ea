using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Behaviours;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Scenes;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Grooming;

/// <summary>
/// Washing the horse in the wash bay: first scrub foam all over its coat with the soap, then
/// rinse every blob off with the shower. A clean horse is a happy, healthy one.
/// </summary>
public static class GroomScene
{
    /// <summary>Foam blobs to lay, and how many of them to rinse; the last few wash off with the final rinse.</summary>
    public const int SoapGoal = 50;
    public const int RinseGoal = 45;

    public const string SoapText = "Hold and scrub the soap over your horse's coat";
    public const string RinseText = "Now hold the shower over the foam to rinse it off";

    public static void Build(Scene scene)
    {
        var shell = SceneShell.Build(new SceneShellOptions(
            ArtEnvironment.Farm,
            CameraPosition: new Vector3(0.1f, 1.5f, 3.95f),
            CameraTarget: new Vector3(0.1f, 1.34f, 0f),
            HorsePosition: Vector3.Zero,
            HorseYaw: 90f,
            FieldOfView: 46f));
        shell.Canvas.SceneObject.AddComponent<KeysPointer>();
        GroomPlace.Build(shell.Environment);
        FitBodyCollider(shell.Horse.Root);

        // Touches here belong to the tools, not to clicks on 3D objects.
        var camera = shell.Camera.SceneObject;
        var clicks = camera.GetComponent<PhysicsPointerRaycaster>();
        if (clicks != null) clicks.Enabled = false;
        camera.AddComponent<PhysicsRaycasterHelper>();

        var hud = ActivityHud.Build(shell, ActivityCatalog.Groom, SoapText);
        hud.onFinished.AddListener(() => Guide.SessionGoals.Report(Guide.SessionGoal.Groom));
        var canvas = shell.Canvas.SceneObject;
        var toolLabel = Ui.Text(canvas, "Soap", new Vector2(0, 90), new Vector2(700, 60), 40f, Ui.Ink, TextAlign.Center, true, "Tool Label");
        UiFactory.Anchor(toolLabel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));

        var mask = LayerMask.Of(Layers.Horse).With(FoamBlob.Layer);
        var tools = new SceneObject("Washing Tools");
        var soap = tools.AddComponent<Soap>();
        soap.requiredValue = SoapGoal;
        soap.soapParticle = FoamBlob.Template();
        soap.soap = ToolCursors.Soap(canvas);
        soap.layerMask = mask;

        var shower = tools.AddComponent<Shower>();
        shower.requiredValue = RinseGoal;
        shower.shower = ToolCursors.Shower(canvas);
        shower.layerMask = mask;
        shower.effectOffset = new Vector3(0f, 0.42f, 0.25f);
        var spray = WaterSpray.Build(shower);
        shower.effect = spray.SceneObject;
        shower.Enabled = false;

        soap.onValueIncremented.AddListener(() => hud.SetProgress(0.5f * soap.currentValue / SoapGoal));
        soap.onValueAchieved.AddListener(() =>
        {
            soap.Enabled = false;
            shower.Enabled = true;
            hud.SetGoal(RinseText);
            toolLabel.Text = "Shower";
        });
        shower.onValueIncremented.AddListener(() => hud.SetProgress(0.5f + 0.5f * MathX.Min(1f, shower.currentValue / (float)RinseGoal)));
        shower.onValueAchieved.AddListener(() =>
        {
            shower.ClearAllSoap();
            shower.Enabled = false;
            toolLabel.Text = "";
            hud.SetGoal("All clean and shiny!");
            shell.Horse.Animator.SetInteger("state", (int)AIAnimationState.Love);
            hud.Finish();
        });
    }

    /// <summary>
    /// Fits the horse's body collider to its barrel, chest and rump so foam sits on the coat, and
    /// adds one for the neck; legs and head stay clear.
    /// </summary>
    private static void FitBodyCollider(SceneObject horse)
    {
        var body = horse.GetComponent<BoxCollider>();
        if (body != null)
        {
            body.Center = new Vector3(0f, 1.17f, 0.05f);
            body.Size = new Vector3(0.56f, 0.62f, 1.75f);
        }
        var neck = horse.CreateChild("Neck Collider", new Vector3(0f, 1.55f, -0.95f));
        neck.Layer = Layers.Horse;
        neck.Transform.LocalRotation = MathX.Euler(45f, 0f, 0f);
        var neckBox = neck.AddComponent<BoxCollider>();
        neckBox.Size = new Vector3(0.34f, 0.4f, 0.75f);
    }
}
