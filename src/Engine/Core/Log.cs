namespace Sizzleton.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go. The desktop writes a file and the console; tests keep lines in memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The engine's debug log. Every fault worth acting on is written here with its context. The program's sinks
/// (the desktop's file and console) take every line of the process; a host's own sinks (a test's, a soak
/// run's) take the lines written in its flow of control, so hosts side by side never read each other's lines.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<ILogSink> Sinks = new();
    // Replaced, never changed in place: a flow started from this one inherits the array and adds to its own copy.
    private static readonly AsyncLocal<ILogSink[]?> FlowSinks = new();

    public static void AddProgramSink(ILogSink sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveProgramSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }

    public static void AddSink(ILogSink sink) => FlowSinks.Value = [.. FlowSinks.Value ?? [], sink];
    public static void RemoveSink(ILogSink sink) => FlowSinks.Value = (FlowSinks.Value ?? []).Where(s => s != sink).ToArray();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Error(string message, Exception ex) => Write(LogLevel.Error, $"{message}: {ex.GetType().Name}: {ex.Message}");

    /// <summary>
    /// Raised for every fault of game code that the engine caught (a callback, an update, a routine that threw),
    /// after it is logged at error level; a test host turns these into a failed test. Heard in the flow of control that
    /// listens, so hosts running side by side each hear only their own faults.
    /// </summary>
    public static event Action<string>? FaultCaught { add => _faultCaught += value; remove => _faultCaught -= value; }
    private static Action<string>? _faultCaught { get => FaultCaughtFlow.Value; set => FaultCaughtFlow.Value = value; }
    private static readonly AsyncLocal<Action<string>?> FaultCaughtFlow = new();

    /// <summary>Logs a fault of game code that the engine caught and carried on from.</summary>
    public static void Fault(string message, Exception ex)
    {
        Error(message, ex);
        _faultCaught?.Invoke($"{message}: {ex}");
    }

    private static void WriteTo(ILogSink sink, LogLevel level, string line)
    {
        try { sink.Write(level, line); }
        catch { /* a broken sink must never take the game down */ }
    }

    private static void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {tag} {message}";
        lock (Gate)
        {
            foreach (var sink in Sinks) WriteTo(sink, level, line);
            foreach (var sink in FlowSinks.Value ?? []) WriteTo(sink, level, line);
        }
    }
}

/// <summary>
/// Appends lines to a file, creating its folder; used for the data folder's log. The file is rotated by size:
/// past <see cref="MaxBytes"/> it becomes "name.1" (the older "name.1" becomes "name.2", and so on up to
/// <see cref="Kept"/> old files), so a long-running game never fills the disk with its log.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKept = 2;

    private readonly string _path;
    private StreamWriter _writer;
    private long _bytes;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, int kept = DefaultKept)
    {
        _path = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        Kept = kept;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        _writer = Open();
        if (_bytes >= MaxBytes) Rotate();
    }

    public long MaxBytes { get; }
    public int Kept { get; }

    public void Write(LogLevel level, string line)
    {
        long size = System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        if (_bytes > 0 && _bytes + size > MaxBytes) Rotate();
        _writer.WriteLine(line);
        _bytes += size;
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _bytes = stream.Length;
        return new StreamWriter(stream) { AutoFlush = true };
    }

    private void Rotate()
    {
        _writer.Dispose();
        try
        {
            for (int i = Kept; i >= 1; i--)
            {
                string from = i == 1 ? _path : $"{_path}.{i - 1}";
                if (File.Exists(from)) File.Move(from, $"{_path}.{i}", overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keep writing to the one file rather than lose lines; the next rotation tries again.
            _writer = Open();
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} WARN Log: could not rotate {_path}: {ex.Message}");
            _bytes = 0;
            return;
        }
        _writer = Open();
    }

    public void Dispose()
    {
        // Lines that a full disk held back cannot be written now either; closing must not fail for them.
        try { _writer.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>Keeps lines in memory, for tests that check what was reported.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public void Write(LogLevel level, string line) { lock (_lines) _lines.Add(line); }
    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));
}
