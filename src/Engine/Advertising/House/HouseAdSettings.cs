using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hoofbeat.Engine.Advertising.House;

/// <summary>
/// How the house-ad network behaves: how long a load takes, how often it fills and what it says
/// when it does not, and how long a full-screen ad keeps the player. A settings file or the
/// command line can change it to try the game against a slow or empty network.
/// </summary>
public sealed record HouseAdSettings
{
    /// <summary>Seconds (unscaled) from a load or an initialisation to its answer.</summary>
    public float LatencySeconds { get; init; } = 0.4f;

    /// <summary>Share of loads that get an ad, 0 to 1.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>The texts of failed loads, used in turn.</summary>
    public IReadOnlyList<string> FailureTexts { get; init; } = new[] { "No house ad to show right now." };

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseSeconds { get; init; } = 3f;

    /// <summary>Seconds a rewarded ad plays before it pays.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Whether the mediated partner adapter reports ready.</summary>
    public bool PartnerReady { get; init; } = true;

    /// <summary>Seed of the fill draws; the same seed gives the same fills.</summary>
    public int Seed { get; init; } = 20231;

    /// <summary>A copy with every value in its range; what was out of range is reported.</summary>
    public HouseAdSettings Checked(EngineLog log)
    {
        var s = this;
        if (!(LatencySeconds >= 0f && float.IsFinite(LatencySeconds)))
        {
            log.Warning($"House ads: latency {LatencySeconds} is not a time; using 0.4 s.");
            s = s with { LatencySeconds = 0.4f };
        }
        if (!(FillRate >= 0f && FillRate <= 1f))
        {
            var fill = float.IsNaN(FillRate) ? 1f : Math.Clamp(FillRate, 0f, 1f);
            log.Warning($"House ads: fill rate {FillRate} is outside 0..1; using {fill}.");
            s = s with { FillRate = fill };
        }
        if (FailureTexts == null || FailureTexts.Count == 0 || FailureTexts.Any(string.IsNullOrWhiteSpace))
            s = s with { FailureTexts = (FailureTexts ?? Array.Empty<string>()).Where(t => !string.IsNullOrWhiteSpace(t)).DefaultIfEmpty("No house ad to show right now.").ToArray() };
        if (!(InterstitialCloseSeconds >= 0f && float.IsFinite(InterstitialCloseSeconds))) s = s with { InterstitialCloseSeconds = 3f };
        if (!(RewardedSeconds > 0f && float.IsFinite(RewardedSeconds))) s = s with { RewardedSeconds = 5f };
        return s;
    }

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>
    /// Reads a settings file (camel-case names of the properties above; missing ones keep their
    /// defaults). A missing file gives the defaults quietly; a damaged one gives them with a warning.
    /// </summary>
    public static HouseAdSettings Load(string path, EngineLog log)
    {
        if (!File.Exists(path)) return new HouseAdSettings();
        try
        {
            var read = JsonSerializer.Deserialize<HouseAdSettings>(File.ReadAllText(path), Json);
            if (read == null)
            {
                log.Warning($"House ads: '{path}' is empty; using the default settings.");
                return new HouseAdSettings();
            }
            log.Info($"House ads: settings read from '{path}'.");
            return read.Checked(log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"House ads: '{path}' cannot be read ({e.Message}); using the default settings.");
            return new HouseAdSettings();
        }
    }
}
