using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Data;

public static partial class Connect
{
    /// <summary>
    /// Food station unlock levels of a restaurant, then its prices and times. The first four positions of
    /// the row are crosswise: 3 → Unlock_Food1, 1 → Unlock_Food2, 4 → Unlock_Food3, 2 → Unlock_Food4.
    /// </summary>
    public static void LoadUnlockFood(int IDRestaurant)
    {
        if (TryReadLast("select * from Food_Unlock where ID_Restaurant=$id", p => p.AddWithValue("$id", IDRestaurant),
                r =>
                {
                    var v = new int[11];
                    for (int i = 1; i <= 10; i++) v[i] = r.GetInt32(i);
                    return v;
                },
                out var level, $"food unlock levels of restaurant {IDRestaurant}"))
        {
            GameSetting.Unlock_Food1 = level[3];
            GameSetting.Unlock_Food2 = level[1];
            GameSetting.Unlock_Food3 = level[4];
            GameSetting.Unlock_Food4 = level[2];
            GameSetting.Unlock_Food5 = level[5];
            GameSetting.Unlock_Food6 = level[6];
            GameSetting.Unlock_Food7 = level[7];
            GameSetting.Unlock_Food8 = level[8];
            GameSetting.Unlock_Food9 = level[9];
            GameSetting.Unlock_Food10 = level[10];
        }
        LoadPriceFood(IDRestaurant);
    }

    /// <summary>
    /// Cooking times, burning times and ingredient prices of restaurant 1 (into GameData) or 2 (into
    /// ManageWaymove) at the current ranks, from that restaurant's own upgrade table. A target whose row
    /// is missing keeps its value. Other restaurants change nothing.
    /// </summary>
    public static void LoadPriceFood(int IDRestaurant)
    {
        if (IDRestaurant != 1 && IDRestaurant != 2) return;
        string table = DatabaseTables.UpgradeResOf(IDRestaurant)!;

        void Times(int id, int rank, Action<float> cook, Action<float>? burn = null)
        {
            if (!LoadFloatDataUpgrade(id, rank, table)) return;
            cook(gtriTempF[0]);
            burn?.Invoke(gtriTempF[1]);
        }
        void Price(int id, int rank, Action<int> set)
        {
            if (LoadIntDataUpgrade(id, rank, table)) set(gtriTemp);
        }

        if (IDRestaurant == 1)
        {
            Times(1, GameSetting.MachineJuice_Up, v => GameData.TimeCookJuice = v);
            Times(2, GameSetting.PanLobster_Up, v => GameData.TimeCookLobster = v, v => GameData.TimeBurntLobster = v);
            Times(3, GameSetting.PanFish_Up, v => GameData.TimeCookFish = v, v => GameData.TimeBurntFish = v);
            Times(4, GameSetting.PotSoup_Up, v => GameData.TimeCookSoup = v);
            Price(5, GameSetting.Lobster_Up, v => GameData.Lobster_Price = v);
            Price(6, GameSetting.Pineapple_Up, v => GameData.Pineapple_Price = v);
            Price(7, GameSetting.Sauce_Up, v => GameData.Sauce_Price = v);
            Price(8, GameSetting.Fish_Up, v => GameData.Fish_Price = v);
            Price(9, GameSetting.Lemon_Up, v => GameData.Lemon_Price = v);
            Price(10, GameSetting.Ketchup_Up, v => GameData.Ketchup_Price = v);
            Price(11, GameSetting.Soup_Up, v => GameData.Soup_Price = v);
            Price(12, GameSetting.Juice_Up, v => GameData.Juice_Price = v);
        }
        else
        {
            Times(1, GameSetting.BBQMachineWine_Up, v => ManageWaymove.BBQTimeCookWine = v);
            Times(2, GameSetting.BBQBittetGill_Up, v => ManageWaymove.BBQTimeCookBittet = v, v => ManageWaymove.BBQTimeBurntBittet = v);
            Times(3, GameSetting.BBQSalmonGill_Up, v => ManageWaymove.BBQTimeCookSalmon = v, v => ManageWaymove.BBQTimeBurntSalmon = v);
            Times(4, GameSetting.BBQPotSoup_Up, v => ManageWaymove.BBQTimeCookSoup = v);
            Price(5, GameSetting.BBQBittet_Up, v => ManageWaymove.BBQBittet_Price = v);
            Price(6, GameSetting.BBQTomato_Up, v => ManageWaymove.BBQTomato_Price = v);
            Price(7, GameSetting.BBQLectuce_Up, v => ManageWaymove.BBQLectuce_Price = v);
            Price(8, GameSetting.BBQSalmon_Up, v => ManageWaymove.BBQSalmon_Price = v);
            Price(9, GameSetting.BBQSauce_Up, v => ManageWaymove.BBQSauce_Price = v);
            Price(10, GameSetting.BBQFried_Up, v => ManageWaymove.BBQFried_Price = v);
            Price(11, GameSetting.BBQSoup_Up, v => ManageWaymove.BBQSoup_Price = v);
            Price(12, GameSetting.BBQWine_Up, v => ManageWaymove.BBQWine_Price = v);
        }
    }

    /// <summary>gtriTemp := first value of the item's row at that rank. False (holder unchanged) without a row.</summary>
    public static bool LoadIntDataUpgrade(int id, int rank, string tableName)
    {
        if (!CheckUpgradeTable(tableName)) return false;
        if (!TryReadLast($"select * from {tableName} where {KeyColumnOf(tableName)}=$id and Rank=$rank",
                p => { p.AddWithValue("$id", id); p.AddWithValue("$rank", rank); },
                r => r.GetInt32(4), out int value, $"item {id} rank {rank} of {tableName}"))
            return false;
        gtriTemp = value;
        return true;
    }

    /// <summary>gtriTempF := first and second value of the item's row at that rank, as whole-second floats. False (holder unchanged) without a row.</summary>
    public static bool LoadFloatDataUpgrade(int id, int rank, string tableName)
    {
        if (!CheckUpgradeTable(tableName)) return false;
        if (!TryReadLast($"select * from {tableName} where {KeyColumnOf(tableName)}=$id and Rank=$rank",
                p => { p.AddWithValue("$id", id); p.AddWithValue("$rank", rank); },
                r => (First: IntAsFloat(r, 4), Second: IntAsFloat(r, 5)), out var value, $"item {id} rank {rank} of {tableName}"))
            return false;
        gtriTempF[0] = value.First;
        gtriTempF[1] = value.Second;
        return true;
    }

    /// <summary>Price lookup in the current restaurant's upgrade table; returns the shared holder.</summary>
    public static int GetDataUpgradeInt(int id, int rank)
    {
        string? table = DatabaseTables.UpgradeResOf(GameSetting.IDRestaurant);
        if (table != null) LoadIntDataUpgrade(id, rank, table);
        return gtriTemp;
    }

    /// <summary>Time lookup in the current restaurant's upgrade table; returns the shared holder array.</summary>
    public static float[] GetDataUpgrade(int id, int rank)
    {
        string? table = DatabaseTables.UpgradeResOf(GameSetting.IDRestaurant);
        if (table != null) LoadFloatDataUpgrade(id, rank, table);
        return gtriTempF;
    }

    private static string KeyColumnOf(string upgradeTable) =>
        upgradeTable == DatabaseTables.UpgradeBurger ? "IDProduct" : "ID";

    private static bool CheckUpgradeTable(string tableName)
    {
        if (DatabaseTables.IsUpgradeTable(tableName)) return true;
        Sizzleton.Engine.Log.Error($"Database: upgrade lookup refused the table name '{tableName}'");
        return false;
    }
}
