using Hoofbeat.Content;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Tests;

/// <summary>
/// The real game content in a fresh test world, started in the main menu, with scripted input.
/// Unless <c>firstRun</c>, the player has already seen the guided first run, so its greeting
/// and tours stay out of the way of what a test is about.
/// </summary>
public sealed class ContentWorld : IDisposable
{
    public ContentWorld(string? dataFolder = null, int scene = 0, Action<TestWorld>? beforeStart = null, bool firstRun = false)
    {
        Test = new TestWorld(dataFolder, start: false);
        World.Services.ScreenWidth = 1280;
        World.Services.ScreenHeight = 720;
        GameContent.Install(World);
        if (!firstRun) Hoofbeat.Content.Guide.FirstRunMemory.SkipAll();
        beforeStart?.Invoke(Test);
        World.Start();
        Input = ScriptedInput.Attach(World);
        World.Scenes.Load(scene);
        Test.Frame(3);
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public ScriptedInput Input { get; }
    public string DataFolder => Test.DataFolder;

    public void Frame(int n = 1) => Test.Frame(n);
    public void Seconds(double s) => Test.Seconds(s);

    /// <summary>Steps until the condition holds or the time runs out; false when it never did.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Dispose() => Test.Dispose();
}
