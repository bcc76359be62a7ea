namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Finds what the pointer points at in the 3D world, asked when no UI element is under the
/// pointer. A raycaster registers itself with <see cref="UiEventSystem.Register"/> while enabled.
/// Higher sort orders are asked first; the first hit wins, and among equal sort orders the nearest.
/// </summary>
public interface IPointerRaycaster
{
    int SortOrder { get; }

    bool TryRaycast(System.Numerics.Vector2 screenPoint, out PointerRaycastHit hit);
}

public readonly record struct PointerRaycastHit(SceneObject Target, float Distance, System.Numerics.Vector3 WorldPoint, System.Numerics.Vector3 WorldNormal);
