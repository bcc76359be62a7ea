using Hoofbeat.Engine;
namespace Hoofbeat.Content.Horse;

/// <summary>
/// The small unprompted movements that make a standing horse look alive: an ear flicking back
/// now and then, a bigger swish of the tail, resting one hind leg for a while. Each waits a
/// random few seconds between goes; the randomness is seeded, so a horse repeats itself exactly.
/// </summary>
internal sealed class HorseFidgets
{
    private const float FlickLength = 0.45f;
    private const float SwishLength = 1.1f;

    private uint _random;
    private float _leftWait, _rightWait, _swishWait, _restWait;
    private float _leftAge = FlickLength, _rightAge = FlickLength, _swishAge = SwishLength;
    private float _restTarget, _swishSide = 1f;

    public HorseFidgets(int seed)
    {
        _random = (uint)seed * 2654435761u | 1u;
        _leftWait = Range(1f, 4f);
        _rightWait = Range(1.5f, 5f);
        _swishWait = Range(2f, 5f);
        _restWait = Range(5f, 9f);
    }

    /// <summary>0..1..0 over an ear flick.</summary>
    public float EarLeft { get; private set; }
    public float EarRight { get; private set; }

    /// <summary>−1..1 over a big tail swish.</summary>
    public float Swish { get; private set; }

    /// <summary>0..1: how much the horse is resting its right hind leg.</summary>
    public float RestingHindLeg { get; private set; }

    public void Advance(float dt)
    {
        EarLeft = Pulse(ref _leftWait, ref _leftAge, FlickLength, dt, 2f, 6f);
        EarRight = Pulse(ref _rightWait, ref _rightAge, FlickLength, dt, 2f, 6f);
        var swishing = _swishAge < SwishLength;
        var swish = Pulse(ref _swishWait, ref _swishAge, SwishLength, dt, 3f, 7f);
        if (!swishing && _swishAge < SwishLength) _swishSide = -_swishSide;
        Swish = swish * _swishSide * MathX.Sin(_swishAge / SwishLength * MathX.PI * 3f);
        _restWait -= dt;
        if (_restWait <= 0f)
        {
            _restTarget = _restTarget > 0.5f ? 0f : 1f;
            _restWait = Range(6f, 12f);
        }
        RestingHindLeg = MoveTowards(RestingHindLeg, _restTarget, dt * 1.5f);
    }

    private float Pulse(ref float wait, ref float age, float length, float dt, float minWait, float maxWait)
    {
        if (age < length) age += dt;
        else
        {
            wait -= dt;
            if (wait <= 0f)
            {
                age = 0f;
                wait = Range(minWait, maxWait);
            }
        }
        return age < length ? MathX.Sin(age / length * MathX.PI) : 0f;
    }

    private static float MoveTowards(float v, float target, float step) =>
        MathX.Abs(target - v) <= step ? target : v + MathX.Sign(target - v) * step;

    private float Range(float min, float max)
    {
        // xorshift32: cheap, allocation-free and the same on every machine.
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return min + (max - min) * (_random & 0xFFFFFF) / 16777216f;
    }
}
