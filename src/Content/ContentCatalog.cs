using Hoofbeat.Engine;

namespace Hoofbeat.Content;

/// <summary>Every content installer, in the order they run: horse data and the game scenes, the tool scenes, the bonus game, the shop, the ads.</summary>
internal static class ContentCatalog
{
    public static readonly Action<World>[] Installers =
    {
        Comfort.ComfortSettings.Install,
        Scenes.SceneCatalog.Install,
        Gallery.GalleryScene.Install,
        BonusGame.AppleRollScene.Install,
        Shop.ShopCatalog.Install,
        Ads.AdSetup.Install,
        Guide.SessionGoals.Install,
    };
}
