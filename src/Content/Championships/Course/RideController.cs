using System.Numerics;
using Game;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Audio;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Course;

/// <summary>
/// Rides the horse along the stage's track on its own once the round is running: a canter at the
/// stage's speed, a leap over each jump once the rider has timed it, a knocked pole after a
/// clumsy one, and a slow-down through the finish. The rider only decides when to jump.
/// </summary>
public sealed class RideController : Component
{
    private enum Phase { Waiting, Riding, Finishing, Done }

    /// <summary>Length of the leap over a jump in metres; the take-off is half of it before the poles.</summary>
    public const float LeapLength = 4f;

    /// <summary>Metres past the finish over which the horse slows to a walk and stops.</summary>
    public const float RunOut = 14f;

    public Animator? animator;
    public HorsePoseAnimator? pose;
    public AudioSource? jumpSound;

    private StageCourse? _course;
    private Phase _phase;
    private float _distance;
    private float _speed;
    private int _nextObstacle;

    // The round's verdict on each jump, read from its score as the zone is spent.
    private int _armedZone = -1;
    private int _judgedZone = -1;
    private float _scoreSeen;
    private float[] _points = Array.Empty<float>();

    public float Distance => _distance;
    public bool IsRiding => _phase == Phase.Riding;
    public bool HasStopped => _phase == Phase.Done;

    /// <summary>Puts the horse at the start of <paramref name="course"/>, facing along it, standing.</summary>
    public void Ride(StageCourse course)
    {
        _course = course;
        _phase = Phase.Waiting;
        _distance = 0f;
        _nextObstacle = 0;
        _points = new float[course.obstacles.Length];
        Transform.Position = course.PointAt(0f);
        Transform.Rotation = MathX.LookRotation(course.forward, MathX.Up);
        SetState(AIAnimationState.Idle);
    }

    protected override void OnFrame()
    {
        var course = _course;
        var manager = GameManager.Instance;
        if (course == null || manager == null || _phase == Phase.Done) return;
        var dt = GameTime.DeltaTime;
        if (dt <= 0f) return;

        if (_phase == Phase.Waiting)
        {
            if (!manager.isPlaying) return;
            _phase = Phase.Riding;
            _speed = course.speed;
            SetState(AIAnimationState.Run);
        }

        WatchVerdicts(manager);

        if (_phase == Phase.Finishing)
        {
            var left = course.finishDistance + RunOut - _distance;
            // Ease down so the horse stops right at the end of the run-out.
            _speed = MathX.Min(_speed, MathX.Max(0f, MathX.Sqrt(MathX.Max(0f, left) * 2f * 1.6f)));
            if (_speed < 3f) SetState(AIAnimationState.Walk);
            if (left <= 0.05f || _speed <= 0.05f)
            {
                _phase = Phase.Done;
                SetState(AIAnimationState.Idle);
                return;
            }
        }

        _distance += _speed * dt;
        Transform.Position = course.PointAt(_distance);
        if (pose != null) pose.SpeedOverride = _speed;

        TakeOffIfDue(course);
        if (_phase == Phase.Riding && _distance >= course.finishDistance) _phase = Phase.Finishing;
    }

    private void WatchVerdicts(GameManager manager)
    {
        if (manager.canJump) _armedZone = manager.currentJumpZoneIndex;
        else if (_armedZone == manager.currentJumpZoneIndex && _judgedZone < _armedZone && _armedZone < _points.Length)
        {
            _judgedZone = _armedZone;
            _points[_armedZone] = manager.currentScore - _scoreSeen;
            _scoreSeen = manager.currentScore;
        }
    }

    private void TakeOffIfDue(StageCourse course)
    {
        if (_nextObstacle >= course.obstacles.Length) return;
        var poles = course.obstacleDistances[_nextObstacle];
        var takeOff = poles - LeapLength * 0.5f;
        var judged = _judgedZone >= _nextObstacle;
        // A verdict normally comes before the take-off; if it has not, the horse still jumps rather than run through the poles.
        if (_distance < takeOff || (!judged && _distance < poles - 0.6f)) return;

        var clumsy = !judged || _points[_nextObstacle] <= 0f;
        var height = course.tuning.PoleHeight * 0.85f + 0.35f;
        pose?.PlayJump(LeapLength / MathX.Max(1f, _speed), height);
        jumpSound?.Play();
        if (clumsy)
        {
            course.obstacles[_nextObstacle].Knock();
            pose?.Knock();
        }
        _nextObstacle++;
    }

    private void SetState(AIAnimationState state) => animator?.SetInteger(HorsePoseAnimator.StateHash, (int)state);
}
