using Microsoft.Data.Sqlite;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Data;

/// <summary>Queries that screens outside the loaders issue: a customer's order, upgrade rows, daily rewards, the ad unit.</summary>
public static partial class Connect
{
    /// <summary>
    /// The two dishes of order record idCus of a level. Without a row the two values are left as they
    /// were and false is returned; with several rows the last one wins.
    /// </summary>
    public static bool ReadCusOrder(int idRestaurant, int idLevel, int idCus, ref int IDFood1, ref int IDFood2)
    {
        string? table = DatabaseTables.CusOrderOf(idRestaurant);
        if (table == null)
        {
            Log.Error($"Database: no order table for restaurant {idRestaurant}");
            return false;
        }
        var orders = LevelOrders(table, idLevel);
        if (orders == null || !orders.TryGetValue(idCus, out var dishes)) return false;
        (IDFood1, IDFood2) = dishes;
        return true;
    }

    private static LevelOrderCache? _levelOrders { get => DataRecord.Current.LevelOrders; set => DataRecord.Current.LevelOrders = value; }

    /// <summary>Which file a cached read came from: the same path, size and time of writing mean the same content.</summary>
    internal readonly record struct FileStamp(string Path, long Length, DateTime Written)
    {
        public static FileStamp Of(string path)
        {
            var info = new FileInfo(path);
            return info.Exists ? new FileStamp(path, info.Length, info.LastWriteTimeUtc) : new FileStamp(path, -1, default);
        }
    }

    internal sealed record LevelOrderCache(FileStamp Installed, FileStamp Downloaded, string Table, int Level, Dictionary<int, (int, int)> Orders);

    /// <summary>
    /// Every order record of a level, read in one query when its first customer sits down and kept while
    /// the database files stay as they are (each seated customer used to open the database anew).
    /// Null when the level has no records or the query failed (logged).
    /// </summary>
    private static Dictionary<int, (int, int)>? LevelOrders(string table, int idLevel)
    {
        static (FileStamp, FileStamp) Stamps()
        {
            string stored = PlayerPrefs.GetString(DatabaseFiles.StoredPathKey, "");
            return (FileStamp.Of(DatabaseFiles.InstallPath), stored.Length > 0 ? FileStamp.Of(stored) : default);
        }
        var (installed, downloaded) = Stamps();
        if (_levelOrders is { } c && c.Table == table && c.Level == idLevel && c.Installed == installed && c.Downloaded == downloaded)
            return c.Orders;
        var orders = new Dictionary<int, (int, int)>();
        if (!TryReadLast($"select * from {table} where IDLevel=$level",
                p => p.AddWithValue("$level", idLevel),
                r => orders[r.GetInt32(r.GetOrdinal("IDCus"))] = (r.GetInt32(2), r.GetInt32(3)), out _, $"orders of level {idLevel} in {table}"))
            return null;
        // Opening may have reinstalled or forgotten a file: stamp what the read really came from.
        (installed, downloaded) = Stamps();
        _levelOrders = new LevelOrderCache(installed, downloaded, table, idLevel, orders);
        return orders;
    }

    /// <summary>
    /// The rows of an item at a rank and at the next rank, read with two readers open on one connection.
    /// A row that does not exist comes back as null; false when the query itself failed.
    /// </summary>
    public static bool ReadUpgradeRows(string tableName, int id, int rank, out UpgradeRow? current, out UpgradeRow? next)
    {
        current = null;
        next = null;
        if (!CheckUpgradeTable(tableName)) return false;
        using var lease = Open();
        if (lease.Connection is not { } conn) return false;
        bool burger = tableName == DatabaseTables.UpgradeBurger;
        string sql = $"select * from {tableName} where {KeyColumnOf(tableName)}=$id and Rank=$rank";
        try
        {
            using var cmd = conn.CreateCommand();
            cmd.CommandText = sql;
            cmd.Parameters.AddWithValue("$id", id);
            cmd.Parameters.AddWithValue("$rank", rank);
            using var cmd1 = conn.CreateCommand();
            cmd1.CommandText = sql;
            cmd1.Parameters.AddWithValue("$id", id);
            cmd1.Parameters.AddWithValue("$rank", rank + 1);
            using var reader = cmd.ExecuteReader();
            using var reader1 = cmd1.ExecuteReader();
            UpgradeRow? a = null, b = null;
            while (reader.Read()) a = ReadUpgradeRow(reader, burger);
            while (reader1.Read()) b = ReadUpgradeRow(reader1, burger);
            current = a;
            next = b;
            return true;
        }
        catch (Exception ex)
        {
            ReportQueryFailure(conn, ex, $"upgrade rows of item {id} rank {rank} in {tableName}");
            return false;
        }
    }

    /// <summary>The rewards of days 1..7 (seven values), or false and null when the row is missing.</summary>
    public static bool ReadDailyBonus(out int[]? rewardDays)
    {
        bool ok = TryReadLast("select * from DailyBonus where ID=$id", p => p.AddWithValue("$id", 1),
            r => Enumerable.Range(1, 7).Select(r.GetInt32).ToArray(), out var days, "daily bonus rewards");
        rewardDays = ok ? days : null;
        return ok;
    }

    /// <summary>The rewarded-video unit id; left as it was when the row is missing.</summary>
    public static bool ReadLinkAds(ref string androidRewardAdUnit)
    {
        if (!TryReadLast("select * from LinkAds where ID=$id", p => p.AddWithValue("$id", 1),
                r => r.GetString(1), out var unit, "rewarded video unit"))
            return false;
        androidRewardAdUnit = unit;
        return true;
    }

    private static UpgradeRow ReadUpgradeRow(SqliteDataReader r, bool burger) =>
        new(r.GetInt32(2), r.GetString(3), r.GetInt32(4), r.GetInt32(5), r.GetInt32(6), burger ? r.GetInt32(7) : 0);
}
