using System.Numerics;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// Poses the horse's joints each frame from the "state" integer of the nearest
/// <see cref="Animator"/> on this object or above it (values of <see cref="AIAnimationState"/>); without
/// an animator it follows <see cref="State"/>. States cross-fade over <see cref="BlendSeconds"/>.
/// Walking and running strides follow the horse's measured ground speed (or an animator float
/// "speed" when there is one), so the hooves do not skate. A jump (<see cref="PlayJump"/>) and a
/// knocked pole (<see cref="Knock"/>) play over whatever state is on. Nothing here allocates per frame.
/// </summary>
public sealed class HorsePoseAnimator : Component
{
    public static readonly int StateHash = Animator.ParameterHash("state");
    public static readonly int SpeedHash = Animator.ParameterHash("speed");

    private const int StateCount = 8;
    private const float KnockSeconds = 0.8f;

    private readonly float[] _weights = new float[StateCount];
    private HorseRig? _rig;
    private Animator? _animator;
    private int _lookupWait;
    private HorseFidgets _fidgets = null!;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private float _measuredSpeed;
    private float _time;
    private float _gaitPhase;
    private float _jumpAge = -1f, _jumpDuration, _jumpHeight;
    private float _knockAge = -1f;
    private HorseJointPose _pose;

    /// <summary>The state followed when no animator is found (and the last state read from one).</summary>
    public AIAnimationState State { get; set; } = AIAnimationState.Idle;

    public float BlendSeconds { get; set; } = 0.35f;

    /// <summary>Ground speed in metres per second for the stride; negative means "measure it".</summary>
    public float SpeedOverride { get; set; } = -1f;

    /// <summary>The pose applied last frame, for anything that wants to follow the head or body.</summary>
    public HorseJointPose CurrentPose => _pose;

    public bool IsJumping => _jumpAge >= 0f;

    /// <summary>Where in its stride the horse is, 0..1 (the hoof beats follow it).</summary>
    public float GaitPhase => _gaitPhase;

    /// <summary>How much of each state is showing (0..1), for tests and tools.</summary>
    public float WeightOf(AIAnimationState pose) => (uint)pose < StateCount ? _weights[(int)pose] : 0f;

    /// <summary>
    /// Plays one jump of <paramref name="duration"/> seconds: the body rises
    /// <paramref name="height"/> metres on an arc, pitching up at take-off and down to land, the
    /// forelegs tucked and the hind legs trailing. The arc is the model's own; the caller moves the horse along.
    /// </summary>
    public void PlayJump(float duration, float height)
    {
        if (!(duration > 0f) || !float.IsFinite(height)) return;
        _jumpDuration = duration;
        _jumpHeight = height;
        _jumpAge = 0f;
    }

    /// <summary>A clumsy moment after touching a pole: a stumble, a head toss and a kick of a hind leg.</summary>
    public void Knock() => _knockAge = 0f;

    /// <summary>Advances the pose by hand; the world does this every frame for a live animator.</summary>
    public void Advance(float deltaSeconds)
    {
        if (_rig == null || !float.IsFinite(deltaSeconds) || deltaSeconds < 0f) return;
        FindAnimator();
        var dt = deltaSeconds * (_animator != null ? Math.Max(0f, _animator.Speed) : 1f);
        if (_animator != null)
        {
            var s = _animator.GetInteger(StateHash);
            if ((uint)s < StateCount) State = (AIAnimationState)s;
        }
        MeasureSpeed(deltaSeconds);
        _time += dt;
        _fidgets.Advance(dt);
        UpdateWeights(dt);
        AdvanceGait(dt);

        _pose = default;
        var sample = default(HorseJointPose);
        for (var i = 0; i < StateCount; i++)
        {
            var w = _weights[i];
            if (w <= 0f) continue;
            sample = default;
            Sample((AIAnimationState)i, ref sample);
            _pose.Add(sample, Ease(w));
        }
        Normalize();
        ApplyJump(dt);
        ApplyKnock(dt);
        HorsePoseApplier.Apply(_rig, _pose);
    }

    protected override void OnCreated()
    {
        _rig = GetComponent<HorseRig>() ?? GetComponentInParent<HorseRig>();
        _fidgets = new HorseFidgets(SceneObject.Id);
        for (var i = 0; i < StateCount; i++) _weights[i] = 0f;
        _weights[(int)State] = 1f;
        if (_rig == null) World.Log.Warning($"HorsePoseAnimator on '{Name}' found no horse rig to pose.");
    }

    protected override void OnFrame() => Advance(World.Clock.DeltaTime);

    private void FindAnimator()
    {
        if (_animator != null && !_animator.IsDestroyed) return;
        _animator = null;
        // Looking up the hierarchy is cheap but not free; a horse without an animator checks now and then.
        if (_lookupWait-- > 0) return;
        _lookupWait = 30;
        _animator = GetComponentInParent<Animator>() ?? GetComponentInChildren<Animator>();
    }

    private void MeasureSpeed(float dt)
    {
        var p = Transform.Position;
        if (_hasLastPosition && dt > 0f)
        {
            var d = p - _lastPosition;
            d.Y = 0f;
            var speed = d.Length() / dt;
            // Teleports (respawns, scene placement) are not strides.
            if (speed < 40f) _measuredSpeed += (speed - _measuredSpeed) * MathX.Clamp01(dt * 6f);
        }
        _lastPosition = p;
        _hasLastPosition = true;
    }

    private float GroundSpeed()
    {
        if (SpeedOverride >= 0f) return SpeedOverride;
        if (_animator != null && _animator.HasParameter(SpeedHash))
        {
            var s = _animator.GetFloat(SpeedHash);
            if (s > 0f) return s;
        }
        return _measuredSpeed;
    }

    private void UpdateWeights(float dt)
    {
        var step = BlendSeconds > 0f ? dt / BlendSeconds : 1f;
        var target = (int)State;
        for (var i = 0; i < StateCount; i++)
            _weights[i] = MathX.MoveTowards(_weights[i], i == target ? 1f : 0f, step);
    }

    private void AdvanceGait(float dt)
    {
        var walk = _weights[(int)AIAnimationState.Walk];
        var run = _weights[(int)AIAnimationState.Run];
        if (walk + run <= 0f) return;
        var speed = GroundSpeed();
        // A horse standing still on a moving stage (or one we cannot measure) strides at its nominal pace.
        float Scale(float nominal) => speed < 0.05f ? 1f : Math.Clamp(speed / nominal, 0.5f, 1.8f);
        var cadence = (walk * HorseGait.WalkCadence * Scale(HorseGait.WalkSpeed) +
                       run * HorseGait.GallopCadence * Scale(HorseGait.GallopSpeed)) / (walk + run);
        _gaitPhase += dt * cadence;
        _gaitPhase -= MathX.Floor(_gaitPhase);
    }

    private void Sample(AIAnimationState state, ref HorseJointPose p)
    {
        switch (state)
        {
            case AIAnimationState.Eat: HorsePoseLibrary.Eat(ref p, _time, _fidgets); break;
            case AIAnimationState.Drink: HorsePoseLibrary.Drink(ref p, _time, _fidgets); break;
            case AIAnimationState.Love: HorsePoseLibrary.Love(ref p, _time, _fidgets); break;
            case AIAnimationState.Sleep: HorsePoseLibrary.Sleep(ref p, _time, _fidgets); break;
            case AIAnimationState.Roar: HorsePoseLibrary.Roar(ref p, _time, _fidgets); break;
            case AIAnimationState.Walk: HorseGait.Walk(ref p, _gaitPhase); break;
            case AIAnimationState.Run: HorseGait.Gallop(ref p, _gaitPhase); break;
            default: HorsePoseLibrary.Idle(ref p, _time, _fidgets); break;
        }
    }

    private static float Ease(float w) => w * w * (3f - 2f * w);

    private void Normalize()
    {
        var total = 0f;
        for (var i = 0; i < StateCount; i++) total += _weights[i] > 0f ? Ease(_weights[i]) : 0f;
        if (total > 0f && MathX.Abs(total - 1f) > 1e-4f)
        {
            var keep = _pose;
            _pose = default;
            _pose.Add(keep, 1f / total);
        }
    }

    private void ApplyJump(float dt)
    {
        if (_jumpAge < 0f) return;
        _jumpAge += dt;
        var p = _jumpAge / _jumpDuration;
        if (p >= 1f) { _jumpAge = -1f; return; }
        var tuck = HorsePoseLibrary.Smooth(0f, 0.18f, p) * (1f - HorsePoseLibrary.Smooth(0.8f, 1f, p));
        var jump = default(HorseJointPose);
        jump.BodyLift = _pose.BodyLift;
        jump.BodyPitch = 20f * MathX.Cos(p * MathX.PI);
        jump.NeckPitch = -22f * MathX.Sin(p * MathX.PI);
        jump.HeadPitch = 10f;
        jump.EarLeftPitch = jump.EarRightPitch = -10f;
        jump.TailLift = 35f;
        // Forelegs fold tight over the pole and reach out again to land; the hind legs trail, then come under.
        var frontUpper = 70f - 50f * HorsePoseLibrary.Smooth(0.55f, 0.95f, p);
        var frontLower = -125f + 115f * HorsePoseLibrary.Smooth(0.55f, 0.95f, p);
        var hindUpper = -40f + 55f * HorsePoseLibrary.Smooth(0.35f, 0.9f, p);
        jump.SetLeg(HorseLeg.FrontLeft, frontUpper, frontLower);
        jump.SetLeg(HorseLeg.FrontRight, frontUpper - 6f, frontLower + 8f);
        jump.SetLeg(HorseLeg.HindLeft, hindUpper, -65f);
        jump.SetLeg(HorseLeg.HindRight, hindUpper + 5f, -60f);
        _pose.BlendTowards(jump, tuck);
        // The arc itself is added in full, so the horse lifts off even before the legs finish folding.
        _pose.BodyLift += _jumpHeight * 4f * p * (1f - p);
    }

    private void ApplyKnock(float dt)
    {
        if (_knockAge < 0f) return;
        _knockAge += dt;
        var x = _knockAge / KnockSeconds;
        if (x >= 1f) { _knockAge = -1f; return; }
        var e = MathX.Sin(x * MathX.PI) * (1f - x * 0.5f);
        _pose.BodyRoll += 7f * e * MathX.Sin(_knockAge * 22f);
        _pose.BodyPitch -= 6f * e;
        _pose.NeckPitch += 18f * e;
        _pose.HeadRoll += 10f * e;
        _pose.EarLeftPitch += 40f * e;
        _pose.EarRightPitch += 40f * e;
        _pose.TailSwish += 25f * e * MathX.Sin(_knockAge * 14f);
        _pose.LowerHindLeft -= 55f * e;
        _pose.UpperHindLeft -= 15f * e;
    }
}
