using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.UI.Indicators;

/// <summary>
/// A marker with a short text over a point of the 3D world, kept inside the screen: a point off
/// to a side sits at that edge, inset by <see cref="padding"/>, and a point behind the camera is
/// mirrored to the side it lies on and pushed to an edge. It moves only when told to.
/// </summary>
public class Indicator : GMUIElement
{
    public Label? infoText;

    /// <summary>Screen pixels kept from every edge.</summary>
    public float padding = 100f;

    public virtual void ShowIndicatorAtWorldPosition(string text, Vector3 worldPosition)
    {
        SetInfoText(text);
        SetIndicatorPosition(worldPosition);
    }

    public virtual void SetInfoText(string text)
    {
        if (infoText != null) infoText.Text = text;
    }

    public virtual void SetIndicatorPosition(Vector3 worldPosition)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var v = camera.WorldToViewportPoint(worldPosition);
        if (v.Z < 0f) v = Vector3FixEdge(Vector3Invert(v));
        var s = camera.ViewportToScreenPoint(v);
        ClampIndicatorPosition(new Vector2(s.X, s.Y));
    }

    protected virtual void ClampIndicatorPosition(Vector2 reference)
    {
        rectTransform ??= SceneObject.RectTransform;
        if (rectTransform == null) return;
        var width = World.Services.ScreenWidth;
        var height = World.Services.ScreenHeight;
        var x = Clamp(reference.X, padding, width - padding);
        var y = Clamp(reference.Y, padding, height - padding);
        rectTransform.SetWorldPivot(new Vector2(x, y));
    }

    protected virtual float Vector3Min(Vector3 v) => MathX.Min(MathX.Min(v.X, v.Y), 0f);

    protected virtual float Vector3Max(Vector3 v) => MathX.Max(MathX.Max(v.X, v.Y), 0f);

    protected virtual float DirectionPreference(float lowerValue, float highestValue) =>
        MathX.Max(MathX.Abs(lowerValue), MathX.Abs(highestValue));

    protected virtual Vector3 Vector3Invert(Vector3 viewport_position) =>
        new(1f - viewport_position.X, 1f - viewport_position.Y, 0f);

    /// <summary>Pushes the coordinate furthest from 0 to the far edge when it is the larger one; a negative one is left for the clamp.</summary>
    protected virtual Vector3 Vector3FixEdge(Vector3 vector)
    {
        var hi = Vector3Max(vector);
        var lo = Vector3Min(vector);
        var p = DirectionPreference(lo, hi);
        if (p != hi) return vector;
        if (vector.X == hi) vector.X = 1f;
        if (vector.Y == hi) vector.Y = 1f;
        return vector;
    }

    // Below the lower bound gives the lower bound, else above the upper gives the upper (a screen narrower than twice the padding keeps the lower).
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
