using Hoofbeat.Engine;

namespace Hoofbeat.Content;

/// <summary>The list of content installers, in the order the game needs them (assets before scenes).</summary>
internal static class ContentCatalog
{
    public static readonly Action<World>[] Installers =
    {
        Comfort.ComfortSettings.Install,
        Scenes.SceneCatalog.Install,
        Gallery.GalleryScene.Install,
        BonusGame.AppleRollScene.Install,
    };
}
