/*
 * Paints white icons for tool buttons and hands them out as shared sprites. Each property passes a
 * name and a paint routine to Get, which returns the cached sprite or makes one under the lock.
 * Shapes are distance functions over a unit square with y growing downwards, and later fills cover
 * earlier ones, so the order of Fill calls matters.
 */
using System.Numerics;
using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using static Hoofbeat.Content.Art.Painting.IconShapes;

namespace Hoofbeat.Content.Art;

/// <summary>White pictures for the round tool buttons: settings gear, camera, photos, bin, speaker. Painted once and shared.</summary>
public static class ToolIcons
{
    private const int Size = 96;
    private static Dictionary<string, Sprite> _cache = new();
    /// <summary>
    /// Guards _cache, both for lookups in Get and for the swap made by the registered reset.
    /// </summary>
    private static readonly object Sync = new();

    /// <summary>
    /// The reset swaps in an empty dictionary, so the next request for an icon makes a new sprite.
    /// </summary>
    static ToolIcons() => ClassCaches.Register(() => { lock (Sync) _cache = new Dictionary<string, Sprite>(); });

    public static Sprite Gear => Get("tool.gear", c =>
        c.Fill(p =>
        {
            var d = p - V(.5f, .5f);
            var angle = MathX.Atan2(d.Y, d.X);
            // The cosine peaks eight times per turn, giving eight teeth: the rim is .4 where it
            // exceeds 0.25 and .3 between them.
            var rim = MathX.Cos(8f * angle) > 0.25f ? .4f : .3f;
            return Subtract(d.Length() - rim, Circle(p, V(.5f, .5f), .12f));
        }, Color.White));

    public static Sprite Camera => Get("tool.camera", c =>
    {
        c.Fill(p => Union(RoundedBox(p, V(.5f, .55f), V(.38f, .24f), .07f), RoundedBox(p, V(.38f, .29f), V(.11f, .06f), .03f)), Color.White);
        c.Fill(p => Circle(p, V(.5f, .56f), .15f), Palette.Outline);
        c.Fill(p => Circle(p, V(.5f, .56f), .09f), Color.White);
    });

    public static Sprite Photos => Get("tool.photos", c =>
    {
        // The faded back photo goes first so that the front one covers its corner.
        c.Fill(p => Outline(RoundedBox(p, V(.42f, .42f), V(.28f, .22f), .04f), .06f), Color.White.WithAlpha(.75f));
        c.Fill(p => RoundedBox(p, V(.56f, .58f), V(.3f, .24f), .04f), Color.White);
        var hill = new[] { V(.32f, .76f), V(.48f, .56f), V(.6f, .7f), V(.68f, .62f), V(.82f, .76f) };
        c.Fill(p => Polygon(p, hill), Palette.Outline);
        c.Fill(p => Circle(p, V(.7f, .47f), .05f), Palette.Outline);
    });

    public static Sprite Bin => Get("tool.bin", c =>
    {
        c.Fill(p => RoundedBox(p, V(.5f, .6f), V(.22f, .26f), .04f), Color.White);
        c.Fill(p => RoundedBox(p, V(.5f, .28f), V(.3f, .04f), .02f), Color.White);
        c.Fill(p => RoundedBox(p, V(.5f, .22f), V(.09f, .04f), .02f), Color.White);
        // Three grooves at x = .4, .5 and .6, cut in the outline colour over the white body.
        for (var i = -1; i <= 1; i++)
        {
            var x = .5f + i * .1f;
            c.Fill(p => Segment(p, V(x, .44f), V(x, .76f), .025f), Palette.Outline);
        }
    });

    public static Sprite Rate => Get("tool.rate", c =>
    {
        var star = StarCorners(V(.5f, .52f), .4f, .17f);
        c.Fill(p => Polygon(p, star), Color.White);
    });

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The name is the cache key as well as the sprite's name, so it must be unique: a second icon
    /// under the same name would get the first one's picture.
    /// </summary>
    private static Sprite Get(string name, Action<IconCanvas> paint)
    {
        lock (Sync)
        {
            if (_cache.TryGetValue(name, out var s)) return s;
            s = Sprite.Painted(name, Size, Size, () =>
            {
                using var canvas = new IconCanvas(Size, Size);
                paint(canvas);
                return canvas.ToImage().Pixels;
            });
            _cache[name] = s;
            return s;
        }
    }
}
