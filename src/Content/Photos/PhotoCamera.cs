using System.Numerics;
using Game;
using Hoofbeat.Content.Audio;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>
/// The camera button's side of a photo: aims the snapshot camera at the horse (a little closer
/// than the view, at the horse's chest), takes the photo, and gives the feedback: a white flash,
/// the shutter's click, and a message when the file is written or could not be.
/// </summary>
public sealed class PhotoCamera : Component
{
    public const string SavedText = "Photo saved - see it in Photos";
    public const string FailedText = "Photo could not be saved";

    public Snapshot snapshot = null!;
    public Camera? view;
    public Transform? horse;
    public FlashFade? flash;
    public AudioSource? shutter;
    public SceneObject? messages;

    /// <summary>Where the last photo went, for anyone who wants to show it.</summary>
    public string? LastPath { get; private set; }

    public void Take()
    {
        if (snapshot.IsCapturing) return;
        Aim();
        snapshot.Capture();
        flash?.Flash();
        shutter?.Play();
    }

    private void Aim()
    {
        if (view == null || horse == null) return;
        var target = horse.Position + new Vector3(0f, 1.3f, 0f);
        var from = view.Transform.Position;
        var cam = snapshot.snapshotCamera.Transform;
        cam.Position = Vector3.Lerp(from, target, 0.3f) + new Vector3(0f, -0.15f, 0f);
        cam.LookAt(target);
        snapshot.snapshotCamera.ClearColor = view.ClearColor;
    }

    private void Saved(string path)
    {
        LastPath = path;
        if (messages != null) PhotoToast.Show(messages, SavedText, Ui.Green);
    }

    private void Failed()
    {
        if (messages != null) PhotoToast.Show(messages, FailedText, Ui.Red);
    }

    /// <summary>The snapshot camera, the flash and the shutter for a scene whose main camera is <paramref name="view"/>.</summary>
    public static PhotoCamera Build(Camera view, Transform horse)
    {
        var snapObject = new SceneObject("Snapshot Camera");
        var camera = snapObject.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.NearClip = 0.1f;
        camera.FarClip = 400f;
        var snapshot = snapObject.AddComponent<Snapshot>();
        snapshot.snapshotCamera = camera;
        snapshot.resolution = new Vector2Int(1920, 1080);
        snapObject.SetActive(false);

        // Above every other canvas, so the flash covers the bar and the panels too.
        var canvas = UiFactory.Canvas("Photo Feedback", 90);
        var flashImage = UiFactory.FullScreenPanel(canvas.SceneObject, Color.White.WithAlpha(0f), "Flash");
        flashImage.RaycastTarget = false;
        var flash = flashImage.SceneObject.AddComponent<FlashFade>();
        flash.image = flashImage;
        flashImage.SceneObject.SetActive(false);

        var kit = canvas.SceneObject.AddComponent<PhotoCamera>();
        kit.snapshot = snapshot;
        kit.view = view;
        kit.horse = horse;
        kit.flash = flash;
        kit.messages = canvas.SceneObject;
        kit.shutter = canvas.SceneObject.AddComponent<AudioSource>();
        kit.shutter.Clip = GameSounds.Shutter;
        kit.shutter.IgnoreListenerPause = true;
        snapshot.onSaved.AddListener(kit.Saved);
        snapshot.onFailed.AddListener(kit.Failed);
        return kit;
    }
}
