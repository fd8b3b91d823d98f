/*
 * Turns a folder of text sources into one SQLite file, and reads such a file back into memory so
 * that two can be compared. Build runs the schema first, then asks the new database itself for its
 * tables and columns, so the schema alone decides which CSV files are read and how each field is
 * converted. Rows go from ReadRecords and SplitLine through Convert into one insert statement per
 * table. Bad source text raises InvalidDataException naming the file and, for a faulty row, its
 * line. Nothing is shared between calls except the files on disk.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Sizzleton.Game.Data;

/// <summary>
/// Builds the game database from its readable source: schema.sql (the tables) and one CSV per table,
/// whose header names the columns in schema order. Lines starting with '#' are notes for designers.
/// Used by the content tool and by the test that keeps the committed file equal to its source.
/// </summary>
public static class DatabaseBuilder
{
    public const string SchemaFile = "schema.sql";

    /// <summary>
    /// Builds the database at outputPath, replacing it only once the new file is complete and passes the game's
    /// own check (<see cref="DatabaseCheck"/>); a source that breaks a range throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static void Build(string sourceDir, string outputPath)
    {
        // The temporary file sits beside the output, so the final move is a rename within one
        // folder. A leftover from an interrupted run must go first, or the schema would run
        // against tables that already exist.
        string temp = outputPath + ".building";
        File.Delete(temp);
        try
        {
            // With pooling on, disposing the connection could leave the file open, which can block
            // the move and the delete below.
            using (var conn = new SqliteConnection(new SqliteConnectionStringBuilder
                   { DataSource = temp, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString()))
            {
                conn.Open();
                Execute(conn, File.ReadAllText(Path.Combine(sourceDir, SchemaFile)));
                // One transaction covers all tables, so a bad row in the last CSV rolls back the
                // earlier ones too.
                using var tx = conn.BeginTransaction();
                foreach (string table in TableNames(conn))
                    LoadTable(conn, tx, table, Path.Combine(sourceDir, table + ".csv"));
                tx.Commit();
                // SQLite refuses VACUUM inside a transaction, so it has to follow the commit.
                Execute(conn, "VACUUM");
            }
            // The game refuses a database that breaks a range; such a file is never written.
            var verdict = DatabaseCheck.Check(temp);
            if (!verdict.IsValid) throw new InvalidDataException($"the game would refuse this database: {verdict.Problem}");
            File.Move(temp, outputPath, overwrite: true);
        }
        finally
        {
            // After a successful move there is nothing left here and File.Delete ignores a missing
            // file; after a failure this removes the partial build.
            File.Delete(temp);
        }
    }

    /// <summary>Every table of a database file with its column names and rows in key order, for comparison.</summary>
    public static SortedDictionary<string, (string[] Columns, List<object?[]> Rows)> ReadTables(string dbPath)
    {
        var result = new SortedDictionary<string, (string[], List<object?[]>)>(StringComparer.Ordinal);
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder
            { DataSource = dbPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        conn.Open();
        foreach (string table in TableNames(conn))
        {
            var columns = Columns(conn, table).Select(c => c.Name).ToArray();
            var rows = new List<object?[]>();
            using var cmd = conn.CreateCommand();
            // An integer primary key is the rowid itself, so such tables come back in key order
            // whatever order their rows were inserted in.
            cmd.CommandText = $"select * from \"{table}\" order by rowid";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var row = new object?[reader.FieldCount];
                for (int i = 0; i < row.Length; i++) row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                rows.Add(row);
            }
            result[table] = (columns, rows);
        }
        return result;
    }

    private static void LoadTable(SqliteConnection conn, SqliteTransaction tx, string table, string csvPath)
    {
        var columns = Columns(conn, table);
        var lines = ReadRecords(csvPath).ToList();
        if (lines.Count == 0) throw new InvalidDataException($"{csvPath}: no header line");
        var header = lines[0].Fields;
        // The insert below names no columns and binds by position, so a swapped header would put
        // values in the wrong columns without an error.
        if (!header.SequenceEqual(columns.Select(c => c.Name), StringComparer.Ordinal))
            throw new InvalidDataException($"{csvPath}: header '{string.Join(",", header)}' does not match table {table} ({string.Join(",", columns.Select(c => c.Name))})");

        using var cmd = conn.CreateCommand();
        cmd.Transaction = tx;
        // Three columns give values ($p0,$p1,$p2). The command is built once and each row only
        // replaces the parameter values.
        cmd.CommandText = $"insert into \"{table}\" values ({string.Join(",", columns.Select((_, i) => "$p" + i))})";
        var parameters = columns.Select((_, i) => cmd.Parameters.Add("$p" + i, SqliteType.Text)).ToArray();
        foreach (var (number, fields) in lines.Skip(1))
        {
            if (fields.Length != columns.Count)
                throw new InvalidDataException($"{csvPath}:{number}: {fields.Length} fields, table {table} has {columns.Count} columns");
            for (int i = 0; i < fields.Length; i++)
                parameters[i].Value = Convert(fields[i], columns[i].Type, $"{csvPath}:{number} column {columns[i].Name}");
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Picks the conversion from the declared type, testing INT first. An integer field takes a
    /// leading sign but no spaces, separators or decimals: "-5" passes, "5.0" throws. An empty
    /// field throws in a numeric column and stays an empty string in a text one; it never becomes
    /// NULL.
    /// </summary>
    private static object Convert(string field, string type, string where)
    {
        string t = type.ToUpperInvariant();
        if (t.Contains("INT"))
            return long.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l)
                ? l : throw new InvalidDataException($"{where}: '{field}' is not an integer");
        if (t.Contains("REAL") || t.Contains("FLOA") || t.Contains("DOUB"))
            return double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
                ? d : throw new InvalidDataException($"{where}: '{field}' is not a number");
        return field;
    }

    /// <summary>
    /// Fields 1 and 2 of each table_info row are the name and declared type, and the rows come in
    /// schema order, which the header check and the binding rely on.
    /// </summary>
    private static List<(string Name, string Type)> Columns(SqliteConnection conn, string table)
    {
        var list = new List<(string, string)>();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = $"pragma table_info(\"{table}\")";
        using var reader = cmd.ExecuteReader();
        while (reader.Read()) list.Add((reader.GetString(1), reader.GetString(2)));
        return list;
    }

    /// <summary>
    /// Skips SQLite's internal tables, which have no CSV. The list is complete before it is
    /// returned, so no reader is open while the caller loads rows.
    /// </summary>
    private static List<string> TableNames(SqliteConnection conn)
    {
        var list = new List<string>();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "select name from sqlite_master where type='table' and name not like 'sqlite_%' order by name";
        using var reader = cmd.ExecuteReader();
        while (reader.Read()) list.Add(reader.GetString(0));
        return list;
    }

    private static void Execute(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>CSV records with their line numbers: comma separated, double quotes around fields that hold commas or quotes.</summary>
    private static IEnumerable<(int Line, string[] Fields)> ReadRecords(string csvPath)
    {
        int number = 0;
        foreach (string raw in File.ReadLines(csvPath, Encoding.UTF8))
        {
            // Counted before notes and blank lines are skipped, so an error shows the line number
            // an editor shows.
            number++;
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            yield return (number, SplitLine(line, $"{csvPath}:{number}"));
        }
    }

    /// <summary>
    /// Splits a single line, so a quoted field cannot span two. For example 1,"a ""b"", c", gives
    /// three fields: 1, then a "b", c, then an empty one.
    /// </summary>
    private static string[] SplitLine(string line, string where)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                // Inside quotes a comma is plain text, and a doubled quote yields one quote and
                // skips its partner; a lone quote ends the quoted stretch.
                if (c != '"') field.Append(c);
                else if (i + 1 < line.Length && line[i + 1] == '"') { field.Append('"'); i++; }
                else quoted = false;
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { fields.Add(field.ToString()); field.Clear(); }
            else field.Append(c);
        }
        if (quoted) throw new InvalidDataException($"{where}: unterminated quote");
        // No comma follows the last field, so it is added here, even when empty after a trailing
        // comma.
        fields.Add(field.ToString());
        return fields.ToArray();
    }
}
