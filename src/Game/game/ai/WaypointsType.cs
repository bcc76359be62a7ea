namespace Game;

/// <summary>How a route picks its next waypoint.</summary>
public enum WaypointsType
{
    Random = 0,
    Loop = 1,
    LoopBackwards = 2,
}
