/*
 * Forwards ray casts and sphere checks to the physics module of the current world and holds no
 * state of its own. The short overloads leave the layer mask to the module, which then accepts
 * every layer. Triggers are skipped unless a call passes TriggerQuery.Collide.
 */
using System.Numerics;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Engine.Physics;

/// <summary>Short access to the current world's <see cref="PhysicsModule"/> for game code.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up anew on each call, so a change of current world needs no reset here.
    /// </summary>
    private static PhysicsModule M => World.Current.Module<PhysicsModule>();

    public static bool Raycast(Ray ray, out RaycastHit hit) => M.Raycast(ray, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance) => M.Raycast(ray, out hit, maxDistance);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore) =>
        M.Raycast(ray, out hit, maxDistance, mask, triggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity) => M.RaycastAll(ray, maxDistance);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore) =>
        M.RaycastAll(ray, maxDistance, mask, triggers);

    /// <summary>
    /// Clears the list even when the distance is rejected, so one list can be reused between calls.
    /// </summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore) =>
        M.RaycastAll(ray, results, maxDistance, mask, triggers);

    public static bool CheckSphere(Vector3 center, float radius, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore, Transform? ignore = null) =>
        M.CheckSphere(center, radius, mask, triggers, ignore);
}
