using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Physics;

namespace Game;

/// <summary>
/// What the soap and the shower share: the cursor image that follows the pointer, and the ray
/// from the main camera through the pointer, cast only while the pointer is held.
/// </summary>
internal static class CleaningPointer
{
    /// <summary>How far the tools reach into the scene, in world units.</summary>
    public const float Reach = 100f;

    public const string SoapParticleTag = "SoapParticle";

    /// <summary>The ray through the pointer; straight ahead from the origin when there is no camera.</summary>
    public static Ray Ray()
    {
        var camera = Camera.Main;
        return camera != null ? camera.ScreenPointToRay(GameInput.PointerPosition) : new Ray(default, -System.Numerics.Vector3.UnitZ);
    }

    public static void ShowCursor(Component tool, RectTransform? cursor, bool shown)
    {
        if (cursor == null)
        {
            if (shown) Log.Warning($"{tool.GetType().Name} on '{tool.Name}' has no cursor image to show.");
            return;
        }
        cursor.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// Moves the cursor and, while the pointer is held, casts the ray against <paramref name="mask"/>
    /// into <paramref name="hit"/>. A frame that casts no ray leaves the tool's last hit as it was.
    /// </summary>
    public static bool Track(Component tool, RectTransform? cursor, LayerMask mask, ref bool reportedNoCamera, ref RaycastHit hit)
    {
        cursor?.SetWorldPivot(GameInput.PointerPosition);
        if (!GameInput.PointerHeld) return false;
        var camera = Camera.Main;
        if (camera == null)
        {
            if (!reportedNoCamera) Log.Error($"{tool.GetType().Name} on '{tool.Name}' finds no main camera; it cannot reach the horse.");
            reportedNoCamera = true;
            return false;
        }
        reportedNoCamera = false;
        return Physics.Raycast(camera.ScreenPointToRay(GameInput.PointerPosition), out hit, Reach, mask);
    }

    public static bool HitsSoapParticle(in RaycastHit hit) => hit.Collider != null && hit.Collider.CompareTag(SoapParticleTag);
}
