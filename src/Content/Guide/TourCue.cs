using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// Keeps the pointing hand on what a tutorial step is about: a widget (just above its top edge)
/// or a spot in the 3D scene (where the camera shows it), bobbing gently so it catches the eye.
/// </summary>
public sealed class TourCue : Component
{
    public RectTransform? hand;
    public RectTransform? uiTarget;
    public Transform? worldTarget;
    public Vector3 worldOffset;
    public float bobPixels = 14f;

    protected override void OnEnabled() => Place();

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        if (hand == null) return;
        Vector2 at;
        if (uiTarget != null)
        {
            var r = uiTarget.WorldRect;
            at = new Vector2(r.Center.X, r.YMax - r.Height * 0.2f);
        }
        else if (worldTarget != null && Camera.Main is { } camera)
        {
            var p = camera.WorldToScreenPoint(worldTarget.Position + worldOffset);
            if (p.Z <= 0f) return;
            at = new Vector2(p.X, p.Y);
        }
        else return;
        var bob = (MathX.Sin(World.Clock.UnscaledTime * 5f) * 0.5f + 0.5f) * bobPixels;
        hand.SetWorldPivot(at + new Vector2(0f, bob));
    }
}
