using Microsoft.Data.Sqlite;
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>
/// A private packaged folder, data folder and player store for one test, with the log captured.
/// Restores the engine's paths and the play state it touched when disposed.
/// </summary>
public sealed class DatabaseSandbox : IDisposable
{
    private readonly string _oldDataPath = Application.DataPath;
    private readonly string _oldPersistentPath = Application.PersistentDataPath;
    private readonly string _oldVersion = Application.Version;
    private readonly PlayerStore _oldStore = PlayerPrefs.Store;

    public string Root { get; }
    public string PackagedDir { get; }
    public string DataDir { get; }
    public MemoryLogSink LogLines { get; } = new();

    public string PackagedPath => Path.Combine(PackagedDir, DatabaseFiles.FileName);
    public string InstallPath => Path.Combine(DataDir, DatabaseFiles.FileName);

    /// <summary>The database built from the committed file, as shipped beside the test assembly.</summary>
    public static string ShippedDatabase => Path.Combine(AppContext.BaseDirectory, DatabaseFiles.FileName);

    public DatabaseSandbox()
    {
        Root = Path.Combine(Path.GetTempPath(), "sizzleton-db-" + Guid.NewGuid().ToString("N"));
        PackagedDir = Directory.CreateDirectory(Path.Combine(Root, "app")).FullName;
        DataDir = Path.Combine(Root, "data");
        Application.DataPath = PackagedDir;
        Application.PersistentDataPath = DataDir;
        Application.Version = "1.1.2";
        PlayerPrefs.Store = new PlayerStore();
        Log.AddSink(LogLines);
        PlayState.Reset();
    }

    /// <summary>Ships the real game database as the packaged copy.</summary>
    public DatabaseSandbox WithShippedDatabase()
    {
        File.Copy(ShippedDatabase, PackagedPath, overwrite: true);
        return this;
    }

    /// <summary>Creates a database file from SQL statements, replacing any file there.</summary>
    public static void CreateDatabase(string file, string sql)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Delete(file);
        Execute(file, sql);
    }

    /// <summary>Runs SQL statements on a database file (created when missing) and closes it.</summary>
    public static void Execute(string file, string sql)
    {
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder
            { DataSource = file, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>A small database whose SpeedChar row tells which copy was read.</summary>
    public static void CreateMarkedDatabase(string file, float marker) =>
        CreateDatabase(file, $"CREATE TABLE SpeedChar (ID INTEGER, A REAL, B REAL); INSERT INTO SpeedChar VALUES (1, {marker.ToString(System.Globalization.CultureInfo.InvariantCulture)}, 0.5);");

    public bool Logged(string text) => LogLines.Contains(text);

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Application.DataPath = _oldDataPath;
        Application.PersistentDataPath = _oldPersistentPath;
        Application.Version = _oldVersion;
        PlayerPrefs.Store = _oldStore;
        PlayState.Reset();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
