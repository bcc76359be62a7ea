using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Navigation;

namespace Hoofbeat.Content.Living;

/// <summary>
/// Carries the horse along its navigation agent's path. The horse's AI only hands out
/// destinations and gait numbers (the agent itself never moves the body), so this walks or
/// runs the horse towards the agent's next corner at the gait's pace, eases in and out of
/// speed, turns smoothly (slowing down for sharp turns rather than sliding sideways) and tells
/// the pose animator its true ground speed, so the strides match the ground it covers.
/// </summary>
public sealed class HorseLocomotion : Component
{
    public HorseAI ai = null!;
    public float walkSpeed = 1.5f;
    public float runSpeed = 3.6f;
    /// <summary>Metres per second gained or lost each second.</summary>
    public float acceleration = 2.5f;
    public float turnDegreesPerSecond = 160f;

    private NavigationAgent? _agent;
    private Animator? _animator;
    private float _speed;

    /// <summary>Ground speed right now, metres per second.</summary>
    public float Speed => _speed;

    protected override void OnCreated()
    {
        if (ai == null) ai = GetComponent<HorseAI>()!;
        _agent = GetComponent<NavigationAgent>();
        _animator = GetComponent<Animator>();
        if (ai == null || _agent == null) Log.Error($"HorseLocomotion on '{Name}' needs a HorseAI and a NavigationAgent on its object; the horse will stand still.");
        _animator?.DefineFloat("speed");
    }

    protected override void OnFrame()
    {
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f || !Component.IsAlive(ai) || _agent == null) return;
        var wanted = GaitSpeed();
        var moving = wanted > 0f && _agent.IsActiveAndEnabled && _agent.HasPath && !ai.HasReachedTarget();
        if (!moving) wanted = 0f;

        var position = Transform.Position;
        var step = Vector3.Zero;
        if (moving)
        {
            var to = _agent.SteeringTarget - position;
            to.Y = 0f;
            var gap = to.Length();
            // The horse stops a little inside the stopping distance (so it surely counts as arrived), never beyond its target.
            var left = MathX.Max(0f, _agent.RemainingDistance - _agent.StoppingDistance * 0.5f);
            if (gap > 1e-4f)
            {
                var heading = to / gap;
                Turn(heading, dt);
                // Facing away from the way to go, the horse slows and turns instead of drifting.
                var facing = Forward();
                var along = MathX.Clamp01((Vector3.Dot(facing, heading) + 0.2f) / 1.2f);
                wanted *= 0.25f + 0.75f * along;
                _speed = MathX.MoveTowards(_speed, wanted, acceleration * dt);
                step = heading * MathX.Min(MathX.Min(_speed * dt, gap), left);
            }
        }
        // A pose takes over at once; the pose animator's cross-fade makes the stop look natural.
        else _speed = 0f;
        if (step != Vector3.Zero) Transform.Position = position + step;
        _animator?.SetFloat(HorsePoseAnimator.SpeedHash, _speed);
    }

    // The pace the AI's gait number asks for; none while it holds a pose.
    private float GaitSpeed()
    {
        if (ai.currentState is not (AIState.FollowTarget or AIState.FollowWayPoints)) return 0f;
        return ai.currentAnimationState switch
        {
            AIAnimationState.Walk => walkSpeed,
            AIAnimationState.Run => runSpeed,
            _ => 0f,
        };
    }

    private Vector3 Forward()
    {
        var f = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        f.Y = 0f;
        var l = f.Length();
        return l > 1e-5f ? f / l : -Vector3.UnitZ;
    }

    private void Turn(Vector3 heading, float dt)
    {
        var target = MathX.LookRotation(heading, MathX.Up);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, target, turnDegreesPerSecond * dt);
    }
}
