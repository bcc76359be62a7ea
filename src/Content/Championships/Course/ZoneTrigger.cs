using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>
/// The trigger volume just past a jump: when the horse rides through it the round moves on to
/// the next jump (or ends after the last). Only the zone the round is waiting for counts.
/// </summary>
public sealed class ZoneTrigger : Component, ITriggerEnterHandler
{
    /// <summary>This zone's position in the round's list of jumps.</summary>
    public int index;

    public void OnTriggerEntered(Collider other)
    {
        var manager = GameManager.Instance;
        if (manager == null || !IsAlive(manager.horse)) return;
        if (other.SceneObject != manager.horse.SceneObject) return;
        if (manager.currentJumpZoneIndex != index) return;
        manager.IncrementZone();
    }
}
