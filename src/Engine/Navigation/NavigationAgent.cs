using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Navigation;

/// <summary>
/// Walks its object along paths on the nearest <see cref="NavigationArea"/>. The agent keeps
/// its own simulated position (<see cref="NextPosition"/>) and moves it after the per-frame
/// hooks on scaled time. With <see cref="UpdatePosition"/> on it places the transform there; with
/// it off the transform stays put, and a locomotion component of the game moves the body itself,
/// steering by <see cref="SteeringTarget"/> or <see cref="DesiredVelocity"/>. Whenever someone
/// else moves the transform, the agent carries on from where the transform now is.
/// </summary>
public sealed class NavigationAgent : Component
{
    private const float CornerReach = 0.1f;

    // Room for a path round a few obstacles from the start, so a horse's first walk (perhaps
    // half a minute into a scene) does not allocate; longer paths reserve what their area needs.
    private const int TypicalPathLength = 16;
    private readonly List<Vector3> _corners = new(TypicalPathLength);
    private readonly List<Vector2> _scratch = new(TypicalPathLength);
    private Vector3 _position;
    private Vector3 _lastSeen;
    private Vector3 _destination;
    private bool _hasDestination;
    private int _next;
    private float _speedNow;
    private NavigationArea? _area;
    private int _pathVersion;
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;

    /// <summary>Top speed, world units per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = NonNegative(value, _speed, "speed");
    }

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = NonNegative(value, _angularSpeed, "angular speed");
    }

    /// <summary>How fast the agent gets up to speed, units per second squared; 0 means at once.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = NonNegative(value, _acceleration, "acceleration");
    }

    /// <summary>The agent stops once the rest of its path is no longer than this.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = NonNegative(value, _stoppingDistance, "stopping distance");
    }

    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but does not move along it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Find a new path by itself when the area changes under the current one.</summary>
    public bool AutoRepath { get; set; } = true;

    /// <summary>The destination last asked for; setting it finds a path.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : _position;
        set => SetDestination(value);
    }

    /// <summary>The state of the last path found. Complete before any.</summary>
    public PathStatus PathStatus { get; private set; } = PathStatus.Complete;

    /// <summary>Paths are found at once, so one is never waiting to be found.</summary>
    public bool PathPending => false;

    public bool HasPath => _corners.Count > 0;

    /// <summary>True once the area the path was found on changed or went away, until a new path is found.</summary>
    public bool IsPathStale => _area != null && (_area.Version != _pathVersion || !_area.IsActiveAndEnabled);

    /// <summary>The path's corners, from where it started to where it ends.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The corner the agent heads for; its own position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? _corners[_next] : _position;

    /// <summary>Ground distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var total = Flat(_corners[_next] - _position).Length();
            for (var i = _next; i + 1 < _corners.Count; i++) total += Flat(_corners[i + 1] - _corners[i]).Length();
            return total;
        }
    }

    /// <summary>Velocity the agent wants: toward the steering target at <see cref="Speed"/>, zero once it has arrived.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>How the simulated position moved in the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The agent's simulated position; setting it moves the simulation only, not the transform.</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set
        {
            if (!IsFinite(value)) { Warn($"position {value} is not finite; ignored"); return; }
            _position = value;
        }
    }

    /// <summary>The area the current path lies on.</summary>
    public NavigationArea? Area => _area;

    /// <summary>Finds a path to <paramref name="target"/>. False when there is no walkable area (the status is then Invalid) or the agent is not live.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            Warn("a destination needs an enabled agent on an active object; ignored");
            return false;
        }
        if (!IsFinite(target))
        {
            Warn($"destination {target} is not finite; ignored");
            return false;
        }
        SyncFromTransform();
        // Callers hand the same destination every frame; keep the path then unless it went stale.
        if (_hasDestination && HasPath && !IsPathStale && Vector3.DistanceSquared(target, _destination) < 1e-8f) return true;
        _destination = target;
        _hasDestination = true;
        return FindPath();
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        _area = null;
        _hasDestination = false;
        _speedNow = 0f;
        Velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
    }

    /// <summary>Places the agent (and its transform) on the walkable point nearest to <paramref name="point"/>, dropping its path.</summary>
    public bool Warp(Vector3 point)
    {
        if (!IsFinite(point)) { Warn($"warp point {point} is not finite; ignored"); return false; }
        var module = World.GetModule<NavigationModule>();
        if (module == null || !module.Sample(point, float.PositiveInfinity, out var placed, out _))
        {
            Warn($"no walkable area to warp to near {point}; the agent stays");
            return false;
        }
        ResetPath();
        _position = placed;
        Transform.Position = placed;
        _lastSeen = Transform.Position;
        return true;
    }

    internal void Advance(float dt)
    {
        SyncFromTransform();
        if (_hasDestination && IsPathStale && AutoRepath) FindPath();
        if (!HasPath || IsStopped || dt <= 0f)
        {
            if (dt > 0f) { Velocity = Vector3.Zero; _speedNow = 0f; }
            UpdateDesired();
            return;
        }
        PassCorners();
        var remaining = RemainingDistance;
        if (remaining <= _stoppingDistance)
        {
            _speedNow = 0f;
            Velocity = Vector3.Zero;
            DesiredVelocity = Vector3.Zero;
            return;
        }
        _speedNow = _acceleration > 0f ? MathX.MoveTowards(_speedNow, _speed, _acceleration * dt) : _speed;
        var before = _position;
        Walk(MathX.Min(_speedNow * dt, remaining - _stoppingDistance));
        Velocity = (_position - before) / dt;
        UpdateDesired();
        if (UpdatePosition)
        {
            Transform.Position = _position;
            _lastSeen = Transform.Position;
        }
        if (UpdateRotation) Turn(dt);
    }

    private bool FindPath()
    {
        _corners.Clear();
        _next = 0;
        var area = World.GetModule<NavigationModule>()?.AreaFor(_position);
        if (area == null)
        {
            _area = null;
            PathStatus = PathStatus.Invalid;
            DesiredVelocity = Vector3.Zero;
            return false;
        }
        _area = area;
        _pathVersion = area.Version;
        PathStatus = area.Graph.FindPath(new Vector2(_position.X, _position.Z), new Vector2(_destination.X, _destination.Z), _scratch);
        if (PathStatus == PathStatus.Invalid)
        {
            DesiredVelocity = Vector3.Zero;
            return false;
        }
        _corners.EnsureCapacity(area.Graph.MaxPathLength);
        for (var i = 0; i < _scratch.Count; i++) _corners.Add(new Vector3(_scratch[i].X, area.Height, _scratch[i].Y));
        // The first corner is where the path starts; an agent off the area walks onto it first.
        _next = Flat(_corners[0] - _position).LengthSquared() > CornerReach * CornerReach ? 0 : Math.Min(1, _corners.Count - 1);
        UpdateDesired();
        return true;
    }

    /// <summary>Steps past corners the position has reached, or gone beyond, when something else moves the body.</summary>
    private void PassCorners()
    {
        while (_next + 1 < _corners.Count)
        {
            var corner = _corners[_next];
            var toHere = Flat(_position - corner);
            if (toHere.LengthSquared() > CornerReach * CornerReach)
            {
                if (_next == 0) break;
                var leg = Flat(corner - _corners[_next - 1]);
                if (Vector3.Dot(toHere, leg) <= 0f) break;
            }
            _next++;
        }
    }

    private void Walk(float distance)
    {
        while (distance > 0f)
        {
            var corner = _corners[_next];
            var gap = Flat(corner - _position);
            var length = gap.Length();
            if (length <= distance)
            {
                _position = new Vector3(corner.X, corner.Y, corner.Z);
                distance -= length;
                if (_next + 1 >= _corners.Count) return;
                _next++;
                continue;
            }
            _position += gap * (distance / length);
            _position.Y = corner.Y;
            return;
        }
    }

    private void Turn(float dt)
    {
        var heading = Flat(Velocity);
        if (heading.LengthSquared() < 1e-8f) return;
        var wanted = MathX.LookRotation(heading, MathX.Up);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, wanted, _angularSpeed * dt);
    }

    private void UpdateDesired()
    {
        if (!HasPath || IsStopped || RemainingDistance <= _stoppingDistance) { DesiredVelocity = Vector3.Zero; return; }
        var to = Flat(_corners[_next] - _position);
        var length = to.Length();
        DesiredVelocity = length > 1e-6f ? to * (_speed / length) : Vector3.Zero;
    }

    private void SyncFromTransform()
    {
        var seen = Transform.Position;
        if (seen == _lastSeen) return;
        _position = seen;
        _lastSeen = seen;
    }

    protected override void OnEnabled()
    {
        _position = Transform.Position;
        _lastSeen = _position;
        World.Module<NavigationModule>().Register(this);
    }

    protected override void OnDisabled()
    {
        ResetPath();
        World.GetModule<NavigationModule>()?.Unregister(this);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private float NonNegative(float value, float fallback, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Warn($"{what} {value} must be a finite non-negative number; keeping {fallback}");
        return fallback;
    }

    private void Warn(string message) => World.CurrentOrNull?.Log.Warning($"NavigationAgent on '{SceneObject?.Name}': {message}.");
}
