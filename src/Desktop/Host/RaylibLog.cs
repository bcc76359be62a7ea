using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hoofbeat.Engine;
using Raylib_cs;

namespace Hoofbeat.Desktop.Host;

/// <summary>
/// Routes raylib's own log lines into the world's log. raylib may log from its audio thread, so
/// lines are queued here and handed to the engine log on the main thread.
/// </summary>
internal static unsafe class RaylibLog
{
    private static readonly ConcurrentQueue<(LogLevel Level, string Text)> Pending = new();
    private static bool _installed;
    private static volatile int _keep = (int)TraceLogLevel.Warning;

    /// <summary>The GL renderer's name as the driver gives it, caught while the window opened.</summary>
    public static string? GlRenderer { get; private set; }

    /// <summary>Installs the callback; call before the window opens so its start-up lines are caught too.</summary>
    public static void Install(TraceLogLevel level)
    {
        if (!_installed)
        {
            Raylib.SetTraceLogCallback(&OnTraceLog);
            _installed = true;
        }
        _keep = (int)level;
        // Info lines are heard (for the renderer's name) but only those at the asked level are kept.
        Raylib.SetTraceLogLevel(level > TraceLogLevel.Info ? TraceLogLevel.Info : level);
    }

    // Set on a thread whose raylib lines below errors are not wanted, whatever the level of the others.
    [ThreadStatic] private static bool _errorsOnlyHere;

    /// <summary>Runs <paramref name="work"/> on this thread keeping only raylib's errors from it, without changing what other threads keep.</summary>
    public static T ErrorsOnly<T>(Func<T> work)
    {
        _errorsOnlyHere = true;
        try { return work(); }
        finally { _errorsOnlyHere = false; }
    }

    /// <summary>Stops listening below the kept level once the window is open.</summary>
    public static void Quiet() => Raylib.SetTraceLogLevel((TraceLogLevel)_keep);

    /// <summary>Hands queued lines to the log. Cheap when the queue is empty, which is every steady frame.</summary>
    public static void Drain(EngineLog log)
    {
        while (Pending.TryDequeue(out var line)) log.Write(line.Level, "raylib: " + line.Text);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var at = message.IndexOf("> Renderer:", StringComparison.Ordinal);
            if (at >= 0) GlRenderer = message[(at + 11)..].Trim();
            if (level < _keep || (_errorsOnlyHere && level < (int)TraceLogLevel.Error)) return;
            var mapped = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => LogLevel.Warning,
                TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
                _ => LogLevel.Info,
            };
            Pending.Enqueue((mapped, message));
        }
        catch
        {
            // An exception must never cross back into native code.
        }
    }
}
