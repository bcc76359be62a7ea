namespace Hoofbeat.Engine.Tests.Threading;

/// <summary>
/// Runs a piece of a test on a thread-pool thread and waits for it. Queued by hand, so that the
/// wait can never run it inline on the test's own thread.
/// </summary>
public static class Worker
{
    public static void Run(Action work) => Run<object?>(() => { work(); return null; });

    public static T Run<T>(Func<T> work)
    {
        using var done = new ManualResetEventSlim();
        T result = default!;
        Exception? failure = null;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try { result = work(); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure != null) throw new AggregateException(failure);
        return result;
    }
}
