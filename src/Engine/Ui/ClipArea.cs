using Hoofbeat.Engine;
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
        var x0 = MathX.Max(a.X, b.X);
        var y0 = MathX.Max(a.Y, b.Y);
        var x1 = MathX.Min(a.XMax, b.XMax);
        var y1 = MathX.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathX.Max(0f, x1 - x0), MathX.Max(0f, y1 - y0));
    }
}
