using System.CommandLine;
using Hoofbeat.App;

var headless = new Option<bool>("--headless") { Description = "Run without a window (for CI and benchmarks)." };
var frames = new Option<int?>("--frames") { Description = "Quit after this many frames." };
var scene = new Option<string?>("--scene") { Description = "Start in this scene (name or build index) instead of the main menu." };
var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to this path." };
var size = new Option<string>("--size") { Description = "Window size as WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen." };
var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences and photos in this folder." };
var adSettings = new Option<string?>("--ads-settings") { Description = "Read the house-ad network's settings from this JSON file." };
var adFill = new Option<float?>("--ads-fill") { Description = "Share of ad loads that fill, 0 to 1 (default 1)." };
var adLatency = new Option<float?>("--ads-latency") { Description = "Seconds an ad load takes (default 0.4)." };
var adFailure = new Option<string?>("--ads-failure") { Description = "The text of a failed ad load." };
var listScenes = new Option<bool>("--list-scenes") { Description = "Print the registered scenes and exit.", Hidden = true };

var root = new RootCommand("Hoofbeat: care for your horse and ride show-jumping championships.")
{
    headless, frames, scene, screenshot, size, fullscreen, dataDir, adSettings, adFill, adLatency, adFailure, listScenes,
};

root.SetAction(result =>
{
    if (result.GetValue(listScenes)) return GameLauncher.ListScenes(result.GetValue(dataDir));
    if (!WindowSize.TryParse(result.GetValue(size)!, out var w, out var h))
    {
        Console.Error.WriteLine($"--size must look like 1280x720, not '{result.GetValue(size)}'.");
        return 2;
    }
    var options = new LaunchOptions(
        result.GetValue(headless),
        result.GetValue(frames),
        result.GetValue(scene),
        result.GetValue(screenshot),
        w,
        h,
        result.GetValue(fullscreen),
        result.GetValue(dataDir),
        new HouseAdOptions(result.GetValue(adSettings), result.GetValue(adFill), result.GetValue(adLatency), result.GetValue(adFailure)));
    return GameLauncher.Run(options);
});

return root.Parse(args).Invoke();
