/*
 * Paints the guide's pictures from simple shapes and keeps one sprite for each name. Each property
 * passes Get a name, a size and a paint callback; Get returns the cached sprite or makes one whose
 * pixels are painted later. A callback is a list of fills in back-to-front order, so moving a line
 * changes what covers what. Shapes are functions that are negative inside, in coordinates from 0
 * to 1 with y growing downwards. The cache is shared, and reads, writes and resets of it happen
 * under one lock.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Art.Painting.IconShapes;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// The first run's pictures, painted by the icon painter: the stable hand's portrait, the horse's
/// "thinking" portrait and the pointing hand that shows where to tap. Painted once and shared.
/// </summary>
public static class GuideArt
{
    private const int PortraitSize = 160;
    /// <summary>
    /// Not readonly, because a reset swaps in a new dictionary; reach it only while holding Sync.
    /// </summary>
    private static Dictionary<string, Sprite> _cache = new();
    private static readonly object Sync = new();

    /// <summary>
    /// Registers a callback that empties the cache. After it runs, the next read of a property
    /// makes a new sprite, while holders of an earlier one keep theirs.
    /// </summary>
    static GuideArt() => ClassCaches.Register(() => { lock (Sync) _cache = new Dictionary<string, Sprite>(); });

    private static readonly Color Skin = Color.FromHex("#F2C7A5");
    private static readonly Color SkinShade = Color.FromHex("#DDA883");
    private static readonly Color Hair = Color.FromHex("#B4572E");
    private static readonly Color Shirt = Color.FromHex("#5AA9E6");
    private static readonly Color ShirtDark = Color.FromHex("#3F86C2");
    private static readonly Color Cheek = Color.FromHex("#F19C97");

    /// <summary>Pip the stable hand: freckled, red hair in a ponytail, a straw hat and a blue work shirt.</summary>
    public static Sprite StableHand => Get("guide.stablehand", PortraitSize, c =>
    {
        c.Fill(p => Circle(p, V(.5f, .5f), .49f), Palette.SkyHorizon);
        // The ponytail goes in before the face, so the head covers its inner side.
        c.Fill(p => Circle(p, V(.75f, .52f), .13f), Hair);
        // The shoulders are the top of a large circle centred below the picture, reaching up to
        // 1.18 - .48 = .70. Intersecting with the backdrop circle keeps them inside the round
        // frame.
        c.Fill(p => Intersect(Circle(p, V(.5f, 1.18f), .48f), Circle(p, V(.5f, .5f), .49f)), IconCanvas.Vertical(Shirt, ShirtDark, .7f, 1f));
        c.Fill(p => Polygon(p, new[] { V(.42f, .72f), V(.5f, .82f), V(.58f, .72f) }), Color.White);
        c.Fill(p => RoundedBox(p, V(.5f, .68f), V(.07f, .08f), .03f), SkinShade);
        c.Fill(p => Circle(p, V(.5f, .5f), .22f), Skin);
        // The second term is negative above y = .4, so only the cap of the hair circle is kept,
        // from .205 down to the forehead.
        c.Fill(p => Intersect(Circle(p, V(.5f, .44f), .235f), p.Y - .4f), Hair);
        c.Fill(p => Circle(p, V(.28f, .52f), .045f), Skin);
        c.Fill(p => Circle(p, V(.72f, .52f), .045f), Skin);
        c.Fill(p => RoundedBox(p, V(.5f, .3f), V(.36f, .035f), .03f), Palette.Hay);
        c.Fill(p => RoundedBox(p, V(.5f, .23f), V(.18f, .08f), .06f), Palette.Hay);
        c.Fill(p => RoundedBox(p, V(.5f, .285f), V(.18f, .018f), .01f), Palette.ShowRed);
        c.Fill(p => Circle(p, V(.42f, .5f), .026f), Palette.Eye);
        c.Fill(p => Circle(p, V(.58f, .5f), .026f), Palette.Eye);
        c.Fill(p => Circle(p, V(.412f, .49f), .009f), Color.White);
        c.Fill(p => Circle(p, V(.572f, .49f), .009f), Color.White);
        c.Fill(p => Circle(p, V(.37f, .58f), .035f), Cheek.WithAlpha(.6f));
        c.Fill(p => Circle(p, V(.63f, .58f), .035f), Cheek.WithAlpha(.6f));
        for (var i = 0; i < 3; i++)
        {
            // Three freckles step right at .38, .405 and .43, the middle one slightly lower; 1 -
            // fx mirrors them onto the other cheek.
            var fx = .38f + i * .025f;
            var fy = .555f + (i % 2) * .015f;
            c.Fill(p => Circle(p, V(fx, fy), .007f), SkinShade);
            c.Fill(p => Circle(p, V(1f - fx, fy), .007f), SkinShade);
        }
        // Only the part of the ring below y = .6 is kept, which leaves a short upward-curving
        // smile.
        c.Fill(p => Intersect(Outline(Circle(p, V(.5f, .56f), .07f), .018f), .6f - p.Y), Palette.Outline);
        // Drawn last so the frame lies over the edges of everything inside it.
        c.Fill(p => Outline(Circle(p, V(.5f, .5f), .49f), .02f), Palette.Outline);
    });

    /// <summary>The horse's own thoughts: its head in profile with a small thought bubble.</summary>
    public static Sprite HorseThoughts => Get("guide.horse", PortraitSize, c =>
    {
        c.Fill(p => Circle(p, V(.5f, .5f), .49f), Palette.MeadowGreen.WithAlpha(.55f));
        var coat = Palette.CoatChestnut;
        c.Fill(p => Polygon(p, new[] { V(.5f, .16f), V(.6f, .1f), V(.6f, .3f) }), coat);
        // The smooth union blends the head circle into the muzzle; a plain union would leave a
        // crease where they meet.
        c.Fill(p => SmoothUnion(Circle(p, V(.55f, .42f), .19f), Segment(p, V(.5f, .5f), V(.26f, .72f), .11f), .08f), coat);
        c.Fill(p => Segment(p, V(.64f, .3f), V(.7f, .8f), .12f), coat);
        c.Fill(p => Circle(p, V(.24f, .74f), .1f), Color.FromHex("#A65E35"));
        c.Fill(p => Circle(p, V(.2f, .72f), .02f), Palette.Eye);
        c.Fill(p => Segment(p, V(.72f, .22f), V(.8f, .7f), .05f), Palette.HairBrown);
        c.Fill(p => Segment(p, V(.5f, .3f), V(.36f, .62f), .03f), Palette.CoatWhitePatch);
        c.Fill(p => Circle(p, V(.5f, .4f), .035f), Palette.Eye);
        c.Fill(p => Circle(p, V(.49f, .39f), .012f), Color.White);
        // The large bubble and the smaller one beside it lead towards the head; the pink dot comes
        // after them so that it shows on top.
        c.Fill(p => Circle(p, V(.22f, .26f), .07f), Color.White);
        c.Fill(p => Circle(p, V(.33f, .3f), .03f), Color.White);
        c.Fill(p => Circle(p, V(.17f, .25f), .03f), Palette.GemPink);
        c.Fill(p => Outline(Circle(p, V(.5f, .5f), .49f), .02f), Palette.Outline);
    });

    /// <summary>A white gloved hand pointing down with its index finger; its tip is the sprite's bottom centre.</summary>
    public static Sprite PointingHand => Get("guide.hand", 96, c =>
    {
        // The hand is one function, finger, palm and thumb together, because it is filled twice
        // and the outline must follow the same shape.
        Func<Vector2, float> hand = p => Union(
            Union(Segment(p, V(.5f, .2f), V(.5f, .9f), .1f), RoundedBox(p, V(.56f, .3f), V(.22f, .2f), .1f)),
            Segment(p, V(.74f, .36f), V(.82f, .48f), .07f));
        // Subtracting .05 from the distance grows the shape by that much all round; the white hand
        // then covers all but this dark border.
        c.Fill(p => hand(p) - .05f, Palette.Outline);
        c.Fill(hand, IconCanvas.Vertical(Color.White, Color.FromHex("#E8E2D6"), .1f, .95f));
        c.Fill(p => Segment(p, V(.6f, .18f), V(.6f, .38f), .012f), Palette.Outline.WithAlpha(.5f));
        c.Fill(p => Segment(p, V(.7f, .18f), V(.7f, .36f), .012f), Palette.Outline.WithAlpha(.5f));
    });

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The name alone is the cache key. Size and callback count only when the name is new, so two
    /// pictures with the same name would both show the first.
    /// </summary>
    private static Sprite Get(string name, int size, Action<IconCanvas> paint)
    {
        lock (Sync)
        {
            if (_cache.TryGetValue(name, out var sprite)) return sprite;
            // Painted when first drawn: the portraits wait for their dialogue line, not for the yard to open.
            sprite = Sprite.Painted(name, size, size, () =>
            {
                using var canvas = new IconCanvas(size, size);
                paint(canvas);
                return canvas.ToImage().Pixels;
            });
            // Stored before any painting happens, so later callers share this sprite even if it
            // has not been drawn yet.
            _cache[name] = sprite;
            return sprite;
        }
    }
}
