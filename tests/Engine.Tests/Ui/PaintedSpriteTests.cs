/*
 * Checks that a sprite made from a painting callback runs it only when its pixels are first read,
 * and copes with replaced or wrong-sized pixels.
 */
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class PaintedSpriteTests
{
    [Fact]
    public void A_painted_sprite_paints_once_when_first_read_and_counts_as_changed()
    {
        var painted = 0;
        var sprite = Sprite.Painted("dot", 2, 1, () =>
        {
            painted++;
            return new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 };
        });
        Assert.Equal(0, painted);
        var before = sprite.Version;
        // Two pixels at four bytes each fill the 8 bytes, so index 4 is the second pixel's first
        // byte.
        Assert.Equal((byte)5, sprite.Pixels![4]);
        Assert.Same(sprite.Pixels, sprite.Pixels);
        Assert.Equal(1, painted);
        Assert.NotEqual(before, sprite.Version);
    }

    [Fact]
    public void Pixels_set_before_the_first_read_win_and_a_wrong_sized_painting_draws_plain()
    {
        var replaced = Sprite.Painted("dot", 1, 1, () => throw new InvalidOperationException("never painted"));
        replaced.SetPixels(new byte[] { 9, 9, 9, 9 });
        Assert.Equal((byte)9, replaced.Pixels![0]);

        using var t = new TestWorld();
        // A 2×2 sprite needs 16 bytes; an array of 3 leaves the pixels null and logs a warning.
        var wrong = Sprite.Painted("dot", 2, 2, () => new byte[3]);
        Assert.Null(wrong.Pixels);
        Assert.True(t.Log.Contains(LogLevel.Warning, "dot"));
    }
}
