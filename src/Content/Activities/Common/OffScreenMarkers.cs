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

    /// <summary>Screen pixels between the centres of two markers on the same edge.</summary>
    public float spacing = 110f;

    private Vector2[] _at = Array.Empty<Vector2>();
    private int[] _shown = Array.Empty<int>();
    private int[] _edge = Array.Empty<int>();

    protected override void OnLateFrame()
    {
        if (view == null) return;
        if (_at.Length < markers.Length)
        {
            _at = new Vector2[markers.Length];
            _shown = new int[markers.Length];
            _edge = new int[markers.Length];
        }
        var count = 0;
        for (var i = 0; i < targets.Length && i < markers.Length; i++)
        {
            var target = targets[i];
            var marker = markers[i];
            var aim = target.Transform.Position + new Vector3(0f, aimHeight, 0f);
            var show = target.ActiveInHierarchy && !Seen(view.WorldToViewportPoint(aim));
            if (marker.SceneObject.ActiveSelf != show) marker.SceneObject.SetActive(show);
            if (!show) continue;
            marker.SetIndicatorPosition(aim);
            _at[count] = marker.SceneObject.RectTransform!.WorldPivot;
            _shown[count++] = i;
        }
        if (count < 2) return;
        // Markers that land close together on an edge line up along it instead of hiding each other.
        _pad = markers[_shown[0]].padding;
        _width = World.Services.ScreenWidth;
        _height = World.Services.ScreenHeight;
        for (var edge = 0; edge < 4; edge++) Spread(count, edge, edge < 2 ? 0 : 1, _pad, (edge < 2 ? _width : _height) - _pad);
        for (var k = 0; k < count; k++)
        {
            var rect = markers[_shown[k]].SceneObject.RectTransform!;
            if (rect.WorldPivot != _at[k]) rect.SetWorldPivot(_at[k]);
        }
    }

    private float _pad, _width, _height;

    // Edges 0 bottom, 1 top, 2 left, 3 right; a corner counts as bottom or top.
    private bool OnEdge(int k, int edge)
    {
        var bottom = MathX.Abs(_at[k].Y - _pad) < 1f;
        var top = MathX.Abs(_at[k].Y - (_height - _pad)) < 1f;
        return edge switch
        {
            0 => bottom,
            1 => top,
            2 => !bottom && !top && MathX.Abs(_at[k].X - _pad) < 1f,
            _ => !bottom && !top && MathX.Abs(_at[k].X - (_width - _pad)) < 1f,
        };
    }

    // The markers on one edge, in order along it, each at least a spacing from the last and all within min..max.
    private void Spread(int count, int edge, int axis, float min, float max)
    {
        var n = 0;
        for (var k = 0; k < count; k++)
        {
            if (!OnEdge(k, edge)) continue;
            // Insertion sort by the coordinate along the edge; a handful of markers at most.
            var j = n++;
            while (j > 0 && Along(_edge[j - 1], axis) > Along(k, axis))
            {
                _edge[j] = _edge[j - 1];
                j--;
            }
            _edge[j] = k;
        }
        if (n < 2) return;
        for (var j = 1; j < n; j++) SetAlong(_edge[j], axis, MathX.Max(Along(_edge[j], axis), Along(_edge[j - 1], axis) + spacing));
        SetAlong(_edge[n - 1], axis, MathX.Min(Along(_edge[n - 1], axis), max));
        for (var j = n - 2; j >= 0; j--) SetAlong(_edge[j], axis, MathX.Min(Along(_edge[j], axis), Along(_edge[j + 1], axis) - spacing));
        // With more markers than the edge holds, the first ones may be pushed past its start: keep them on screen.
        for (var j = 0; j < n; j++) SetAlong(_edge[j], axis, MathX.Max(Along(_edge[j], axis), min));
    }

    private float Along(int k, int axis) => axis == 0 ? _at[k].X : _at[k].Y;

    private void SetAlong(int k, int axis, float v)
    {
        if (axis == 0) _at[k].X = v;
        else _at[k].Y = v;
    }

    private static bool Seen(Vector3 v) =>
        v.Z > 0f && v.X >= EdgeMargin && v.X <= 1f - EdgeMargin && v.Y >= EdgeMargin && v.Y <= 1f - EdgeMargin;
}
