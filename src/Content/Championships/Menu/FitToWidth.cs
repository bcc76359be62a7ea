using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>
/// Shrinks a wide row (the championship cards, a stage panel) evenly when the window is narrower
/// than it, as on a 4:3 screen, so nothing is cut off at the sides. Never grows it.
/// </summary>
public sealed class FitToWidth : Component
{
    /// <summary>The width the content needs, in reference pixels, margins included.</summary>
    public float width = 1800f;

    private float _seenWidth = -1f;
    private float _seenScale = -1f;

    protected override void OnEnabled()
    {
        _seenWidth = -1f;
        Fit();
    }

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        var rect = SceneObject.RectTransform;
        var parent = rect?.ParentRect;
        if (rect == null || parent == null || width <= 0f) return;
        // Both in screen pixels: the parent's world width, and what the content needs at the parent's scale (the canvas's included).
        var available = parent.WorldRect.Width;
        var scale = parent.AccumulatedScale.X;
        if (available == _seenWidth && scale == _seenScale) return;
        _seenWidth = available;
        _seenScale = scale;
        var fit = MathX.Min(1f, available / MathX.Max(0.0001f, width * scale));
        rect.LocalScale = new Vector3(fit, fit, 1f);
    }
}
