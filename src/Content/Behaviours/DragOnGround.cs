using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Behaviours;

/// <summary>
/// Lets the player drag a thing over the ground with the pointer: it slides where the pointer
/// points, held at the spot it was grabbed by, kept inside <see cref="areaMin"/>..<see cref="areaMax"/>
/// (x, z), and raises <see cref="onPutDown"/> when let go. A ball rolls as it goes.
/// </summary>
public sealed class DragOnGround : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector2 areaMin = new(-3f, -5f);
    public Vector2 areaMax = new(3f, 2f);

    /// <summary>Above zero, the thing rolls like a ball of this radius.</summary>
    public float rollRadius;

    public WiredEvent onPutDown = new();

    private Vector3 _grabOffset;
    private bool _dragging;

    public bool IsDragging => _dragging;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!TryGroundPoint(data.Position, out var point)) return;
        _grabOffset = Transform.Position - point;
        _grabOffset.Y = 0f;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || !TryGroundPoint(data.Position, out var point)) return;
        MoveTo(point + _grabOffset);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!_dragging) return;
        _dragging = false;
        onPutDown.Invoke();
    }

    /// <summary>Moves the thing to a ground spot (height kept), inside the area.</summary>
    public void MoveTo(Vector3 target)
    {
        var from = Transform.Position;
        var to = new Vector3(Math.Clamp(target.X, areaMin.X, areaMax.X), from.Y, Math.Clamp(target.Z, areaMin.Y, areaMax.Y));
        var step = to - from;
        Transform.Position = to;
        var distance = step.Length();
        if (rollRadius <= 0f || distance < 1e-5f) return;
        // Rolling without slipping: turn about the ground axis across the motion.
        var axis = Vector3.Normalize(Vector3.Cross(MathX.Up, step));
        Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, distance / rollRadius) * Transform.Rotation);
    }

    /// <summary>Where the pointer's ray meets the ground plane at the thing's base height.</summary>
    private bool TryGroundPoint(Vector2 screen, out Vector3 point)
    {
        point = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(screen);
        if (ray.Direction.Y > -1e-4f) return false;
        var t = (0f - ray.Origin.Y) / ray.Direction.Y;
        point = ray.GetPoint(t);
        return float.IsFinite(point.X) && float.IsFinite(point.Z);
    }
}
