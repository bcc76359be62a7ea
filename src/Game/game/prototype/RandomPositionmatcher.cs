using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;

/// <summary>
/// An area on the ground (<see cref="areaSize"/> across, centred on this object) that moves an
/// object to a random free spot: one where a ball of <see cref="clearance"/> just above the
/// ground touches no collider. Its frame hooks do nothing; game code asks it for a spot.
/// </summary>
public class RandomPositionmatcher : Component
{
    private const int Tries = 32;
    // The probe floats this far above the ground so that the ground itself does not count.
    private const float Lift = 0.05f;

    public Vector2 areaSize = new(10f, 10f);
    public float clearance = 0.75f;
    /// <summary>Fixes the sequence of spots (0: a different one every run).</summary>
    public int seed;

    private Random? _random;

    /// <summary>Moves <paramref name="target"/> to a free spot; false (and one log line) if none was found in a few tries.</summary>
    public bool MoveToRandomSpot(Transform target)
    {
        _random ??= seed != 0 ? new Random(seed) : new Random();
        var origin = Transform.Position;
        for (var i = 0; i < Tries; i++)
        {
            var spot = origin + new Vector3(
                ((float)_random.NextDouble() - 0.5f) * areaSize.X,
                0f,
                ((float)_random.NextDouble() - 0.5f) * areaSize.Y);
            if (Physics.CheckSphere(spot + new Vector3(0f, clearance + Lift, 0f), clearance, LayerMask.Everything, TriggerQuery.Collide, target)) continue;
            target.Position = spot;
            return true;
        }
        Log.Warning($"RandomPositionmatcher on '{Name}' found no free spot for '{target.SceneObject.Name}' in {Tries} tries; it stays where it is.");
        return false;
    }
}
