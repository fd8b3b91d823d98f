using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>Rules the shipped content must keep, read through the same loads the game uses.</summary>
public class ContentTests
{
    private static readonly string[] AllTables =
    {
        "BossterShop", "Congra", "Cus_Order1", "Cus_Order2", "Cus_Order3", "DailyBonus", "Food_Unlock",
        "GamePlay1", "GamePlay2", "GamePlay3", "LinkAds", "SpeedChar", "UnlockRes",
        "UpgradeRes_1", "UpgradeRes_2", "UpgradeRes_3", "Upgrade_Burger", "Version",
    };

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }

    [Fact]
    public void The_committed_database_holds_exactly_its_source()
    {
        string source = Path.Combine(RepoRoot(), "assets", "data");
        string committed = Path.Combine(source, DatabaseFiles.FileName);
        string built = Path.Combine(Path.GetTempPath(), $"sizzleton-build-{Guid.NewGuid():N}.db");
        try
        {
            DatabaseBuilder.Build(source, built);
            var expected = DatabaseBuilder.ReadTables(built);
            var actual = DatabaseBuilder.ReadTables(committed);

            Assert.Equal(AllTables.OrderBy(t => t, StringComparer.Ordinal), expected.Keys);
            Assert.Equal(expected.Keys, actual.Keys);
            foreach (var (table, (columns, rows)) in expected)
            {
                Assert.True(columns.SequenceEqual(actual[table].Columns), $"{table}: columns differ; rebuild with tools/DataBuild");
                Assert.True(rows.Count == actual[table].Rows.Count, $"{table}: {rows.Count} rows in the source, {actual[table].Rows.Count} in the committed file; rebuild with tools/DataBuild");
                for (int i = 0; i < rows.Count; i++)
                    Assert.True(rows[i].SequenceEqual(actual[table].Rows[i]),
                        $"{table} row {i + 1}: source ({string.Join(", ", rows[i])}) vs committed ({string.Join(", ", actual[table].Rows[i])}); rebuild with tools/DataBuild");
            }
        }
        finally
        {
            File.Delete(built);
        }
    }

    [Theory]
    [InlineData("GamePlay1.csv", "3,1,6,58,51,89,128,1", "3,1,0,58,51,89,128,1", "table GamePlay1 row 3 (Level 3): column CusNum holds 0")]
    [InlineData("SpeedChar.csv", "1,0.2,0.12", "1,100000,0.12", "column TimeWalkCus holds 100000")]
    [InlineData("Congra.csv", "1,1000,20", "1,1000,-20", "table Congra row 1 (ID 1): column Gems holds -20")]
    public void A_source_with_a_value_the_game_would_refuse_builds_nothing(string csv, string line, string broken, string reason)
    {
        string source = Path.Combine(RepoRoot(), "assets", "data");
        string copy = Directory.CreateTempSubdirectory("sizzleton-source-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            string text = File.ReadAllText(Path.Combine(copy, csv));
            Assert.Contains(line + "\n", text);
            File.WriteAllText(Path.Combine(copy, csv), text.Replace(line + "\n", broken + "\n"));
            string output = Path.Combine(copy, "built.db");
            var error = Assert.Throws<InvalidDataException>(() => DatabaseBuilder.Build(copy, output));
            Assert.Contains(reason, error.Message);
            Assert.False(File.Exists(output));
        }
        finally { Directory.Delete(copy, true); }
    }

    [Fact]
    public void The_shipped_copy_beside_the_program_is_the_committed_file()
    {
        string committed = Path.Combine(RepoRoot(), "assets", "data", DatabaseFiles.FileName);
        Assert.Equal(File.ReadAllBytes(committed), File.ReadAllBytes(DatabaseSandbox.ShippedDatabase));
    }

    /// <summary>Level from which each station opens, by the kitchens' unlock tables (station → Unlock_Food field).</summary>
    public static TheoryData<int, string, int> StationOpenings => new()
    {
        { 1, "fish line", 3 }, { 1, "cake 1", 5 }, { 1, "pineapple", 6 }, { 1, "cake 2", 8 }, { 1, "lemon", 9 },
        { 1, "sauce", 11 }, { 1, "soup", 13 }, { 1, "ketchup", 15 },
        { 2, "salmon line", 3 }, { 2, "tomato", 5 }, { 2, "cake", 6 }, { 2, "sauce", 8 }, { 2, "soup", 9 },
        { 2, "lettuce", 11 }, { 2, "fries", 13 },
    };

    [Theory]
    [MemberData(nameof(StationOpenings))]
    public void Each_station_opens_at_its_level(int restaurant, string station, int level)
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        Connect.LoadUnlockFood(restaurant);
        Assert.Equal(level, Kitchen.OpensAt(restaurant, station));
    }

    [Fact]
    public void Every_level_row_exists_with_ordered_stars_and_a_sane_range()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        foreach (int r in new[] { 1, 2, 3 })
        {
            var levels = Levels(r);
            var types = levels.Select(l => l.Type).ToHashSet();
            Assert.True(Enumerable.Range(1, 12).All(types.Contains), $"restaurant {r} lacks level types {string.Join(",", Enumerable.Range(1, 12).Except(types))}");
            foreach (var l in levels)
            {
                string at = $"restaurant {r} level {l.Level}";
                Assert.True(l.Star1 > 0 && l.Star1 < l.Star2 && l.Star2 < l.Star3, $"{at}: stars {l.Star1} {l.Star2} {l.Star3}");
                // Past its first ten levels a restaurant pays gems only at its milestones, so that rescues stay worth them.
                Assert.True(l.Gems >= 0 && (l.Gems > 0 || l.Level > 10), $"{at}: gem bonus {l.Gems}");
                if (Kitchen.TimeLimited(l.Type)) Assert.InRange(l.Count, 60, 240);
                else Assert.InRange(l.Count, 4, 30);
                Assert.InRange(l.Patience, 25, 65);
                if (l.Level % 5 == 0)
                    Assert.True(l.Gems > levels[l.Level - 2].Gems && (l.Level == 40 || l.Gems > levels[l.Level].Gems), $"{at}: a milestone must pay more gems than its neighbours");
            }
            Assert.True(levels[0].Patience >= 55 && levels[^1].Patience <= 30, $"restaurant {r}: patience should fall from about 60 s to about 25 s");
            Assert.True(levels.First(l => !Kitchen.TimeLimited(l.Type)).Count <= 5 && levels.Max(l => l.Count) >= 28);
        }
    }

    [Theory]
    [InlineData(1, new[] { 3, 11 }, 7, true)]   // no food in the trash: taught by the level-7 map tutorial
    [InlineData(1, new[] { 4, 10 }, 11, true)]  // no customer leaves hungry: level 11
    [InlineData(1, new[] { 2, 12 }, 14, true)]  // no food burns: level 14
    [InlineData(2, new[] { 2, 3, 4, 10, 11, 12 }, 4, false)] // BBQ opens after Seafood 20; its first levels stay rule-free
    public void Losing_rules_appear_only_once_taught(int restaurant, int[] ruleTypes, int fromLevel, bool practisedAtOnce)
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        var levels = Levels(restaurant);
        var early = levels.Where(l => l.Level < fromLevel && ruleTypes.Contains(l.Type)).Select(l => l.Level).ToList();
        Assert.True(early.Count == 0, $"rule levels before {fromLevel}: {string.Join(",", early)}");
        if (practisedAtOnce) Assert.Contains(ruleTypes, t => t == levels[fromLevel - 1].Type);
    }

    [Fact]
    public void Every_order_record_exists_and_uses_only_open_dishes()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        foreach (int r in new[] { 1, 2, 3 })
        {
            GameSetting.IDRestaurant = r;
            Connect.LoadUnlockFood(r);
            bool twoDishes = false;
            for (int level = 1; level <= 40; level++)
            {
                foreach (var (id, a, b) in Orders(r, level))
                {
                    string at = $"restaurant {r} level {level} record {id}";
                    Assert.True(a > 0, $"{at}: no first dish");
                    Assert.True(Kitchen.IsOpen(r, a, level) && (b == 0 || Kitchen.IsOpen(r, b, level)), $"{at}: dishes {a}, {b} are not all open");
                    twoDishes |= b != 0;
                }
            }
            Assert.True(twoDishes);
        }
    }

    [Theory]
    [InlineData(1, 1, 2, 1)]   // lobster and juice
    [InlineData(1, 3, 5, 0)]   // fish
    [InlineData(1, 6, 3, 0)]   // lobster with pineapple
    [InlineData(1, 9, 6, 0)]   // fish with lemon
    [InlineData(1, 11, 4, 0)]  // lobster with pineapple and sauce
    [InlineData(1, 15, 7, 0)]  // fish with lemon and ketchup
    [InlineData(2, 1, 2, 0)]   // steak
    [InlineData(2, 3, 5, 0)]   // salmon
    [InlineData(2, 5, 3, 0)]   // steak with tomato
    [InlineData(2, 8, 6, 0)]   // salmon with sauce
    [InlineData(2, 11, 4, 0)]  // steak with tomato and lettuce
    [InlineData(2, 13, 7, 0)]  // salmon with sauce and fries
    public void The_tutorial_customer_orders_what_its_tutorial_walks_through(int restaurant, int level, int dish1, int dish2)
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        int a = 0, b = 0;
        Assert.True(Connect.ReadCusOrder(restaurant, level, 1, ref a, ref b));
        Assert.Equal((dish1, dish2), (a, b));
    }

    [Theory]
    [InlineData(1, 5, 9)]   // cake stand 1
    [InlineData(1, 8, 10)]  // cake stand 2
    [InlineData(1, 13, 8)]  // soup pot
    [InlineData(2, 6, 9)]   // cake stand
    [InlineData(2, 9, 8)]   // soup pot
    public void A_level_that_opens_a_station_orders_from_it(int restaurant, int level, int dish)
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        Assert.Contains(Orders(restaurant, level), o => o.A == dish || o.B == dish);
    }

    [Fact]
    public void Three_stars_are_within_reach_of_the_orders_of_a_rank_three_kitchen()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        foreach (int r in new[] { 1, 2 })
        {
            GameSetting.IDRestaurant = r;
            RankChoices.Apply(RankChoice.Three, r, PlayerPrefs.Store);
            LevelLoader.LoadRanks(r);
            Connect.LoadUnlockFood(r);
            foreach (var l in Levels(r))
            {
                var records = Orders(r, l.Level);
                // A clock level sees at most one arrival per 9 s; a customer level exactly its count.
                int customers = Kitchen.TimeLimited(l.Type) ? l.Count / 9 + 1 : l.Count;
                var served = Enumerable.Range(0, customers).Select(i => records[i % records.Count]).ToList();
                int best = Kitchen.Goal(l.Type) switch
                {
                    "coins" => served.Sum(o => Kitchen.Price(r, o.A) + Kitchen.Price(r, o.B) + 3),
                    "dishes" => served.Sum(o => o.B == 0 ? 1 : 2),
                    _ => customers,
                };
                Assert.True(l.Star3 <= best, $"restaurant {r} level {l.Level} ({Kitchen.Goal(l.Type)}): 3 stars at {l.Star3}, at most {best} to earn");
            }
        }
    }

    [Fact]
    public void Every_single_row_the_game_reads_exists()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        Connect.LoadInfoVersion();
        Assert.Equal(("1.1.2", 0), (GameSetting._version, GameSetting._stateUpdate));

        ManageWaymove.TimeWalkCus = ManageWaymove.TimeWalkChar = 0;
        Connect.LoadSpeedChar();
        Assert.Equal((0.2f, 0.12f), (ManageWaymove.TimeWalkCus, ManageWaymove.TimeWalkChar));

        Connect.LoadUnlockRes(2);
        Assert.Equal((2000, 10), (GameSetting.CoinsUnlock, GameSetting.GemsUnlock));
        foreach (int id in new[] { 3, 4, 5 })
        {
            GameSetting.CoinsUnlock = 0;
            Connect.LoadUnlockRes(id);
            Assert.True(GameSetting.CoinsUnlock > 2000, $"unlock price of restaurant {id}");
        }
        foreach (int id in new[] { 1, 2, 3 })
        {
            GameSetting.IDResCongra = id;
            GameSetting.CoinCompleteRes = GameSetting.GemCompleteRes = 0;
            Connect.LoadCongraReward();
            Assert.True(GameSetting.CoinCompleteRes > 0 && GameSetting.GemCompleteRes > 0, $"completion reward {id}");
        }

        Connect.LoadUnlockBoost();
        Assert.Equal((6, 8, 10), (GameSetting.Unlock_NoFire, GameSetting.Unlock_boostTimer, GameSetting.Unlock_X2Price));
        Assert.All(new[]
        {
            GameSetting.Price_NoFire, GameSetting.Price_DoubleFast, GameSetting.Price_DoublePrice, GameSetting.Price_NMC,
            GameSetting.Price_NMT, GameSetting.Price_Speed, GameSetting.Price_Patience, GameSetting.Price_CookFast,
        }, p => Assert.InRange(p, 5, 30));

        Assert.True(Connect.ReadDailyBonus(out var days));
        Assert.All(days!, d => Assert.True(d > 0));
        Assert.True(days![3] < days[2] && days[5] < days[4], "days 4 and 6 pay gems, counted in far smaller numbers than coins");

        string unit = "";
        Assert.True(Connect.ReadLinkAds(ref unit));
        Assert.NotEmpty(unit);
    }

    [Theory]
    [InlineData("UpgradeRes_1")]
    [InlineData("UpgradeRes_2")]
    [InlineData("UpgradeRes_3")]
    [InlineData("Upgrade_Burger")]
    public void Upgrade_tables_have_every_item_at_every_rank_and_improve_with_rank(string table)
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        for (int id = 1; id <= 12; id++)
        {
            var rows = new UpgradeRow[4];
            for (int rank = 1; rank <= 3; rank += 2)
            {
                Assert.True(Connect.ReadUpgradeRows(table, id, rank, out var current, out var next));
                Assert.True(current.HasValue, $"{table} item {id} rank {rank}");
                rows[rank] = current!.Value;
                if (rank == 1)
                {
                    Assert.True(next.HasValue, $"{table} item {id} rank 2");
                    rows[2] = next!.Value;
                }
            }
            string at = $"{table} item {id}";
            Assert.Equal(0, rows[1].CoinPrice);
            Assert.True(rows[2].CoinPrice >= 100 && rows[3].CoinPrice > rows[2].CoinPrice && rows[3].CoinPrice <= 1500, $"{at}: prices {rows[2].CoinPrice}, {rows[3].CoinPrice}");
            Assert.True(rows.Skip(1).All(r => r.ItemName == rows[1].ItemName && r.LevelUnlock == rows[1].LevelUnlock), at);
            Assert.InRange(rows[1].LevelUnlock, 1, 15);
            if (table == "Upgrade_Burger")
                Assert.True(rows[1].GemPrice == 0 && rows[2].GemPrice > 0 && rows[3].GemPrice > rows[2].GemPrice, $"{at}: gem prices");
            if (id <= 4)
            {
                Assert.True(rows[1].Value1 > rows[2].Value1 && rows[2].Value1 > rows[3].Value1 && rows[3].Value1 >= 3 && rows[1].Value1 <= 8, $"{at}: time must fall with rank within 3..8 s");
                // The Burger table lists its two stoves first; the others hold machine, two pans, pot.
                bool pan = table == "Upgrade_Burger" ? id is 1 or 2 : id is 2 or 3;
                if (pan) Assert.True(rows[1].Value2 >= 5 && rows[1].Value2 < rows[2].Value2 && rows[2].Value2 < rows[3].Value2 && rows[3].Value2 <= 10, $"{at}: burn window must grow within 5..10 s");
                else Assert.True(rows[1].Value2 == 1 && rows[2].Value2 == 2 && rows[3].Value2 == 3, $"{at}: portions are the rank");
            }
            else
            {
                Assert.True(rows[1].Value1 > 0 && rows[1].Value1 < rows[2].Value1 && rows[2].Value1 < rows[3].Value1, $"{at}: prices must rise with rank");
            }
        }
    }

    [Fact]
    public void The_first_upgrade_the_map_tutorial_asks_for_is_open_and_affordable_at_level_3()
    {
        using var box = new DatabaseSandbox().WithShippedDatabase();
        Assert.True(Connect.ReadUpgradeRows("UpgradeRes_1", 1, 1, out var current, out var next));
        Assert.True(current!.Value.LevelUnlock <= 3);
        // A new player holds the 100-coin welcome gift plus what levels 1 and 2 pay at one star.
        var levels = Levels(1);
        Assert.True(next!.Value.CoinPrice <= 100 + levels[0].Star1 + levels[1].Star1);
    }

    private sealed record LevelRow(int Level, int Type, int Count, int Patience, int Star1, int Star2, int Star3, int Gems);

    private static List<LevelRow> Levels(int restaurant)
    {
        var list = new List<LevelRow>();
        for (int level = 1; level <= 40; level++)
        {
            GameSetting.Type_Level = 0;
            Connect.LoadGameplay(level, "GamePlay" + restaurant);
            Assert.True(GameSetting.Type_Level != 0, $"restaurant {restaurant} has no row for level {level}");
            list.Add(new LevelRow(level, GameSetting.Type_Level, GameSetting.CUS_NUM, GameSetting.TIME_CUS,
                GameSetting.Star1, GameSetting.Star2, GameSetting.Star3, GameSetting.GemBouns3Star));
        }
        Assert.False(ReadsRow(restaurant, 41), "levels end at 40");
        return list;
    }

    private static bool ReadsRow(int restaurant, int level)
    {
        GameSetting.Type_Level = 0;
        Connect.LoadGameplay(level, "GamePlay" + restaurant);
        return GameSetting.Type_Level != 0;
    }

    /// <summary>The order records 1..Max_Cus of a level; customers cycle through them, so none may be missing.</summary>
    private static List<(int Id, int A, int B)> Orders(int restaurant, int level)
    {
        GameSetting.IDRestaurant = restaurant;
        GameSetting.Max_Cus = -1;
        Connect.LoadCusNum(level);
        Assert.True(GameSetting.Max_Cus > 0, $"restaurant {restaurant} level {level} has no orders");
        var list = new List<(int, int, int)>();
        for (int id = 1; id <= GameSetting.Max_Cus; id++)
        {
            int a = 0, b = 0;
            Assert.True(Connect.ReadCusOrder(restaurant, level, id, ref a, ref b), $"restaurant {restaurant} level {level} lacks order record {id}");
            list.Add((id, a, b));
        }
        return list;
    }
}
