using Hoofbeat.Engine;

namespace Hoofbeat.Content.Ads;

/// <summary>On a round's results panel: its showing means the round was finished.</summary>
public sealed class RoundEndMarker : Component
{
    protected override void OnEnabled() => InterstitialCap.MarkRoundFinished();
}
