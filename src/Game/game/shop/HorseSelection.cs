using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Game;

/// <summary>
/// The horses screen: browses the horses on the visible horse, selects an owned one merely by
/// showing it and offers a locked one for coins. While it is open a locked horse may be on show;
/// closing it always brings back the stored selection, so a locked horse is never left selected.
/// </summary>
public class HorseSelection : Component
{
    // The horse's own key for the selection; used only when the horse went before this screen did.
    private const string SelectedHorseKey = "selectedHorse";

    public Label nameText = null!;
    public Label breedText = null!;
    public Label priceText = null!;
    public Button buyButton = null!;

    // The horse this screen opened on, and the last owned horse it stored as the selection.
    private Horse? _openedOn;
    private int _ownedIndex = -1;

    /// <summary>The visible horse, held by the game manager.</summary>
    public Horse? horse => GameManager.Instance?.horse;

    protected override void OnEnabled()
    {
        var h = LiveHorse();
        if (h == null) return;
        _openedOn = h;
        h.LoadHorsesData();
        _ownedIndex = h.horseDataIndex;
        PreviewHorse(h.horseDataIndex);
    }

    protected override void OnDisabled()
    {
        var h = _openedOn;
        _openedOn = null;
        if (h == null) return;
        if (h.IsActiveAndEnabled)
        {
            h.LoadHorsesData();
            return;
        }
        // The scene is closing and the horse went first: it stored whatever was on show. A locked
        // horse must not become the selection, so the last owned one is put back.
        if (h.horseData != null && !h.horseData.isUnlocked && _ownedIndex >= 0)
            GMPlayerPrefs.SaveInt(_ownedIndex, SelectedHorseKey);
    }

    /// <summary>Shows horse <paramref name="index"/> (clamped into the list); selects it if owned, offers it for sale if not.</summary>
    public void PreviewHorse(int index)
    {
        var h = LiveHorse();
        if (h == null) return;
        h.PreviewHorseDataIndex(index);
        SetBuyButtonShown(false);
        var data = h.horseData;
        if (data == null) return;
        if (data.isUnlocked)
        {
            h.SetHorseDataIndex(h.horseDataIndex);
            _ownedIndex = h.horseDataIndex;
        }
        else
        {
            var price = PriceOf(data);
            if (priceText != null) priceText.Text = price.ToString(CultureInfo.InvariantCulture);
            if (buyButton != null) buyButton.Interactable = Coins() >= price;
            SetBuyButtonShown(true);
        }
        UpdateHorseInfoText();
    }

    /// <summary>The next horse in the list, round to the first after the last.</summary>
    public void PreviewNextHorse() => Step(+1);

    /// <summary>The previous horse in the list, round to the last before the first.</summary>
    public void PreviewPreviousHorse() => Step(-1);

    /// <summary>Buys the locked horse on show for its price in coins and makes it the selection.</summary>
    public void Buy()
    {
        var h = LiveHorse();
        var data = h?.horseData;
        if (h == null || data == null) return;
        // An owned horse is not sold twice.
        if (data.isUnlocked) return;
        var price = PriceOf(data);
        var wallet = GameManager.Instance;
        if (wallet == null || wallet.currentCoins < price) return;
        wallet.currentCoins = wallet.currentCoins - price;
        data.isUnlocked = true;
        h.SetHorseDataIndex(h.horseDataIndex);
        _ownedIndex = h.horseDataIndex;
        SetBuyButtonShown(false);
    }

    public void UpdateHorseInfoText()
    {
        var data = LiveHorse()?.horseData;
        if (data == null) return;
        if (nameText != null) nameText.Text = data.horseName;
        if (breedText != null) breedText.Text = data.horseBreed;
    }

    private void Step(int by)
    {
        var h = LiveHorse();
        if (h == null || h.horses.Length == 0) return;
        var n = h.horses.Length;
        PreviewHorse(((h.horseDataIndex + by) % n + n) % n);
    }

    private Horse? LiveHorse()
    {
        var manager = GameManager.Instance;
        if (manager == null) return null;
        var h = manager.horse;
        if (Component.IsAlive(h)) return h;
        Log.Error($"HorseSelection on '{Name}': the game manager has no horse to show.");
        return null;
    }

    private int Coins() => GameManager.Instance?.currentCoins ?? 0;

    // A negative price would pay the player for the horse; it is sold as free instead.
    private int PriceOf(HorseDataSO data)
    {
        if (data.price >= 0) return data.price;
        Log.Warning($"HorseSelection: horse '{data.name}' has the price {data.price}; it is offered for 0.");
        return 0;
    }

    private void SetBuyButtonShown(bool shown)
    {
        if (buyButton != null) buyButton.SceneObject.SetActive(shown);
    }
}
