using System.Globalization;
using System.Text;

namespace Hoofbeat.Engine;

/// <summary>
/// Writes the log to logs/hoofbeat.log in the data folder, one stamped line at a time (flushed, so
/// a crash or a kill keeps every line). Each start moves the earlier runs one place down
/// (hoofbeat.1.log is the last run) and drops the oldest; a run that writes more than its bound
/// says so once and then writes no more to the file.
/// </summary>
public sealed class RotatingLogFile : ILogSink, IDisposable
{
    private readonly LogFileSettings _settings;
    private readonly TimeProvider _wall;
    private readonly object _sync = new();
    private StreamWriter? _writer;
    private long _written;
    private bool _full;

    public RotatingLogFile(string folder, TimeProvider wall, LogFileSettings settings)
    {
        _settings = settings;
        _wall = wall;
        Folder = folder;
        Directory.CreateDirectory(folder);
        Rotate();
        var stream = new FileStream(PathOf(0), FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        if (settings.Header != null) Write(LogLevel.Info, settings.Header);
    }

    public string Folder { get; }

    /// <summary>This run's file.</summary>
    public string CurrentPath => PathOf(0);

    public string PathOf(int run) => Path.Combine(Folder, run == 0
        ? LogFileSettings.FileName
        : $"{Path.GetFileNameWithoutExtension(LogFileSettings.FileName)}.{run}{Path.GetExtension(LogFileSettings.FileName)}");

    public static string Prefix(LogLevel level) => level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "[info] " };

    private void Rotate()
    {
        var keep = Math.Max(1, _settings.RunsKept);
        for (var run = keep - 1; run >= 0; run--)
        {
            var from = PathOf(run);
            if (!File.Exists(from)) continue;
            if (run + 1 >= keep) File.Delete(from);
            else File.Move(from, PathOf(run + 1), overwrite: true);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_sync)
        {
            if (_writer == null || _full) return;
            var line = _wall.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture) + Prefix(level) + message;
            var bytes = Encoding.UTF8.GetByteCount(line) + 1;
            try
            {
                if (_written + bytes > _settings.MaxBytesPerRun)
                {
                    _full = true;
                    _writer.WriteLine("[warn] The log reached its size limit for this run; later lines go to the console only.");
                    return;
                }
                _writer.WriteLine(line);
                _written += bytes;
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the console still has the line.
                _full = true;
            }
        }
    }

    public void Dispose()
    {
        lock (_sync)
        {
            try { _writer?.Dispose(); }
            catch (IOException) { }
            _writer = null;
        }
    }
}
