/*
 * Runs the game as child processes and compares their output, log and crash report with the
 * version and message constants of the program itself. The crash test needs its three runs on one
 * data folder in this order: the first crashes and leaves a report, the second names it, the third
 * stays silent about it.
 */
using Hoofbeat.Engine;

namespace Hoofbeat.App.Tests;

/// <summary>The version everywhere a player or maintainer looks, and the report a crash leaves.</summary>
public sealed class ReportTests
{
    [Fact]
    public void The_version_is_printed_and_heads_the_log()
    {
        var version = GameProcess.Run(new[] { "--version" });
        Assert.Equal(0, version.ExitCode);
        Assert.Equal("Hoofbeat " + GameVersion.Text, version.Out.Trim());
        // Anchored at the start only, so text after the three numbers, as in 1.2.3-beta, still
        // matches.
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);

        using var scratch = new Scratch();
        Assert.Equal(0, GameProcess.Headless(scratch.Path).ExitCode);
        var log = File.ReadAllLines(Path.Combine(scratch.Path, LogFileSettings.FolderName, LogFileSettings.FileName));
        Assert.Contains(GameVersion.Title, log[0]);
    }

    [Theory]
    [InlineData("hook", "main", "A test crash from a component hook.")]
    [InlineData("worker", "Test worker", "A test crash on a worker thread.")]
    public void A_crash_leaves_a_report_that_the_next_start_names_once(string kind, string thread, string message)
    {
        using var scratch = new Scratch();
        var crashed = GameProcess.Run(new[] { "--headless", "--frames", "600", "--data-dir", scratch.Path, "--test-crash", kind });
        Assert.NotEqual(0, crashed.ExitCode);

        // Fails on two reports as well as on none, so one crash must leave exactly one file.
        var report = Assert.Single(Directory.GetFiles(Path.Combine(scratch.Path, CrashReport.FolderName), "crash-*.txt"));
        var text = File.ReadAllText(report);
        Assert.Contains("Version: " + GameVersion.Text, text);
        Assert.Contains("Thread: " + thread, text);
        Assert.Contains("Scene: MainMenu", text);
        Assert.Contains(message, text);
        Assert.Matches(@"Time: \d{4}-\d\d-\d\d \d\d:\d\d", text);
        // Index 1 is the text after the heading, so the phrase must come from the log tail; a
        // report without the heading fails here too.
        Assert.Contains("keeps its data in", text.Split("Last log lines:")[1]);

        var next = GameProcess.Headless(scratch.Path);
        Assert.Equal(0, next.ExitCode);
        Assert.Contains(CrashReport.StartMessage(report), next.Error);
        var log = File.ReadAllText(Path.Combine(scratch.Path, LogFileSettings.FolderName, LogFileSettings.FileName));
        Assert.Contains(CrashReport.StartMessage(report), log);

        var after = GameProcess.Headless(scratch.Path);
        Assert.DoesNotContain("closed unexpectedly", after.Error);
    }
}
