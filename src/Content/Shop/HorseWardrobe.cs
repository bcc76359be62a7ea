using Game;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// Dresses a scene's horse as its player keeps it: the appearance component puts on each horse's
/// stored coat colour and tack, and keeps them on as the horse on show changes.
/// </summary>
public static class HorseWardrobe
{
    /// <summary>Adds the appearance to the horse (once); the chosen coat and tack show from its first frame.</summary>
    public static HorseAppearance Dress(HorseStageResult horse)
    {
        var existing = horse.Root.GetComponent<HorseAppearance>();
        if (existing != null) return existing;
        var world = World.Current;
        // Worlds built without the game's installers (tool scenes, small tests) still get the catalogue.
        if (ShopCatalog.CoatCollection(world) == null || ShopCatalog.TackCollection(world) == null) ShopCatalog.Install(world);
        var appearance = horse.Root.AddComponent<HorseAppearance>();
        appearance.horse = horse.Horse;
        appearance.colors = ShopCatalog.CoatCollection(world)!;
        appearance.attachments = ShopCatalog.TackCollection(world)!;
        appearance.attachmentPoint = horse.Rig.Transform;
        return appearance;
    }
}
