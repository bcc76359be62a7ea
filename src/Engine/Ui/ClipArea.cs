namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for the pointer alike
/// (a scroll view's viewport carries one, so rows scrolled out of view cannot be clicked).
/// </summary>
public sealed class ClipArea : Component
{
    /// <summary>The clip rectangle in screen pixels.</summary>
    public Rect ScreenRect => SceneObject.Transform is RectTransform rt ? rt.WorldRect : default;

    internal static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
