namespace Hoofbeat.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The world's log: one global switch and any number of sinks.</summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> _sinks = new();

    /// <summary>When false, nothing is written anywhere.</summary>
    public bool Enabled { get; set; } = true;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        foreach (var s in _sinks) s.Write(level, message);
    }
}

/// <summary>Short access to the current world's log.</summary>
public static class Log
{
    public static void Info(string message) => Target?.Info(message);
    public static void Warning(string message) => Target?.Warning(message);
    public static void Error(string message) => Target?.Error(message);

    /// <summary>The global switch of the current world's log.</summary>
    public static bool Enabled
    {
        get => Target?.Enabled ?? false;
        set { if (Target != null) Target.Enabled = value; }
    }

    private static EngineLog? Target => World.CurrentOrNull?.Log;
}

/// <summary>Writes lines to standard error with a level prefix.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " };
        Console.Error.WriteLine(prefix + message);
    }
}

/// <summary>Keeps every line in memory, for tests and the in-game console.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public int Count(LogLevel level, string message) => _lines.Count(l => l.Level == level && l.Message == message);

    public bool Contains(LogLevel level, string fragment) => _lines.Any(l => l.Level == level && l.Message.Contains(fragment));

    public void Clear() => _lines.Clear();
}
