using Game;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// Writes the wallet to the store at once after a purchase. Bought things are stored the moment
/// they are bought; the wallet otherwise only at the end of a scene, so a crash in between would
/// keep the item and refund its price.
/// </summary>
public static class WalletStore
{
    public static void SaveNow()
    {
        var wallet = GameManager.Instance;
        if (wallet == null) return;
        GMPlayerPrefs.SaveInt(wallet.currentCoins, "Coins");
        GMPlayerPrefs.SaveInt(wallet.currentGems, "Gems");
    }
}
