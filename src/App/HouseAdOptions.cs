using Hoofbeat.Engine;
using Hoofbeat.Engine.Advertising.House;

namespace Hoofbeat.App;

/// <summary>
/// How the command line sets up the house-ad network: a settings file (by default
/// house-ads.json in the data folder, when there is one) and single values that override it.
/// </summary>
public sealed record HouseAdOptions(string? SettingsPath = null, float? FillRate = null, float? LatencySeconds = null, string? FailureText = null)
{
    public const string DefaultFileName = "house-ads.json";

    public void ApplyTo(World world)
    {
        var path = SettingsPath ?? Path.Combine(world.Services.PersistentDataPath, DefaultFileName);
        if (SettingsPath != null && !File.Exists(path)) world.Log.Warning($"House ads: there is no settings file '{path}'; using the defaults.");
        var settings = HouseAdSettings.Load(path, world.Log);
        if (FillRate is { } fill) settings = settings with { FillRate = fill };
        if (LatencySeconds is { } latency) settings = settings with { LatencySeconds = latency };
        if (!string.IsNullOrWhiteSpace(FailureText)) settings = settings with { FailureTexts = new[] { FailureText } };
        world.Module<HouseAdNetwork>().Settings = settings;
    }
}
