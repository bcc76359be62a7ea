using Hoofbeat.Engine.Advertising;

namespace TavrixAds;

/// <summary>One banner slot of the ad manager: its ad unit, where it sits and how big it is.</summary>
[Serializable]
public class BannerId
{
    /// <summary>A label for designers; nothing reads it.</summary>
    public string name = "";
    public string id = "";
    public BannerPosition position = BannerPosition.Top;
    public bool isBigBanner;

    public string ID => id;
    public BannerPosition Position => position;
    public AdSize Size => SizeFor(isBigBanner);

    /// <summary>The medium rectangle for a big banner, else the standard strip.</summary>
    public static AdSize SizeFor(bool big) => big ? AdSize.MediumRectangle : AdSize.StandardBanner;
}
