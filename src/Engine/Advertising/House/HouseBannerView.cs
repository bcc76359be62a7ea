/*
 * Runs one banner from load request to screen. Load starts a timer on the network, Answer then
 * draws the fill and builds the view, and Apply derives visibility from the loaded, hidden and
 * destroyed flags. State changes happen on the main thread, while events go out through the
 * network's Raise on pool threads.
 */
namespace Hoofbeat.Engine.Advertising.House;

/// <summary>A house banner: loads after the network's latency, shows once loaded until hidden; its close button hides it.</summary>
internal sealed class HouseBannerView : IBannerView
{
    private readonly HouseAdNetwork _net;
    private SceneObject? _view;
    private bool _loaded;
    private bool _hidden;
    private bool _destroyed;
    /// <summary>
    /// Number of the latest load. After two quick loads, the timer holding 1 finds 2 here and ends
    /// without raising any event.
    /// </summary>
    private int _ticket;

    public HouseBannerView(HouseAdNetwork net, string adUnitId, AdSize size, BannerPosition position)
    {
        _net = net;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    // A house banner leads nowhere outside the game, so it never opens anything.
    public event Action? Opening { add { } remove { } }
    public event Action? Closed;

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public BannerPosition Position { get; }

    /// <summary>On screen now.</summary>
    public bool IsVisible => _view != null && !_view.IsDestroyed && _view.ActiveSelf;

    public void Load(AdRequest request)
    {
        if (_destroyed) return;
        var ticket = ++_ticket;
        _net.After(_net.Settings.LatencySeconds, () => Answer(ticket, request));
    }

    private void Answer(int ticket, AdRequest request)
    {
        if (_destroyed || ticket != _ticket) return;
        // Checked before DrawFill, so a banner without a unit uses up no random draw.
        if (string.IsNullOrEmpty(AdUnitId))
        {
            _net.Raise(() => FailedToLoad?.Invoke(new AdError(AdError.InvalidRequest, "The banner has no ad unit.")));
            return;
        }
        if (_net.DrawFill(request) is { } error)
        {
            _net.Raise(() => FailedToLoad?.Invoke(error));
            return;
        }
        var card = _net.NextCard(HouseAdFormat.Banner, request);
        // The old view goes only once a new card has filled, so a failed reload leaves the current
        // banner on screen.
        if (_view != null) _net.World.Destroy(_view);
        _view = HouseAdLook.Banner(_net, card, Size, Position, CloseByPlayer);
        _loaded = true;
        Apply();
        _net.Raise(() => Loaded?.Invoke());
    }

    private void CloseByPlayer()
    {
        if (!IsVisible) return;
        // Stays set across later loads, so a reloaded banner remains off screen until Show is
        // called.
        _hidden = true;
        Apply();
        _net.Raise(() => Closed?.Invoke());
    }

    public void Show()
    {
        _hidden = false;
        Apply();
    }

    public void Hide()
    {
        // Works before a load has answered too: the flag is kept and Apply honours it when the
        // view is built. Unlike the close button, this raises no Closed event.
        _hidden = true;
        Apply();
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_view != null) _net.World.Destroy(_view);
        _view = null;
    }

    private void Apply()
    {
        if (_view != null && !_view.IsDestroyed) _view.SetActive(_loaded && !_hidden && !_destroyed);
    }
}
