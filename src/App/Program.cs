/*
 * Declares the command line's options and turns a parsed line into one action and an exit code.
 * The action handles the requests that print or install something and end, checks the remaining
 * values, and hands a LaunchOptions to GameLauncher. A bad value prints one sentence and returns
 * BadCommandLine before any world is made.
 */
using System.CommandLine;
using Hoofbeat.App;
using Hoofbeat.Engine;

// The window's level is peeked from the preferences before the window opens; the reader's first
// use is prepared beside the command line.
_ = Task.Run(PreferenceStore.PrepareToPeek);

var headless = new Option<bool>("--headless") { Description = "Run without a window (for CI and benchmarks)." };
// Numbers are taken as text so that OptionValues can word the refusal itself, instead of the
// parser's conversion error.
var frames = new Option<string?>("--frames") { Description = "Quit after this many frames (1 or more)." };
var scene = new Option<string?>("--scene") { Description = "Start in this scene (name or build index) instead of the main menu." };
var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame to this path." };
var size = new Option<string>("--size") { Description = "Window size as WIDTHxHEIGHT.", DefaultValueFactory = _ => "1280x720" };
var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen." };
var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences, photos, logs and crash reports in this folder." };
var version = new Option<bool>("--version") { Description = "Print the game's version and exit." };
var installDesktopEntry = new Option<bool>("--install-desktop-entry") { Description = "Add the game and its icon to the desktop's application menu (Linux) and exit." };
var adSettings = new Option<string?>("--ads-settings") { Description = "Read the house-ad network's settings from this JSON file." };
var adFill = new Option<string?>("--ads-fill") { Description = "Share of ad loads that fill, 0 to 1 (default 1)." };
var adLatency = new Option<string?>("--ads-latency") { Description = "Seconds an ad load takes (default 0.4)." };
var adFailure = new Option<string?>("--ads-failure") { Description = "The text of a failed ad load." };
var listScenes = new Option<bool>("--list-scenes") { Description = "Print the registered scenes and exit.", Hidden = true };
var testCrash = new Option<string?>("--test-crash") { Description = "Crash on purpose (hook or worker), to check the crash report.", Hidden = true };

var root = new RootCommand("Hoofbeat: care for your horse and ride show-jumping championships.");
// Our own --version prints the game's name and number, not the assembly's informational text.
foreach (var builtIn in root.Options.OfType<VersionOption>().ToArray()) root.Options.Remove(builtIn);
// A new option must be listed here as well as declared, or the parser rejects its name as unknown.
foreach (var option in new Option[] { headless, frames, scene, screenshot, size, fullscreen, dataDir, adSettings, adFill, adLatency, adFailure, version, installDesktopEntry, listScenes, testCrash })
    root.Options.Add(option);

root.SetAction(result =>
{
    // The order of these branches is the precedence: --version with --frames 0 prints the title
    // and succeeds, because the frame count has not been checked yet.
    if (result.GetValue(version))
    {
        Console.WriteLine(Hoofbeat.Engine.GameVersion.Title);
        return ExitCodes.Ok;
    }
    if (result.GetValue(installDesktopEntry)) return DesktopEntry.Install();
    var folder = result.GetValue(dataDir);
    // The chain stops at the first failure, so problem holds that option's message and one mistake
    // is reported at a time. Past this block, a null frameCount, fill or latency means the option
    // was not given.
    if (!OptionValues.TryPath("--data-dir", folder, out var problem)
        || !OptionValues.TryPath("--screenshot", result.GetValue(screenshot), out problem)
        || !OptionValues.TryFrames(result.GetValue(frames), out var frameCount, out problem)
        || !OptionValues.TryNumber("--ads-fill", result.GetValue(adFill), 0f, 1f, "a share from 0 to 1", out var fill, out problem)
        || !OptionValues.TryNumber("--ads-latency", result.GetValue(adLatency), 0f, float.MaxValue, "a number of seconds, 0 or more", out var latency, out problem))
    {
        Console.Error.WriteLine(problem);
        return ExitCodes.BadCommandLine;
    }
    // Listing needs the data folder but no window, so it runs once the folder is checked and
    // before --size is looked at.
    if (result.GetValue(listScenes)) return GameLauncher.ListScenes(folder);
    // The default factory supplies 1280x720 when the option is absent, so the value is not null
    // here.
    if (!WindowSize.TryParse(result.GetValue(size)!, out var w, out var h))
    {
        Console.Error.WriteLine($"--size must look like 1280x720 (from 320x240 to 16384x16384), not '{result.GetValue(size)}'.");
        return ExitCodes.BadCommandLine;
    }
    var crash = result.GetValue(testCrash);
    // Null means no test crash was asked for; other text must match one of TestCrash.Kinds
    // exactly, including case.
    if (crash != null && !TestCrash.IsKnown(crash))
    {
        Console.Error.WriteLine($"--test-crash must be one of {string.Join(", ", TestCrash.Kinds)}, not '{crash}'.");
        return ExitCodes.BadCommandLine;
    }
    // Absent values stay null for the launcher to settle: without frames it passes -1 to the host,
    // and without a scene it loads build index 0 if there is one. The ad settings path and failure
    // text go on unchecked; HouseAdOptions warns about a missing file and ignores a blank text.
    var options = new LaunchOptions(
        result.GetValue(headless),
        frameCount,
        result.GetValue(scene),
        result.GetValue(screenshot),
        w,
        h,
        result.GetValue(fullscreen),
        folder,
        new HouseAdOptions(result.GetValue(adSettings), fill, latency, result.GetValue(adFailure)))
    { TestCrash = crash };
    // The launcher's result becomes the process exit code through Invoke.
    return GameLauncher.Run(options);
});

// A crash must reach the crash reporter, not the parser's polite error printer.
return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
