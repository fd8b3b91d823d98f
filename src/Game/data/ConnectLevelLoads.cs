/*
 * Copies a level's parameters and its number of order records from the game database into
 * GameSetting. Both loaders query through TryReadLast and assign only once it succeeds, so a
 * refused table or failed read leaves the earlier values standing. LoadCusNum picks its table by
 * GameSetting.IDRestaurant, which must be set before the call.
 */
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Data;

public static partial class Connect
{
    /// <summary>Level row of a restaurant table ("GamePlay1".."GamePlay3") into the level parameters.</summary>
    public static void LoadGameplay(int IDLevel, string tableName)
    {
        // The name becomes part of the SQL text, where a parameter cannot stand, so it has to pass
        // this check first.
        if (!DatabaseTables.IsGamePlay(tableName))
        {
            Sizzleton.Engine.Log.Error($"Database: LoadGameplay refused the table name '{tableName}'");
            return;
        }
        if (!TryReadLast($"select * from {tableName} where Level=$level",
                p => p.AddWithValue("$level", IDLevel),
                r => (Type: r.GetInt32(1), Count: r.GetInt32(2), Patience: r.GetInt32(3),
                      Star1: r.GetInt32(4), Star2: r.GetInt32(5), Star3: r.GetInt32(6), Gems: r.GetInt32(7)),
                out var row, $"level {IDLevel} of {tableName}"))
            return;
        GameSetting.Type_Level = row.Type;
        // Count is a time only for types limited by seconds; for other types it skips Paced and is
        // kept as stored.
        GameSetting.CUS_NUM = LevelType.Of(row.Type).Limit == LevelLimit.Seconds ? PlayOptions.Paced(row.Count) : row.Count;
        GameSetting.TIME_CUS = PlayOptions.Paced(row.Patience);
        GameSetting.Star1 = row.Star1;
        GameSetting.Star2 = row.Star2;
        GameSetting.Star3 = row.Star3;
        GameSetting.GemBouns3Star = row.Gems;
    }

    /// <summary>Counts the order records of a level of the current restaurant into Max_Cus (0 when it has none).</summary>
    public static void LoadCusNum(int idLevel)
    {
        string? table = DatabaseTables.CusOrderOf(GameSetting.IDRestaurant);
        if (table == null)
        {
            Sizzleton.Engine.Log.Error($"Database: LoadCusNum has no order table for restaurant {GameSetting.IDRestaurant}");
            return;
        }
        // count(*) yields a row even when nothing matches, so 0 is stored then, while a failed
        // query keeps the old Max_Cus.
        if (TryReadLast($"select count(*) from {table} where IDLevel=$level",
                p => p.AddWithValue("$level", idLevel),
                r => r.GetInt32(0), out int count, $"order count of level {idLevel} in {table}"))
            GameSetting.Max_Cus = count;
    }
}
