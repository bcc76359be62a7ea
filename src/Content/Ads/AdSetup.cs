using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;
using Hoofbeat.Engine.Advertising.House;
using TavrixAds;

namespace Hoofbeat.Content.Ads;

/// <summary>
/// The game's ad units and its ad manager. The manager lives on an object that survives scene
/// loads, so the network starts once per run however often the yard is rebuilt.
/// </summary>
public static class AdSetup
{
    public const string AppId = "hoofbeat-house";
    public const string YardBanner = "hoofbeat-yard-banner";
    public const string BetweenRounds = "hoofbeat-between-rounds";
    public const string DoubleCoins = "hoofbeat-double-coins";
    public const string FreeGems = "hoofbeat-free-gems";

    /// <summary>The yard's one banner slot: a standard strip at the bottom.</summary>
    public static readonly BannerPosition BannerPlace = BannerPosition.Bottom;

    /// <summary>Gives the house network the game's cards and looks; a network set up by the host keeps its settings.</summary>
    public static void Install(World world)
    {
        var house = world.Module<HouseAdNetwork>();
        house.Cards = new HouseAdCatalog(world);
        house.PanelSprite = Icons.Panel;
        house.CircleSprite = Icons.Circle;
        house.CloseIcon = Icons.Close;
        house.ReferenceResolution = new System.Numerics.Vector2(1920f, 1080f);
    }

    /// <summary>Hides the yard's banner whenever this object comes on screen (activities, rides, loading screens).</summary>
    public static HideBannerAd HideBannerOn(SceneObject o)
    {
        var hide = o.AddComponent<HideBannerAd>();
        hide.position = BannerPlace;
        hide.isBigBanner = false;
        return hide;
    }

    /// <summary>The ad manager, unless one is already running (it survives scene loads).</summary>
    public static AdManager Manager()
    {
        var world = World.Current;
        var existing = world.FindFirstActive<AdManager>();
        if (existing != null) return existing;
        var o = new SceneObject("Ad Manager");
        o.SetActive(false);
        var manager = o.AddComponent<AdManager>();
        manager.android_AppID = AppId;
        manager.Android_arrayOfBannerID = new[] { new BannerId { name = "Yard", id = YardBanner, position = BannerPlace } };
        manager.Android_arrayOfInterstitialID = new[] { BetweenRounds };
        manager.Android_arrayOfRewardedVideoID = new[] { DoubleCoins, FreeGems };
        world.Scenes.MarkSurvivor(o);
        o.SetActive(true);
        return manager;
    }
}
