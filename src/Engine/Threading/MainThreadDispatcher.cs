namespace Hoofbeat.Engine.Threading;

/// <summary>
/// Work handed to the main thread from any thread. <see cref="Post"/> may be called from
/// anywhere; the world runs the queued work once per frame, at the point written down in
/// <see cref="World.Step()"/>, in the order it was posted. Work posted while the queue is being
/// run (also from the main thread) waits for the next frame, so a handler that posts again can
/// never keep a frame from ending. One failing item is logged and the rest still run.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _gate = new();
    private readonly EngineLog _log;
    private List<Action> _incoming = new();
    private List<Action> _running = new();
    private int _mainThreadId;
    private bool _closed;

    internal MainThreadDispatcher(EngineLog log)
    {
        _log = log;
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that steps the world.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    /// <summary>Items waiting for the next run.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _incoming.Count; }
    }

    /// <summary>Queues work for the main thread. After the world has ended it is dropped.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            if (_closed) return;
            _incoming.Add(work);
        }
    }

    /// <summary>The thread that steps the world is the main thread, whichever it is.</summary>
    internal void BindToCurrentThread() => Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);

    /// <summary>Runs everything posted before this call. The two lists swap, so a steady frame allocates nothing.</summary>
    internal void Drain()
    {
        lock (_gate)
        {
            if (_incoming.Count == 0) return;
            (_incoming, _running) = (_running, _incoming);
        }
        for (var i = 0; i < _running.Count; i++)
        {
            try { _running[i](); }
            catch (Exception e) { _log.Error($"Work handed to the main thread failed: {e}"); }
        }
        _running.Clear();
    }

    /// <summary>Stops taking work; what is still queued is dropped.</summary>
    internal void Close()
    {
        lock (_gate)
        {
            _closed = true;
            _incoming.Clear();
        }
    }
}
