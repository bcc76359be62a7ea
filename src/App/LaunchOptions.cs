namespace Hoofbeat.App;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(
    bool Headless,
    int? Frames,
    string? Scene,
    string? ScreenshotPath,
    int Width,
    int Height,
    bool Fullscreen,
    string? DataDir,
    HouseAdOptions? Ads = null);
