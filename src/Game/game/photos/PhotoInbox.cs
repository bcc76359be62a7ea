using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// Photo work done away from the main thread: encoding and writing a snapshot, decoding the
/// gallery's pictures. What the work returns is handed to the world's main-thread queue and runs
/// there at its one point of the frame; nothing else of the game crosses threads. The work under
/// way is tracked, so quitting right after a photo still waits (a little) for its file.
/// </summary>
public sealed class PhotoInbox : WorldModule
{
    public static readonly TimeSpan EndWait = TimeSpan.FromSeconds(5);

    private readonly List<Task> _running = new();

    /// <summary>Work still running on a worker.</summary>
    public int Pending
    {
        get
        {
            Prune();
            return _running.Count;
        }
    }

    /// <summary>Runs <paramref name="work"/> on a worker; what it returns then runs on the main thread.</summary>
    public void Run(Func<Action> work)
    {
        var main = World.MainThread;
        var log = World.Log;
        _running.Add(Task.Run(() =>
        {
            Action next;
            try { next = work(); }
            catch (Exception e) { next = () => log.Error($"Photo work failed: {e.Message}"); }
            main.Post(next);
        }));
    }

    /// <summary>Waits until every piece of work has finished; its results run at the next frame's main-thread step.</summary>
    public bool WaitAll(TimeSpan timeout)
    {
        var all = _running.ToArray();
        var finished = all.Length == 0 || Task.WaitAll(all, timeout);
        Prune();
        return finished;
    }

    protected override void OnEndFrame()
    {
        if (_running.Count > 0) Prune();
    }

    protected override void OnWorldEnd()
    {
        if (!WaitAll(EndWait)) World.Log.Warning("Photo work was still running when the game closed.");
    }

    private void Prune() => _running.RemoveAll(static t => t.IsCompleted);
}
