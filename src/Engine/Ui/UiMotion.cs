namespace Hoofbeat.Engine.Ui;

/// <summary>
/// When screen motion should stop easing and land at once: while the window is minimised (nobody
/// sees it, and no panel may be left half-way when it comes back), on a stalled frame (a jump is
/// better than a stutter), and always when the player asked for reduced motion.
/// </summary>
public static class UiMotion
{
    /// <summary>A time step long enough to finish any motion of this game's length.</summary>
    public const float FinishStep = 1e6f;

    public static bool ShouldFinish(World world) =>
        world.Clock.IsLongFrame || world.Services.IsMinimized || world.GetModule<Animation.MotionPreference>()?.Reduced == true;

    /// <summary>The step to advance motion by this frame: <paramref name="delta"/>, or <see cref="FinishStep"/> when it should finish (time that stands still stays still).</summary>
    public static float Step(World world, float delta) => delta > 0f && ShouldFinish(world) ? FinishStep : delta;
}
