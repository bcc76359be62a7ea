using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Living;

/// <summary>
/// What a wandering horse does once it reaches this waypoint: drink at a trough, graze, doze in
/// the stable doorway. Waypoints without one get a short rest or a graze at random.
/// </summary>
public sealed class WaypointActivity : Component
{
    public AIAnimationState pose = AIAnimationState.Idle;
    public float minSeconds = 4f;
    public float maxSeconds = 8f;
    /// <summary>Which way the horse turns to face while it is busy here (degrees about Y); NaN keeps its heading.</summary>
    public float faceYaw = float.NaN;
}
