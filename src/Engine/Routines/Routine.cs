using System.Collections;
using Hoofbeat.Engine.Scenes;

namespace Hoofbeat.Engine.Routines;

/// <summary>
/// A running iterator owned by a component. It stops when the owner is destroyed or its object is
/// deactivated (merely disabling the component does not stop it), or when stopped by hand.
/// Nested iterators run inside it; yielding another routine or a scene load waits for it.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    internal SceneLoadOperation? AwaitedLoad;
    internal int LastAdvancedFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Runs until the next wait. Returns false when the routine has finished.</summary>
    internal bool Advance(World world)
    {
        LastAdvancedFrame = world.Clock.FrameCount;
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) when (!FatalException.Is(e))
            {
                world.Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.SceneObject?.Name}' failed: {e}");
                Stop();
                return false;
            }
            if (IsDone) return false;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsDone = true; return false; }
                continue;
            }
            if (Interpret(top.Current, world)) return true;
        }
        return false;
    }

    /// <summary>Sets the wait for a yielded value; false means "keep running now" (a nested iterator).</summary>
    private bool Interpret(object? yielded, World world)
    {
        Condition = null;
        Awaited = null;
        AwaitedLoad = null;
        switch (yielded)
        {
            case null:
            case NextFrameWait:
                Kind = WaitKind.NextFrame;
                return true;
            case EndOfFrameWait:
                Kind = WaitKind.EndOfFrame;
                return true;
            case SecondsWait s:
                Kind = s.Real ? WaitKind.RealSeconds : WaitKind.Seconds;
                ResumeAt = (s.Real ? world.Clock.RealtimeSinceStartup : world.Clock.Time) + s.Duration;
                return true;
            case UntilWait u:
                Kind = WaitKind.Until;
                Condition = u.Condition;
                return true;
            case Routine r:
                Kind = WaitKind.Routine;
                Awaited = r;
                return true;
            case SceneLoadOperation op:
                Kind = WaitKind.SceneLoad;
                AwaitedLoad = op;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            default:
                Kind = WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>Whether the current wait is over in the main routine pass.</summary>
    internal bool Ready(World world)
    {
        // A routine never resumes twice in the frame in which it last ran.
        if (LastAdvancedFrame >= world.Clock.FrameCount) return false;
        switch (Kind)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.Seconds: return world.Clock.Time >= ResumeAt;
            case WaitKind.RealSeconds: return world.Clock.RealtimeSinceStartup >= ResumeAt;
            case WaitKind.Until:
                try { return Condition!(); }
                catch (Exception e)
                {
                    world.Log.Error($"Routine condition of {Owner.GetType().Name} failed: {e}");
                    Stop();
                    return false;
                }
            case WaitKind.Routine: return Awaited!.IsDone;
            case WaitKind.SceneLoad: return AwaitedLoad!.IsDone;
            default: return false;
        }
    }
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    Routine,
    SceneLoad,
}
