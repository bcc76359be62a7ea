using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using Raylib_cs;
using Image = Hoofbeat.Engine.Ui.Image;
using RlColor = Raylib_cs.Color;

namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// Draws UI images: plain rectangles, sprites (stretched, nine-sliced with corners that scale with
/// the canvas), and partial fills — straight ones crop the picture, radial ones sweep a fan.
/// Rectangles arrive in UI space (Y up) and are turned into window pixels (Y down) here.
/// </summary>
internal sealed class ImageDrawer
{
    private const int RadialSegmentsPerTurn = 96;
    private readonly TextureCache _textures;
    private readonly HashSet<string> _warnedKeys = new();

    public ImageDrawer(TextureCache textures) => _textures = textures;

    public void Draw(Image image, RlColor color, float screenHeight, EngineLog log)
    {
        var sprite = image.Sprite;
        var texture = sprite != null ? _textures.Get(sprite) : default;
        if (sprite != null && texture.Id == 0 && sprite.TextureKey is { } key && _warnedKeys.Add(key))
            log.Warning($"Sprite '{sprite.Name}' names the texture '{key}', which the desktop does not have; drawn as a plain rectangle.");
        var rect = ToWindow(image.DrawRect, screenHeight);
        if (rect.Width <= 0f || rect.Height <= 0f) return;

        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            if (image.FillAmount > 0f) DrawRadial(image, rect, texture, color);
            return;
        }
        if (image.IsPartial)
        {
            // A rounded bar keeps its round ends while it fills: the filled part is nine-sliced itself.
            if (sprite is { HasBorder: true } && texture.Id != 0)
            {
                var part = ToWindow(image.FilledRect, screenHeight);
                if (part.Width > 0f && part.Height > 0f)
                    DrawNineSlice(texture, sprite.Border, part, ScaleOf(image), color);
                return;
            }
            DrawStraightFill(image, rect, texture, color, screenHeight);
            return;
        }
        if (texture.Id == 0)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        if (sprite!.HasBorder)
        {
            DrawNineSlice(texture, sprite.Border, rect, ScaleOf(image), color);
            return;
        }
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), rect, Vector2.Zero, 0f, color);
    }

    private static float ScaleOf(Image image) => image.SceneObject.Transform is RectTransform rt ? rt.AccumulatedScale.X : 1f;

    public static Rectangle ToWindow(Rect r, float screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    private static void DrawStraightFill(Image image, Rectangle full, Texture2D texture, RlColor color, float screenHeight)
    {
        var part = ToWindow(image.FilledRect, screenHeight);
        if (part.Width <= 0f || part.Height <= 0f) return;
        if (texture.Id == 0)
        {
            Raylib.DrawRectangleRec(part, color);
            return;
        }
        // The same fraction of the picture as of the rectangle, so the picture is cut, not squashed.
        var u0 = (part.X - full.X) / full.Width;
        var v0 = (part.Y - full.Y) / full.Height;
        var src = new Rectangle(u0 * texture.Width, v0 * texture.Height, part.Width / full.Width * texture.Width, part.Height / full.Height * texture.Height);
        Raylib.DrawTexturePro(texture, src, part, Vector2.Zero, 0f, color);
    }

    private static void DrawNineSlice(Texture2D tex, SpriteBorder b, Rectangle dst, float scale, RlColor color)
    {
        // Corners keep their size in reference pixels, shrunk together when the rectangle is too small.
        float l = b.Left * scale, r = b.Right * scale, t = b.Top * scale, bo = b.Bottom * scale;
        var fitX = l + r > dst.Width && l + r > 0f ? dst.Width / (l + r) : 1f;
        var fitY = t + bo > dst.Height && t + bo > 0f ? dst.Height / (t + bo) : 1f;
        // One factor for both axes, so a thin bar gets round ends instead of squashed ones.
        var fit = MathX.Min(fitX, fitY);
        l *= fit; r *= fit; t *= fit; bo *= fit;
        float sw = tex.Width, sh = tex.Height;
        float sx0 = 0, sx1 = b.Left, sx2 = sw - b.Right, sx3 = sw;
        float sy0 = 0, sy1 = b.Top, sy2 = sh - b.Bottom, sy3 = sh;
        float dx0 = dst.X, dx1 = dst.X + l, dx2 = dst.X + dst.Width - r, dx3 = dst.X + dst.Width;
        float dy0 = dst.Y, dy1 = dst.Y + t, dy2 = dst.Y + dst.Height - bo, dy3 = dst.Y + dst.Height;
        Cell(tex, sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, color);
        Cell(tex, sx1, sy0, sx2, sy1, dx1, dy0, dx2, dy1, color);
        Cell(tex, sx2, sy0, sx3, sy1, dx2, dy0, dx3, dy1, color);
        Cell(tex, sx0, sy1, sx1, sy2, dx0, dy1, dx1, dy2, color);
        Cell(tex, sx1, sy1, sx2, sy2, dx1, dy1, dx2, dy2, color);
        Cell(tex, sx2, sy1, sx3, sy2, dx2, dy1, dx3, dy2, color);
        Cell(tex, sx0, sy2, sx1, sy3, dx0, dy2, dx1, dy3, color);
        Cell(tex, sx1, sy2, sx2, sy3, dx1, dy2, dx2, dy3, color);
        Cell(tex, sx2, sy2, sx3, sy3, dx2, dy2, dx3, dy3, color);
    }

    private static void Cell(Texture2D tex, float sx0, float sy0, float sx1, float sy1, float dx0, float dy0, float dx1, float dy1, RlColor color)
    {
        if (sx1 <= sx0 || sy1 <= sy0 || dx1 <= dx0 || dy1 <= dy0) return;
        Raylib.DrawTexturePro(tex, new Rectangle(sx0, sy0, sx1 - sx0, sy1 - sy0), new Rectangle(dx0, dy0, dx1 - dx0, dy1 - dy0), Vector2.Zero, 0f, color);
    }

    private static void DrawRadial(Image image, Rectangle rect, Texture2D texture, RlColor color)
    {
        var texId = texture.Id != 0 ? texture.Id : Rlgl.GetTextureIdDefault();
        var cx = rect.X + rect.Width / 2f;
        var cy = rect.Y + rect.Height / 2f;
        var hw = rect.Width / 2f;
        var hh = rect.Height / 2f;
        // Angles are measured in UI space (Y up); the window's Y runs down, hence the minus on sin.
        var start = image.RadialStartDegrees * MathX.Deg2Rad;
        var sweep = image.FillAmount * MathX.Tau * (image.FillClockwise ? -1f : 1f);
        var segments = Math.Max(2, (int)MathX.Ceiling(RadialSegmentsPerTurn * image.FillAmount));
        // Quads with a doubled last corner, like raylib's own sectors: quad batches keep the bound
        // texture, while switching the batch to triangles would reset it to the default one.
        Rlgl.SetTexture(texId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = Edge(start, hw, hh);
        for (var s = 1; s <= segments; s++)
        {
            var next = Edge(start + sweep * s / segments, hw, hh);
            // raylib culls shapes that wind the wrong way on screen, so order them by the sweep's sense.
            Vert(cx, cy, rect);
            if (image.FillClockwise) { Vert(cx + next.X, cy - next.Y, rect); Vert(cx + prev.X, cy - prev.Y, rect); Vert(cx + prev.X, cy - prev.Y, rect); }
            else { Vert(cx + prev.X, cy - prev.Y, rect); Vert(cx + next.X, cy - next.Y, rect); Vert(cx + next.X, cy - next.Y, rect); }
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at this angle leaves the rectangle.</summary>
    private static Vector2 Edge(float angle, float hw, float hh)
    {
        var c = MathX.Cos(angle);
        var s = MathX.Sin(angle);
        var k = MathX.Min(MathX.Abs(c) > 1e-5f ? hw / MathX.Abs(c) : float.MaxValue, MathX.Abs(s) > 1e-5f ? hh / MathX.Abs(s) : float.MaxValue);
        return new Vector2(c * k, s * k);
    }

    private static void Vert(float x, float y, Rectangle rect)
    {
        Rlgl.TexCoord2f((x - rect.X) / rect.Width, (y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(x, y);
    }
}
