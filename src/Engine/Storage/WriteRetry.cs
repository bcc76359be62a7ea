namespace Hoofbeat.Engine;

/// <summary>
/// When a failing write is tried again and when a failure is worth a log line: retries back off
/// from one second, doubling to thirty; the first failure is logged, then at most one line a
/// minute, so a full disk cannot flood the log.
/// </summary>
public sealed class WriteRetry
{
    public const double FirstDelaySeconds = 1.0;
    public const double MaxDelaySeconds = 30.0;
    public const double LogIntervalSeconds = 60.0;

    private double _delay;
    private double _lastLogged = double.NegativeInfinity;

    /// <summary>True from a failed write until one succeeds.</summary>
    public bool Failing { get; private set; }

    /// <summary>Failures since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>When the next attempt is due, in the caller's seconds.</summary>
    public double NextAttempt { get; private set; } = double.NegativeInfinity;

    public bool IsDue(double now) => now >= NextAttempt;

    /// <summary>Records a failure at <paramref name="now"/>; true when it should be logged.</summary>
    public bool Failed(double now)
    {
        _delay = Failing ? Math.Min(_delay * 2, MaxDelaySeconds) : FirstDelaySeconds;
        Failing = true;
        Failures++;
        NextAttempt = now + _delay;
        if (now - _lastLogged < LogIntervalSeconds) return false;
        _lastLogged = now;
        return true;
    }

    /// <summary>Records a success; true when it ended a run of failures.</summary>
    public bool Succeeded()
    {
        var recovered = Failing;
        Failing = false;
        Failures = 0;
        _delay = 0;
        _lastLogged = double.NegativeInfinity;
        NextAttempt = double.NegativeInfinity;
        return recovered;
    }
}
