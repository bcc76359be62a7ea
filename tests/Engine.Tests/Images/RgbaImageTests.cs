/*
 * Checks the pixel operations of RgbaImage at and beyond its edges: flipping, single pixels,
 * filled rectangles, copied regions and bad constructor arguments. Out-of-range input is expected
 * to be clipped, ignored or replaced with a logged warning, not to throw. The tests give pixels
 * distinct values where a wrong offset has to show.
 */
using Hoofbeat.Engine.Images;

namespace Hoofbeat.Engine.Tests.Images;

public sealed class RgbaImageTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Flipping_swaps_the_top_and_bottom_rows_and_twice_restores_the_picture(int height)
    {
        using var t = new TestWorld();
        var image = new RgbaImage(3, height);
        // Red is 10 * y, so rows can be told apart. With height 5, rows 0 and 4 swap and row 2
        // stays; with height 1 nothing moves.
        for (var y = 0; y < height; y++) image.SetPixel(1, y, Color.FromBytes((byte)(10 * y), 0, 0));
        var original = image.Clone();
        image.FlipVertical();
        for (var y = 0; y < height; y++) Assert.Equal(original.GetPixel(1, height - 1 - y), image.GetPixel(1, y));
        image.FlipVertical();
        Assert.Equal(original.Pixels, image.Pixels);
    }

    [Fact]
    public void Reads_and_writes_outside_the_picture_are_harmless()
    {
        using var t = new TestWorld();
        var image = new RgbaImage(2, 2);
        image.Fill(Red);
        // Without a bounds check these two writes would address pixels -1 and 4 of a four-pixel
        // buffer.
        image.SetPixel(-1, 0, Blue);
        image.SetPixel(0, 2, Blue);
        Assert.Equal(Color.Clear, image.GetPixel(2, 0));
        // i % 2 and i / 2 walk all four pixels, showing that neither write landed on a neighbour.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Red, image.GetPixel(i % 2, i / 2)));
    }

    [Fact]
    public void A_filled_rectangle_is_clipped_to_the_picture()
    {
        using var t = new TestWorld();
        var image = new RgbaImage(4, 4);
        // The rectangle spans x 2 to 11 and y -3 to 1, so columns 2 and 3 of rows 0 and 1 remain.
        // The rows lost above must shorten the height, or (2, 2) would turn blue.
        image.FillRect(2, -3, 10, 5, Blue);
        Assert.Equal(Blue, image.GetPixel(3, 0));
        Assert.Equal(Blue, image.GetPixel(2, 1));
        Assert.Equal(Color.Clear, image.GetPixel(2, 2));
        Assert.Equal(Color.Clear, image.GetPixel(1, 0));
    }

    [Fact]
    public void Copying_a_region_keeps_corners_aligned_when_clipped()
    {
        using var t = new TestWorld();
        var source = new RgbaImage(3, 3);
        for (var i = 0; i < 9; i++) source.SetPixel(i % 3, i / 3, Color.FromBytes((byte)(i + 1), 0, 0));
        var dest = new RgbaImage(2, 2);
        dest.CopyFrom(source, 0, 0, 3, 3, -1, -1); // shifted up-left by one: dest (0,0) shows source (1,1)
        // Clipping the target must skip the same amount in the source: its first row and column
        // fall away, leaving value 5 at (0, 0) and 9 at (1, 1).
        Assert.Equal(source.GetPixel(1, 1), dest.GetPixel(0, 0));
        Assert.Equal(source.GetPixel(2, 2), dest.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 4)]
    [InlineData(4, 100000)]
    public void Impossible_sizes_fall_back_to_a_usable_picture_with_a_warning(int w, int h)
    {
        using var t = new TestWorld();
        var image = new RgbaImage(w, h);
        // Only the allowed range is asserted, so the exact fallback size may change without
        // breaking this.
        Assert.InRange(image.Width, 1, RgbaImage.MaxSide);
        Assert.InRange(image.Height, 1, RgbaImage.MaxSide);
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        Assert.True(t.Log.Contains(LogLevel.Warning, "out of range"));
    }

    [Fact]
    public void A_wrong_sized_pixel_buffer_is_replaced_by_a_blank_one()
    {
        using var t = new TestWorld();
        // A 2 by 2 picture needs 2 * 2 * 4 = 16 bytes, so five cannot fit.
        var image = new RgbaImage(2, 2, new byte[5]);
        Assert.Equal(16, image.Pixels.Length);
        Assert.True(t.Log.Contains(LogLevel.Warning, "does not fit"));
    }
}
