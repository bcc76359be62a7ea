namespace Hoofbeat.Engine.Advertising.House;

/// <summary>
/// A full-screen house ad while it is on screen. An interstitial can be closed once its
/// countdown has run; a rewarded ad can be closed at any time, but pays only when it has played
/// to the end. The close button and Escape close it.
/// </summary>
internal sealed class HouseFullScreenAd
{
    private readonly HouseAdNetwork _net;
    private readonly HouseAdLook.FullScreenParts _parts;
    private readonly float _closeAfter;
    private readonly float _playFor;
    private readonly Action? _onEarned;
    private readonly Action _onClosed;
    private float _elapsed;
    private bool _earned;
    private bool _closed;
    private int _shownSeconds = -1;

    public HouseFullScreenAd(HouseAdNetwork net, HouseAdCard card, float closeAfter, float playFor, Action? onEarned, Action onClosed)
    {
        _net = net;
        _closeAfter = closeAfter;
        _playFor = playFor;
        _onEarned = onEarned;
        _onClosed = onClosed;
        _parts = HouseAdLook.FullScreen(net, card, onEarned != null, RequestClose);
        net.Modal = this;
        Refresh();
    }

    private bool Rewarded => _onEarned != null;

    /// <summary>Whether the player may close it now.</summary>
    public bool CanClose => Rewarded || _elapsed >= _closeAfter;

    public void Tick(float unscaledDelta)
    {
        if (_closed) return;
        _elapsed += unscaledDelta;
        if (Rewarded && !_earned && _elapsed >= _playFor)
        {
            _earned = true;
            _onEarned!();
        }
        Refresh();
    }

    public void RequestClose()
    {
        if (_closed || !CanClose) return;
        _closed = true;
        if (ReferenceEquals(_net.Modal, this)) _net.Modal = null;
        _net.World.Destroy(_parts.Root);
        _onClosed();
    }

    private void Refresh()
    {
        _parts.Close.SceneObject.SetActive(CanClose);
        if (Rewarded)
        {
            _parts.Progress!.FillAmount = _playFor > 0f ? MathX.Clamp01(_elapsed / _playFor) : 1f;
            if (_earned)
            {
                if (_shownSeconds != 0) _parts.Status.Text = "Reward earned! You can close the ad now.";
                _shownSeconds = 0;
                return;
            }
            var left = (int)MathX.Ceiling(_playFor - _elapsed);
            if (left == _shownSeconds) return;
            _shownSeconds = left;
            _parts.Status.Text = $"Reward in {left} s: closing now pays nothing";
            return;
        }
        var wait = (int)MathX.Ceiling(_closeAfter - _elapsed);
        if (wait == _shownSeconds) return;
        _shownSeconds = wait;
        _parts.Status.Text = wait > 0 ? $"You can close this in {wait}" : "Press Escape or X to close";
    }
}
