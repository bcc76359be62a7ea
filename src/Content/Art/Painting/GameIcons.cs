using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;
using static Hoofbeat.Content.Art.Painting.IconShapes;

namespace Hoofbeat.Content.Art.Painting;

/// <summary>
/// The game's own icon: a chestnut horse head with a white blaze, in profile on a rounded
/// sky-to-meadow tile. Painted from shapes, so every size from 16 to 512 pixels is sharp; the
/// window, the desktop menu and the package all use these.
/// </summary>
public static class GameIcons
{
    /// <summary>The sizes desktops ask for.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    private static Vector2 V(float x, float y) => new(x, y);

    private static readonly Vector2[] Neck = { V(.44f, .96f), V(.88f, .96f), V(.80f, .56f), V(.64f, .28f), V(.46f, .40f) };
    private static readonly Vector2[] FarEar = { V(.63f, .07f), V(.70f, .27f), V(.58f, .26f) };
    private static readonly Vector2[] NearEar = { V(.50f, .06f), V(.60f, .25f), V(.46f, .26f) };
    private static readonly Vector2[] InnerEar = { V(.51f, .12f), V(.565f, .23f), V(.49f, .235f) };

    private static readonly Color Coat = Color.FromHex("#C07542");
    private static readonly Color CoatLight = Color.FromHex("#DB9460");
    private static readonly Color CoatDark = Color.FromHex("#7E4527");
    private static readonly Color Mane = Color.FromHex("#5A3320");

    private static float Tile(Vector2 p) => RoundedBox(p, V(.5f, .5f), V(.47f, .47f), .2f);

    private static float Head(Vector2 p)
    {
        var skull = Circle(p, V(.54f, .36f), .13f);
        var face = Segment(p, V(.52f, .36f), V(.27f, .62f), .09f);
        var muzzle = Circle(p, V(.25f, .64f), .1f);
        var head = SmoothUnion(SmoothUnion(skull, face, .06f), muzzle, .05f);
        return SmoothUnion(head, Polygon(p, Neck), .06f);
    }

    private static float ManeShape(Vector2 p) =>
        Union(Union(Segment(p, V(.65f, .27f), V(.74f, .40f), .055f), Segment(p, V(.74f, .40f), V(.84f, .64f), .06f)),
            Segment(p, V(.84f, .64f), V(.89f, .93f), .055f));

    public static RgbaImage Paint(int size)
    {
        using var c = new IconCanvas(size, size);
        // The tile, with a soft ground line so the head stands on the meadow.
        c.Fill(Tile, IconCanvas.Vertical(Palette.SkyBlue, Palette.SkyHorizon, .05f, .7f));
        c.Fill(p => Intersect(Tile(p), .72f - p.Y), IconCanvas.Vertical(Palette.MeadowGreen, Palette.MeadowGreenDark, .72f, .97f));
        // Ears, then the head and neck with a darker rim, the mane over the crest.
        c.Fill(p => Polygon(p, FarEar) - .02f, CoatDark);
        c.Fill(p => Intersect(Head(p) - .025f, Tile(p)), CoatDark);
        c.Fill(p => Polygon(p, NearEar) - .01f, Coat);
        c.Fill(p => Intersect(Head(p), Tile(p)), IconCanvas.Vertical(CoatLight, Coat, .2f, .8f));
        c.Fill(p => Intersect(ManeShape(p), Tile(p)), Mane);
        c.Fill(p => Polygon(p, InnerEar), CoatDark.WithAlpha(.7f));
        c.Fill(p => Segment(p, V(.58f, .21f), V(.53f, .27f), .035f), Mane);
        // The blaze, eye and nostril: what makes it read as a face even at 16 pixels.
        c.Fill(p => Segment(p, V(.49f, .27f), V(.27f, .57f), .032f), Palette.TrimWhite);
        c.Fill(p => Circle(p, V(.49f, .37f), .035f), Mane);
        c.Fill(p => Circle(p, V(.478f, .36f), .012f), Color.White.WithAlpha(.9f));
        c.Fill(p => Circle(p, V(.2f, .66f), .022f), CoatDark);
        return c.ToImage();
    }
}
