using System.Globalization;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships;
using Hoofbeat.Content.Data;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising.House;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// The house ads: the game promoting itself from its own content. In turn, a horse for sale in
/// its coat, a championship still to win and a coat from the shop, each only while
/// the player does not have it yet; with everything owned, a friendly reminder of the yard.
/// </summary>
public sealed class HouseAdCatalog : IHouseAdCards
{
    private readonly World _world;
    private int _turn;

    public HouseAdCatalog(World world) => _world = world;

    public HouseAdCard Next(HouseAdFormat format)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            var card = (_turn++ % 3) switch
            {
                0 => HorseForSale(),
                1 => NextStage(),
                _ => CoatInTheShop(),
            };
            if (card != null) return card;
        }
        return new HouseAdCard("Your horse misses you", "Feed, groom and pat it in the yard every day.", Icons.Heart, Palette.BarnRed);
    }

    private HouseAdCard? HorseForSale()
    {
        var start = _turn;
        for (var i = 0; i < HorseCatalog.Entries.Length; i++)
        {
            var e = HorseCatalog.Entries[(start + i) % HorseCatalog.Entries.Length];
            var data = _world.Assets.Find<HorseDataSO>(e.AssetName);
            if (data == null || data.isUnlocked) continue;
            return new HouseAdCard($"Meet {e.Name}, the {e.Coat.ToString().ToLowerInvariant()} {e.Breed}",
                string.Format(CultureInfo.InvariantCulture, "{0} coins in Horses. Ride a new friend!", e.Price),
                ShopIcons.Swatch(e.Coat), MaterialLibrary.CoatSwatch(e.Coat));
        }
        return null;
    }

    // A card is chosen when the ad loads and may show minutes later, so it promises only what
    // stays true until then: a championship not yet won in full, never "this stage is locked".
    private HouseAdCard? NextStage()
    {
        foreach (var theme in ChampionshipThemes.All)
        {
            var levels = _world.Assets.Find<LevelsData>(theme.AssetName);
            if (levels == null || levels.levels.TrueForAll(l => l.hasCompleted)) continue;
            return new HouseAdCard($"{theme.Title}: a rosette awaits",
                $"{theme.Tagline}. Win every stage to hang it on your barn!", Icons.Star, theme.Accent);
        }
        return null;
    }

    private HouseAdCard? CoatInTheShop()
    {
        var coats = _world.Assets.Find<MaterialsCollection>(ShopCatalog.CoatsAssetName);
        for (var i = 1; i < ShopCatalog.Coats.Length; i++)
        {
            var offer = ShopCatalog.Coats[(_turn + i) % ShopCatalog.Coats.Length];
            if (offer.Coat is not { } coat) continue;
            var index = Array.IndexOf(ShopCatalog.Coats, offer);
            if (coats != null && index < coats.items.Count && coats.items[index].isUnlocked) continue;
            var price = offer.Gems > 0 ? $"{offer.Gems} gems" : $"{offer.Coins} coins";
            return new HouseAdCard($"New in Customize: {offer.Name}", $"Dress your horse in {offer.Name.ToLowerInvariant()} for {price}.",
                ShopIcons.Swatch(coat), MaterialLibrary.CoatSwatch(coat));
        }
        return null;
    }
}
