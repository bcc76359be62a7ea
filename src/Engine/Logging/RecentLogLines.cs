namespace Hoofbeat.Engine;

/// <summary>The last lines of the log, kept for a crash report. Safe to read from any thread.</summary>
public sealed class RecentLogLines : ILogSink
{
    private readonly string[] _ring;
    private readonly LogLevel[] _levels;
    private int _next;
    private int _count;

    public RecentLogLines(int capacity = 100)
    {
        _ring = new string[capacity];
        _levels = new LogLevel[capacity];
    }

    public void Write(LogLevel level, string message)
    {
        lock (_ring)
        {
            _ring[_next] = message;
            _levels[_next] = level;
            _next = (_next + 1) % _ring.Length;
            if (_count < _ring.Length) _count++;
        }
    }

    /// <summary>Oldest first, each with its level prefix.</summary>
    public List<string> Snapshot()
    {
        lock (_ring)
        {
            var list = new List<string>(_count);
            for (var i = 0; i < _count; i++)
            {
                var k = (_next - _count + i + _ring.Length) % _ring.Length;
                list.Add(RotatingLogFile.Prefix(_levels[k]) + _ring[k]);
            }
            return list;
        }
    }
}
