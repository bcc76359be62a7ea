using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shell;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Navigation;

namespace Hoofbeat.Content.Living;

/// <summary>
/// Brings a scene's horse to life: its AI with a navigation agent, the locomotion that walks it
/// along the agent's path, and the wandering between a route's waypoints. One call per scene.
/// </summary>
public static class HorseLife
{
    /// <summary>How close to a waypoint counts as there.</summary>
    public const float StoppingDistance = 0.3f;

    /// <summary>
    /// Makes the shell's horse wander <paramref name="waypoints"/> over <paramref name="area"/>,
    /// dressed in the coat and tack its player chose. Safe to call once per scene build.
    /// </summary>
    public static HorseWander AddWandering(SceneShellResult shell, NavigationArea area, WaypointsContainer waypoints)
    {
        var root = shell.Horse.Root;
        var existing = root.GetComponent<HorseWander>();
        if (existing != null)
        {
            World.Current.Log.Warning($"HorseLife: the horse '{root.Name}' already wanders; the second route is ignored.");
            return existing;
        }
        if (area == null) World.Current.Log.Warning("HorseLife: no walkable area was given; the horse finds the nearest one or stands still.");
        else if (area.PolygonCount == 0) World.Current.Log.Warning($"HorseLife: the walkable area '{area.Name}' is empty; the horse will stand still.");
        if (waypoints == null || waypoints.waypointsCount == 0) World.Current.Log.Warning("HorseLife: the route has no waypoints; the horse rests where it is.");

        HorseWardrobe.Dress(shell.Horse);

        var agent = root.GetComponent<NavigationAgent>() ?? root.AddComponent<NavigationAgent>();
        agent.StoppingDistance = StoppingDistance;
        var marker = new SceneObject("Horse Target");
        marker.Transform.Position = root.Transform.Position;
        var ai = root.AddComponent<HorseAI>();
        ai.entryState = AIState.Idle;
        ai.target = marker.Transform;
        ai.wayPointsContainer = waypoints!;
        var locomotion = root.AddComponent<HorseLocomotion>();
        locomotion.ai = ai;
        var wander = root.AddComponent<HorseWander>();
        wander.ai = ai;
        wander.route = waypoints!;
        return wander;
    }

    /// <summary>A route of waypoints at <paramref name="points"/> under <paramref name="parent"/>, picked at random.</summary>
    public static WaypointsContainer Route(SceneObject parent, params Vector3[] points)
    {
        var o = parent.CreateChild("Horse Route");
        var route = o.AddComponent<WaypointsContainer>();
        route.type = WaypointsType.Random;
        var list = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++) list[i] = o.CreateChild("Waypoint " + i, points[i]).Transform;
        route.wayPoints = list;
        return route;
    }

    /// <summary>Gives waypoint <paramref name="index"/> an activity: the pose the horse holds there and for how long.</summary>
    public static WaypointActivity Activity(WaypointsContainer route, int index, AIAnimationState pose, float minSeconds, float maxSeconds, float faceYaw = float.NaN)
    {
        var a = route.wayPoints[index].SceneObject.AddComponent<WaypointActivity>();
        a.pose = pose;
        a.minSeconds = minSeconds;
        a.maxSeconds = maxSeconds;
        a.faceYaw = faceYaw;
        return a;
    }

    /// <summary>Walkable ground: an axis-aligned rectangle between two (x, z) corners at height 0.</summary>
    public static NavigationArea Area(SceneObject parent, Vector2 min, Vector2 max)
    {
        var area = parent.CreateChild("Walkable Yard").AddComponent<NavigationArea>();
        area.AddRectangle(min, max);
        return area;
    }
}
