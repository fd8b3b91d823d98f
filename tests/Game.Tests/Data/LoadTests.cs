/*
 * Writes a small database for each case, calls one or more Connect loads and checks the static
 * fields, stored preferences or out values they fill. WithPackaged puts the database at the
 * packaged path, and the first load installs and reads it. Inputs such as the current restaurant
 * and the upgrade ranks are static fields too, so they are set before the load. Many cases preset
 * a target with a value the database lacks, which tells "left alone" from "written".
 */
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>What each load copies where, on small databases written for the case.</summary>
public class LoadTests
{
    /// <summary>
    /// The caller owns the returned sandbox and must dispose it.
    /// </summary>
    private static DatabaseSandbox WithPackaged(string sql)
    {
        var box = new DatabaseSandbox();
        DatabaseSandbox.CreateDatabase(box.PackagedPath, sql);
        return box;
    }

    /// <summary>
    /// The table name replaces {0} through string.Format. A row (2, 2, 150, 'Lobster Pan', 6, 8, 1)
    /// is rank 2 of ID 2, with 6 and 8 as its two values.
    /// </summary>
    private const string UpgradeTable =
        "CREATE TABLE {0} (ID INTEGER, Rank INTEGER, Price INTEGER, Name TEXT, V1 INTEGER, V2 INTEGER, Unlock INTEGER);";

    [Fact]
    public void Food_unlock_positions_reach_the_unlock_levels_crosswise()
    {
        // Each value is ten times its position, so a number in the result names the column it came
        // from.
        using var box = WithPackaged(
            "CREATE TABLE Food_Unlock (ID_Restaurant INTEGER, P1, P2, P3, P4, P5, P6, P7, P8, P9, P10);" +
            "INSERT INTO Food_Unlock VALUES (2, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100);");

        Connect.LoadUnlockFood(2);

        int[] got =
        {
            GameSetting.Unlock_Food1, GameSetting.Unlock_Food2, GameSetting.Unlock_Food3, GameSetting.Unlock_Food4,
            GameSetting.Unlock_Food5, GameSetting.Unlock_Food6, GameSetting.Unlock_Food7, GameSetting.Unlock_Food8,
            GameSetting.Unlock_Food9, GameSetting.Unlock_Food10,
        };
        // P3, P1, P4 and P2 go to unlock levels 1 to 4 in that order; from the fifth on, position
        // and level agree.
        Assert.Equal(new[] { 30, 10, 40, 20, 50, 60, 70, 80, 90, 100 }, got);
        Assert.True(box.Logged("UpgradeRes_2"), "the price loader runs after the unlock levels and reports its missing table");
    }

    [Fact]
    public void Seafood_upgrade_values_become_whole_second_floats_and_prices_in_the_store()
    {
        using var box = WithPackaged(string.Format(UpgradeTable, "UpgradeRes_1") +
            "INSERT INTO UpgradeRes_1 VALUES (2, 1, 0, 'Lobster Pan', 9, 5, 1), (2, 2, 150, 'Lobster Pan', 6, 8, 1)," +
            " (1, 1, 0, 'Juice Machine', 5, 1, 1), (5, 1, 0, 'Lobster', 11, 0, 1), (12, 1, 0, 'Juice', 7, 0, 1);");
        GameSetting.IDRestaurant = 1;
        // Rank 2 selects the pan row with 6 and 8; the rank 1 row would give 9 and 5.
        GameSetting.PanLobster_Up = 2;
        // The table has no row for the fish time, so this preset must survive the load.
        GameData.TimeCookFish = 4.5f;

        Connect.LoadPriceFood(1);

        Assert.Equal(6.0f, GameData.TimeCookLobster);
        Assert.Equal(8.0f, GameData.TimeBurntLobster);
        Assert.Equal(5.0f, GameData.TimeCookJuice);
        // The price comes from V1 of the 'Lobster' row, 11, and not from its Price column, which
        // is 0.
        Assert.Equal(11, PlayerPrefs.GetInt("KPXLobster_Price"));
        Assert.Equal(7, GameData.Juice_Price);
        // The column holds integers, yet the time must be stored as a float.
        Assert.Equal(StoreValueKind.Float, PlayerPrefs.Store.KindOf("KPXTimeCookLobster"));
        // Rows that do not exist leave their targets alone instead of copying the previous lookup.
        Assert.Equal(4.5f, GameData.TimeCookFish);
        Assert.False(PlayerPrefs.HasKey("KPXSoup_Price"));
    }

    [Fact]
    public void Bbq_values_go_to_the_walk_network_fields_from_the_bbq_table_whatever_the_current_restaurant()
    {
        // The 99s in UpgradeRes_1 are bait: they would turn up in the results if the loader
        // followed the current restaurant and not its argument.
        using var box = WithPackaged(
            string.Format(UpgradeTable, "UpgradeRes_1") + string.Format(UpgradeTable, "UpgradeRes_2") +
            "INSERT INTO UpgradeRes_1 VALUES (2, 1, 0, 'Lobster Pan', 99, 99, 1), (5, 1, 0, 'Lobster', 99, 0, 1);" +
            "INSERT INTO UpgradeRes_2 VALUES (2, 3, 900, 'Steak Grill', 5, 10, 1), (3, 1, 0, 'Salmon Grill', 8, 5, 3)," +
            " (5, 1, 0, 'Steak', 12, 0, 2), (12, 1, 0, 'Wine', 7, 0, 2);");
        GameSetting.IDRestaurant = 1; // still on Seafood when the BBQ play button loads its prices
        // Rank 3 matches the only 'Steak Grill' row, which holds 5 and 10.
        GameSetting.BBQBittetGill_Up = 3;

        Connect.LoadPriceFood(2);

        Assert.Equal((5f, 10f), (ManageWaymove.BBQTimeCookBittet, ManageWaymove.BBQTimeBurntBittet));
        Assert.Equal((8f, 5f), (ManageWaymove.BBQTimeCookSalmon, ManageWaymove.BBQTimeBurntSalmon));
        Assert.Equal((12, 7), (ManageWaymove.BBQBittet_Price, ManageWaymove.BBQWine_Price));
        Assert.False(PlayerPrefs.HasKey("KPXLobster_Price"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void The_price_loader_ignores_other_restaurants(int restaurant)
    {
        // UpgradeRes_3 exists and has a row, so for restaurant 3 the zeros below come from the
        // loader's refusal and not from a missing table.
        using var box = WithPackaged(string.Format(UpgradeTable, "UpgradeRes_3") +
            "INSERT INTO UpgradeRes_3 VALUES (2, 1, 0, 'Stove', 6, 8, 1);");
        Connect.LoadPriceFood(restaurant);
        Assert.Equal(0f, GameData.TimeCookLobster);
        Assert.Equal(0f, ManageWaymove.BBQTimeCookBittet);
    }

    [Fact]
    public void Upgrade_lookups_use_the_current_restaurant_and_keep_the_holder_when_no_row_matches()
    {
        using var box = WithPackaged(string.Format(UpgradeTable, "UpgradeRes_2") +
            "INSERT INTO UpgradeRes_2 VALUES (2, 1, 0, 'Steak Grill', 7, 6, 1), (6, 2, 250, 'Tomato', 5, 0, 5);");
        // The lookups take only an ID and a rank; the table, here UpgradeRes_2, follows from this
        // field.
        GameSetting.IDRestaurant = 2;

        Assert.Equal(5, Connect.GetDataUpgradeInt(6, 2));
        float[] first = Connect.GetDataUpgrade(2, 1);
        Assert.Equal(new[] { 7f, 6f }, first);
        // There is no rank 3 row, so the same array comes back still holding 7 and 6. A caller
        // that needs its values beyond a later lookup has to copy them.
        Assert.Same(first, Connect.GetDataUpgrade(2, 3)); // one shared holder, unchanged without a row
        Assert.Equal(new[] { 7f, 6f }, first);
        Assert.Equal(5, Connect.GetDataUpgradeInt(6, 3));
    }

    [Fact]
    public void Level_row_and_order_count_fill_the_play_state()
    {
        using var box = WithPackaged(
            "CREATE TABLE GamePlay2 (Level INTEGER, T, C, P, S1, S2, S3, G);" +
            "INSERT INTO GamePlay2 VALUES (7, 4, 8, 55, 53, 78, 102, 1);" +
            "CREATE TABLE Cus_Order2 (IDLevel INTEGER, IDCus INTEGER, A INTEGER, B INTEGER);" +
            "INSERT INTO Cus_Order2 VALUES (7, 1, 2, 0), (7, 2, 5, 1), (7, 3, 3, 0), (8, 1, 2, 0);");
        GameSetting.IDRestaurant = 2;
        // 9 is neither of the counts expected below, so both calls have to write the field.
        GameSetting.Max_Cus = 9;

        Connect.LoadGameplay(7, "GamePlay2");
        Connect.LoadCusNum(7);

        Assert.Equal((4, 8, 55), (GameSetting.Type_Level, GameSetting.CUS_NUM, GameSetting.TIME_CUS));
        Assert.Equal((53, 78, 102, 1), (GameSetting.Star1, GameSetting.Star2, GameSetting.Star3, GameSetting.GemBouns3Star));
        Assert.Equal(3, GameSetting.Max_Cus);

        // Level 40 has no orders, and the count is set to 0. This differs from the row lookups,
        // which leave their target alone when nothing matches.
        Connect.LoadCusNum(40);
        Assert.Equal(0, GameSetting.Max_Cus);
    }

    [Theory]
    [InlineData("GamePlay2; DROP TABLE GamePlay2")]
    [InlineData("Cus_Order2")]
    [InlineData("")]
    public void A_level_table_outside_the_fixed_set_is_refused(string table)
    {
        // Cus_Order2 has the columns of a level table here, so a query on it would succeed and set
        // the type to 4. The 0 below therefore proves that the name itself was refused.
        using var box = WithPackaged(
            "CREATE TABLE GamePlay2 (Level INTEGER, T, C, P, S1, S2, S3, G); INSERT INTO GamePlay2 VALUES (1, 4, 8, 55, 1, 2, 3, 1);" +
            "CREATE TABLE Cus_Order2 (Level INTEGER, T, C, P, S1, S2, S3, G); INSERT INTO Cus_Order2 VALUES (1, 4, 8, 55, 1, 2, 3, 1);");
        Connect.LoadGameplay(1, table);
        Assert.Equal(0, GameSetting.Type_Level);
        Assert.True(box.Logged("refused"));
    }

    /// <summary>
    /// The three cases fail at different points: no table at all, a row without the last column G,
    /// and a row whose NULL in S3 comes after six usable values.
    /// </summary>
    public static TheoryData<string, string> BrokenLevelTables => new()
    {
        { "missing table", "CREATE TABLE Other (ID INTEGER);" },
        { "missing column", "CREATE TABLE GamePlay1 (Level INTEGER, T, C, P, S1, S2); INSERT INTO GamePlay1 VALUES (1, 4, 8, 55, 1, 2);" },
        { "empty number column", "CREATE TABLE GamePlay1 (Level INTEGER, T, C, P, S1, S2, S3, G); INSERT INTO GamePlay1 VALUES (1, 4, 8, 55, 1, 2, NULL, 1);" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevelTables))]
    public void A_broken_table_is_logged_changes_nothing_and_keeps_the_file(string kind, string sql)
    {
        using var box = WithPackaged(sql);
        // 9 and 99 differ from the 4 and 8 in the broken rows, so a load that wrote its first
        // columns before failing on a later one would be caught.
        GameSetting.Type_Level = 9;
        GameSetting.CUS_NUM = 99;

        Connect.LoadGameplay(1, "GamePlay1");

        Assert.True((9, 99) == (GameSetting.Type_Level, GameSetting.CUS_NUM), kind);
        Assert.True(box.Logged("level 1 of GamePlay1 failed"), kind);
        Assert.False(box.Logged("damaged"), "a missing table is not a damaged file");
        Assert.True(File.Exists(box.InstallPath));
    }

    [Fact]
    public void Orders_read_once_for_a_level_follow_the_level_and_a_changed_database_file()
    {
        using var box = WithPackaged(
            "CREATE TABLE Cus_Order1 (IDLevel INTEGER, IDCus INTEGER, A INTEGER, B INTEGER);" +
            "INSERT INTO Cus_Order1 VALUES (3, 1, 2, 1), (3, 2, 9, 2), (4, 1, 6, 6);");
        // -1 is in no row, so a dish that was not filled would show.
        int first = -1, second = -1;
        Assert.True(Connect.ReadCusOrder(1, 3, 1, ref first, ref second));
        Assert.Equal((2, 1), (first, second));
        Assert.True(Connect.ReadCusOrder(1, 4, 1, ref first, ref second));
        Assert.Equal((6, 6), (first, second));

        // Changes the file in place after levels 3 and 4 were read. The next read must give 7, not
        // the 9 this row held when level 3 was first read.
        DatabaseSandbox.Execute(box.InstallPath, "UPDATE Cus_Order1 SET A = 7 WHERE IDLevel = 3 AND IDCus = 2");
        Assert.True(Connect.ReadCusOrder(1, 3, 2, ref first, ref second));
        Assert.Equal((7, 2), (first, second));
    }

    [Fact]
    public void The_last_matching_row_wins_and_no_row_leaves_the_dishes()
    {
        // Two rows share level 3 and customer 1. They are taken in turn, so (5, 0) overwrites (2,
        // 1).
        using var box = WithPackaged(
            "CREATE TABLE Cus_Order1 (IDLevel INTEGER, IDCus INTEGER, A INTEGER, B INTEGER);" +
            "INSERT INTO Cus_Order1 VALUES (3, 1, 2, 1), (3, 1, 5, 0), (3, 2, 9, 2);");
        int first = -1, second = -1;

        Assert.True(Connect.ReadCusOrder(1, 3, 1, ref first, ref second));
        Assert.Equal((5, 0), (first, second));

        // Customer 7 has no row: the result is false and both ref arguments keep 5 and 0.
        Assert.False(Connect.ReadCusOrder(1, 3, 7, ref first, ref second));
        Assert.Equal((5, 0), (first, second));

        // Level 3 has a customer 2 in Cus_Order1, so 9 and 2 would appear if restaurant 4 were
        // served from that table.
        Assert.False(Connect.ReadCusOrder(4, 3, 2, ref first, ref second));
        Assert.Equal((5, 0), (first, second));
    }

    [Fact]
    public void Upgrade_rows_read_the_current_and_next_rank_together()
    {
        using var box = WithPackaged(
            "CREATE TABLE Upgrade_Burger (IDProduct INTEGER, Rank INTEGER, Price INTEGER, Name TEXT, V1 INTEGER, V2 INTEGER, Unlock INTEGER, Gem INTEGER);" +
            "INSERT INTO Upgrade_Burger VALUES (1, 1, 0, 'Burger Stove', 6, 6, 1, 0), (1, 2, 250, 'Burger Stove', 5, 8, 1, 5), (1, 3, 800, 'Burger Stove', 4, 10, 1, 15);");

        // Asking for rank 2 returns ranks 2 and 3 from one call, as the current row and the one
        // after it.
        Assert.True(Connect.ReadUpgradeRows("Upgrade_Burger", 1, 2, out var current, out var next));
        Assert.Equal(new UpgradeRow(250, "Burger Stove", 5, 8, 1, 5), current);
        Assert.Equal(new UpgradeRow(800, "Burger Stove", 4, 10, 1, 15), next);

        // Rank 3 is the last, so the next row is null while the call still returns true: success
        // depends on the current row alone.
        Assert.True(Connect.ReadUpgradeRows("Upgrade_Burger", 1, 3, out current, out next));
        Assert.Equal(4, current!.Value.Value1);
        Assert.Null(next);

        // A table name with SQL added to it is refused. The current row still held rank 3 from the
        // call before, so the null shows that the out value is cleared on failure.
        Assert.False(Connect.ReadUpgradeRows("Upgrade_Burger where 1=1 --", 1, 1, out current, out next));
        Assert.Null(current);
    }

    [Fact]
    public void Map_loads_fill_their_fields_and_leave_them_without_a_row()
    {
        // BossterShop serves two purposes: row 1 holds the eight booster prices, and the first
        // three columns of row 2 hold the unlock levels 6, 8 and 10.
        using var box = WithPackaged(
            "CREATE TABLE Version (ID INTEGER, V TEXT, T TEXT, C TEXT, F INTEGER, S INTEGER); INSERT INTO Version VALUES (1, '1.2.0', 'New', 'Get it', 1, 1);" +
            "CREATE TABLE UnlockRes (IDRes INTEGER, C INTEGER, G INTEGER); INSERT INTO UnlockRes VALUES (2, 2000, 10);" +
            "CREATE TABLE Congra (ID INTEGER, C INTEGER, G INTEGER); INSERT INTO Congra VALUES (1, 1000, 20);" +
            "CREATE TABLE BossterShop (ID INTEGER, A, B, C, D, E, F, G, H); INSERT INTO BossterShop VALUES (1, 11, 12, 13, 14, 15, 16, 17, 18), (2, 6, 8, 10, 0, 0, 0, 0, 0);" +
            "CREATE TABLE DailyBonus (ID INTEGER, A, B, C, D, E, F, G); INSERT INTO DailyBonus VALUES (1, 100, 150, 200, 5, 300, 10, 1);" +
            "CREATE TABLE LinkAds (ID INTEGER, U TEXT, Other TEXT); INSERT INTO LinkAds VALUES (1, 'unit-7', 'x');");

        Connect.LoadInfoVersion();
        Connect.LoadUnlockRes(2);
        // LoadCongraReward takes no argument and finds its row through this field, which must be
        // set before the call.
        GameSetting.IDResCongra = 1;
        Connect.LoadCongraReward();
        Connect.LoadUnlockBoost();
        string unit = "";
        Assert.True(Connect.ReadLinkAds(ref unit));
        Assert.True(Connect.ReadDailyBonus(out var days));

        Assert.Equal(("1.2.0", "New", "Get it", 1, 1), (GameSetting._version, GameSetting.strTitle, GameSetting.strContent, GameSetting._forceUpdate, GameSetting._stateUpdate));
        Assert.Equal((2000, 10, 1000, 20), (GameSetting.CoinsUnlock, GameSetting.GemsUnlock, GameSetting.CoinCompleteRes, GameSetting.GemCompleteRes));
        Assert.Equal((6, 8, 10), (GameSetting.Unlock_NoFire, GameSetting.Unlock_boostTimer, GameSetting.Unlock_X2Price));
        Assert.Equal(new[] { 11, 12, 13, 14, 15, 16, 17, 18 }, new[]
        {
            GameSetting.Price_NoFire, GameSetting.Price_DoubleFast, GameSetting.Price_DoublePrice, GameSetting.Price_NMC,
            GameSetting.Price_NMT, GameSetting.Price_Speed, GameSetting.Price_Patience, GameSetting.Price_CookFast,
        });
        Assert.Equal("unit-7", unit);
        Assert.Equal(new[] { 100, 150, 200, 5, 300, 10, 1 }, days);

        // UnlockRes has no row 9 and Congra no row 3, so all four amounts must keep the values of
        // the earlier loads and not fall to zero.
        Connect.LoadUnlockRes(9);
        GameSetting.IDResCongra = 3;
        Connect.LoadCongraReward();
        Assert.Equal((2000, 10, 1000, 20), (GameSetting.CoinsUnlock, GameSetting.GemsUnlock, GameSetting.CoinCompleteRes, GameSetting.GemCompleteRes));
    }
}
