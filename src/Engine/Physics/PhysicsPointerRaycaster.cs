using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Physics;

/// <summary>
/// Lets the pointer press, click and drag 3D objects: placed on a camera object, it casts the ray
/// through the pointer against the colliders in <see cref="EventMask"/> and names the object of
/// the nearest one. Without a camera on its own object it uses the main camera.
/// </summary>
public class PhysicsPointerRaycaster : Component, IPointerRaycaster
{
    private float _maxDistance = float.PositiveInfinity;

    /// <summary>Layers whose colliders take pointer events.</summary>
    public LayerMask EventMask { get; set; } = LayerMask.Everything;

    /// <summary>How far the pointer reaches; the camera's far clip limits it too.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set
        {
            if (!float.IsNaN(value) && value >= 0f) { _maxDistance = value; return; }
            World.CurrentOrNull?.Log.Warning($"PhysicsPointerRaycaster on '{SceneObject?.Name}': distance {value} must not be negative; keeping {_maxDistance}.");
        }
    }

    /// <summary>Raycasters with a higher order are asked first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The camera whose view the pointer is in.</summary>
    public Camera? EventCamera => GetComponent<Camera>() is { IsActiveAndEnabled: true } own ? own : Camera.Main;

    public virtual bool TryRaycast(Vector2 screenPoint, out PointerRaycastHit hit)
    {
        hit = default;
        var camera = EventCamera;
        if (camera == null || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y)) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        var reach = MathX.Min(_maxDistance, camera.FarClip);
        if (!World.Module<PhysicsModule>().Raycast(ray, out var physicsHit, reach, EventMask)) return false;
        hit = new PointerRaycastHit(physicsHit.SceneObject, physicsHit.Distance, physicsHit.Point, physicsHit.Normal);
        return true;
    }

    protected override void OnEnabled() => World.Module<UiEventSystem>().AddRaycaster(this);

    protected override void OnDisabled() => World.GetModule<UiEventSystem>()?.RemoveRaycaster(this);
}
