using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI.Indicators;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>
/// Points the player to task targets they cannot see: each target still to do that lies off the
/// screen or behind the camera gets a marker with a short label at the nearest screen edge.
/// Markers are made with the scene and only shown or hidden afterwards.
/// </summary>
public sealed class OffScreenMarkers : Component
{
    // A target this close to an edge (in viewport units) counts as seen.
    private const float EdgeMargin = 0.02f;

    public Camera? view;
    public SceneObject[] targets = Array.Empty<SceneObject>();
    public Indicator[] markers = Array.Empty<Indicator>();

    /// <summary>Height above a target's feet that the marker points at, in metres.</summary>
    public float aimHeight = 0.3f;

    /// <summary>Adds one marker per target to <paramref name="canvas"/>, each labelled by <paramref name="label"/>.</summary>
    public static OffScreenMarkers Build(SceneObject canvas, Camera view, IReadOnlyList<SceneObject> targets, Func<SceneObject, string> label, Color colour)
    {
        var layer = UiFactory.Group(canvas, "Off-screen Markers", Vector2.Zero, Vector2.Zero);
        layer.Stretch();
        var markers = new Indicator[targets.Count];
        for (var i = 0; i < targets.Count; i++)
        {
            var marker = UiFactory.Image(layer.SceneObject, Icons.Circle, Vector2.Zero, new Vector2(84, 84), colour, "Marker " + targets[i].Name);
            marker.RaycastTarget = false;
            var star = UiFactory.Image(marker.SceneObject, Icons.Star, Vector2.Zero, new Vector2(52, 52), Color.White, "Icon");
            star.RaycastTarget = false;
            var pill = UiFactory.Panel(marker.SceneObject, new Vector2(0, -70), new Vector2(150, 46), Ui.Cream, Icons.Button, "Label Back");
            pill.RaycastTarget = false;
            var text = Ui.Text(pill.SceneObject, "", Vector2.Zero, new Vector2(146, 42), 30f, Ui.Ink, TextAlign.Center, true, "Label");
            var indicator = marker.SceneObject.AddComponent<Indicator>();
            indicator.infoText = text;
            indicator.padding = 70f;
            indicator.SetInfoText(label(targets[i]));
            marker.SceneObject.SetActive(false);
            markers[i] = indicator;
        }
        var watch = layer.SceneObject.AddComponent<OffScreenMarkers>();
        watch.view = view;
        watch.targets = targets.ToArray();
        watch.markers = markers;
        return watch;
    }

    protected override void OnLateFrame()
    {
        if (view == null) return;
        for (var i = 0; i < targets.Length && i < markers.Length; i++)
        {
            var target = targets[i];
            var marker = markers[i];
            var aim = target.Transform.Position + new Vector3(0f, aimHeight, 0f);
            var show = target.ActiveInHierarchy && !Seen(view.WorldToViewportPoint(aim));
            if (marker.SceneObject.ActiveSelf != show) marker.SceneObject.SetActive(show);
            if (show) marker.SetIndicatorPosition(aim);
        }
    }

    private static bool Seen(Vector3 v) =>
        v.Z > 0f && v.X >= EdgeMargin && v.X <= 1f - EdgeMargin && v.Y >= EdgeMargin && v.Y <= 1f - EdgeMargin;
}
