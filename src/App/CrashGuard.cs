using Hoofbeat.Engine;

namespace Hoofbeat.App;

/// <summary>
/// Writes a crash report when an exception escapes on any thread. The runtime ends the process
/// after the handler returns; the report and the log's last line are on disk by then.
/// </summary>
internal static class CrashGuard
{
    private static World? _world;
    private static int _mainThread;
    private static int _reported;

    public static void Install()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>The world whose scene and log the report describes.</summary>
    public static void Watch(World? world) => _world = world;

    private static void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (Interlocked.Exchange(ref _reported, 1) != 0) return;
        var world = _world;
        if (world == null) return;
        var exception = e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString() ?? "an unknown error");
        var thread = Environment.CurrentManagedThreadId == _mainThread
            ? "main"
            : $"{Thread.CurrentThread.Name ?? "worker"} (#{Environment.CurrentManagedThreadId})";
        world.Log.Error($"The game has to close after an unexpected error on the {thread} thread: {exception.GetType().Name}: {exception.Message}");
        var path = CrashReport.Write(world, exception, thread);
        world.Log.Error(path != null ? $"A crash report was written to {path}" : "The crash report could not be written.");
    }
}
