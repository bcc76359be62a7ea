/*
 * Forwards every call to the current world's frame clock, looked up afresh each time, so nothing
 * is cached here.
 */
namespace Hoofbeat.Engine;

/// <summary>Short access to the current world's clock for game code.</summary>
public static class GameTime
{
    private static FrameClock C => World.Current.Clock;
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float Time => C.Time;
    public static float UnscaledTime => C.UnscaledTime;
    public static float RealtimeSinceStartup => C.RealtimeSinceStartup;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static int FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        // The clock stores negative, NaN or infinite values as 0; DeltaTime changes only at its
        // next Advance.
        set => C.TimeScale = value;
    }
}
