using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using TavrixAds;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// Customize's two ad choices, top right: "Free gems" for a rewarded ad watched to the end, and
/// "Remove ads" for gems, which hides the banner and stops every ad for good. Both go away once
/// ads are removed.
/// </summary>
public sealed class CustomizeAdOffers : Component
{
    public const int FreeGemsReward = 2;
    public const int RemoveAdsPrice = 20;

    public SceneObject? freeGems;
    public SceneObject? removeAds;
    public Label? message;
    public SceneObject? messageBox;

    private bool _watching;
    private float _messageUntil = -1f;
    private Action<bool>? _closed;

    protected override void OnCreated() => _closed = OnAdClosed;

    protected override void OnEnabled()
    {
        Refresh();
        messageBox?.SetActive(false);
        AdManager.RewardedVideoClosed.Add(_closed!);
    }

    protected override void OnDisabled() => AdManager.RewardedVideoClosed.Remove(_closed!);

    protected override void OnFrame()
    {
        if (_messageUntil >= 0f && World.Clock.UnscaledTime > _messageUntil)
        {
            _messageUntil = -1f;
            messageBox?.SetActive(false);
        }
    }

    private void Refresh()
    {
        var allowed = !AdManager.isAdsRemoved();
        freeGems?.SetActive(allowed);
        removeAds?.SetActive(allowed);
    }

    /// <summary>Before the free-gems button asks for its ad: says so when none is ready.</summary>
    public void BeforeFreeGems()
    {
        if (AdManager.isRewardedVideoAvailable()) _watching = true;
        else Say("No ad is ready yet. Try again in a moment.");
    }

    public void GemsEarned()
    {
        WalletStore.SaveNow();
        Say(string.Format(CultureInfo.InvariantCulture, "+{0} gems for watching!", FreeGemsReward));
    }

    public void AdsRemoved()
    {
        // Hidden first: once the flag is set, hiding does nothing any more.
        AdManager.HideBanner(BannerId.SizeFor(false), AdSetup.BannerPlace);
        AdManager.RemoveAds();
        WalletStore.SaveNow();
        Refresh();
        Say("No more ads. Thank you!");
    }

    public void CannotRemove()
    {
        var have = GameManager.Instance?.currentGems ?? 0;
        Say(string.Format(CultureInfo.InvariantCulture, "You need {0} more gems to remove ads", Math.Max(1, RemoveAdsPrice - have)));
    }

    private void OnAdClosed(bool paid)
    {
        if (!_watching) return;
        _watching = false;
        if (!paid) Say("The ad was closed early, so no gems this time.");
    }

    private void Say(string text)
    {
        if (message != null) message.Text = text;
        messageBox?.SetActive(true);
        _messageUntil = World.Clock.UnscaledTime + 3f;
    }

    /// <summary>Adds the two buttons to the customize screen, right of the horse and below the stats bar.</summary>
    public static CustomizeAdOffers Build(SceneObject screen)
    {
        var group = UiFactory.Group(screen, "Ad Offers", new Vector2(-300, -330), new Vector2(520, 220));
        group.SetAnchor(new Vector2(1f, 1f));
        var o = group.SceneObject;
        o.SetActive(false);
        var offers = o.AddComponent<CustomizeAdOffers>();
        var utils = o.AddComponent<GameUtils>();

        var free = Ui.Button(o, "Free gems", new Vector2(0, 50), new Vector2(480, 96), null, Ui.Blue, Icons.Gem, 40f, "Free Gems Button");
        // Told first, so it knows the ad was asked for before the button's ad events ask for it.
        free.OnClick.AddListener(offers.BeforeFreeGems);
        var events = free.SceneObject.AddComponent<RewaredAdsEvents>();
        events.onRewardedAdsDisplayed.AddListener(() => utils.AddGems(FreeGemsReward));
        events.onRewardedAdsDisplayed.AddListener(offers.GemsEarned);
        offers.freeGems = free.SceneObject;

        var remove = Ui.Button(o, string.Format(CultureInfo.InvariantCulture, "Remove ads ({0})", RemoveAdsPrice), new Vector2(0, -60), new Vector2(480, 96), null, Ui.Grey, Icons.Gem, 38f, "Remove Ads Button");
        var buy = remove.SceneObject.AddComponent<Buyable>();
        buy.gemsCost = RemoveAdsPrice;
        buy.onBuy.AddListener(offers.AdsRemoved);
        buy.onFailed.AddListener(offers.CannotRemove);
        remove.OnClick.AddListener(buy.Buy);
        offers.removeAds = remove.SceneObject;

        var box = Ui.Panel(o, new Vector2(-80, -160), new Vector2(680, 70), Ui.Cream, "Ad Message");
        offers.message = Ui.Text(box.SceneObject, "", Vector2.Zero, new Vector2(650, 60), 32f, Ui.Ink, TextAlign.Center, true, "Message");
        offers.messageBox = box.SceneObject;
        box.SceneObject.SetActive(false);
        o.SetActive(true);
        return offers;
    }
}
