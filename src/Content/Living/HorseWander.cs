using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;

namespace Hoofbeat.Content.Living;

/// <summary>
/// The horse's day in the yard, on top of its <see cref="HorseAI"/>: rest a while, walk to the
/// route's next waypoint, do what that place is for (graze, drink, doze) or just stand, then move
/// on. A care action that puts a pose on the animator from outside (a pat showing love, a feed
/// showing eating) wins: the AI takes that pose as its own state, so it never overrides it, and the
/// wandering waits until the pose is back to idle. Screens that show the horse off can
/// <see cref="Hold"/> it on a spot, facing the camera, and <see cref="Release"/> it afterwards.
/// </summary>
public sealed class HorseWander : Component
{
    public enum Phase { Resting, Going, Busy, CarePose, Holding }

    private static readonly int StateHash = HorsePoseAnimator.StateHash;

    public HorseAI ai = null!;
    public WaypointsContainer route = null!;
    public float minRestSeconds = 2f;
    public float maxRestSeconds = 5f;
    /// <summary>Chance that the horse grazes at a waypoint that has no activity of its own.</summary>
    public float grazeChance = 0.45f;
    /// <summary>A waypoint not reached in this time (blocked, off the walkable ground) is given up.</summary>
    public float giveUpSeconds = 25f;
    public float faceDegreesPerSecond = 120f;
    public int seed = 7;

    private Animator? _animator;
    private Random _random = null!;
    private float _timer;
    private Vector3 _holdSpot;
    private float _holdYaw;
    private bool _held;
    private float _faceYaw = float.NaN;
    private bool _wasGoing;

    public Phase Current { get; private set; } = Phase.Resting;

    /// <summary>True while a screen keeps the horse on show.</summary>
    public bool IsHeld => _held;

    protected override void OnCreated()
    {
        if (ai == null) ai = GetComponent<HorseAI>()!;
        _animator = GetComponent<Animator>();
        _random = new Random(seed);
        _timer = Range(minRestSeconds, maxRestSeconds);
        if (ai == null) Log.Error($"HorseWander on '{Name}' has no HorseAI; the horse will not wander.");
    }

    /// <summary>Sends the horse to waypoint <paramref name="index"/> of its route now (also for tests and wired buttons).</summary>
    public void GoTo(int index)
    {
        if (!CanRun() || route == null || (uint)index >= (uint)route.waypointsCount) return;
        route.currentWayPointIndex = index;
        Head(route.currentWaypoint);
    }

    /// <summary>Brings the horse to <paramref name="spot"/> and keeps it there facing <paramref name="yawDegrees"/> until <see cref="Release"/>.</summary>
    public void Hold(Vector3 spot, float yawDegrees)
    {
        _held = true;
        _holdSpot = spot;
        _holdYaw = yawDegrees;
        if (!CanRun()) return;
        if (Current == Phase.CarePose) return;
        Current = Phase.Holding;
        WalkTo(spot);
    }

    /// <summary>Lets the horse wander again after a short rest.</summary>
    public void Release()
    {
        if (!_held) return;
        _held = false;
        if (!CanRun() || Current == Phase.CarePose) return;
        Rest();
    }

    protected override void OnFrame()
    {
        if (!CanRun()) return;
        var dt = World.Clock.DeltaTime;
        if (FollowCarePose()) return;
        switch (Current)
        {
            case Phase.Resting:
                if ((_timer -= dt) <= 0f) Head(route?.GetNextWP());
                break;
            case Phase.Going:
                _timer += dt;
                if (ai.currentState == AIState.Idle) Arrive();
                else if (_timer > giveUpSeconds) Rest();
                break;
            case Phase.Busy:
                Face(dt);
                if ((_timer -= dt) <= 0f) Rest();
                break;
            case Phase.Holding:
                if (ai.currentState == AIState.Idle)
                {
                    if (Vector3.Distance(Transform.Position, _holdSpot) > 0.6f) WalkTo(_holdSpot);
                    else { _faceYaw = _holdYaw; Face(dt); }
                }
                break;
        }
    }

    // A pose someone else put on the animator (the AI writes only its own numbers) is adopted as the
    // AI's state; true while such a pose is showing.
    private bool FollowCarePose()
    {
        if (_animator == null) return false;
        var shown = _animator.GetInteger(StateHash);
        if (shown == (int)ai.currentAnimationState) return Current == Phase.CarePose && shown != (int)AIAnimationState.Idle;
        if (shown is < (int)AIAnimationState.Idle or > (int)AIAnimationState.Roar) return false;
        if (shown == (int)AIAnimationState.Idle)
        {
            // The care pose ended: stand a moment, then carry on (or back to the spot while held).
            ai.ChangeState(AIState.Idle);
            if (_held) { Current = Phase.Holding; return false; }
            // A horse stopped on its way carries on to where it was going.
            if (_wasGoing) { Current = Phase.Going; _timer = 0f; ai.ChangeState(AIState.FollowTarget); return false; }
            Rest();
            return false;
        }
        if (Current != Phase.CarePose) _wasGoing = Current == Phase.Going;
        ai.ChangeState((AIState)shown);
        Current = Phase.CarePose;
        return true;
    }

    private void Head(Transform? waypoint)
    {
        if (waypoint == null) { Rest(); return; }
        Current = Phase.Going;
        _timer = 0f;
        WalkTo(waypoint.Position);
    }

    private void WalkTo(Vector3 point)
    {
        if (ai.target == null) { Log.Error($"HorseWander on '{Name}': the horse AI has no target marker to walk to."); return; }
        ai.target.Position = point;
        ai.ChangeState(AIState.FollowTarget);
    }

    private void Arrive()
    {
        var activity = route?.currentWaypoint?.SceneObject.GetComponent<WaypointActivity>();
        AIAnimationState pose;
        float seconds;
        if (activity != null)
        {
            pose = activity.pose;
            seconds = Range(activity.minSeconds, activity.maxSeconds);
            _faceYaw = activity.faceYaw;
        }
        else
        {
            var graze = _random.NextDouble() < grazeChance;
            pose = graze ? AIAnimationState.Eat : AIAnimationState.Idle;
            seconds = graze ? Range(4f, 8f) : Range(minRestSeconds, maxRestSeconds);
            _faceYaw = float.NaN;
        }
        if (pose is AIAnimationState.Walk or AIAnimationState.Run) pose = AIAnimationState.Idle;
        ai.ChangeState((AIState)pose);
        Current = Phase.Busy;
        _timer = seconds;
    }

    private void Rest()
    {
        if (ai.currentState != AIState.Idle) ai.ChangeState(AIState.Idle);
        Current = _held ? Phase.Holding : Phase.Resting;
        _timer = Range(minRestSeconds, maxRestSeconds);
    }

    private void Face(float dt)
    {
        if (float.IsNaN(_faceYaw)) return;
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.Euler(0f, _faceYaw, 0f), faceDegreesPerSecond * dt);
    }

    private bool CanRun() => Component.IsAlive(ai);

    private float Range(float min, float max) => min + (float)_random.NextDouble() * MathX.Max(0f, max - min);
}
