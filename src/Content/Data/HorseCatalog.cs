using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Data;

/// <summary>
/// The horses of the game, in selection order. The first is the player's own from the start;
/// the others are for sale. Asset names key the stored stats, so they never change.
/// </summary>
public static class HorseCatalog
{
    public sealed record Entry(string AssetName, string Name, string Breed, HorseCoat Coat, HorseHair Hair, int Price, bool Owned);

    public static readonly Entry[] Entries =
    {
        new("Horse_Blossom", "Blossom", "Welsh Cob", HorseCoat.Bay, HorseHair.Black, 0, true),
        new("Horse_Maple", "Maple", "Haflinger", HorseCoat.Chestnut, HorseHair.Flaxen, 1200, false),
        new("Horse_Patch", "Patch", "Paint Horse", HorseCoat.Pinto, HorseHair.White, 2000, false),
        new("Horse_Storm", "Storm", "Andalusian", HorseCoat.Grey, HorseHair.White, 3000, false),
        new("Horse_Sunny", "Sunny", "Quarter Horse", HorseCoat.Palomino, HorseHair.Flaxen, 4000, false),
        new("Horse_Midnight", "Midnight", "Friesian", HorseCoat.Black, HorseHair.Black, 6000, false),
    };

    /// <summary>Registers the horse data assets; they load their stored stats when the world starts.</summary>
    public static void Install(World world)
    {
        foreach (var e in Entries)
        {
            if (world.Assets.Find<HorseDataSO>(e.AssetName) != null) continue;
            world.Assets.Add(new HorseDataSO
            {
                name = e.AssetName,
                horseName = e.Name,
                horseBreed = e.Breed,
                health = 80,
                love = 60,
                energy = 70,
                level = 1,
                xp = 0,
                skin = MaterialLibrary.Coat(e.Coat),
                hair = MaterialLibrary.Hair(e.Hair),
                isUnlocked = e.Owned,
                price = e.Price,
            });
        }
    }

    /// <summary>The registered horse data, in catalogue order.</summary>
    public static HorseDataSO[] Horses(World world)
    {
        var list = new HorseDataSO[Entries.Length];
        for (var i = 0; i < Entries.Length; i++)
            list[i] = world.Assets.Find<HorseDataSO>(Entries[i].AssetName)
                      ?? throw new InvalidOperationException($"Horse '{Entries[i].AssetName}' is not installed.");
        return list;
    }
}
