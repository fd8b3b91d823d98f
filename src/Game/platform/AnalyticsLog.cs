using System.Text.Json;
using Sizzleton.Engine;

namespace Sizzleton.Game.Platform;

/// <summary>
/// The game's analytics, kept on this machine only: one JSON object per line in "analytics.jsonl" in the
/// data folder. The file is capped; when a line would take it past the cap it becomes "analytics.jsonl.1"
/// (replacing the older one) and a new file is started, so at most twice the cap is ever kept.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = FileName + ".1";
    public const long DefaultMaxBytes = 256 * 1024;

    // Each host (its flow of control) writes to its own data folder.
    private static string? _folder { get => FolderFlow.Value; set => FolderFlow.Value = value; }
    private static readonly AsyncLocal<string?> FolderFlow = new();
    private static long _maxBytes { get => MaxBytesFlow.Value; set => MaxBytesFlow.Value = value; }
    private static readonly AsyncLocal<long> MaxBytesFlow = new();

    /// <summary>Largest size of the current file, in bytes.</summary>
    public static long MaxBytes { get => _maxBytes > 0 ? _maxBytes : DefaultMaxBytes; set => _maxBytes = value; }

    /// <summary>Events are written only once the log has been started for a data folder.</summary>
    public static bool IsInitialized => _folder != null;

    public static string? FilePath => _folder == null ? null : Path.Combine(_folder, FileName);

    /// <summary>Starts the log in a data folder and records the application's activation.</summary>
    public static void Initialize(string folder)
    {
        _folder = folder;
        Append(w => w.WriteString("activation", Application.Version));
    }

    public static void Shutdown() => _folder = null;

    /// <summary>One event with its value to sum and its parameters.</summary>
    public static void LogEvent(string name, double valueToSum, IReadOnlyDictionary<string, int> parameters) =>
        Append(w =>
        {
            w.WriteString("event", name);
            w.WriteNumber("valueToSum", valueToSum);
            w.WriteStartObject("parameters");
            foreach (var (key, value) in parameters) w.WriteNumber(key, value);
            w.WriteEndObject();
        });

    private static void Append(Action<Utf8JsonWriter> body)
    {
        if (_folder == null) return;
        var line = Line(body);
        var path = Path.Combine(_folder, FileName);
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > 0 && info.Length + line.Length > MaxBytes)
                File.Move(path, Path.Combine(_folder, RotatedFileName), overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics: cannot write {path} ({ex.Message}); the event is dropped");
        }
    }

    private static byte[] Line(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            var now = Runtime.Current?.Clock.Now ?? DateTime.Now;
            w.WriteString("time", now.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
