/*
 * Starts the game with options or data folders it cannot use, then checks the exit code and what
 * reached standard error. Bad options, unusable folders and a folder already in use must each give
 * exactly one line, which Assert.Single enforces; the screenshot test only looks for its message
 * among the output.
 */
using Hoofbeat.Engine;

namespace Hoofbeat.App.Tests;

/// <summary>What the executable says and returns when its command line or data folder cannot work.</summary>
public sealed class StartUpTests
{
    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "0")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", " ")]
    [InlineData("--size", "10x10")]
    [InlineData("--test-crash", "meteor")]
    [InlineData("--ads-fill", "1.5")]
    [InlineData("--ads-latency", "soon")]
    public void A_bad_value_is_refused_in_plain_words_naming_the_option(string option, string value)
    {
        var run = GameProcess.Run(new[] { "--headless", option, value });
        Assert.Equal(ExitCodes.BadCommandLine, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith(option, line);
        // An exception type name or stack trace from the runtime would bring this prefix into the
        // line.
        Assert.DoesNotContain("System.", line);
    }

    /// <summary>
    /// Each string is a key that the test below turns into arguments or variables. A new kind needs
    /// a branch there, or the run gets no unusable folder at all.
    /// </summary>
    public static TheoryData<string> UnusableFolders() => new() { "a file", "/dev/null", "under a file", "data folder variable naming a file", "missing home" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_one_clear_line_and_a_failure(string kind)
    {
        using var scratch = new Scratch();
        var file = scratch.Sub("file");
        File.WriteAllText(file, "");
        var env = new Dictionary<string, string?>();
        var args = new List<string> { "--headless", "--frames", "5" };
        // The path the error line must mention. It stays null for the two kinds that are set
        // through the environment, which fill it in further down.
        string? named = kind switch
        {
            "a file" => file,
            "/dev/null" => "/dev/null",
            "under a file" => Path.Combine(file, "data"),
            _ => null,
        };
        // Comes before those two kinds assign the path, so they never also pass --data-dir and the
        // variable alone decides.
        if (named != null) args.AddRange(new[] { "--data-dir", named });
        if (kind == "data folder variable naming a file") env[DataFolder.EnvironmentVariable] = named = file;
        if (kind == "missing home")
        {
            env["HOME"] = named = scratch.Sub("no-such-home");
            // Null makes GameProcess.Run remove the variable, so a value inherited from the test
            // machine cannot stand in for the missing home.
            env["XDG_DATA_HOME"] = null;
        }
        var run = GameProcess.Run(args, env);
        Assert.Equal(ExitCodes.DataFolderUnusable, run.ExitCode);
        Assert.Contains(named!, Assert.Single(run.ErrorLines));
        Assert.False(Directory.Exists(scratch.Sub("no-such-home")));
    }

    [Fact]
    public void A_data_folder_another_game_holds_is_refused_without_touching_a_file()
    {
        using var scratch = new Scratch();
        var data = scratch.Sub("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, PreferenceStore.FileName), "{\"version\":1,\"entries\":{\"x\":{\"type\":\"int\",\"value\":\"bad\"}}}");
        File.WriteAllText(Path.Combine(data, PreferenceStore.FileName + ".7-0a0b0c0d-1.tmp"), "{");
        string[] Names() => Directory.GetFileSystemEntries(data).Select(f => Path.GetFileName(f)!).Order().ToArray();
        // Taken before the names are listed, so anything the lock itself puts in the folder is in
        // both listings. It is held until the test ends, which covers the whole child run.
        using var held = DataFolderLock.Acquire(data);
        var before = Names();

        var run = GameProcess.Headless(data);
        Assert.Equal(ExitCodes.DataFolderInUse, run.ExitCode);
        Assert.Contains("already running", Assert.Single(run.ErrorLines));
        Assert.Equal(before, Names());
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        using var scratch = new Scratch();
        // On Linux no ordinary file can be created under /proc, even by root, so the save fails
        // whoever runs the test.
        var run = GameProcess.Headless(scratch.Sub("data"), "--screenshot", "/proc/hoofbeat-shot.png");
        Assert.Equal(ExitCodes.ScreenshotNotSaved, run.ExitCode);
        Assert.Contains("could not be saved", run.Error);
    }
}
