using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Living;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The customize screen's own part beside <see cref="Customization"/>: puts each item's name and price on it and wires its purchase (coins or gems through its
/// <see cref="Buyable"/>; a purchase unlocks the item for good and puts it on the horse at once),
/// says why a purchase failed, and marks the free first item as chosen while the horse wears
/// nothing of the list. Closing it (button or Escape) goes back home.
/// </summary>
public sealed class CustomizeScreen : Component
{
    public Customization customization = null!;
    public SceneObject home = null!;
    public Label titleText = null!;
    public Label messageText = null!;
    public SceneObject messageBox = null!;
    public HorseWander? wander;
    public ConfirmDialog? confirm;

    private HorseAppearance? _appearance;
    private Action _mark = null!;
    private bool _wired;
    private float _messageUntil = -1f;

    protected override void OnCreated() => _mark = MarkFreeItems;

    protected override void OnEnabled()
    {
        wander?.Hold(YardLife.ShowSpot, YardLife.ShowYaw);
        if (!_wired) Wire();
        var horse = GameManager.Instance?.horse;
        _appearance = Component.IsAlive(horse) ? horse!.GetComponent<HorseAppearance>() : null;
        _appearance?.onAppearanceChanged.Add(_mark);
        if (Component.IsAlive(horse) && horse!.horseData != null) titleText.Text = "Dress up " + horse.horseData.horseName;
        messageBox.SetActive(false);
        MarkFreeItems();
    }

    protected override void OnDisabled()
    {
        _appearance?.onAppearanceChanged.Remove(_mark);
        _appearance = null;
        wander?.Release();
    }

    protected override void OnFrame()
    {
        if (_messageUntil >= 0f && World.Clock.UnscaledTime > _messageUntil)
        {
            _messageUntil = -1f;
            messageBox.SetActive(false);
        }
    }

    public void Close()
    {
        if (confirm != null && confirm.Busy) return;
        SceneObject.SetActive(false);
        if (home != null) home.SetActive(true);
    }

    // The lists exist once the customization has built them, on the screen's first showing.
    private void Wire()
    {
        _wired = true;
        var colours = customization.ColorItems;
        var tack = customization.WheelItems;
        for (var i = 0; i < colours.Count; i++)
        {
            var offer = i < ShopCatalog.Coats.Length ? ShopCatalog.Coats[i] : null;
            Fit(colours[i], i, offer?.Name ?? "Colour", offer?.Coins ?? 0, offer?.Gems ?? 0, true);
        }
        for (var i = 0; i < tack.Count; i++)
        {
            var offer = i < ShopCatalog.Tack.Length ? ShopCatalog.Tack[i] : null;
            Fit(tack[i], i, offer?.Name ?? "Tack", offer?.Coins ?? 0, offer?.Gems ?? 0, false);
        }
    }

    private void Fit(CustomizationItemUI item, int index, string name, int coins, int gems, bool colour)
    {
        // Choosing in one list re-marks every tile, so the other list's free tile is marked again after it.
        item.GetComponent<Button>()?.OnClick.AddListener(_mark);
        var parts = item.GetComponent<ShopItemParts>();
        if (parts == null) return;
        parts.nameText.Text = name;
        var inGems = gems > 0;
        parts.currencyIcon.Sprite = inGems ? Icons.Gem : Icons.Coin;
        parts.priceText.Text = (inGems ? gems : coins).ToString(CultureInfo.InvariantCulture);
        parts.buyable.coinsCost = coins;
        parts.buyable.gemsCost = gems;
        var at = index;
        if (colour) parts.buyable.onBuy.AddListener(() => Bought(name, () => customization.UnlockColor(at)));
        else parts.buyable.onBuy.AddListener(() => Bought(name, () => customization.UnlockWheel(at)));
        parts.buyable.onFailed.AddListener(() => Short(name, coins, gems));
        if (confirm != null && ConfirmDialog.Worth(coins, gems)) AskFirst(item, parts, name, coins, gems);
    }

    // The tile and its price tag ask before spending more than a small sum (or any gems).
    private void AskFirst(CustomizationItemUI item, ShopItemParts parts, string name, int coins, int gems)
    {
        var question = "Buy the " + name.ToLowerInvariant() + " for " + (gems > 0
            ? gems.ToString(CultureInfo.InvariantCulture) + (gems == 1 ? " gem?" : " gems?")
            : coins.ToString(CultureInfo.InvariantCulture) + " coins?");
        confirm!.Guard(parts.buyable, question, parts.priceButton, item.lockedStatusObj?.GetComponent<Button>());
    }

    private void Bought(string name, Action unlock)
    {
        unlock();
        MarkFreeItems();
        WalletStore.SaveNow();
        Say(name + " is yours!");
    }

    private void Short(string name, int coins, int gems)
    {
        var wallet = GameManager.Instance;
        var missingCoins = Math.Max(0, coins - (wallet?.currentCoins ?? 0));
        var missingGems = Math.Max(0, gems - (wallet?.currentGems ?? 0));
        var need = missingGems > 0
            ? missingGems.ToString(CultureInfo.InvariantCulture) + (missingGems == 1 ? " more gem" : " more gems")
            : missingCoins.ToString(CultureInfo.InvariantCulture) + " more coins";
        Say("You need " + need + " for the " + name.ToLowerInvariant());
    }

    private void Say(string text)
    {
        messageText.Text = text;
        messageBox.SetActive(true);
        _messageUntil = World.Clock.UnscaledTime + 3f;
    }

    // Wearing nothing of a list is its free first item, so that tile shows as the chosen one.
    private void MarkFreeItems()
    {
        if (_appearance == null) return;
        if (_appearance.ColorIndex == HorseAppearance.None && customization.ColorItems.Count > 0) customization.ColorItems[0].SetSelected(true);
        if (_appearance.AttachmentIndex == HorseAppearance.None && customization.WheelItems.Count > 0) customization.WheelItems[0].SetSelected(true);
    }
}
