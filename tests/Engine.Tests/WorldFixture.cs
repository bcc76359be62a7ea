namespace Hoofbeat.Engine.Tests;

/// <summary>
/// A fresh world per test: manual clock, temporary data folder, a log that the test can read.
/// Dispose ends the world and removes the folder.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(string? dataFolder = null, bool start = true)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "hoofbeat-test-" + Guid.NewGuid().ToString("N"));
        OwnsFolder = dataFolder == null;
        Clock = new ManualClock();
        Log = new MemoryLogSink();
        World = new World(new WorldOptions { Clock = Clock, DataFolder = DataFolder, LogToConsole = false, LogSinks = new[] { Log }, UrlOpener = new RecordingUrlOpener() });
        if (start) World.Start();
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public MemoryLogSink Log { get; }
    public string DataFolder { get; }
    private bool OwnsFolder { get; }

    /// <summary>Steps one 60 Hz frame.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) World.Step(1.0 / 60.0);
    }

    public void Seconds(double seconds) => World.StepFor(seconds);

    /// <summary>The process dies here: no teardown, and the data folder is free for the next start.</summary>
    public void Kill() => World.SimulateKill();

    /// <summary>A scene registered and loaded at once, built by the given action.</summary>
    public Scenes.Scene LoadScene(string name, Action<Scenes.Scene> build, int index = -1)
    {
        var i = index >= 0 ? index : 100 + World.Scenes.SceneCountInBuild;
        World.Scenes.Register(new Scenes.SceneDefinition(i, name, build));
        return World.Scenes.Load(name)!;
    }

    public void Dispose()
    {
        if (!World.HasEnded) World.End();
        if (OwnsFolder)
        {
            try { Directory.Delete(DataFolder, true); } catch (IOException) { }
        }
    }
}
