using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// What the customization screen sells, in list order: coat colours and tack, each with its price
/// in coins or gems. The first of each list is free and owned from the start: the horse's own coat
/// and wearing nothing. The collection asset names and the list positions key the stored
/// ownership and choices, so new items go at the end.
/// </summary>
public static class ShopCatalog
{
    public const string CoatsAssetName = "Coats";
    public const string TackAssetName = "Tack";

    public sealed record CoatOffer(string Name, HorseCoat? Coat, int Coins, int Gems);
    public sealed record TackOffer(string Name, Func<Template>? Make, Func<Sprite> Icon, int Coins, int Gems);

    public static readonly CoatOffer[] Coats =
    {
        new("Own coat", null, 0, 0),
        new("Bay", HorseCoat.Bay, 250, 0),
        new("Chestnut", HorseCoat.Chestnut, 250, 0),
        new("Dun", HorseCoat.Dun, 400, 0),
        new("Palomino", HorseCoat.Palomino, 600, 0),
        new("Grey", HorseCoat.Grey, 0, 4),
        new("Black", HorseCoat.Black, 0, 6),
        new("Pinto", HorseCoat.Pinto, 0, 10),
    };

    public static readonly TackOffer[] Tack =
    {
        new("Nothing", null, () => ShopIcons.None, 0, 0),
        new("Saddle cloth", TackTemplates.SaddleCloth, () => ShopIcons.SaddleCloth, 300, 0),
        new("Bridle", TackTemplates.Bridle, () => ShopIcons.Bridle, 500, 0),
        new("Fly veil", TackTemplates.FlyVeil, () => ShopIcons.FlyVeil, 0, 5),
    };

    /// <summary>Registers the two collection assets; a world that has them keeps its own.</summary>
    public static void Install(World world)
    {
        if (world.Assets.Find<MaterialsCollection>(CoatsAssetName) == null)
        {
            var coats = new MaterialsCollection { name = CoatsAssetName };
            foreach (var offer in Coats)
                coats.items.Add(new UnlockableMaterialData
                {
                    icon = offer.Coat is { } c ? ShopIcons.Swatch(c) : ShopIcons.OwnCoat,
                    material = offer.Coat is { } m ? MaterialLibrary.Coat(m) : null,
                    isUnlocked = offer.Coins == 0 && offer.Gems == 0,
                });
            world.Assets.Add(coats);
        }
        if (world.Assets.Find<GameObjectCollection>(TackAssetName) == null)
        {
            var tack = new GameObjectCollection { name = TackAssetName };
            foreach (var offer in Tack)
                tack.items.Add(new UnlockableGameObject
                {
                    icon = offer.Icon(),
                    wheel = offer.Make?.Invoke(),
                    isUnlocked = offer.Coins == 0 && offer.Gems == 0,
                });
            world.Assets.Add(tack);
        }
    }

    public static MaterialsCollection? CoatCollection(World world) => world.Assets.Find<MaterialsCollection>(CoatsAssetName);

    public static GameObjectCollection? TackCollection(World world) => world.Assets.Find<GameObjectCollection>(TackAssetName);
}
