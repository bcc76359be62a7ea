/*
 * Loads a card through a network timer and shows it as a full-screen ad that reports a reward once
 * played to the end. Unlike the interstitial, a Show that cannot proceed answers with
 * FailedToShow, so the caller always hears back.
 */
namespace Hoofbeat.Engine.Advertising.House;

internal sealed class HouseRewardedAd : IRewardedAd
{
    /// <summary>What a house rewarded ad pays, as the network names it; the game decides the real reward.</summary>
    public static readonly AdReward Reward = new("reward", 1);

    private readonly HouseAdNetwork _net;
    private HouseAdCard? _card;
    private int _ticket;

    public HouseRewardedAd(HouseAdNetwork net, string adUnitId)
    {
        _net = net;
        AdUnitId = adUnitId;
    }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action<AdError>? FailedToShow;
    public event Action<AdReward>? RewardEarned;
    public event Action? Closed;

    public string AdUnitId { get; }
    public bool IsLoaded => _card != null;

    public void Load(AdRequest request)
    {
        var ticket = ++_ticket;
        _net.After(_net.Settings.LatencySeconds, () =>
        {
            if (ticket != _ticket) return;
            // A null error means the load filled. An empty unit skips DrawFill and so leaves the
            // seeded fill sequence where it was.
            var error = string.IsNullOrEmpty(AdUnitId) ? new AdError(AdError.InvalidRequest, "The rewarded ad has no ad unit.") : _net.DrawFill(request);
            if (error != null)
            {
                _net.Raise(() => FailedToLoad?.Invoke(error));
                return;
            }
            _card = _net.NextCard(HouseAdFormat.Rewarded, request);
            _net.Raise(() => Loaded?.Invoke());
        });
    }

    public void Show()
    {
        if (_card == null)
        {
            _net.Raise(() => FailedToShow?.Invoke(new AdError(AdError.NotReady, "No rewarded ad is loaded.")));
            return;
        }
        // Checked before the card is taken, so a refused Show keeps it loaded for another try.
        if (_net.Modal != null)
        {
            _net.Raise(() => FailedToShow?.Invoke(new AdError(AdError.NotReady, "Another ad is on screen.")));
            return;
        }
        var card = _card;
        _card = null;
        // Passing a reward callback is what makes the ad rewarded: it can be closed from the
        // start, and the callback runs once, when RewardedSeconds have elapsed. Closing at 3 of 5
        // seconds raises only Closed.
        _ = new HouseFullScreenAd(_net, card, 0f, _net.Settings.RewardedSeconds,
            () => _net.Raise(() => RewardEarned?.Invoke(Reward)),
            () => _net.Raise(() => Closed?.Invoke()));
    }
}
