/*
 * Keeps the waiting routines and delayed calls of one world and moves them on each frame. Start
 * runs a routine at once up to its first wait, and only one that is still waiting joins the list.
 * RunMain makes the due calls and then resumes the routines that are ready, while RunEndOfFrame
 * serves those waiting for the end of the frame. Stopping only marks a routine as done; Sweep
 * drops it after a pass, so the list never shrinks while it is being walked.
 */
using System.Collections;
using System.Reflection;

namespace Hoofbeat.Engine.Routines;

/// <summary>Resumes routines at their points of the frame and runs delayed calls by operation name.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Shared by all schedulers, hence the lock in Lookup. Names that were not found are remembered
    /// too, as null.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    internal RoutineScheduler(World world) => _world = world;

    public int RunningCount => _routines.Count;

    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _world.Log.Warning($"Routine not started: '{owner.SceneObject?.Name}' is inactive or destroyed.");
            return null;
        }
        var r = new Routine(owner, body);
        (owner.Routines ??= new List<Routine>()).Add(r);
        // The owner's list already holds the routine, so StopAll called from its first step
        // reaches it. A routine that finishes in that step is still returned, with IsDone set;
        // null means it was not started.
        if (r.Advance(_world)) _routines.Add(r);
        else owner.Routines.Remove(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines == null) return;
        foreach (var r in owner.Routines) r.Stop();
        owner.Routines.Clear();
    }

    /// <summary>The main pass, after the per-frame hooks: next-frame, seconds, conditions, nested routines, loads.</summary>
    internal void RunMain()
    {
        RunCalls();
        // Routines started during the pass are appended and visited too, but Ready refuses them
        // because they already ran this frame. One waiting for another resumes in this pass only
        // if the other finishes earlier in the list, else in a later frame.
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || r.Kind == WaitKind.EndOfFrame) continue;
            if (r.Ready(_world)) r.Advance(_world);
        }
        Sweep();
    }

    /// <summary>The pass after drawing, for routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            // Ready is not asked, so a routine that ran in the main pass and then yielded an
            // end-of-frame wait resumes in the same frame.
            if (!r.IsDone && r.Kind == WaitKind.EndOfFrame) r.Advance(_world);
        }
        Sweep();
    }

    private void Sweep()
    {
        // Closes the gaps in place and keeps the order: from A, finished B, C, the C moves to slot
        // 1 and the last slot is cut off.
        var w = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsDone)
            {
                r.Owner.Routines?.Remove(r);
                continue;
            }
            _routines[w++] = r;
        }
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }

    internal void InvokeLater(Component owner, string operation, float delay)
    {
        // Looked up now, so a wrong name is logged at the request and not when the call falls due.
        var method = Lookup(owner.GetType(), operation);
        if (method == null)
        {
            _world.Log.Error($"{owner.GetType().Name} has no operation named '{operation}' to call later.");
            return;
        }
        // Due is measured on the scaled clock, so a time scale of 0 holds calls back. A negative
        // delay counts as 0.
        _calls.Add(new DelayedCall(owner, operation, method, _world.Clock.Time + Math.Max(0f, delay)));
    }

    internal void CancelInvoke(Component owner, string? operation)
    {
        // A null operation cancels all of the owner's calls.
        _calls.RemoveAll(c => c.Owner == owner && (operation == null || c.Operation == operation));
    }

    internal bool IsInvoking(Component owner, string operation) =>
        _calls.Exists(c => c.Owner == owner && c.Operation == operation);

    private void RunCalls()
    {
        if (_calls.Count == 0) return;
        var now = _world.Clock.Time;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Due > now) continue;
            // Removed before it runs, so an operation can schedule itself again and a failing one
            // is not repeated. Stepping back keeps the entry that slides into this slot from being
            // skipped.
            _calls.RemoveAt(i--);
            if (call.Owner.IsDestroyed) continue;
            try { call.Method.Invoke(call.Owner, null); }
            catch (TargetInvocationException e)
            {
                _world.Log.Error($"{call.Owner.GetType().Name}.{call.Operation} failed: {e.InnerException}");
            }
        }
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, name), out var m))
            {
                // Matches only methods without parameters, private ones included, though not
                // private ones declared in a base class.
                m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                Methods[(type, name)] = m;
            }
            return m;
        }
    }

    private readonly record struct DelayedCall(Component Owner, string Operation, MethodInfo Method, float Due);
}
