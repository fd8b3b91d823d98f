using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Sizzleton.Game.Data;

/// <summary>The verdict on a database file: usable, or the first thing found wrong with it.</summary>
public readonly record struct DatabaseVerdict(bool IsValid, string Problem)
{
    public static readonly DatabaseVerdict Valid = new(true, "");
    public static DatabaseVerdict Invalid(string problem) => new(false, problem);
}

/// <summary>
/// Decides whether a file can serve as the game database before anything relies on it: the SQLite header
/// and the size it announces, SQLite's own integrity check, every table and column the game reads (by
/// the names the queries use and the storage kind each position is read as), every value within its sound
/// range (<see cref="DatabaseRanges"/>) and the rows the game needs.
/// It only reads the file and never throws. Table names come from the game, never from the file.
/// </summary>
public static class DatabaseCheck
{
    public const int HeaderSize = 100;
    private static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    public static DatabaseVerdict Check(string file)
    {
        try
        {
            var header = CheckHeader(file);
            if (!header.IsValid) return header;
            using var conn = new SqliteConnection(Connect.ConnectionString(file));
            conn.Open();
            var integrity = CheckIntegrity(conn);
            if (!integrity.IsValid) return integrity;
            foreach (var table in DatabaseSchema.Tables)
            {
                var verdict = CheckTable(conn, table);
                if (!verdict.IsValid) return verdict;
            }
            return DatabaseVerdict.Valid;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException
                                      or InvalidOperationException or ArgumentException)
        {
            return DatabaseVerdict.Invalid($"{ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>True when the bytes begin as an SQLite 3 file does.</summary>
    public static bool HasSqliteHeader(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= HeaderSize && bytes[..Magic.Length].SequenceEqual(Magic);

    /// <summary>
    /// The header alone: the magic text, a legacy journal (a write-ahead-log file would need companions
    /// that a single download cannot bring) and a length that holds every page the header counts, so a
    /// truncated transfer is caught before SQLite reads a page.
    /// </summary>
    private static DatabaseVerdict CheckHeader(string file)
    {
        var header = new byte[HeaderSize];
        long length;
        using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            length = stream.Length;
            if (stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !HasSqliteHeader(header))
                return DatabaseVerdict.Invalid($"not an SQLite 3 file ({length} bytes)");
        }
        if (header[18] != 1 || header[19] != 1)
            return DatabaseVerdict.Invalid("the file is in write-ahead-log mode");
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16, 2));
        if (pageSize == 1) pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return DatabaseVerdict.Invalid($"the header names an impossible page size {pageSize}");
        if (length % pageSize != 0)
            return DatabaseVerdict.Invalid($"{length} bytes is not a whole number of {pageSize}-byte pages (truncated)");
        uint changeCounter = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24, 4));
        uint pageCount = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28, 4));
        uint validFor = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92, 4));
        if (validFor == changeCounter && (long)pageCount * pageSize > length)
            return DatabaseVerdict.Invalid($"the header counts {pageCount} pages but the file holds {length / pageSize} (truncated)");
        return DatabaseVerdict.Valid;
    }

    private static DatabaseVerdict CheckIntegrity(SqliteConnection conn)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "pragma integrity_check";
        using var reader = cmd.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read() && problems.Count < 3) problems.Add(reader.GetString(0));
        return problems is ["ok"] ? DatabaseVerdict.Valid : DatabaseVerdict.Invalid("integrity check: " + string.Join("; ", problems));
    }

    private static DatabaseVerdict CheckTable(SqliteConnection conn, TableShape table)
    {
        using (var exists = conn.CreateCommand())
        {
            exists.CommandText = "select count(*) from sqlite_master where type='table' and name=$name collate nocase";
            exists.Parameters.AddWithValue("$name", table.Name);
            if (Convert.ToInt64(exists.ExecuteScalar()) == 0) return DatabaseVerdict.Invalid($"table {table.Name} is missing");
        }

        using var cmd = conn.CreateCommand();
        cmd.CommandText = $"select * from {table.Name}";
        using var reader = cmd.ExecuteReader();
        if (reader.FieldCount < table.Columns.Length)
            return DatabaseVerdict.Invalid($"table {table.Name} has {reader.FieldCount} columns, the game reads {table.Columns.Length}");
        for (int k = 0; k < table.KeyColumns.Length; k++)
        {
            if (!string.Equals(reader.GetName(k), table.KeyColumns[k], StringComparison.OrdinalIgnoreCase))
                return DatabaseVerdict.Invalid($"table {table.Name}: column {k} is '{reader.GetName(k)}', the game looks for '{table.KeyColumns[k]}'");
        }

        var keys = new HashSet<string>(StringComparer.Ordinal);
        int rows = 0;
        while (reader.Read())
        {
            if (++rows > DatabaseSchema.MaxRowsPerTable)
                return DatabaseVerdict.Invalid($"table {table.Name} has more than {DatabaseSchema.MaxRowsPerTable} rows");
            var key = new long[table.KeyColumns.Length];
            var values = new object[table.Columns.Length];
            for (int i = 0; i < table.Columns.Length; i++)
            {
                object value = reader.GetValue(i);
                if (!Fits(value, table.Columns[i]))
                    return DatabaseVerdict.Invalid($"table {table.Name} row {rows}: column {i} holds {Describe(value)}, the game reads {table.Columns[i]}");
                if (i < key.Length) key[i] = (long)value;
                values[i] = value;
            }
            if (DatabaseRanges.Problem(table.Name, values) is { } outOfRange)
                return DatabaseVerdict.Invalid($"table {table.Name} row {rows} ({string.Join(", ", table.KeyColumns.Zip(key, (c, v) => $"{c} {v}"))}): {outOfRange}");
            for (int n = 1; n <= key.Length; n++) keys.Add(KeyText(key.AsSpan(0, n)));
        }
        foreach (var required in table.RequiredKeys)
        {
            if (!keys.Contains(KeyText(required)))
                return DatabaseVerdict.Invalid($"table {table.Name} has no row for {string.Join(", ", table.KeyColumns.Take(required.Length).Zip(required, (c, v) => $"{c} {v}"))}");
        }
        return DatabaseVerdict.Valid;
    }

    private static bool Fits(object value, ColumnKind kind) => kind switch
    {
        ColumnKind.Int => value is long l && l >= int.MinValue && l <= int.MaxValue,
        ColumnKind.Float => value is long or double,
        _ => value is string,
    };

    private static string Describe(object value) => value switch
    {
        DBNull => "NULL",
        long => "an integer",
        double => "a real",
        string => "text",
        _ => "a blob",
    };

    private static string KeyText(ReadOnlySpan<long> key) => string.Join(",", key.ToArray());
}
