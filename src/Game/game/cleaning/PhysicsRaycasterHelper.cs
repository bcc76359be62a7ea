using System.Numerics;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>
/// Stands where a camera's 3D pointer raycaster would, but never reports a hit: touches in the
/// washing scene belong to the tools, not to pointer handlers on 3D objects.
/// </summary>
public class PhysicsRaycasterHelper : PhysicsPointerRaycaster
{
    public override bool TryRaycast(Vector2 screenPoint, out PointerRaycastHit hit)
    {
        hit = default;
        return false;
    }
}
