using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Navigation;

namespace Game;

/// <summary>
/// The horse's small state machine: it holds a pose (idle, eating, drinking, love, sleeping,
/// rearing) or heads for a target or round a route. It hands destinations to the navigation
/// agent and one number to the animator's "state" parameter. It never moves the body and never
/// gives the agent a speed above 0: the agent's position updates stay off, and a locomotion
/// component of the horse walks it along the agent's path.
/// </summary>
[RequiresComponent(typeof(Animator), typeof(NavigationAgent))]
public class HorseAI : Component
{
    /// <summary>Within this distance of its target the horse walks instead of running.</summary>
    private const float WalkDistance = 3.0f;

    private static readonly int StateHash = Animator.ParameterHash("state");

    public AIState entryState = AIState.Idle;
    public AIState currentState = AIState.Idle;
    public AIState lastState = AIState.Idle;
    public AIAnimationState currentAnimationState = AIAnimationState.Idle;
    public WaypointsContainer wayPointsContainer = null!;
    /// <summary>The point to follow; on a route it is moved onto each waypoint, so it should be the horse's own marker.</summary>
    public Transform target = null!;
    /// <summary>Raised when the horse has reached the target it was following, after it went idle.</summary>
    public WiredEvent onTargetReached = new();
    public NavigationAgent agent = null!;
    public Animator anim = null!;

    // One line per missing piece and state entry, not one per frame.
    private bool _reportedNoTarget;
    private bool _reportedNoRoute;

    protected override void OnCreated()
    {
        // Both are added with the component; one removed since is added again rather than failing later.
        anim = GetComponent<Animator>() ?? SceneObject.AddComponent<Animator>();
        agent = GetComponent<NavigationAgent>() ?? SceneObject.AddComponent<NavigationAgent>();
        agent.UpdatePosition = false;
        agent.UpdateRotation = true;
    }

    protected override void OnFirstFrame() => ChangeState(entryState);

    protected override void OnFrame() => OnStateUpdate(currentState);

    public void ChangeState(AIState newState)
    {
        if ((uint)newState > (uint)AIState.FollowWayPoints)
        {
            Log.Warning($"HorseAI on '{Name}': there is no state {(int)newState}; it stays in {currentState}.");
            return;
        }
        StopAgent();
        lastState = currentState;
        currentState = newState;
        _reportedNoTarget = false;
        _reportedNoRoute = false;
        OnStateEnter(newState);
    }

    /// <summary>Back to the state before the last change; twice in a row returns to where it started.</summary>
    public void ChangeToLastState() => ChangeState(lastState);

    public void OnStateEnter(AIState state)
    {
        if (state is AIState.FollowTarget or AIState.FollowWayPoints) ChangeAnimationState(AIAnimationState.Walk);
        else ChangeAnimationState((AIAnimationState)(int)state);
        StopAgent();
    }

    public void OnStateUpdate(AIState state)
    {
        switch (state)
        {
            case AIState.FollowWayPoints:
                if (!MoveTowardsCurrentWaypoint()) return;
                ChangeAnimationState(AIAnimationState.Run);
                if (HasReachedTarget())
                {
                    wayPointsContainer.GetNextWP();
                    MoveTowardsCurrentWaypoint();
                }
                break;
            case AIState.FollowTarget:
                if (!MoveTowardsTargetPosition()) return;
                ChangeAnimationState(GetDistanceToTarget() <= WalkDistance ? AIAnimationState.Walk : AIAnimationState.Run);
                if (HasReachedTarget())
                {
                    ChangeState(AIState.Idle);
                    // Raised after the change, so a listener may send the horse on (to eat, say).
                    onTargetReached.Invoke();
                }
                break;
        }
    }

    /// <summary>Sends the animation number only when it differs from the last one sent.</summary>
    public void ChangeAnimationState(AIAnimationState s)
    {
        if (s == currentAnimationState) return;
        currentAnimationState = s;
        if (Component.IsAlive(anim)) anim.SetInteger(StateHash, (int)s);
    }

    /// <summary>Sends the current animation number again, for an animator that was reset.</summary>
    public void OnAnimatorUpdate()
    {
        if (Component.IsAlive(anim)) anim.SetInteger(StateHash, (int)currentAnimationState);
    }

    public void RespawnAIAtRandomWayPoints()
    {
        if (!HasRoute()) return;
        wayPointsContainer.SetRandomWayPoint();
        var point = wayPointsContainer.currentWaypoint;
        if (point == null)
        {
            Log.Warning($"HorseAI on '{Name}': the chosen waypoint is empty; the horse stays where it is.");
            return;
        }
        SpawnAIAtPosition(point.Position);
    }

    /// <summary>Places the horse; the agent is restarted so that it carries on from the new place.</summary>
    public void SpawnAIAtPosition(Vector3 worldPosition)
    {
        var hasAgent = Component.IsAlive(agent);
        if (hasAgent) agent.Enabled = false;
        Transform.Position = worldPosition;
        if (hasAgent) agent.Enabled = true;
    }

    public void SpawnAIAtPosition(Transform targetPosition)
    {
        if (targetPosition == null)
        {
            Log.Warning($"HorseAI on '{Name}': no place given to put the horse; it stays where it is.");
            return;
        }
        SpawnAIAtPosition(targetPosition.Position);
    }

    public void SetWayPointsContainer(WaypointsContainer c)
    {
        wayPointsContainer = c;
        _reportedNoRoute = false;
    }

    public void SetTargetPosition(Vector3 worldPosition)
    {
        if (HasTarget()) target.Position = worldPosition;
    }

    /// <summary>Hands the target's position to the agent; false when there is no target to head for.</summary>
    public bool MoveTowardsTargetPosition()
    {
        if (!HasTarget()) return false;
        // Handing the same destination again keeps the agent's path, so this is cheap every frame.
        if (Component.IsAlive(agent) && agent.IsActiveAndEnabled) agent.SetDestination(target.Position);
        return true;
    }

    /// <summary>Moves the target onto the route's current waypoint and heads there; false without a route or a target.</summary>
    public bool MoveTowardsCurrentWaypoint()
    {
        if (!HasRoute() || !HasTarget()) return false;
        var point = wayPointsContainer.currentWaypoint;
        if (point == null)
        {
            ReportNoRoute("its current waypoint is empty");
            return false;
        }
        target.Position = point.Position;
        return MoveTowardsTargetPosition();
    }

    /// <summary>Straight-line distance to the target; infinitely far without one.</summary>
    public float GetDistanceToTarget() =>
        target == null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, target.Position);

    public bool HasReachedTarget() => GetDistanceToTarget() <= (Component.IsAlive(agent) ? agent.StoppingDistance : 0f);

    public bool IsTargetInRange(float range) => GetDistanceToTarget() < range;

    /// <summary>True while the agent's path leads all the way to the destination.</summary>
    public bool CanReachTarget() => Component.IsAlive(agent) && agent.PathStatus == PathStatus.Complete;

    private void StopAgent()
    {
        if (Component.IsAlive(agent)) agent.Speed = 0f;
    }

    private bool HasTarget()
    {
        if (target != null) return true;
        if (!_reportedNoTarget)
        {
            _reportedNoTarget = true;
            Log.Error($"HorseAI on '{Name}' has no target transform; the horse holds its place.");
        }
        return false;
    }

    private bool HasRoute()
    {
        if (!Component.IsAlive(wayPointsContainer))
        {
            ReportNoRoute("it has no waypoints container");
            return false;
        }
        if (wayPointsContainer.waypointsCount == 0)
        {
            ReportNoRoute("its route has no waypoints");
            return false;
        }
        return true;
    }

    private void ReportNoRoute(string why)
    {
        if (_reportedNoRoute) return;
        _reportedNoRoute = true;
        Log.Error($"HorseAI on '{Name}' cannot follow waypoints: {why}; the horse holds its place.");
    }
}
