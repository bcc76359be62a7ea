/*
 * Checks the painted icons by reading the alpha channel of their sprites: soft edges, clear
 * corners, solid centres and usable nine-slice borders. The names come from `IconNames.All`, so an
 * icon added to that list is tested without a change here.
 */
using Hoofbeat.Content.Art;

namespace Hoofbeat.Content.Tests.Art;

public sealed class IconsTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var n in IconNames.All) data.Add(n);
        return data;
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last. In a sprite 64 wide, x 2 and y 1
    /// give (64 + 2) * 4 + 3 = 267.
    /// </summary>
    private static byte Alpha(Engine.Ui.Sprite s, int x, int y) => s.Pixels![(y * s.Width + x) * 4 + 3];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_icon_is_painted_with_soft_edges_and_clear_corners(string name)
    {
        using var t = new TestWorld();
        var sprite = Icons.Get(name);
        Assert.Equal(name, sprite.Name);
        Assert.NotNull(sprite.Pixels);
        var alphas = Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => sprite.Pixels![i * 4 + 3]).ToList();
        Assert.Contains(alphas, a => a > 100);
        // Antialiased: the edge has pixels that are partly covered.
        Assert.Contains(alphas, a => a is > 10 and < 245);
        // The last column also serves as the last row below, so icons are taken to be square.
        var last = sprite.Width - 1;
        Assert.Equal(0, Alpha(sprite, 0, 0));
        Assert.Equal(0, Alpha(sprite, last, 0));
        Assert.Equal(0, Alpha(sprite, 0, last));
        Assert.Equal(0, Alpha(sprite, last, last));
    }

    [Theory]
    [InlineData(IconNames.Coin)]
    [InlineData(IconNames.Circle)]
    [InlineData(IconNames.Xp)]
    public void Round_icons_are_solid_in_the_middle(string name)
    {
        using var t = new TestWorld();
        var sprite = Icons.Get(name);
        Assert.Equal(255, Alpha(sprite, sprite.Width / 2, sprite.Height / 2));
    }

    [Theory]
    [InlineData(IconNames.Panel)]
    [InlineData(IconNames.Button)]
    public void Panels_and_buttons_nine_slice_outside_their_rounded_corners(string name)
    {
        using var t = new TestWorld();
        var sprite = Icons.Get(name);
        Assert.True(sprite.HasBorder);
        // The centre of the stretchable middle is solid, so stretching it never shows a hole.
        Assert.Equal(255, Alpha(sprite, sprite.Width / 2, sprite.Height / 2));
        // The column at the left border is where the stretched middle begins; if it were still
        // part of the rounded edge, a wide panel would show a gap there.
        Assert.Equal(255, Alpha(sprite, (int)sprite.Border.Left, sprite.Height / 2));
    }

    [Fact]
    public void Icons_are_painted_once_and_shared()
    {
        using var t = new TestWorld();
        // The property and the lookup by name must hand out one instance, and `Find` answers an
        // unknown name with null.
        Assert.Same(Icons.Heart, Icons.Get(IconNames.Heart));
        Assert.Null(Icons.Find("no such icon"));
    }
}
