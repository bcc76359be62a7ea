using BenchmarkDotNet.Attributes;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Bench;

/// <summary>
/// One frame of a world with 10,000 components that each have a per-frame hook, beside a plain
/// loop of virtual calls over the same objects. Divide by <see cref="Count"/> for ns per component.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBench
{
    public const int Count = 10_000;
    private World _world = null!;
    private ManualClock _clock = null!;
    private Spinner[] _plain = null!;

    public class Spinner : Component
    {
        public float Angle;
        protected override void OnFrame() => Angle += 0.5f;
        public virtual void VirtualTick() => Angle += 0.5f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        _world = new World(new WorldOptions { Clock = _clock, DataFolder = Path.Combine(Path.GetTempPath(), "hoofbeat-bench"), LogToConsole = false });
        _world.Start();
        _plain = new Spinner[Count];
        _world.Scenes.Register(new SceneDefinition(0, "Bench", _ =>
        {
            for (var i = 0; i < Count; i++) _plain[i] = new SceneObject("S" + i).AddComponent<Spinner>();
        }));
        _world.Scenes.Load(0);
        for (var i = 0; i < 3; i++) Step();
    }

    private void Step()
    {
        _clock.Advance(1.0 / 60.0);
        _world.Step();
    }

    [Benchmark(Description = "world frame step, 10k hooks")]
    public void WorldStep() => Step();

    [Benchmark(Baseline = true, Description = "plain virtual calls, 10k")]
    public void PlainLoop()
    {
        var a = _plain;
        for (var i = 0; i < a.Length; i++) a[i].VirtualTick();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.End();
}
