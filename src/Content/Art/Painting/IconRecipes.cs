/*
 * Turns an icon name into a sprite whose pixels come from a small painting recipe. Paint picks the
 * recipe, Icon wraps it in a callback for Sprite.Painted, and the callback runs it on an
 * IconCanvas and returns the pixels. Each recipe describes its shapes as signed distance functions
 * of a point on the unit square, built from the helpers in IconShapes. Layers go down back to
 * front, so rims come before bodies and details come last; reordering the fills hides parts of the
 * picture.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Art.Painting.IconShapes;

namespace Hoofbeat.Content.Art.Painting;

/// <summary>
/// How each UI picture is painted. Icons share one recipe style: a darker rim, a top-lit
/// gradient body and a small soft highlight, so they read as chunky and friendly at any size.
/// </summary>
internal static class IconRecipes
{
    private const int IconSize = 64;

    /// <summary>
    /// A name without an arm here throws ArgumentException, so a new icon needs both its constant
    /// and an arm. Circle and Shadow ask for 128 pixels and Panel and Button for 96; the others
    /// take IconSize.
    /// </summary>
    public static Sprite Paint(string name) => name switch
    {
        IconNames.Coin => Icon(name, Coin),
        IconNames.Gem => Icon(name, Gem),
        IconNames.Heart => Icon(name, Heart),
        IconNames.Energy => Icon(name, Energy),
        IconNames.Star => Icon(name, c => Star(c, true)),
        IconNames.StarEmpty => Icon(name, c => Star(c, false)),
        IconNames.Lock => Icon(name, Lock),
        IconNames.Xp => Icon(name, Xp),
        IconNames.Health => Icon(name, Health),
        IconNames.Back => Icon(name, c => Glyph(c, p => Union(Segment(p, V(.3f, .5f), V(.74f, .5f), .07f),
            Union(Segment(p, V(.3f, .5f), V(.5f, .3f), .07f), Segment(p, V(.3f, .5f), V(.5f, .7f), .07f))))),
        IconNames.Close => Icon(name, c => Glyph(c, p => Union(Segment(p, V(.3f, .3f), V(.7f, .7f), .07f),
            Segment(p, V(.3f, .7f), V(.7f, .3f), .07f)))),
        IconNames.Check => Icon(name, c => Glyph(c, p => Union(Segment(p, V(.24f, .52f), V(.42f, .7f), .07f),
            Segment(p, V(.42f, .7f), V(.78f, .32f), .07f)))),
        IconNames.Circle => Icon(name, c => c.Fill(p => Circle(p, V(.5f, .5f), .48f), Color.White), 128),
        IconNames.Shadow => Icon(name, c => c.Glow(p => Circle(p, V(.5f, .5f), .1f), Color.Black.WithAlpha(.45f), .38f), 128),
        IconNames.Panel => Panel(),
        IconNames.Button => Button(),
        _ => throw new ArgumentException($"No icon is called '{name}'.", nameof(name)),
    };

    // Painted on first use: most icons belong to screens that are not open yet.
    private static Sprite Icon(string name, Action<IconCanvas> paint, int size = IconSize, SpriteBorder border = default) =>
        Sprite.Painted(name, size, size, () =>
        {
            // The canvas belongs to this one call and is disposed as the callback returns, after
            // its pixels have been read.
            using var canvas = new IconCanvas(size, size);
            paint(canvas);
            return canvas.ToImage().Pixels;
        }, border);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A shape with a rim <paramref name="rim"/> wide, a gradient body and a highlight dot.</summary>
    private static void Badge(IconCanvas c, Func<Vector2, float> shape, Color rimColour, Color top, Color bottom,
        Vector2 highlight, float rim = 0.045f)
    {
        // Subtracting from a signed distance pushes the edge outwards, so the rim is the same
        // shape grown by that amount: the coin's radius of .4 becomes .445. The body then covers
        // all but that outer band.
        c.Fill(p => shape(p) - rim, rimColour);
        c.Fill(shape, IconCanvas.Vertical(top, bottom, 0.1f, 0.9f));
        c.Fill(p => Circle(p, highlight, 0.065f), Color.White.WithAlpha(0.6f));
    }

    private static void Coin(IconCanvas c)
    {
        Badge(c, p => Circle(p, V(.5f, .5f), .4f), Palette.GoldDark, Palette.GoldLight, Palette.Gold, V(.35f, .3f));
        // The band is centred on radius .29 and .035 wide, so the engraved ring runs from .2725 to
        // .3075.
        c.Fill(p => Outline(Circle(p, V(.5f, .5f), .29f), .035f), Palette.GoldDark.WithAlpha(.75f));
        // A five-pointed star reaches further up than down: here from .36 to about .65. Centring
        // it at .52 puts its middle near .5. The corners are computed once, outside the lambda,
        // and reused for each sampled point.
        var star = StarCorners(V(.5f, .52f), .16f, .07f);
        c.Fill(p => Polygon(p, star) - .01f, Palette.GoldDark.WithAlpha(.85f));
    }

    private static void Gem(IconCanvas c)
    {
        Vector2[] gem = { V(.3f, .17f), V(.7f, .17f), V(.88f, .39f), V(.5f, .86f), V(.12f, .39f) };
        // The crown and the two lower facets share the corners at y .39 and the tip at .86, so
        // together they tile the gem outline exactly. Move a shared corner in every array that
        // holds it, or the dark rim shows through the gap.
        Vector2[] crown = { V(.3f, .17f), V(.7f, .17f), V(.88f, .39f), V(.12f, .39f) };
        Vector2[] left = { V(.12f, .39f), V(.5f, .39f), V(.5f, .86f) };
        Vector2[] right = { V(.5f, .39f), V(.88f, .39f), V(.5f, .86f) };
        c.Fill(p => Polygon(p, gem) - .05f, Palette.GemPinkDark);
        c.Fill(p => Polygon(p, crown), Palette.GemPinkLight);
        c.Fill(p => Polygon(p, left), Palette.GemPink);
        c.Fill(p => Polygon(p, right), Color.Lerp(Palette.GemPink, Palette.GemPinkDark, .45f));
        var sparkle = StarCorners(V(.33f, .27f), .08f, .025f, 4);
        c.Fill(p => Polygon(p, sparkle), Color.White.WithAlpha(.85f));
    }

    private static float HeartShape(Vector2 p)
    {
        // This runs for each sampled point, so the corners sit on the stack rather than in a new
        // array per call.
        Span<Vector2> tip = stackalloc[] { V(.15f, .47f), V(.85f, .47f), V(.5f, .85f) };
        // The lobe centres are .34 apart with radii of .19, so they overlap by .04. The small
        // blend of .03 keeps the cleft visible, while the wider .08 below smooths the join with
        // the tip.
        var lobes = SmoothUnion(Circle(p, V(.33f, .38f), .19f), Circle(p, V(.67f, .38f), .19f), .03f);
        return SmoothUnion(lobes, Polygon(p, tip), .08f);
    }

    private static void Heart(IconCanvas c) =>
        Badge(c, HeartShape, Palette.HeartRedDark, Color.FromHex("#FF8A8F"), Palette.HeartRed, V(.32f, .33f));

    private static void Energy(IconCanvas c)
    {
        // Corners must follow the outline in order, because Polygon joins each one to the next and
        // closes the loop. The rim grows this outline by .05 and the body by .01, which leaves .04
        // of orange showing.
        Vector2[] bolt = { V(.6f, .06f), V(.2f, .56f), V(.46f, .56f), V(.37f, .94f), V(.8f, .4f), V(.54f, .4f), V(.67f, .06f) };
        c.Fill(p => Polygon(p, bolt) - .05f, Palette.EnergyOrange);
        c.Fill(p => Polygon(p, bolt) - .01f, IconCanvas.Vertical(Color.FromHex("#FFF0A0"), Palette.EnergyYellow, .1f, .9f));
    }

    private static void Star(IconCanvas c, bool filled)
    {
        // The centre sits at .54 for the same balance as on the coin: the tips span roughly .13 to
        // .87. Shape then grows the star by .03, which also rounds its points.
        var star = StarCorners(V(.5f, .54f), .41f, .18f);
        float Shape(Vector2 p) => Polygon(p, star) - .03f;
        if (filled)
        {
            Badge(c, Shape, Palette.GoldDark, Palette.GoldLight, Palette.Gold, V(.42f, .38f));
            return;
        }
        // An empty star is a hollow with a clear outline, so it differs from a filled one by shape, not only colour.
        c.Fill(Shape, Palette.LockGrey.WithAlpha(.3f));
        c.Fill(p => Outline(Shape(p), .07f), Palette.LockGreyDark);
    }

    private static void Lock(IconCanvas c)
    {
        // The ring covers radii .13 to .21, and p.Y - .4 is negative above y .4, so the
        // intersection keeps just the upper arch. The legs stand at .5 ± .17 with radius .04,
        // matching the ring's width, and run down to .52.
        float Shackle(Vector2 p) => Union(Intersect(Outline(Circle(p, V(.5f, .38f), .17f), .08f), p.Y - .4f),
            Union(Segment(p, V(.33f, .38f), V(.33f, .52f), .04f), Segment(p, V(.67f, .38f), V(.67f, .52f), .04f)));
        c.Fill(p => Shackle(p) - .03f, Palette.LockGreyDark);
        c.Fill(Shackle, Palette.LockGrey);
        // Painted after the shackle, because the body's top edge at .44 has to cover the ends of
        // its legs.
        Badge(c, p => RoundedBox(p, V(.5f, .66f), V(.29f, .22f), .08f), Palette.GoldDark, Palette.GoldLight, Palette.Gold, V(.32f, .53f));
        c.Fill(p => Union(Circle(p, V(.5f, .63f), .055f), Segment(p, V(.5f, .63f), V(.5f, .76f), .025f)), Palette.GoldDark);
    }

    private static void Xp(IconCanvas c)
    {
        Badge(c, p => Circle(p, V(.5f, .5f), .41f), Palette.XpBlueDark, Color.FromHex("#8CC4F2"), Palette.XpBlue, V(.33f, .27f));
        float Letters(Vector2 p)
        {
            var x = Union(Segment(p, V(.25f, .37f), V(.43f, .63f), .045f), Segment(p, V(.25f, .63f), V(.43f, .37f), .045f));
            var stem = Segment(p, V(.56f, .37f), V(.56f, .63f), .045f);
            // The term .6 - p.X is negative to the right of .6, so only the right half of the ring
            // remains. Its centre line meets the bars at y .445 ± .075, which is .37 and .52.
            var bowl = Intersect(Outline(Circle(p, V(.63f, .445f), .075f), .09f), .6f - p.X);
            var bars = Union(Segment(p, V(.56f, .37f), V(.63f, .37f), .045f), Segment(p, V(.56f, .52f), V(.63f, .52f), .045f));
            return Union(x, Union(stem, Union(bowl, bars)));
        }
        c.Fill(p => Letters(p) - .02f, Palette.XpBlueDark.WithAlpha(.6f));
        c.Fill(Letters, Color.White);
    }

    private static void Health(IconCanvas c)
    {
        static float Cross(Vector2 p) => Union(RoundedBox(p, V(.5f, .5f), V(.15f, .39f), .07f), RoundedBox(p, V(.5f, .5f), V(.39f, .15f), .07f));
        Badge(c, Cross, Palette.HealthGreenDark, Color.FromHex("#8BE0AE"), Palette.HealthGreen, V(.44f, .22f));
    }

    /// <summary>A plain symbol for buttons: white strokes with a dark rim, readable on any button colour.</summary>
    private static void Glyph(IconCanvas c, Func<Vector2, float> shape)
    {
        // Grows the strokes by .04, so a stroke of radius .07 gets a dark edge out to .11.
        c.Fill(p => shape(p) - .04f, Palette.Outline);
        c.Fill(shape, Color.White);
    }

    private static Sprite Panel()
    {
        const int size = 96;
        return Icon(IconNames.Panel, c =>
        {
            c.Fill(p => RoundedBox(p, V(.5f, .5f), V(.48f, .48f), .3f), Color.FromHex("#E8DCC8"));
            // The inset of .03 and the radius smaller by .03 keep both boxes' corner centres in
            // the same place, so the beige edge has an even width around the curve. That curve
            // ends (.02 + .3) * 96 = 30.7 pixels in, within the 32-pixel border.
            c.Fill(p => RoundedBox(p, V(.5f, .5f), V(.45f, .45f), .27f), Color.White);
        }, size, new SpriteBorder(32, 32, 32, 32));
    }

    private static Sprite Button()
    {
        const int size = 96;
        return Icon(IconNames.Button, c =>
        {
            // A chunky button: a darker lip below the face makes it look pressable.
            c.Fill(p => RoundedBox(p, V(.5f, .53f), V(.47f, .44f), .3f), Palette.ButtonLip);
            // The face ends at y .89 and the lip at .97, so .08 of the height, about 7.7 pixels,
            // shows below it. The gradient's limits match the top and bottom of the face.
            c.Fill(p => RoundedBox(p, V(.5f, .47f), V(.47f, .42f), .3f), IconCanvas.Vertical(Color.White, Color.FromHex("#F1ECE4"), .05f, .89f));
            c.Fill(p => RoundedBox(p, V(.5f, .2f), V(.33f, .05f), .05f), Color.White.WithAlpha(.6f));
        }, size, new SpriteBorder(36, 38, 36, 34));
    }
}
