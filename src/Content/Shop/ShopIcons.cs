/*
 * Paints the shop's icons in code instead of loading them. Each public member hands Get a name and
 * a drawing routine; Get returns the cached sprite for that name or has Paint make one, whose
 * pixels come from running the routine on an IconCanvas. Drawings are stacks of filled shapes in 0
 * to 1 coordinates with y growing downwards, and a later fill covers an earlier one, so the order
 * of the calls is part of the picture.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Art.Painting.IconShapes;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The customization lists' pictures: a round coat swatch per colour (the "own coat" swatch is
/// split between two coats, meaning "as the horse was born") and a small drawing of each piece of
/// tack. Painted once and shared.
/// </summary>
public static class ShopIcons
{
    /// <summary>
    /// Width and height in pixels. Shapes are placed in fractions, so a new size changes the
    /// sharpness and not the layout.
    /// </summary>
    private const int Size = 96;
    private static readonly WorldCache<string, Sprite> Cache = new();

    /// <summary>
    /// The coat is part of the name, giving each colour its own cache entry; only Pinto gets the
    /// white patches.
    /// </summary>
    public static Sprite Swatch(HorseCoat coat) => Get("swatch." + coat, c => Round(c, MaterialLibrary.CoatSwatch(coat), coat == HorseCoat.Pinto));

    public static Sprite OwnCoat => Get("swatch.own", c =>
    {
        c.Fill(p => Circle(p, V(.5f, .5f), .44f), Palette.Outline);
        // The split runs along the diagonal X + Y = 1: a point at (.3, .3) sums to .6 and is bay,
        // one at (.7, .7) sums to 1.4 and is grey.
        c.Fill(p => Circle(p, V(.5f, .5f), .4f), p => p.X + p.Y < 1f ? Palette.CoatBay : Palette.CoatGrey);
        c.Fill(p => Circle(p, V(.36f, .32f), .07f), Color.White.WithAlpha(.55f));
        // The corners are worked out once here, not again for each point the fill tests.
        var star = StarCorners(V(.5f, .52f), .17f, .075f);
        c.Fill(p => Polygon(p, star), Palette.Gold);
    });

    /// <summary>The back arrow turned round, for "next" buttons (UI pictures are drawn unrotated).</summary>
    public static Sprite ArrowRight => Get("arrow.right", c =>
    {
        // All three strokes start at the tip (.7, .5), so move that point in each of them
        // together.
        c.Fill(p => Segment(p, V(.7f, .5f), V(.26f, .5f), .07f), Color.White);
        c.Fill(p => Segment(p, V(.7f, .5f), V(.5f, .3f), .07f), Color.White);
        c.Fill(p => Segment(p, V(.7f, .5f), V(.5f, .7f), .07f), Color.White);
    });

    public static Sprite None => Get("tack.none", c =>
    {
        c.Fill(p => Circle(p, V(.5f, .5f), .38f), Palette.LockGrey);
        c.Fill(p => Circle(p, V(.5f, .5f), .3f), Palette.PanelCream);
        // The slash ends about .31 from the centre, just past the cream disc's .3, so it meets the
        // grey ring at both ends.
        c.Fill(p => Segment(p, V(.28f, .72f), V(.72f, .28f), .05f), Palette.LockGreyDark);
    });

    public static Sprite SaddleCloth => Get("tack.saddlecloth", c =>
    {
        c.Fill(p => RoundedBox(p, V(.5f, .55f), V(.36f, .22f), .08f), Palette.ShowBlue);
        // Traces the edge of the cloth above, so its box must keep the same numbers.
        c.Fill(p => Outline(RoundedBox(p, V(.5f, .55f), V(.36f, .22f), .08f), .035f), Palette.TrimWhite);
        c.Fill(p => RoundedBox(p, V(.5f, .36f), V(.2f, .07f), .05f), Palette.FenceBrown);
    });

    public static Sprite Bridle => Get("tack.bridle", c =>
    {
        c.Fill(p => Outline(Circle(p, V(.5f, .36f), .2f), .045f), Palette.FenceBrown);
        c.Fill(p => Segment(p, V(.33f, .46f), V(.38f, .76f), .04f), Palette.FenceBrown);
        c.Fill(p => Segment(p, V(.67f, .46f), V(.62f, .76f), .04f), Palette.FenceBrown);
        c.Fill(p => Segment(p, V(.36f, .74f), V(.64f, .74f), .05f), Palette.FenceBrown);
        c.Fill(p => Segment(p, V(.34f, .3f), V(.66f, .3f), .035f), Palette.ShowRed);
        c.Fill(p => Outline(Circle(p, V(.3f, .8f), .06f), .02f), Palette.Metal);
        c.Fill(p => Outline(Circle(p, V(.7f, .8f), .06f), .02f), Palette.Metal);
    });

    public static Sprite FlyVeil => Get("tack.flyveil", c =>
    {
        c.Fill(p => Polygon(p, new[] { V(.22f, .5f), V(.3f, .12f), V(.4f, .5f) }), Palette.FlowerLilac);
        c.Fill(p => Polygon(p, new[] { V(.6f, .5f), V(.7f, .12f), V(.78f, .5f) }), Palette.FlowerLilac);
        c.Fill(p => RoundedBox(p, V(.5f, .56f), V(.32f, .1f), .06f), Palette.FlowerLilac);
        for (var i = 0; i < 6; i++)
        {
            // Six strands from .24 to .24 + 5 * .104 = .76, evenly placed about the middle.
            // Declared inside the loop, x is separate for each strand's lambdas.
            var x = .24f + i * .104f;
            c.Fill(p => Segment(p, V(x, .62f), V(x, .84f), .025f), Palette.FlowerWhite);
            // Drawn after the strand, the dot covers its lower end at .84.
            c.Fill(p => Circle(p, V(x, .86f), .035f), Palette.FlowerPink);
        }
    });

    private static void Round(IconCanvas c, Color colour, bool patched)
    {
        // The larger disc lies underneath, and the .04 left showing round the coat colour becomes
        // the outline.
        c.Fill(p => Circle(p, V(.5f, .5f), .44f), Palette.Outline);
        c.Fill(p => Circle(p, V(.5f, .5f), .4f), colour);
        if (patched)
        {
            // Both patches stay inside the .4 disc, the first reaching about .30 from the centre
            // and the second about .32. The highlight is filled last so that it lies over them.
            c.Fill(p => Circle(p, V(.62f, .42f), .16f), Palette.CoatWhitePatch);
            c.Fill(p => Circle(p, V(.36f, .66f), .11f), Palette.CoatWhitePatch);
        }
        c.Fill(p => Circle(p, V(.36f, .32f), .07f), Color.White.WithAlpha(.55f));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The name alone is the key: a second drawing under a name already cached is ignored and the
    /// first sprite comes back. The routine is passed as an argument so the static lambda captures
    /// nothing.
    /// </summary>
    private static Sprite Get(string name, Action<IconCanvas> paint) => Cache.GetOrAdd(name, paint, static (n, p) => Paint(n, p));

    // Painted on first use, when a screen that shows it opens.
    private static Sprite Paint(string name, Action<IconCanvas> paint) =>
        Sprite.Painted(name, Size, Size, () =>
        {
            // Canvas and sprite share Size, so the pixels match the sprite's dimensions. They are
            // read out before the using disposes the canvas.
            using var canvas = new IconCanvas(Size, Size);
            paint(canvas);
            return canvas.ToImage().Pixels;
        });
}
