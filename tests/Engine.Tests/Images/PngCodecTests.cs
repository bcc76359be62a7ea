/*
 * Checks PNG encoding and saving by reading the result back with StbImageSharp, a separate
 * decoder, so a mistake in the encoder cannot be cancelled out by a matching one. Sample supplies
 * the picture for most of the comparisons, and the saving tests work inside the test world's own
 * data folder.
 */
using Hoofbeat.Engine.Images;
using StbImageSharp;

namespace Hoofbeat.Engine.Tests.Images;

public sealed class PngCodecTests
{
    private static RgbaImage Sample()
    {
        // Top row red, bottom row translucent blue, a gradient in between: any flip or channel swap shows.
        var image = new RgbaImage(5, 4);
        for (var x = 0; x < 5; x++)
        {
            image.SetPixel(x, 0, new Color(1, 0, 0));
            image.SetPixel(x, 1, Color.FromBytes((byte)(x * 50), 100, 200, 255));
            // At x = 0 the alpha is 0 but blue is still 30, so losing the colour of transparent
            // pixels would show. The largest value is 4 * 60 = 240, which fits a byte.
            image.SetPixel(x, 2, Color.FromBytes(0, (byte)(x * 60), 30, (byte)(x * 60)));
            image.SetPixel(x, 3, Color.FromBytes(0, 0, 255, 128));
        }
        return image;
    }

    [Fact]
    public void Encoded_pictures_decode_to_the_same_pixels_with_the_top_row_first()
    {
        using var t = new TestWorld();
        var image = Sample();
        var decoded = ImageResult.FromMemory(PngCodec.Encode(image), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(5, decoded.Width);
        Assert.Equal(4, decoded.Height);
        Assert.Equal(image.Pixels, decoded.Data);
        // Pins the row order itself: the comparison above would also pass if the buffer and the
        // file were both bottom row first.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, decoded.Data[..4]);
    }

    [Fact]
    public void Saving_creates_the_folder_and_leaves_only_the_finished_file()
    {
        using var t = new TestWorld();
        var folder = Path.Combine(t.DataFolder, "photos", "day1");
        var path = Path.Combine(folder, "snapshot.png");
        Assert.True(PngCodec.Save(Sample(), path));
        // The exact listing fails if a temporary file is left beside the picture. Neither "photos"
        // nor "day1" exists before the save.
        Assert.Equal(new[] { path }, Directory.GetFiles(folder));
        var decoded = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(Sample().Pixels, decoded.Data);
    }

    [Fact]
    public void Saving_over_an_existing_file_replaces_it_whole()
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.DataFolder, "a.png");
        Directory.CreateDirectory(t.DataFolder);
        File.WriteAllText(path, "not a picture at all, and longer than nothing");
        var small = new RgbaImage(1, 1);
        Assert.True(PngCodec.Save(small, path));
        // Comparing with a second encoding relies on Encode giving the same bytes for the same
        // picture.
        Assert.Equal(PngCodec.Encode(small), File.ReadAllBytes(path));
    }

    [Fact]
    public void A_write_that_cannot_happen_reports_false_and_logs_instead_of_throwing()
    {
        using var t = new TestWorld();
        var blocker = Path.Combine(t.DataFolder, "taken");
        Directory.CreateDirectory(blocker); // a folder where the file should go
        Assert.False(PngCodec.Save(Sample(), blocker));
        // An empty path is refused in the same way, with false and no exception.
        Assert.False(PngCodec.Save(Sample(), ""));
        Assert.True(t.Log.Contains(LogLevel.Error, "could not write"));
        // Only the running world's lock is there: no half-written picture.
        Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFiles(t.DataFolder).Select(Path.GetFileName));
    }
}
