using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Engine.Routines;

/// <summary>What a routine can yield. Yielding null also waits for the next frame.</summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new NextFrameWait();
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Seconds of scaled time; never ends while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Seconds of real time; runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, true);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    public static Wait For(SceneLoadOperation operation) => new UntilWait(() => operation.IsDone);
}

internal sealed class NextFrameWait : Wait { }

internal sealed class EndOfFrameWait : Wait { }

internal sealed class SecondsWait : Wait
{
    public SecondsWait(float seconds, bool real)
    {
        Duration = seconds;
        Real = real;
    }

    public float Duration { get; }
    public bool Real { get; }
}

internal sealed class UntilWait : Wait
{
    public UntilWait(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
