using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Behaviours;

/// <summary>Turns and gently bobs a UI element on real time, so a screen never looks frozen, even while the game is paused.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 120f;
    public float BobHeight = 0f;
    public float BobSpeed = 4f;
    /// <summary>Seconds added to the clock, so a row of spinners moves as a wave.</summary>
    public float Phase;

    private Vector2 _rest;
    private bool _hasRest;

    protected override void OnEnabled()
    {
        if (SceneObject.RectTransform is { } rt && !_hasRest)
        {
            _rest = rt.AnchoredPosition;
            _hasRest = true;
        }
    }

    protected override void OnFrame()
    {
        var t = World.Clock.RealtimeSinceStartup + Phase;
        if (DegreesPerSecond != 0f) Transform.LocalRotation = MathX.Euler(0, 0, -t * DegreesPerSecond % 360f);
        if (BobHeight != 0f && SceneObject.RectTransform is { } rt)
            rt.AnchoredPosition = _rest + new Vector2(0, MathX.Abs(MathX.Sin(t * BobSpeed)) * BobHeight);
    }
}
