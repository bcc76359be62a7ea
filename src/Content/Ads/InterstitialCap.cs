using Hoofbeat.Engine;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// The game's own rule for interstitials: at most one, when the player comes back to the yard
/// from a finished round, and never more often than once every <see cref="MinimumGapSeconds"/>
/// of play (unscaled, counted from the start of the run, so none comes in the first minutes).
/// </summary>
public static class InterstitialCap
{
    public const float MinimumGapSeconds = 240f;

    private static bool _roundFinished;
    private static float _lastShownAt;

    static InterstitialCap() => ClassCaches.Register(static () =>
    {
        _roundFinished = false;
        _lastShownAt = 0f;
    });

    /// <summary>A round ended (won or failed): the next return to the yard may bring an ad.</summary>
    public static void MarkRoundFinished() => _roundFinished = true;

    /// <summary>A new round begins: a finished one before it no longer counts.</summary>
    public static void RoundStarted() => _roundFinished = false;

    /// <summary>On arriving in the yard: true when an interstitial may show now, and then it counts as shown.</summary>
    public static bool TryTakeTurn(float now, bool adReady)
    {
        var comingFromRound = _roundFinished;
        _roundFinished = false;
        if (!comingFromRound || !adReady || now - _lastShownAt < MinimumGapSeconds) return false;
        _lastShownAt = now;
        return true;
    }
}
