/*
 * Checks when an interstitial may take its turn: a round was finished, an ad is loaded and enough
 * play time has passed. `InterstitialCap` is driven through static calls, so each test opens a
 * `TestWorld` before touching it.
 */
using Hoofbeat.Content.Ads;

namespace Hoofbeat.Content.Tests.Ads;

public sealed class InterstitialCapTests
{
    [Theory]
    [InlineData(false, true, 300f, false)]
    [InlineData(true, false, 300f, false)]
    [InlineData(true, true, 239f, false)]
    [InlineData(true, true, 241f, true)]
    public void An_interstitial_needs_a_finished_round_a_loaded_ad_and_minutes_of_play(bool fromRound, bool ready, float now, bool shows)
    {
        using var t = new TestWorld();
        if (fromRound) InterstitialCap.MarkRoundFinished();

        Assert.Equal(shows, InterstitialCap.TryTakeTurn(now, ready));
    }

    [Fact]
    public void A_turn_is_used_up_by_arriving_and_the_next_ad_waits_the_full_gap_after_the_last_one()
    {
        using var t = new TestWorld();
        InterstitialCap.MarkRoundFinished();
        Assert.True(InterstitialCap.TryTakeTurn(300f, true));
        Assert.False(InterstitialCap.TryTakeTurn(900f, true)); // no round in between

        InterstitialCap.MarkRoundFinished();
        // The last ad showed at 300, so 539 is only 239 later and is refused, while 541 is 241
        // later and passes. The refused try does not restart the wait.
        Assert.False(InterstitialCap.TryTakeTurn(539f, true));
        InterstitialCap.MarkRoundFinished();
        Assert.True(InterstitialCap.TryTakeTurn(541f, true));

        InterstitialCap.MarkRoundFinished();
        InterstitialCap.RoundStarted(); // ridden again and left unfinished
        Assert.False(InterstitialCap.TryTakeTurn(900f, true));
    }
}
