/*
 * Copies the shipped database into a temporary folder, spoils the copy by SQL or by changing its
 * bytes, and asks DatabaseCheck.Check for a verdict. Faults in tables and values come from SQL run
 * through WriteShippedCopy; damage to the file format is done on the raw bytes. A refusal must
 * carry a Problem text that names the reason, and the accepting tests print that text when they
 * fail. DataUpdateTests builds its served releases with the same WriteShippedCopy.
 */
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>The database checker against the shipped file and copies of it broken in one way each.</summary>
public sealed class DatabaseCheckTests : IDisposable
{
    /// <summary>
    /// Each test instance gets a new folder, so the last test can list its contents and find only
    /// what the check left there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sizzleton-check-").FullName;
    private string Copy => Path.Combine(_folder, DatabaseFiles.FileName);

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>A copy of the shipped database with SQL run on it (a read-write connection, closed after).</summary>
    internal static void WriteShippedCopy(string file, string sql = "")
    {
        File.Copy(DatabaseSandbox.ShippedDatabase, file, overwrite: true);
        // Without SQL the file is not opened at all and stays a byte-for-byte copy. Execute turns
        // pooling off, so the file is released before the caller reads, cuts or deletes it.
        if (sql.Length > 0) DatabaseSandbox.Execute(file, sql);
    }

    [Fact]
    public void The_shipped_database_passes()
    {
        var verdict = DatabaseCheck.Check(DatabaseSandbox.ShippedDatabase);
        Assert.True(verdict.IsValid, verdict.Problem);
    }

    [Fact]
    public void Every_table_the_game_names_has_a_shape_to_check()
    {
        // Both lists are sorted, so order does not matter but a table missing from either side
        // fails. A new table therefore needs an entry in DatabaseTables and in DatabaseSchema.
        Assert.Equal(DatabaseTables.All.OrderBy(n => n), DatabaseSchema.Tables.Select(t => t.Name).OrderBy(n => n));
    }

    /// <summary>
    /// Each row holds a name, the SQL that causes the fault and a part of the expected message.
    /// Columns in messages count from 0: in the rebuilt Version table ID is 0, Version 1 and Title
    /// 2, so a null title is reported as column 2. The row-limit case adds 10,001 rows, one more
    /// than the 10,000 allowed, and the 5,000,000,000 coins exceed the Int maximum of
    /// 2,147,483,647.
    /// </summary>
    public static TheoryData<string, string, string> SchemaFaults => new()
    {
        { "missing table", "drop table Congra", "table Congra is missing" },
        { "missing column", "create table G (Level INTEGER, TypeLevel INTEGER, CusNum INTEGER, TimeCus INTEGER, Star1 INTEGER, Star2 INTEGER, Star3 INTEGER);" +
                            "insert into G select Level, TypeLevel, CusNum, TimeCus, Star1, Star2, Star3 from GamePlay2; drop table GamePlay2; alter table G rename to GamePlay2",
                            "table GamePlay2 has 7 columns, the game reads 8" },
        { "renamed key", "alter table Cus_Order1 rename column IDCus to Customer", "column 1 is 'Customer', the game looks for 'IDCus'" },
        { "text where a number is read", "update GamePlay1 set Star2='many' where Level=7", "table GamePlay1 row 7: column 5 holds text, the game reads Int" },
        { "blob where text is read", "update UpgradeRes_2 set Name=x'00ff' where ID=3 and Rank=2", "column 3 holds a blob, the game reads Text" },
        { "null value", "create table V (ID INTEGER, Version TEXT, Title TEXT, Content TEXT, ForceUpdate INTEGER, StateUpdate INTEGER);" +
                       "insert into V values (1, '1.2.0', null, 'x', 0, 1); drop table Version; alter table V rename to Version",
                       "table Version row 1: column 2 holds NULL" },
        { "real where an integer is read", "update DailyBonus set Day3=2.5", "column 3 holds a real, the game reads Int" },
        { "integer out of range", "update Congra set Coins=5000000000 where ID=1", "column 1 holds an integer, the game reads Int" },
        { "missing level row", "delete from GamePlay1 where Level=40", "table GamePlay1 has no row for Level 40" },
        { "level without orders", "delete from Cus_Order2 where IDLevel=13", "table Cus_Order2 has no row for IDLevel 13" },
        { "missing upgrade rank", "delete from Upgrade_Burger where IDProduct=4 and Rank=3", "table Upgrade_Burger has no row for IDProduct 4, Rank 3" },
        { "missing version record", "delete from Version", "table Version has no row for ID 1" },
        { "far too many rows", "with recursive n(i) as (select 1 union all select i+1 from n where i < 10001) insert into SpeedChar select i+1, 0.2, 0.1 from n",
                               "table SpeedChar has more than 10000 rows" },
    };

    [Theory]
    [MemberData(nameof(SchemaFaults))]
    public void A_file_that_lacks_what_the_game_reads_is_refused_with_the_reason(string fault, string sql, string reason)
    {
        WriteShippedCopy(Copy, sql);
        var verdict = DatabaseCheck.Check(Copy);
        Assert.False(verdict.IsValid, fault);
        Assert.Contains(reason, verdict.Problem);
    }

    [Fact]
    public void Real_walk_times_and_extra_columns_are_accepted()
    {
        // ALTER TABLE adds the new column at the end, so the positions of the columns the game
        // reads do not move.
        WriteShippedCopy(Copy, "alter table GamePlay1 add column Note TEXT; update SpeedChar set TimeWalkCus=1");
        var verdict = DatabaseCheck.Check(Copy);
        Assert.True(verdict.IsValid, verdict.Problem);
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "not an SQLite 3 file (0 bytes)" },
        { "html error page", "not an SQLite 3 file" },
        { "cut mid page", "not a whole number of" },
        { "cut at a page", "truncated" },
        { "garbage page", "" },
        { "write-ahead log", "write-ahead-log mode" },
        { "missing", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_and_nothing_throws(string kind, string reason)
    {
        WriteShippedCopy(Copy);
        byte[] bytes = File.ReadAllBytes(Copy);
        // SQLite stores the page size big-endian at offset 16. The bytes 0x10 and 0x00 give 16 ×
        // 256 = 4096.
        int pageSize = (bytes[16] << 8) | bytes[17];
        switch (kind)
        {
            case "empty": File.WriteAllBytes(Copy, Array.Empty<byte>()); break;
            case "html error page": File.WriteAllText(Copy, "<!DOCTYPE html><html><body><h1>404 Not Found</h1>" + new string(' ', 200) + "</body></html>"); break;
            // The extra 7 bytes keep the cut off a page boundary. A file of 81,920 bytes with
            // 4096-byte pages is cut to 40,967, which is 10 pages and 7 bytes.
            case "cut mid page": File.WriteAllBytes(Copy, bytes[..(bytes.Length / 2 + 7)]); break;
            // Three whole pages pass the test for a whole number of pages, so the loss has to be
            // noticed by other means.
            case "cut at a page": File.WriteAllBytes(Copy, bytes[..(pageSize * 3)]); break;
            case "garbage page":
                // Noise with a fixed seed fills the third page only. The header and the file
                // length stay right, so the damage shows only when the content is examined.
                new Random(5).NextBytes(bytes.AsSpan(pageSize * 2, pageSize));
                File.WriteAllBytes(Copy, bytes);
                break;
            // Bytes 18 and 19 of an SQLite header are the write and read format versions, and 2 in
            // them means write-ahead logging.
            case "write-ahead log": bytes[18] = bytes[19] = 2; File.WriteAllBytes(Copy, bytes); break;
            case "missing": File.Delete(Copy); break;
        }

        // An exception here would fail the test, so even a missing file has to come back as an
        // invalid verdict with a reason.
        var verdict = DatabaseCheck.Check(Copy);

        Assert.False(verdict.IsValid, kind);
        Assert.NotEqual("", verdict.Problem);
        Assert.Contains(reason, verdict.Problem);
    }

    [Fact]
    public void Checking_leaves_the_file_as_it_was()
    {
        WriteShippedCopy(Copy);
        byte[] before = File.ReadAllBytes(Copy);
        DatabaseCheck.Check(Copy);
        Assert.Equal(before, File.ReadAllBytes(Copy));
        // The folder must hold the one file it started with, so a journal or other side file left
        // by the check would fail here.
        Assert.Equal(new[] { DatabaseFiles.FileName }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }
}
