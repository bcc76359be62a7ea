using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising;

namespace TavrixAds;

/// <summary>The one way every holder builds its requests, so the player's ad choice travels with each.</summary>
internal static class AdRequests
{
    public const string ConsentKey = "GDPR";
    public const string NonPersonalisedExtra = "npa";

    /// <summary>A new request; with "GDPR" = 1 it asks for non-personalised ads.</summary>
    public static AdRequest Create()
    {
        var builder = new AdRequestBuilder();
        if (World.Current.Preferences.GetInt(ConsentKey, 0) == 1) builder.WithExtra(NonPersonalisedExtra, "1");
        return builder.Build();
    }
}
