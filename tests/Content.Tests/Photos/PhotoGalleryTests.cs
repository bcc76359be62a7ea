/*
 * Takes photos with the yard's camera button and checks the gallery, deletion and what happens
 * when a file cannot be read or written. Saving and loading pictures do not finish within the
 * click that starts them, so such steps are followed by WaitForPhotos before anything is asserted.
 * The first tests compare the files on disk with the list in PhotosScreen.
 */
using Game;
using Hoofbeat.Content.Photos;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Photos;

public sealed class PhotoGalleryTests
{
    private static Button FindButton(World world, string name) => world.FindAllActive<Button>().Single(b => b.Name == name);

    private static void Click(ContentWorld game, string name)
    {
        game.Input.Click(FindButton(game.World, name).SceneObject.RectTransform!.WorldRect.Center);
        game.Frame();
    }

    private static void WaitForPhotos(ContentWorld game)
    {
        // WaitAll gives false after 30 seconds, which fails the test instead of hanging it. The
        // two frames that follow let finished work reach the screen.
        Assert.True(game.World.Module<PhotoInbox>().WaitAll(TimeSpan.FromSeconds(30)));
        game.Frame(2);
    }

    [Fact]
    public void Two_photos_from_the_yard_both_show_in_the_gallery_and_open_large()
    {
        using var game = new ContentWorld();
        Click(game, "Camera Button");
        WaitForPhotos(game);
        // Three seconds is also the time the last test allows for the toast to go and the camera
        // button to take clicks again.
        game.Seconds(3);
        Click(game, "Camera Button");
        WaitForPhotos(game);
        var files = SnapshotFiles.List(game.World.Services.PersistentDataPath);
        Assert.Equal(2, files.Count);

        Click(game, "Photos Button");
        var screen = game.World.FindFirstActive<PhotosScreen>()!;
        Assert.Equal(2, screen.Photos.Count);
        // The tiles exist as soon as the gallery opens, but their pictures are still to be loaded.
        WaitForPhotos(game);
        var tiles = game.World.FindAllActive<PhotoTile>();
        Assert.Equal(2, tiles.Count);
        Assert.All(tiles, t => Assert.NotNull(t.picture.Sprite));
        Assert.All(tiles, t => Assert.InRange(t.picture.Sprite!.Width, 1, PhotoPictures.ThumbWidth));

        // Names count from 1 and Current from 0, so "Photo 1" is index 0 and index 1 reads "2 /
        // 2".
        Click(game, "Photo 1");
        Assert.Equal(0, screen.Current);
        WaitForPhotos(game);
        // The large view must show the photo at full size, not the thumbnail stretched.
        Assert.Equal((1920, 1080), (screen.large.Sprite!.Width, screen.large.Sprite.Height));
        game.Input.PressKey(Hoofbeat.Engine.Input.Key.Right);
        game.Frame();
        game.Input.ReleaseKey(Hoofbeat.Engine.Input.Key.Right);
        game.Frame();
        Assert.Equal(1, screen.Current);
        Assert.Equal("2 / 2", screen.counter.Text);
    }

    [Fact]
    public void Deleting_asks_first_and_then_removes_only_the_photo_on_show()
    {
        using var game = new ContentWorld();
        Click(game, "Camera Button");
        WaitForPhotos(game);
        game.Seconds(3);
        Click(game, "Camera Button");
        WaitForPhotos(game);
        Click(game, "Photos Button");
        Click(game, "Photo 1");
        var screen = game.World.FindFirstActive<PhotosScreen>()!;
        // The path is kept because the list changes once the photo is deleted.
        var shown = screen.Photos[0];
        Click(game, "Delete Photo Button");
        // Answering Keep first shows that the Delete button alone removes nothing.
        Click(game, "Keep Photo Button");
        Assert.True(File.Exists(shown));
        Click(game, "Delete Photo Button");
        Click(game, "Confirm Delete Button");
        Assert.False(File.Exists(shown));
        Assert.Single(screen.Photos);
        // The second photo moves up into the place of the first, so the index on show stays 0.
        Assert.Equal(0, screen.Current);
    }

    [Fact]
    public void A_damaged_photo_file_shows_as_damaged_and_the_rest_still_load()
    {
        using var game = new ContentWorld();
        Directory.CreateDirectory(game.DataFolder);
        // Four bytes are too few even for the eight-byte PNG signature. The folder is created
        // first because it may not exist yet.
        File.WriteAllBytes(Path.Combine(game.DataFolder, "snapshot.png"), new byte[] { 1, 2, 3, 4 });
        Click(game, "Camera Button");
        WaitForPhotos(game);
        Click(game, "Photos Button");
        WaitForPhotos(game);
        var tiles = game.World.FindAllActive<PhotoTile>();
        Assert.Equal(2, tiles.Count);
        // The damaged file still gets a tile, with a message in place of a picture, beside the one
        // good photo.
        Assert.Single(tiles, t => t.picture.Sprite != null);
        Assert.Single(tiles, t => t.status.Text == "Damaged photo");
        Assert.True(game.Test.Log.Contains(Hoofbeat.Engine.LogLevel.Warning, "could not be read"));
    }

    [Fact]
    public void A_photo_that_cannot_be_written_says_so_and_the_yard_plays_on()
    {
        // A plain file stands where a folder is needed, so the data folder beneath it cannot be
        // created and the photo has nowhere to go.
        var blocker = Path.Combine(Path.GetTempPath(), "hoofbeat-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "in the way");
        try
        {
            using var game = new ContentWorld(Path.Combine(blocker, "data"));
            Click(game, "Camera Button");
            WaitForPhotos(game);
            var toast = game.World.FindFirstActive<PhotoToast>()!;
            Assert.Equal(PhotoCamera.FailedText, toast.SceneObject.GetComponentInChildren<Label>()!.Text);
            game.Seconds(3);
            Assert.Null(game.World.FindFirstActive<PhotoToast>());
            Assert.True(FindButton(game.World, "Camera Button").IsInteractable());
        }
        finally { File.Delete(blocker); }
    }
}
