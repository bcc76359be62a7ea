namespace Hoofbeat.Engine;

/// <summary>
/// A failure the game cannot play on from. The engine logs and survives an ordinary exception in a
/// hook or routine, but lets this one (and running out of memory or stack) end the process, so
/// that the crash report is written instead of a game limping on in an unknown state.
/// </summary>
public sealed class FatalException : Exception
{
    public FatalException(string message) : base(message) { }

    /// <summary>True for the exceptions the engine must not swallow.</summary>
    public static bool Is(Exception e) => e is FatalException or OutOfMemoryException or InsufficientExecutionStackException;
}
