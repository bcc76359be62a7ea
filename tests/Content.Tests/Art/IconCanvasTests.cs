/*
 * Checks that a new canvas shows nothing of an earlier one, by painting the same disc before and
 * after a solid red canvas is disposed and comparing the pixels.
 */
using System.Numerics;
using Hoofbeat.Content.Art.Painting;

namespace Hoofbeat.Content.Tests.Art;

public sealed class IconCanvasTests
{
    private static byte[] Disc(int size)
    {
        using var canvas = new IconCanvas(size, size);
        // The shape function is negative inside: a disc of radius 0.3 around the centre.
        canvas.Fill(p => Vector2.Distance(p, new Vector2(0.5f)) - 0.3f, Color.White);
        return canvas.ToImage().Pixels;
    }

    [Theory]
    [InlineData(48, 64)]
    [InlineData(64, 64)]
    public void A_canvas_on_memory_another_painted_over_starts_clear(int size, int before)
    {
        var fresh = Disc(size);
        // A canvas painted solid and given back leaves its buffer for the next one.
        using (var solid = new IconCanvas(before, before)) solid.Fill(_ => -1f, new Color(1f, 0f, 0f));
        Assert.Equal(fresh, Disc(size));
    }
}
