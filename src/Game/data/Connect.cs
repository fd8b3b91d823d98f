using Microsoft.Data.Sqlite;
using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Data;

/// <summary>
/// Owns the game database file: installs it on first use, opens a fresh read-only connection for every
/// query and closes it when the query is done (or, inside a <see cref="Batch"/>, shares one connection).
/// Nothing here throws; failures are logged and leave the targets of a load unchanged.
/// </summary>
public static partial class Connect
{
    // SQLite result codes that mean the file itself is broken, not the query.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Install path of the file; empty until the first open.</summary>
    public static string path { get => PlayRecord.Current.path; set => PlayRecord.Current.path = value; }

    /// <summary>Install path whose copy this run has verified (<see cref="InstalledDatabase"/>); empty until then.</summary>
    internal static string verifiedInstallPath { get => PlayRecord.Current.verifiedInstallPath; set => PlayRecord.Current.verifiedInstallPath = value; }

    /// <summary>Result of the last integer upgrade lookup.</summary>
    public static int gtriTemp { get => PlayRecord.Current.gtriTemp; set => PlayRecord.Current.gtriTemp = value; }

    /// <summary>Result of the last float upgrade lookup; one shared array, so callers copy the values out.</summary>
    public static float[] gtriTempF => PlayRecord.Current.gtriTempF;

    /// <summary>
    /// Installs the file if needed and opens a connection on it: the downloaded replacement while its file
    /// exists, else the installed copy. Returns null (after logging) when no usable database is there.
    /// The caller owns and disposes the connection.
    /// </summary>
    public static SqliteConnection? ConnectDB()
    {
        try
        {
            path = DatabaseFiles.InstallPath;
            InstalledDatabase.Verify(path, DatabaseFiles.PackagedPath);
            if (!File.Exists(path))
                DatabaseInstaller.Install(DatabaseFiles.PackagedPath, path);

            string stored = PlayerPrefs.GetString(DatabaseFiles.StoredPathKey, "");
            if (stored.Length > 0 && File.Exists(stored))
            {
                var downloaded = OpenChecked(stored);
                if (downloaded != null) return downloaded;
                // A broken download must not hide the installed copy, and the version check must fetch again.
                Log.Error($"Database: the downloaded copy {stored} is damaged; forgetting it");
                PlayerPrefs.DeleteKey(DatabaseFiles.StoredPathKey);
                PlayerPrefs.DeleteKey(DatabaseFiles.StoredVersionKey);
                if (SamePath(stored, path)) return Reinstall();
            }

            if (!File.Exists(path))
            {
                Log.Error($"Database: no database at {path}");
                return null;
            }
            return OpenChecked(path) ?? Reinstall();
        }
        catch (Exception ex)
        {
            Log.Error($"Database: cannot open the game database (install path '{path}')", ex);
            return null;
        }
    }

    /// <summary>Replaces a damaged installed copy with the packaged one and opens it.</summary>
    private static SqliteConnection? Reinstall()
    {
        Log.Error($"Database: {path} is damaged; reinstalling it from the packaged copy");
        if (!DatabaseInstaller.Remove(path) || !DatabaseInstaller.Install(DatabaseFiles.PackagedPath, path))
            return null;
        var conn = OpenChecked(path);
        if (conn == null) Log.Error($"Database: the reinstalled copy {path} is unusable too");
        return conn;
    }

    /// <summary>
    /// Opens the file read-only (never creating it; no pooling, so closing really releases the file) and
    /// runs one real statement: a damaged file opens without error and fails only there. Null when damaged.
    /// </summary>
    private static SqliteConnection? OpenChecked(string file)
    {
        var conn = new SqliteConnection(ConnectionString(file));
        try
        {
            conn.Open();
            using var probe = conn.CreateCommand();
            probe.CommandText = "select count(*) from sqlite_master where type='table'";
            if (System.Convert.ToInt64(probe.ExecuteScalar()) > 0) return conn;
            // An empty file opens as an empty database: that is a lost copy, not a game database.
            conn.Dispose();
            return null;
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            conn.Dispose();
            return null;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    internal static string ConnectionString(string file) => new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Mode = SqliteOpenMode.ReadOnly,
        Pooling = false,
    }.ToString();

    private static bool IsDamage(SqliteException ex) =>
        ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    [ThreadStatic] private static QueryBatch? _batch;

    /// <summary>
    /// Lets the queries made until the returned scope is disposed share one connection (a level's setup makes
    /// about thirty lookups; opening the file reads and parses its schema every time). The connection is
    /// opened on the first query as <see cref="ConnectDB"/> opens one, and opened anew when a query found the
    /// file damaged, the file was replaced or changed, or the store names another downloaded copy. Scopes nest; the outermost closes it.
    /// </summary>
    public static IDisposable Batch()
    {
        if (_batch != null) return QueryBatch.Nested;
        _batch = new QueryBatch();
        return _batch;
    }

    private sealed class QueryBatch : IDisposable
    {
        public static readonly IDisposable Nested = new NestedScope();
        public SqliteConnection? Connection;
        public string StoredPath = "";
        public FileStamp Opened;

        public void Dispose()
        {
            Connection?.Dispose();
            Connection = null;
            if (_batch == this) _batch = null;
        }

        private sealed class NestedScope : IDisposable
        {
            public void Dispose() { }
        }
    }

    /// <summary>A connection for one query: the open batch's, or a fresh one that the lease closes.</summary>
    internal readonly struct Lease : IDisposable
    {
        private readonly bool _owned;
        public Lease(SqliteConnection? connection, bool owned) { Connection = connection; _owned = owned; }
        public SqliteConnection? Connection { get; }
        public void Dispose()
        {
            if (_owned) Connection?.Dispose();
        }
    }

    internal static Lease Open()
    {
        if (_batch is not { } batch) return new Lease(ConnectDB(), owned: true);
        string stored = PlayerPrefs.GetString(DatabaseFiles.StoredPathKey, "");
        // Reused only while it still reads what a fresh open would: the same file, not moved over or changed.
        if (batch.Connection is { State: System.Data.ConnectionState.Open } open && batch.StoredPath == stored
            && FileStamp.Of(open.DataSource) == batch.Opened)
            return new Lease(open, owned: false);
        batch.Connection?.Dispose();
        batch.Connection = ConnectDB();
        // Read again: the open may have forgotten a download it found broken.
        batch.StoredPath = PlayerPrefs.GetString(DatabaseFiles.StoredPathKey, "");
        if (batch.Connection != null) batch.Opened = FileStamp.Of(batch.Connection.DataSource);
        return new Lease(batch.Connection, owned: false);
    }

    /// <summary>
    /// Runs one query (on a fresh connection, or the open batch's) and returns the values read from its last
    /// row. False when no row matched or anything failed (logged), so the caller leaves its targets as they were.
    /// </summary>
    internal static bool TryReadLast<T>(string sql, Action<SqliteParameterCollection> bind,
        Func<SqliteDataReader, T> read, out T value, string what)
    {
        value = default!;
        using var lease = Open();
        if (lease.Connection is not { } conn) return false;
        try
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            bind(cmd.Parameters);
            using var reader = cmd.ExecuteReader();
            bool found = false;
            while (reader.Read())
            {
                value = read(reader);
                found = true;
            }
            return found;
        }
        catch (Exception ex)
        {
            ReportQueryFailure(conn, ex, what);
            value = default!;
            return false;
        }
    }

    /// <summary>Logs a failed query; a file found broken mid-query is removed so the next open reinstalls it.</summary>
    internal static void ReportQueryFailure(SqliteConnection conn, Exception ex, string what)
    {
        Log.Error($"Database: {what} failed", ex);
        if (ex is not SqliteException sx || !IsDamage(sx)) return;
        string file = conn.DataSource;
        conn.Close();
        string stored = PlayerPrefs.GetString(DatabaseFiles.StoredPathKey, "");
        if (stored.Length > 0 && SamePath(file, stored))
        {
            PlayerPrefs.DeleteKey(DatabaseFiles.StoredPathKey);
            PlayerPrefs.DeleteKey(DatabaseFiles.StoredVersionKey);
        }
        if (SamePath(file, path))
        {
            Log.Error($"Database: {path} is damaged; it will be reinstalled on the next query");
            DatabaseInstaller.Remove(path);
        }
    }

    /// <summary>Reads an integer column and turns it into a float through its decimal text, so stored times are whole seconds.</summary>
    internal static float IntAsFloat(SqliteDataReader reader, int position) =>
        float.Parse(reader.GetInt32(position).ToString(System.Globalization.CultureInfo.InvariantCulture),
            System.Globalization.CultureInfo.InvariantCulture);
}
