using System.Globalization;
using Game;
using Hoofbeat.Content.Living;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The horses screen's own part beside <see cref="HorseSelection"/>: the previous/next arrows and
/// the arrow keys, the "yours" or "for sale" half of the panel, why a horse cannot be bought yet,
/// and the way back. While it is open the yard horse stands on its show spot and wears each horse
/// in turn; closing it (button or Escape) brings back the chosen horse and the home screen.
/// </summary>
public sealed class HorsesScreen : Component
{
    public HorseSelection selection = null!;
    public SceneObject home = null!;
    public Label countText = null!;
    public SceneObject ownedGroup = null!;
    public SceneObject forSaleGroup = null!;
    public Label needText = null!;
    public Button selectButton = null!;
    public HorseWander? wander;
    public ConfirmDialog? confirm;
    public HorseStatsPanel? statsPanel;

    /// <summary>Which horse the player rides: the owned one on show, or the one kept while a horse for sale is browsed.</summary>
    public Label? ridingText;

    private int _lastCoins = -1;

    // The horse the player rides: the owned horse last shown. Browsing a horse for sale leaves it so.
    private HorseDataSO? _ridden;

    protected override void OnEnabled()
    {
        wander?.Hold(YardLife.ShowSpot, YardLife.ShowYaw);
        // The selection has just shown the stored choice.
        var shown = selection.horse?.horseData;
        _ridden = shown != null && shown.isUnlocked ? shown : null;
        Refresh();
    }

    protected override void OnLateFrame()
    {
        // A horse for sale on show must not take over the bar: it keeps the ridden horse's numbers.
        var bar = StatsUIManager.Instance;
        var shown = selection.horse?.horseData;
        HoldFill(shown);
        if (bar == null || _ridden == null || shown == null || shown.isUnlocked) return;
        Pin(bar.health, _ridden.health);
        Pin(bar.love, _ridden.love);
        Pin(bar.energy, _ridden.energy);
        Pin(bar.level, _ridden.level);
        Pin(bar.xp, _ridden.xp);
    }

    private static void Pin(StatItemUI? item, int value)
    {
        if (item == null) return;
        var shows = value < 0 ? 0 : item.useMaxValue ? Math.Clamp(value, 0, item.maxValue) : value;
        if (item.statValue != shows) item.UpdateStatValue(value);
    }

    protected override void OnDisabled()
    {
        wander?.Release();
        if (_fill != null) _fill.heldHorse = null;
    }

    private XpProgressUI? _fill;

    // The level's fill on the bar stays with the ridden horse too.
    private void HoldFill(HorseDataSO? shown)
    {
        _fill ??= World.FindFirstActive<XpProgressUI>();
        if (_fill != null) _fill.heldHorse = shown != null && !shown.isUnlocked ? _ridden : null;
    }

    protected override void OnFrame()
    {
        if (confirm != null && confirm.Busy) return;
        if (GameInput.KeyDown(Key.Left)) { Previous(); FocusAction(); }
        else if (GameInput.KeyDown(Key.Right)) { Next(); FocusAction(); }
        // Coins earned or spent elsewhere (a purchase, a reward) change what can be bought.
        var coins = GameManager.Instance?.currentCoins ?? 0;
        if (coins != _lastCoins) Refresh();
    }

    public void Next()
    {
        selection.PreviewNextHorse();
        Refresh();
    }

    public void Previous()
    {
        selection.PreviewPreviousHorse();
        Refresh();
    }

    /// <summary>The buy button: a horse is more than a small sum, so the player is asked first.</summary>
    public void Buy()
    {
        var data = selection.horse?.horseData;
        if (data == null || data.isUnlocked) return;
        var price = Math.Max(0, data.price);
        if (confirm != null && ConfirmDialog.Worth(price, 0) && (GameManager.Instance?.currentCoins ?? 0) >= price)
            confirm.Ask("Buy " + data.horseName + " for " + price.ToString(CultureInfo.InvariantCulture) + " coins?", BuyNow);
        else BuyNow();
    }

    private void BuyNow()
    {
        var wasOwned = selection.horse?.horseData?.isUnlocked ?? true;
        selection.Buy();
        var data = selection.horse?.horseData;
        if (!wasOwned && data != null && data.isUnlocked)
        {
            WalletStore.SaveNow();
            // The horse's own record is otherwise written only when the scene closes, so a killed
            // game would keep the price paid and lose the horse. Same key the horse data reads back.
            GMPlayerPrefs.SaveBool(true, data.name + "isUnlocked");
        }
        Refresh();
    }

    /// <summary>Back to the home screen; the horse shown goes back to the chosen one.</summary>
    public void Close()
    {
        // Escape that answers the question is not also a "back".
        if (confirm != null && confirm.Busy) return;
        SceneObject.SetActive(false);
        if (home != null) home.SetActive(true);
    }

    /// <summary>Shows what the panel says about the horse on show.</summary>
    public void Refresh()
    {
        var horse = selection.horse;
        var data = horse?.horseData;
        var coins = GameManager.Instance?.currentCoins ?? 0;
        _lastCoins = coins;
        if (horse == null || data == null) return;
        selection.UpdateHorseInfoText();
        countText.Text = $"{horse.horseDataIndex + 1} / {horse.horses.Length}";
        var owned = data.isUnlocked;
        if (owned) _ridden = data;
        HoldFill(data);
        statsPanel?.Show(data);
        ownedGroup.SetActive(owned);
        forSaleGroup.SetActive(!owned);
        if (ridingText != null) ridingText.Text = owned ? "You ride " + data.horseName : _ridden != null ? "You ride " + _ridden.horseName + ", not this one" : "";
        if (owned) return;
        var price = Math.Max(0, data.price);
        selection.buyButton.Interactable = coins >= price;
        needText.Text = coins >= price
            ? "Buy " + data.horseName + " for " + price.ToString(CultureInfo.InvariantCulture) + " coins"
            : "You need " + (price - coins).ToString(CultureInfo.InvariantCulture) + " more coins";
    }

    // After browsing with the keys, Enter presses the panel's main button.
    private void FocusAction()
    {
        var events = World.GetModule<UiEventSystem>();
        if (events == null) return;
        var buy = selection.buyButton;
        events.KeyboardSelection = buy.SceneObject.ActiveInHierarchy && buy.Interactable ? buy
            : selectButton.SceneObject.ActiveInHierarchy ? selectButton : null;
    }
}
