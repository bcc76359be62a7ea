using System.Collections;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Routines;

namespace Game;

/// <summary>
/// Takes a photo through its own camera: one frame drawn off screen at a fixed resolution,
/// whatever the window's size, saved as a PNG under the first free name of the snapshot series
/// in the data folder. The frame is read on the main thread at the end of the capture frame;
/// encoding and writing run on a worker, so the game does not stall, and the outcome comes back
/// through <see cref="onSaved"/> or <see cref="onFailed"/>. One capture runs at a time; asking
/// again meanwhile does nothing.
/// </summary>
public class Snapshot : Component
{
    public const int DepthBits = 16;

    public Camera snapshotCamera = null!;
    public Vector2Int resolution = new(1920, 1080);

    /// <summary>The file written, once it is on disk.</summary>
    public WiredEvent<string> onSaved = new();

    /// <summary>The photo could not be written (full disk, read-only folder).</summary>
    public WiredEvent onFailed = new();

    public bool IsCapturing { get; private set; }

    public void Capture()
    {
        if (IsCapturing) return;
        if (snapshotCamera == null)
        {
            World.Log.Warning($"Snapshot '{Name}': no camera to take the photo with.");
            return;
        }
        IsCapturing = true;
        SceneObject.SetActive(true);
        snapshotCamera.TargetTexture = RenderTexture.GetTemporary(resolution.X, resolution.Y, DepthBits);
        StartRoutine(CaptureRoutine());
    }

    private IEnumerator CaptureRoutine()
    {
        // The camera draws into its target during this frame.
        yield return Wait.EndOfFrame;
        var target = snapshotCamera.TargetTexture as RenderTexture;
        RgbaImage? image = null;
        if (target != null)
        {
            image = new RgbaImage(target.Width, target.Height);
            var read = World.Module<RenderServices>().ReadPixels(target);
            image.CopyFrom(read, 0, 0, read.Width, read.Height);
            RenderTexture.ReleaseTemporary(target);
        }
        snapshotCamera.TargetTexture = null;
        var folder = World.Services.PersistentDataPath;
        if (image != null) World.Module<PhotoInbox>().Run(() => Save(image, folder));
        else Finish(null, "the camera had no picture");
        SceneObject.SetActive(false);
    }

    // On a worker: encode and write; the result is handed back to the main thread.
    private Action Save(RgbaImage image, string folder)
    {
        var bytes = PngCodec.Encode(image);
        var path = SnapshotFiles.WriteNew(folder, bytes, out var error);
        return () => Finish(path, error);
    }

    private void Finish(string? path, string? error)
    {
        IsCapturing = false;
        // The scene may have closed while the photo was written: the file still counts, nobody is told.
        if (IsDestroyed)
        {
            if (path != null) World.CurrentOrNull?.Log.Info($"Photo saved to {path}");
            return;
        }
        if (path != null)
        {
            World.Log.Info($"Photo saved to {path}");
            onSaved.Invoke(path);
            return;
        }
        World.Log.Error($"Photo could not be saved: {error}");
        onFailed.Invoke();
    }
}
