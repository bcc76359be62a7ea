namespace Hoofbeat.Engine;

/// <summary>
/// Frame time of the world: scaled and unscaled deltas, time since start, real time since
/// start-up, the global time scale and the fixed physics step.
/// </summary>
public sealed class FrameClock
{
    private readonly IClockSource _source;
    private readonly double _start;
    private double _last;
    private float _timeScale = 1f;
    private float _fixedAccumulator;

    internal FrameClock(IClockSource source)
    {
        _source = source;
        _start = source.Now;
        _last = _start;
    }

    public IClockSource Source => _source;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started, at the start of this frame.</summary>
    public float Time { get; private set; }

    /// <summary>Unscaled seconds since the world started, at the start of this frame.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up, read live from the clock source.</summary>
    public float RealtimeSinceStartup => (float)(_source.Now - _start);

    public int FrameCount { get; private set; }

    /// <summary>Seconds of one fixed physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame never counts as longer than this, so a stall does not fling the game forward.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>A frame that took longer than this in real time is a stall (<see cref="IsLongFrame"/>).</summary>
    public const float LongFrameSeconds = 0.25f;

    /// <summary>This frame stalled: screen motion should jump to its end rather than stutter through it.</summary>
    public bool IsLongFrame { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void Advance()
    {
        var now = _source.Now;
        var raw = (float)(now - _last);
        _last = now;
        IsLongFrame = raw > LongFrameSeconds;
        UnscaledDeltaTime = Math.Clamp(raw, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step off the accumulator when one is due.</summary>
    internal bool TakeFixedStep()
    {
        if (FixedDeltaTime <= 0f || _fixedAccumulator < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }
}
