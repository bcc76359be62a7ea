namespace Hoofbeat.Desktop.RenderUi;

/// <summary>
/// Results made ahead on workers, each taken once by the thread that needs it. A slot nobody
/// started is simply not there; a started one is waited for; one that failed is handed over as
/// missing, so the taker makes it itself as it would have without this. Results never taken are
/// freed at the end.
/// </summary>
internal sealed class JobsAhead<T>(Action<T> free) : IDisposable
{
    private readonly Dictionary<int, Task<T>> _jobs = new();
    private readonly Lock _lock = new();
    private bool _disposed;

    /// <summary>Starts making the slot on a worker unless it is started already; false then.</summary>
    public bool Start(int slot, Func<T> make)
    {
        lock (_lock)
        {
            if (_disposed || _jobs.ContainsKey(slot)) return false;
            _jobs[slot] = Task.Run(make);
            return true;
        }
    }

    /// <summary>The slot's result, waited for if still being made; false when it was not started, failed or was taken.</summary>
    public bool TryTake(int slot, out T result, out Exception? failure)
    {
        Task<T>? job;
        lock (_lock)
        {
            if (!_jobs.Remove(slot, out job))
            {
                result = default!;
                failure = null;
                return false;
            }
        }
        ((IAsyncResult)job).AsyncWaitHandle.WaitOne();
        failure = job.Exception?.GetBaseException();
        result = job.IsCompletedSuccessfully ? job.Result : default!;
        return job.IsCompletedSuccessfully;
    }

    public void Dispose()
    {
        Task<T>[] left;
        lock (_lock)
        {
            _disposed = true;
            left = _jobs.Values.ToArray();
            _jobs.Clear();
        }
        foreach (var job in left)
        {
            ((IAsyncResult)job).AsyncWaitHandle.WaitOne();
            if (job.IsCompletedSuccessfully) free(job.Result);
            // A failure nobody took is the taker's no longer: seen here, so it is not reported as unobserved.
            else _ = job.Exception;
        }
    }
}
