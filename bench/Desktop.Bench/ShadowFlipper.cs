using Hoofbeat.Engine;

namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// Turns shadows on and off every few frames, so one process measures the same scene both ways
/// frame by frame and a busy machine slows both alike.
/// </summary>
internal sealed class ShadowFlipper : Component
{
    public int Every = 8;
    private int _frame;

    /// <summary>Whether frame <paramref name="index"/> of the run (counting from 0) had shadows.</summary>
    public static bool ShadowsIn(int index, int every) => index / every % 2 == 0;

    protected override void OnFrame()
    {
        World.Services.ShadowsEnabled = ShadowsIn(_frame, Every);
        _frame++;
    }
}
