namespace Hoofbeat.App;

/// <summary>
/// Builds the first scene on a thread of its own while the calling thread opens the window. The
/// window has to open on the main thread and takes about as long as the content and the yard take
/// to build, and the build is plain C# that touches nothing of the window, so the two overlap.
/// </summary>
public static class BesideTheWindow
{
    /// <summary>
    /// Runs <paramref name="build"/> on a new thread and <paramref name="open"/> here, and returns the
    /// build's result once both are done. A failure of the build is thrown here, on the calling
    /// thread, as it would have been without the second thread. When opening throws, the build is
    /// let finish first, since the crash report that follows reads the world it builds.
    /// </summary>
    public static T Build<T>(Func<T> build, Func<bool> open, out bool opened)
    {
        // Not the thread pool: the window icon's painting is queued there and would come first.
        var building = Task.Factory.StartNew(build, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        try { opened = open(); }
        catch
        {
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            throw;
        }
        return building.GetAwaiter().GetResult();
    }
}
