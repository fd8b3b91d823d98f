using Microsoft.Data.Sqlite;

namespace Sizzleton.Game;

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
            Sizzleton.Engine.Log.Error($"Database: no order table for restaurant {idRestaurant}");
            return false;
        }
        if (!TryReadLast($"select * from {table} where IDLevel=$level and IDCus=$cus",
                p => { p.AddWithValue("$level", idLevel); p.AddWithValue("$cus", idCus); },
                r => (r.GetInt32(2), r.GetInt32(3)), out var dishes, $"order {idCus} of level {idLevel} in {table}"))
            return false;
        (IDFood1, IDFood2) = dishes;
        return true;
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
        using var conn = ConnectDB();
        if (conn == null) return false;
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
