/*
 * Holds at most one loaded card and turns it into a full-screen ad on Show. Load answers through a
 * network timer, Show hands the card to HouseFullScreenAd, and that object calls back when the
 * player closes it.
 */
namespace Hoofbeat.Engine.Advertising.House;

internal sealed class HouseInterstitialAd : IInterstitialAd
{
    private readonly HouseAdNetwork _net;
    private HouseAdCard? _card;
    private bool _destroyed;
    private int _ticket;

    public HouseInterstitialAd(HouseAdNetwork net, string adUnitId)
    {
        _net = net;
        AdUnitId = adUnitId;
    }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public string AdUnitId { get; }
    public bool IsLoaded => _card != null && !_destroyed;

    public void Load(AdRequest request)
    {
        if (_destroyed) return;
        var ticket = ++_ticket;
        _net.After(_net.Settings.LatencySeconds, () =>
        {
            // Only the newest load may answer, and none after Destroy; a superseded one ends
            // without an event.
            if (_destroyed || ticket != _ticket) return;
            var error = string.IsNullOrEmpty(AdUnitId) ? new AdError(AdError.InvalidRequest, "The interstitial has no ad unit.") : _net.DrawFill(request);
            if (error != null)
            {
                _net.Raise(() => FailedToLoad?.Invoke(error));
                return;
            }
            // Replaced only on success, so a failed reload keeps a card that was already loaded.
            _card = _net.NextCard(HouseAdFormat.Interstitial, request);
            _net.Raise(() => Loaded?.Invoke());
        });
    }

    public void Show()
    {
        if (!IsLoaded || _net.Modal != null) return;
        var card = _card!;
        // One load pays for one showing; the next Show needs a new Load.
        _card = null;
        // The null reward callback makes this an interstitial, whose close button appears only
        // after the configured seconds.
        _ = new HouseFullScreenAd(_net, card, _net.Settings.InterstitialCloseSeconds, 0f, null, () => _net.Raise(() => Closed?.Invoke()));
        _net.Raise(() => Opening?.Invoke());
    }

    public void Destroy()
    {
        _destroyed = true;
        _card = null;
    }
}
