using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// A route of waypoints and the rule for the next one: a random pick (which may repeat), a loop,
/// or back and forth with each end visited once per pass.
/// </summary>
public class WaypointsContainer : Component
{
    public Transform[] wayPoints = Array.Empty<Transform>();
    public WaypointsType type = WaypointsType.Random;
    public int currentWayPointIndex;
    public bool isLoopingBackwards;

    private bool _reportedEmpty;
    private bool _reportedShortBackAndForth;

    public int waypointsCount => wayPoints?.Length ?? 0;

    /// <summary>The waypoint at <see cref="currentWayPointIndex"/>; null for an empty route.</summary>
    public Transform? currentWaypoint
    {
        get
        {
            if (!HasRoute()) return null;
            RepairIndex();
            return wayPoints[currentWayPointIndex];
        }
    }

    /// <summary>Advances by the route's rule and returns the new current waypoint (null for an empty route).</summary>
    public Transform? GetNextWP()
    {
        if (!HasRoute()) return null;
        RepairIndex();
        var n = wayPoints.Length;
        var i = currentWayPointIndex;
        switch (type)
        {
            case WaypointsType.Random:
                SetRandomWayPoint();
                break;
            case WaypointsType.Loop:
                currentWayPointIndex = i < n - 1 ? i + 1 : 0;
                break;
            case WaypointsType.LoopBackwards:
                if (n < 2)
                {
                    // Back and forth over one point would step off the route; stay on it instead.
                    if (!_reportedShortBackAndForth)
                    {
                        _reportedShortBackAndForth = true;
                        Log.Warning($"WaypointsContainer on '{Name}': a back-and-forth route needs two waypoints; it stays on its only one.");
                    }
                    break;
                }
                if (i >= n - 1 && !isLoopingBackwards) isLoopingBackwards = true;
                else if (i <= 0 && isLoopingBackwards) isLoopingBackwards = false;
                currentWayPointIndex = isLoopingBackwards ? i - 1 : i + 1;
                break;
        }
        return currentWaypoint;
    }

    /// <summary>Any waypoint of the route, uniformly; the current one may come again.</summary>
    public void SetRandomWayPoint()
    {
        if (!HasRoute()) return;
        currentWayPointIndex = Random.Shared.Next(wayPoints.Length);
    }

    private bool HasRoute()
    {
        if (waypointsCount > 0) return true;
        if (!_reportedEmpty)
        {
            _reportedEmpty = true;
            Log.Error($"WaypointsContainer on '{Name}' has no waypoints.");
        }
        return false;
    }

    // An index set by hand outside the route restarts it from the first waypoint.
    private void RepairIndex()
    {
        if ((uint)currentWayPointIndex < (uint)wayPoints.Length) return;
        Log.Warning($"WaypointsContainer on '{Name}': waypoint {currentWayPointIndex} is outside 0..{wayPoints.Length - 1}; the route restarts at 0.");
        currentWayPointIndex = 0;
        isLoopingBackwards = false;
    }
}
