/*
 * Has DatabaseBuilder build the database, then reads the written file back to print row counts per
 * table.
 */
using Sizzleton.Game;
using Sizzleton.Game.Data;

// Builds assets/data/DataKPX_112.db from the CSV source beside it.
// Usage: dotnet run --project tools/DataBuild [sourceDir] [outputFile]
string root = FindRepoRoot(AppContext.BaseDirectory) ?? Directory.GetCurrentDirectory();
string source = args.Length > 0 ? args[0] : Path.Combine(root, "assets", "data");
// The default output follows the chosen source folder, not the repository root.
string output = args.Length > 1 ? args[1] : Path.Combine(source, DatabaseFiles.FileName);
try
{
    DatabaseBuilder.Build(source, output);
    foreach (var (table, content) in DatabaseBuilder.ReadTables(output))
        Console.WriteLine($"{table,-16} {content.Rows.Count,5} rows");
    Console.WriteLine($"wrote {output}");
    return 0;
}
catch (Exception ex) when (ex is InvalidDataException or IOException or Microsoft.Data.Sqlite.SqliteException)
{
    Console.Error.WriteLine($"DataBuild: {ex.Message}");
    return 1;
}

// Climbs from the start folder until one holds the solution file; null makes the caller use the
// working directory.
static string? FindRepoRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) return dir.FullName;
    return null;
}
