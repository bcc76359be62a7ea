using Hoofbeat.Engine;

namespace Hoofbeat.App;

/// <summary>
/// A deliberate crash a few frames into the run, to check that a report is written: from a
/// component hook (with an exception the engine does not swallow) or from a worker thread.
/// </summary>
internal sealed class TestCrash : Component
{
    public static readonly string[] Kinds = { "hook", "worker" };

    public static bool IsKnown(string kind) => Array.IndexOf(Kinds, kind) >= 0;

    private string _kind = "hook";
    private int _frames;

    public static void Arm(World world, string kind)
    {
        var o = new SceneObject("Test Crash");
        world.Scenes.MarkSurvivor(o);
        o.AddComponent<TestCrash>()._kind = kind;
    }

    protected override void OnFrame()
    {
        if (++_frames != 3) return;
        if (_kind == "hook") throw new FatalException("A test crash from a component hook.");
        new Thread(() => throw new InvalidOperationException("A test crash on a worker thread.")) { Name = "Test worker", IsBackground = true }.Start();
    }
}
