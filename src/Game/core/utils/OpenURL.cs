using Hoofbeat.Engine;

/// <summary>Opens a web address, or the game's own page in the app store for a rating.</summary>
public class OpenURL : Component
{
    public const string StorePath = "/store/apps/details?id=";

    /// <summary>The app store's web host; a setting of the game's, never taken from stored data.</summary>
    public string storeHost = "apps.hoofbeat.example";

    public void LoadURL(string url) => World.Services.OpenUrl(url);

    public void RateUs()
    {
        var url = RateAddress(storeHost, World.Services.ApplicationIdentifier);
        if (url == null)
        {
            World.Log.Warning($"OpenURL: '{storeHost}' is not a web host; the store page was not opened.");
            return;
        }
        LoadURL(url);
    }

    /// <summary>The secure store address for the identifier, or null when the host is not a plain host name.</summary>
    public static string? RateAddress(string host, string applicationIdentifier)
    {
        if (string.IsNullOrWhiteSpace(host) || Uri.CheckHostName(host) != UriHostNameType.Dns) return null;
        return "https://" + host + StorePath + Uri.EscapeDataString(applicationIdentifier ?? "");
    }
}
