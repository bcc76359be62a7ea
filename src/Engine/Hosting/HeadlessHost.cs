using System.Diagnostics;

namespace Hoofbeat.Engine.Hosting;

/// <summary>
/// Runs a world without a window: on a manual clock (fixed frames, as fast as possible) or on the
/// real clock with a frame cap. Stops after the requested frames or when the game asks to quit.
/// </summary>
public sealed class HeadlessHost
{
    private readonly World _world;

    public HeadlessHost(World world) => _world = world;

    /// <summary>Frames per second of the real-clock cap; 0 runs uncapped.</summary>
    public int FrameCap { get; init; } = 60;

    /// <summary>Steps up to <paramref name="frames"/> frames (negative: until quit) and returns how many ran.</summary>
    public int Run(int frames)
    {
        var manual = _world.Clock.Source as ManualClock;
        var frameSeconds = FrameCap > 0 ? 1.0 / FrameCap : 1.0 / 60.0;
        var watch = Stopwatch.StartNew();
        var ran = 0;
        while ((frames < 0 || ran < frames) && !_world.Services.QuitRequested)
        {
            if (manual != null) manual.Advance(frameSeconds);
            _world.Step();
            ran++;
            if (manual == null && FrameCap > 0)
            {
                var due = ran * frameSeconds;
                var ahead = due - watch.Elapsed.TotalSeconds;
                if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        return ran;
    }
}
