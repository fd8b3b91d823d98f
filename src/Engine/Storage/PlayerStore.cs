using System.Globalization;
using System.Text.Json;

namespace Sizzleton.Engine;

public enum StoreValueKind { Int, Float, Text }

/// <summary>Why the last save did not reach the disk; None once a save has succeeded.</summary>
public enum SaveProblem { None, DiskFull, NotWritable }

/// <summary>
/// The player's persistent key-value store: typed keys (int, float, text), reads that never fail.
/// With a file path it keeps a JSON file that is saved by write-to-temporary-then-rename, with the
/// previous good file kept as a backup; a corrupt file is set aside and the backup is read instead.
/// </summary>
public sealed class PlayerStore
{
    private const int FormatVersion = 1;
    private readonly Dictionary<string, (StoreValueKind Kind, int I, float F, string S)> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    public bool IsDirty { get; private set; }

    /// <summary>
    /// What kept the last save from the disk. The values stay in memory (the store stays dirty), so the next
    /// save writes them all; the first save that succeeds sets this back to None.
    /// </summary>
    public SaveProblem SaveProblem { get; private set; }

    /// <summary>A store kept only in memory.</summary>
    public PlayerStore() { }

    /// <summary>A store kept in the given file, loaded now.</summary>
    public PlayerStore(string path)
    {
        _path = Path.GetFullPath(path);
        Load();
    }

    /// <summary>
    /// Whether a save waits until the file is on the disk itself (so that it survives a power cut), not only
    /// handed to the system. Off only for a store in a folder thrown away after its run, which nothing reads again.
    /// </summary>
    public bool FlushToDisk { get; init; } = true;

    public string? FilePath => _path;
    public string BackupPath => _path + ".bak";
    private string TempPath => _path + ".tmp";

    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public StoreValueKind? KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : null;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Text ? v.S : defaultValue;

    public void SetInt(string key, int value) => Put(key, (StoreValueKind.Int, value, 0f, ""));
    public void SetFloat(string key, float value) => Put(key, (StoreValueKind.Float, 0, value, ""));
    public void SetString(string key, string value) => Put(key, (StoreValueKind.Text, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    private void Put(string key, (StoreValueKind, int, float, string) value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>
    /// Writes the file if anything changed. Returns false (and logs, and sets <see cref="SaveProblem"/>) when the
    /// write failed; what could not be written is kept for the next save.
    /// </summary>
    public bool Save()
    {
        if (_path == null || !IsDirty) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            byte[] bytes = Serialize();
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(FlushToDisk);
            }
            if (File.Exists(_path))
                File.Replace(TempPath, _path, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(TempPath, _path);
            IsDirty = false;
            if (SaveProblem != SaveProblem.None) Log.Info($"Player store: saved {_path} again; nothing was lost");
            SaveProblem = SaveProblem.None;
            return true;
        }
        catch (Exception ex)
        {
            SaveProblem = DiskFull.Is(ex) ? SaveProblem.DiskFull : SaveProblem.NotWritable;
            Log.Error($"Player store: could not save {_path}; the previous file is kept and this progress stays in memory until a save succeeds", ex);
            return false;
        }
    }

    private void Load()
    {
        if (TryRead(_path!, out var error)) return;
        if (File.Exists(_path!))
        {
            string aside = $"{_path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            try { File.Move(_path!, aside, overwrite: true); } catch (Exception ex) { Log.Error("Player store: could not set the corrupt file aside", ex); }
            Log.Error($"Player store: {_path} is unreadable ({error}); kept as {aside}, reading the backup");
        }
        _values.Clear();
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out var backupError))
            {
                IsDirty = true; // write the recovered values back as the main file on the next save
                Log.Warn($"Player store: recovered {_values.Count} keys from {BackupPath}");
                return;
            }
            Log.Error($"Player store: the backup {BackupPath} is unreadable too ({backupError}); starting empty");
            _values.Clear();
        }
    }

    /// <summary>
    /// Reads a store file. Only a file that is not a JSON object with its "keys" object counts as unreadable;
    /// inside it every key that can be read is kept and each one changed or dropped is logged by name.
    /// </summary>
    private bool TryRead(string path, out string error)
    {
        error = "";
        if (!File.Exists(path)) { error = "missing"; return false; }
        try
        {
            using var doc = JsonFile.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Object)
            {
                error = "no \"keys\" object";
                return false;
            }
            var read = new Dictionary<string, (StoreValueKind, int, float, string)>(StringComparer.Ordinal);
            int repaired = 0;
            foreach (var entry in keys.EnumerateObject())
            {
                if (StoreEntryReader.NameOf(entry) is not { } name)
                {
                    Log.Warn($"Player store: {path}: a key whose name is not valid Unicode (an escaped half of a character pair) dropped");
                    repaired++;
                    continue;
                }
                var value = StoreEntryReader.Read(entry.Value, out var repair);
                if (repair.Length > 0)
                {
                    Log.Warn($"Player store: {path}: {name} {repair}");
                    repaired++;
                }
                if (value is { } v) read[name] = (v.Kind, v.I, v.F, v.S);
            }
            _values.Clear();
            foreach (var kv in read) _values[kv.Key] = kv.Value;
            if (repaired > 0) IsDirty = true; // the next save writes the file as it was read
            return true;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            w.WriteStartObject("keys");
            foreach (var kv in _values.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(kv.Key);
                switch (kv.Value.Kind)
                {
                    case StoreValueKind.Int: w.WriteString("t", "i"); w.WriteNumber("v", kv.Value.I); break;
                    case StoreValueKind.Float:
                        w.WriteString("t", "f");
                        if (float.IsFinite(kv.Value.F)) w.WriteNumber("v", kv.Value.F);
                        else w.WriteString("v", kv.Value.F.ToString(CultureInfo.InvariantCulture));
                        break;
                    default: w.WriteString("t", "s"); w.WriteString("v", kv.Value.S); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}

/// <summary>
/// The game's view of the player store: the store of the current runtime (an in-memory one while no runtime
/// runs, e.g. for a database check before the first scene).
/// </summary>
public static class PlayerPrefs
{
    private static PlayerStore? _detachedStore { get => DetachedStoreFlow.Value; set => DetachedStoreFlow.Value = value; }
    private static readonly AsyncLocal<PlayerStore?> DetachedStoreFlow = new();
    private static PlayerStore _detached { get => _detachedStore ??= new PlayerStore(); set => _detachedStore = value; }

    public static PlayerStore Store
    {
        get => Runtime.Current?.Store ?? _detached;
        set
        {
            if (Runtime.Current is { } runtime) runtime.Store = value;
            else _detached = value;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void Save() => Store.Save();
}
