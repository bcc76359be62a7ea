using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using TavrixAds;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// The results panel's choice: watch a rewarded ad to be paid this round's coins again. It is
/// offered only for a round that won coins, pays at most once per round and only for an ad
/// watched to the end, and says so when the ad was closed early or none is ready.
/// </summary>
public sealed class DoubleCoinsOffer : Component
{
    public const string Offer = "Watch an ad: double this round's coins";

    public Button? button;
    public Label? message;
    public SceneObject? messageBox;
    public RewardedAd? rewarded;
    public GameUtils? utils;

    /// <summary>Unscaled seconds a message stands in the button's place.</summary>
    public const float MessageSeconds = 3f;

    private int _coins;
    private float _messageUntil = -1f;
    private int _round = -1;
    private int _paidRound = -2;
    private bool _watching;
    private Action<bool>? _closed;

    protected override void OnCreated()
    {
        _closed = OnAdClosed;
        rewarded?.onDisplayed.AddListener(Pay);
    }

    protected override void OnEnabled()
    {
        var manager = GameManager.Instance;
        _coins = manager?.NetReward ?? 0;
        _round = manager?.roundsFinished ?? -1;
        _watching = false;
        _messageUntil = -1f;
        messageBox?.SetActive(false);
        button?.SceneObject.SetActive(Offered);
        AdManager.RewardedVideoClosed.Add(_closed!);
    }

    private bool Offered => _coins > 0 && _paidRound != _round && !AdManager.isAdsRemoved();

    protected override void OnFrame()
    {
        if (_messageUntil < 0f || World.Clock.UnscaledTime < _messageUntil) return;
        // The message has been read: the offer comes back while it still stands.
        _messageUntil = -1f;
        messageBox?.SetActive(false);
        button?.SceneObject.SetActive(Offered);
    }

    protected override void OnDisabled() => AdManager.RewardedVideoClosed.Remove(_closed!);

    /// <summary>The button: asks for a rewarded ad, or says none is ready.</summary>
    public void Watch()
    {
        if (rewarded == null || _paidRound == _round || _coins <= 0) return;
        if (!AdManager.isRewardedVideoAvailable())
        {
            Say("No ad is ready yet. Try again in a moment.");
            return;
        }
        _watching = true;
        rewarded.Show();
    }

    private void Pay()
    {
        if (_paidRound == _round) return;
        _paidRound = _round;
        utils?.AddCoins(_coins);
        WalletStore.SaveNow();
        button?.SceneObject.SetActive(false);
        Say(string.Format(CultureInfo.InvariantCulture, "Coins doubled: +{0} coins!", _coins));
        // Paid while the ad still covers the panel: the news stays until the panel closes, so a
        // player who lingers on the ad still reads it, and the spent offer does not come back.
        _messageUntil = -1f;
    }

    private void OnAdClosed(bool paid)
    {
        if (!_watching) return;
        _watching = false;
        if (!paid) Say("The ad was closed early, so there are no extra coins.");
    }

    // The message stands in the button's place for a moment.
    private void Say(string text)
    {
        if (message != null) message.Text = text;
        messageBox?.SetActive(true);
        button?.SceneObject.SetActive(false);
        _messageUntil = World.Clock.UnscaledTime + MessageSeconds;
    }

    /// <summary>Puts the offer under a results panel on its full-screen group.</summary>
    public static DoubleCoinsOffer Build(SceneObject screen)
    {
        var group = UiFactory.Group(screen, "Double Coins Offer", new Vector2(0, 70), new Vector2(1000, 100));
        group.SetAnchor(new Vector2(0.5f, 0f));
        var o = group.SceneObject;
        o.SetActive(false);
        var offer = o.AddComponent<DoubleCoinsOffer>();
        offer.utils = o.AddComponent<GameUtils>();
        offer.rewarded = o.AddComponent<RewardedAd>();
        offer.button = Ui.Button(o, Offer, Vector2.Zero, new Vector2(1000, 96), offer.Watch, Ui.Purple, Icons.Coin, 38f, "Watch Ad Button");
        var box = Ui.Panel(o, Vector2.Zero, new Vector2(1000, 80), Ui.Cream, "Ad Message");
        offer.message = Ui.Text(box.SceneObject, "", Vector2.Zero, new Vector2(960, 70), 36f, Ui.Ink, TextAlign.Center, true, "Message");
        offer.messageBox = box.SceneObject;
        box.SceneObject.SetActive(false);
        o.SetActive(true);
        return offer;
    }
}
