using Hoofbeat.Engine;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// On a stage's panels: the results panel coming up means the round was finished; the "Ready?"
/// panel coming up means a new round begins, so leaving that one early brings no ad.
/// </summary>
public sealed class RoundMarker : Component
{
    public bool finished;

    protected override void OnEnabled()
    {
        if (finished) InterstitialCap.MarkRoundFinished();
        else InterstitialCap.RoundStarted();
    }
}
