/*
 * Tests taking a photo from the capture request to the PNG on disk. Build sets up a small scene
 * with a Snapshot whose own camera does the shooting, and TakeAndWait drives one photo to its end.
 * A capture renders during the next frame, the file is written outside the frame loop, and onSaved
 * or onFailed is raised in a later frame, so checking the outcome too early would miss it.
 * SnapshotFiles picks the file names and is also tested directly.
 */
using Game;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Game.Tests.photos;

public sealed class SnapshotTests
{
    private static Snapshot Build(TestWorld t, Vector2Int resolution)
    {
        Snapshot snap = null!;
        t.LoadScene("Photo", _ =>
        {
            var main = new SceneObject("Main") { Tag = Camera.MainTag };
            main.AddComponent<Camera>();
            var light = new SceneObject("Sun").AddComponent<DirectionalLight>();
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new System.Numerics.Vector3(0, 0, -5);
            var r = ball.AddComponent<MeshRenderer>();
            r.Mesh = Primitives.Sphere();
            r.SharedMaterial = new Material("Red", Color.FromHex("#E0645A"));
            var o = new SceneObject("Snapshot");
            snap = o.AddComponent<Snapshot>();
            snap.snapshotCamera = o.AddComponent<Camera>();
            snap.resolution = resolution;
            // The photo object starts switched off. Capture turns it on, and it is off again after
            // the frame that renders the shot.
            o.SetActive(false);
        });
        t.Frame();
        return snap;
    }

    /// <summary>
    /// The first frame renders the shot and hands it to the PhotoInbox, and WaitAll then blocks
    /// until the file work is done. Without that first frame there might be nothing to wait for
    /// yet.
    /// </summary>
    private static void TakeAndWait(TestWorld t, Snapshot snap)
    {
        snap.Capture();
        t.Frame();
        Assert.True(t.World.Module<PhotoInbox>().WaitAll(TimeSpan.FromSeconds(30)));
        // The outcome comes back through the main-thread queue at the next frame.
        t.Frame();
    }

    [Fact]
    public void Photos_fill_the_series_in_order_and_the_gaps_first()
    {
        using var t = new TestWorld();
        var snap = Build(t, new Vector2Int(64, 36));
        var saved = new List<string>();
        snap.onSaved.AddListener(saved.Add);
        TakeAndWait(t, snap);
        TakeAndWait(t, snap);
        TakeAndWait(t, snap);
        Assert.Equal(new[] { "snapshot.png", "snapshot0.png", "snapshot1.png" }, saved.Select(Path.GetFileName));
        // Deleting snapshot0.png leaves a gap between snapshot.png and snapshot1.png. The next
        // photo takes the gap, and the one after it goes on at the end with snapshot2.png.
        File.Delete(saved[1]);
        TakeAndWait(t, snap);
        Assert.Equal("snapshot0.png", Path.GetFileName(saved[^1]));
        TakeAndWait(t, snap);
        Assert.Equal("snapshot2.png", Path.GetFileName(saved[^1]));
    }

    /// <summary>
    /// The first row takes a photo larger than the window, the second a smaller one with a
    /// different shape (4:3 against 16:9), so a size borrowed from the screen would fail in both.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(320, 240, 2560, 1440)]
    public void The_photo_has_exactly_its_resolution_whatever_the_window_and_the_camera_is_given_back(int w, int h, int screenW, int screenH)
    {
        using var t = new TestWorld();
        t.World.Services.ScreenWidth = screenW;
        t.World.Services.ScreenHeight = screenH;
        var snap = Build(t, new Vector2Int(w, h));
        string? path = null;
        snap.onSaved.AddListener(p => path = p);
        snap.Capture();
        Assert.True(snap.SceneObject.ActiveSelf);
        t.Frame();
        Assert.Null(snap.snapshotCamera.TargetTexture);
        Assert.False(snap.SceneObject.ActiveSelf);
        // The texture the camera rendered into must be back in the pool after this one frame,
        // before the file is known to be written.
        Assert.Equal(0, t.World.Module<RenderTexturePool>().LeasedCount);
        Assert.True(t.World.Module<PhotoInbox>().WaitAll(TimeSpan.FromSeconds(30)));
        t.Frame();
        var image = PngDecoder.TryDecode(File.ReadAllBytes(path!), out _)!;
        Assert.Equal((w, h), (image.Width, image.Height));
        Assert.False(snap.IsCapturing);
    }

    [Fact]
    public void A_photo_never_overwrites_one_that_is_there()
    {
        using var t = new TestWorld();
        var first = SnapshotFiles.Candidate(t.DataFolder, -1);
        Directory.CreateDirectory(t.DataFolder);
        File.WriteAllBytes(first, new byte[] { 1, 2, 3 });
        // Candidate -1, the first name of the series, is already taken, so the write has to move
        // on to candidate 0 and leave the three existing bytes alone.
        var written = SnapshotFiles.WriteNew(t.DataFolder, new byte[] { 9 }, out var error);
        Assert.Null(error);
        Assert.Equal(SnapshotFiles.Candidate(t.DataFolder, 0), written);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(first));
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_next_capture_still_works()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "hoofbeat-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the data folder should be");
        try
        {
            // The data folder would have to lie beneath a plain file, so it cannot be created and
            // the write fails. The world is declared inside the try, so it is disposed before the
            // finally block deletes the blocker.
            using var t = new TestWorld(Path.Combine(blocker, "data"));
            var snap = Build(t, new Vector2Int(32, 32));
            var failed = 0;
            snap.onFailed.AddListener(() => failed++);
            TakeAndWait(t, snap);
            Assert.Equal(1, failed);
            Assert.False(snap.IsCapturing);
            Assert.True(t.Log.Contains(LogLevel.Error, "Photo could not be saved"));
            // A second failure can only be counted if the first one cleared the capturing state;
            // otherwise this request would be ignored.
            TakeAndWait(t, snap);
            Assert.Equal(2, failed);
        }
        finally { File.Delete(blocker); }
    }

    [Fact]
    public void Asking_again_while_a_photo_is_being_taken_does_nothing()
    {
        using var t = new TestWorld();
        var snap = Build(t, new Vector2Int(32, 32));
        var saved = 0;
        snap.onSaved.AddListener(_ => saved++);
        snap.Capture();
        // This comes before any frame has run, so the first photo is still pending and the request
        // must not lead to a second file.
        snap.Capture();
        t.Frame();
        Assert.True(t.World.Module<PhotoInbox>().WaitAll(TimeSpan.FromSeconds(30)));
        t.Frame();
        Assert.Equal(1, saved);
    }
}
