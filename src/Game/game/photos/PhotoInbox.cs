using System.Collections.Concurrent;
using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// Photo work done away from the main thread (encoding and writing a snapshot, decoding the
/// gallery's pictures) hands its result back here; the results are run on the main thread at one
/// point of the frame, the start of the input step, before any per-frame hook. Nothing else of
/// the game crosses threads. When the world ends, work still under way is waited for a little,
/// so a photo taken just before quitting is still written.
/// </summary>
public sealed class PhotoInbox : WorldModule
{
    public static readonly TimeSpan EndWait = TimeSpan.FromSeconds(5);

    private readonly ConcurrentQueue<Action> _done = new();
    private readonly List<Task> _running = new();

    /// <summary>Work under way or finished and not yet handed back.</summary>
    public int Pending => _running.Count + _done.Count;

    /// <summary>Runs <paramref name="work"/> on a worker; what it returns is then run on the main thread.</summary>
    public void Run(Func<Action> work)
    {
        _running.Add(Task.Run(() =>
        {
            Action next;
            try { next = work(); }
            catch (Exception e) { next = () => World.Log.Error($"Photo work failed: {e.Message}"); }
            _done.Enqueue(next);
        }));
    }

    /// <summary>Hands back everything finished so far (called by the frame; tests may call it after waiting).</summary>
    public void Deliver()
    {
        _running.RemoveAll(t => t.IsCompleted);
        while (_done.TryDequeue(out var result))
        {
            try { result(); }
            catch (Exception e) { World.Log.Error($"Photo result failed: {e.Message}"); }
        }
    }

    /// <summary>Waits until every piece of work has finished and hands the results back (tests, and quitting).</summary>
    public bool WaitAll(TimeSpan timeout)
    {
        var all = _running.ToArray();
        var finished = all.Length == 0 || Task.WaitAll(all, timeout);
        Deliver();
        return finished;
    }

    protected override void OnInput()
    {
        if (_running.Count > 0 || !_done.IsEmpty) Deliver();
    }

    protected override void OnWorldEnd()
    {
        if (!WaitAll(EndWait)) World.Log.Warning("Photo work was still running when the game closed.");
    }
}
