using Hoofbeat.Engine;

namespace Hoofbeat.Content;

/// <summary>Every content installer, in the order they run: horse data and the game scenes, the tool scenes, the shop.</summary>
internal static class ContentCatalog
{
    public static readonly Action<World>[] Installers =
    {
        Scenes.SceneCatalog.Install,
        Gallery.GalleryScene.Install,
        Shop.ShopCatalog.Install,
    };
}
