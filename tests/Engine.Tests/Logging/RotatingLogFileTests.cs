/*
 * Checks that log files rotate at each start, stay near their size limit and receive a world's log
 * lines. A fixed wall clock makes the timestamps predictable, so the header line can be compared
 * exactly.
 */
using Hoofbeat.Engine.Tests.Storage;

namespace Hoofbeat.Engine.Tests.Logging;

public sealed class RotatingLogFileTests
{
    [Fact]
    public void Each_start_keeps_the_last_runs_and_each_run_stays_within_its_bound()
    {
        using var folder = new StorageFolder();
        var wall = new FixedTime(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        var settings = new LogFileSettings { RunsKept = 3, MaxBytesPerRun = 4000, Header = "Hoofbeat 9.9.9" };
        RotatingLogFile? last = null;
        for (var run = 1; run <= 5; run++)
        {
            // The previous run is closed before the next constructor moves the files along.
            last?.Dispose();
            last = new RotatingLogFile(folder.Path, wall, settings);
            // At about 45 bytes a line, 200 lines come to some 9,000 bytes, well over the limit of
            // 4,000.
            for (var i = 0; i < 200; i++) last.Write(LogLevel.Info, $"run {run} line {i}");
        }
        last!.Dispose();

        Assert.Equal(new[] { "hoofbeat.1.log", "hoofbeat.2.log", "hoofbeat.log" }, folder.Names());
        for (var back = 0; back < 3; back++)
        {
            var path = last.PathOf(back);
            var lines = File.ReadAllLines(path);
            Assert.Equal("2026-01-02 03:04:05.000Z [info] Hoofbeat 9.9.9", lines[0]);
            // PathOf(0) is the newest file, so back = 0 holds run 5 and back = 2 holds run 3; runs
            // 1 and 2 are gone.
            Assert.Contains($"run {5 - back} line 0", lines[1]);
            Assert.Contains("size limit", lines[^1]);
            // The bound, plus the one line that says the bound was reached.
            Assert.InRange(new FileInfo(path).Length, settings.MaxBytesPerRun - 200, settings.MaxBytesPerRun + 200);
        }
    }

    [Fact]
    public void A_world_asked_for_a_log_file_writes_its_lines_there()
    {
        using var folder = new StorageFolder();
        var world = new World(new WorldOptions { Clock = new ManualClock(), DataFolder = folder.Path, LogToConsole = false, LogFile = new LogFileSettings { Header = GameVersion.Title } });
        world.Log.Warning("a line for the file");
        // The world is ended before the file is read, so the log is finished by then.
        world.End();
        var text = File.ReadAllText(Path.Combine(folder.Path, LogFileSettings.FolderName, LogFileSettings.FileName));
        Assert.Contains(GameVersion.Title, text);
        Assert.Contains("[warn] a line for the file", text);
    }
}
