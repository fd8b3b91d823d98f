using System.Globalization;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Data;

/// <summary>
/// The sound range of one column the game reads: a row whose value lies outside it would give a level that
/// cannot be played (no customers, one that never ends, customers frozen at the door) or a reward that takes.
/// <see cref="When"/> picks the rows it holds for (a level's type, an upgrade item, a booster row).
/// </summary>
public sealed record ValueRange(int Column, string Name, double Min, double Max, string Unit, Func<object[], bool>? When = null)
{
    public bool Holds(object[] row) => When == null || When(row);

    public string Describe() =>
        string.Create(CultureInfo.InvariantCulture, $"{Min:0.###}..{Max:0.###}{(Unit.Length > 0 ? " " + Unit : "")}");
}

/// <summary>Columns whose values must rise from left to right in every row (a level's star thresholds).</summary>
public sealed record RisingColumns(int[] Columns, string[] Names);

/// <summary>
/// Every range a database must keep, by table: the update check refuses a file that leaves one, and the
/// content tests hold the shipped source to the same check, so a file the build makes always passes.
/// </summary>
public static class DatabaseRanges
{
    public const int MaxCustomers = 100;
    public const int MinLevelSeconds = 20, MaxLevelSeconds = 900;
    public const int MinPatience = 10, MaxPatience = 300;
    public const int MaxStarMeasure = 100_000;
    public const int MaxLevelGems = 100;
    public const double MinWalkStep = 0.05, MaxWalkStep = 1.0;
    public const int MaxCoins = 100_000, MaxGems = 1_000;
    public const int MaxStationSeconds = 60;
    public const int MaxIngredientPrice = 1_000;
    public const int MaxOrderRecords = 1_000;
    public const int MaxDay7Boosters = 100;

    /// <summary>Upgrade items 1..4 are stations (Value1 seconds, Value2 burning seconds or portions); 5..12 ingredients (Value1 a price).</summary>
    public const int LastStationItem = 4;

    private static readonly ValueRange[] None = Array.Empty<ValueRange>();

    public static IReadOnlyList<ValueRange> Of(string table) => Ranges.TryGetValue(table, out var r) ? r : None;

    public static RisingColumns? RisingOf(string table) => DatabaseTables.IsGamePlay(table) ? Stars : null;

    /// <summary>The first rule of its table that the row breaks, as "column Name holds V, the game reads A..B unit"; null when it keeps them all.</summary>
    public static string? Problem(string table, object[] row)
    {
        foreach (var range in Of(table))
        {
            if (!range.Holds(row)) continue;
            double v = Num(row, range.Column);
            if (!(v >= range.Min && v <= range.Max))
                return $"column {range.Name} holds {Show(row[range.Column])}, the game reads {range.Describe()}";
        }
        if (RisingOf(table) is { } rising)
        {
            for (int k = 1; k < rising.Columns.Length; k++)
            {
                if (Num(row, rising.Columns[k]) > Num(row, rising.Columns[k - 1])) continue;
                return $"column {rising.Names[k]} holds {Show(row[rising.Columns[k]])}, not above {rising.Names[k - 1]} {Show(row[rising.Columns[k - 1]])}";
            }
        }
        return null;
    }

    private static double Num(object[] row, int column) => Convert.ToDouble(row[column], CultureInfo.InvariantCulture);

    private static string Show(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static readonly RisingColumns Stars = new(new[] { 4, 5, 6 }, new[] { "Star1", "Star2", "Star3" });

    private static readonly IReadOnlyDictionary<string, ValueRange[]> Ranges = Build();

    private static Dictionary<string, ValueRange[]> Build()
    {
        var ranges = new Dictionary<string, ValueRange[]>(StringComparer.Ordinal)
        {
            [DatabaseTables.Version] = new ValueRange[]
            {
                new(4, "ForceUpdate", 0, 1, ""),
                new(5, "StateUpdate", 0, 1, ""),
            },
            [DatabaseTables.SpeedChar] = new ValueRange[]
            {
                new(1, "TimeWalkCus", MinWalkStep, MaxWalkStep, "s a step"),
                new(2, "TimeWalkChar", MinWalkStep, MaxWalkStep, "s a step"),
            },
            [DatabaseTables.UnlockRes] = Prices(),
            [DatabaseTables.Congra] = Prices(),
            [DatabaseTables.FoodUnlock] = Enumerable.Range(1, 10)
                .Select(p => new ValueRange(p, "P" + p, 1, GameConstan.MaxLevelRestaurant, "(level)")).ToArray(),
            [DatabaseTables.BossterShop] = BoosterRows(),
            [DatabaseTables.DailyBonus] = new ValueRange[]
            {
                new(1, "Day1", 1, MaxCoins, "coins"), new(2, "Day2", 1, MaxCoins, "coins"), new(3, "Day3", 1, MaxCoins, "coins"),
                new(4, "Day4", 1, MaxGems, "gems"), new(5, "Day5", 1, MaxCoins, "coins"), new(6, "Day6", 1, MaxGems, "gems"),
                new(7, "Day7", 1, MaxDay7Boosters, "boosters"),
            },
            [DatabaseTables.UpgradeBurger] = Upgrades(withGems: true),
        };
        for (int r = 1; r <= 3; r++)
        {
            ranges[DatabaseTables.GamePlayOf(r)!] = Levels();
            ranges[DatabaseTables.CusOrderOf(r)!] = Orders(DishCatalog.MaxDish(r));
            ranges[DatabaseTables.UpgradeResOf(r)!] = Upgrades(withGems: false);
        }
        return ranges;
    }

    private static ValueRange[] Prices() => new ValueRange[]
    {
        new(1, "Coins", 0, MaxCoins, "coins"),
        new(2, "Gems", 0, MaxGems, "gems"),
    };

    private static ValueRange[] Levels()
    {
        static bool Customers(object[] row) => LevelType.Of((int)(long)row[1]).Limit == LevelLimit.Customers;
        static bool Seconds(object[] row) => LevelType.Of((int)(long)row[1]).Limit == LevelLimit.Seconds;
        return new ValueRange[]
        {
            new(0, "Level", 1, GameConstan.MaxLevelRestaurant, ""),
            new(1, "TypeLevel", LevelType.First, LevelType.Last, ""),
            new(2, "CusNum", 1, MaxCustomers, "customers", Customers),
            new(2, "CusNum", MinLevelSeconds, MaxLevelSeconds, "seconds", Seconds),
            new(3, "TimeCus", MinPatience, MaxPatience, "s of patience"),
            new(4, "Star1", 1, MaxStarMeasure, ""),
            new(6, "Star3", 1, MaxStarMeasure, ""),
            new(7, "Gems", 0, MaxLevelGems, "gems"),
        };
    }

    private static ValueRange[] Orders(int dishes) => new ValueRange[]
    {
        new(0, "IDLevel", 1, GameConstan.MaxLevelRestaurant, ""),
        new(1, "IDCus", 1, MaxOrderRecords, ""),
        new(2, "IDFood1", 1, dishes, "(a dish of the kitchen)"),
        new(3, "IDFood2", 0, dishes, "(0 or a dish of the kitchen)"),
    };

    private static ValueRange[] BoosterRows()
    {
        static bool PriceRow(object[] row) => (long)row[0] == 1;
        static bool LevelRow(object[] row) => (long)row[0] == 2;
        var ranges = new List<ValueRange>();
        for (int v = 1; v <= 8; v++) ranges.Add(new(v, "V" + v, 1, MaxGems, "gems a pack", PriceRow));
        for (int v = 1; v <= 3; v++) ranges.Add(new(v, "V" + v, 1, GameConstan.MaxLevelRestaurant, "(level)", LevelRow));
        return ranges.ToArray();
    }

    private static ValueRange[] Upgrades(bool withGems)
    {
        static bool Station(object[] row) => (long)row[0] <= LastStationItem;
        static bool Ingredient(object[] row) => (long)row[0] > LastStationItem;
        var ranges = new List<ValueRange>
        {
            new(2, "Price", 0, MaxCoins, "coins"),
            new(4, "Value1", 1, MaxStationSeconds, "s (a station)", Station),
            new(4, "Value1", 1, MaxIngredientPrice, "coins (an ingredient)", Ingredient),
            new(5, "Value2", 1, MaxStationSeconds, "s or portions (a station)", Station),
            new(6, "LevelUnlock", 1, GameConstan.MaxLevelRestaurant, "(level)"),
        };
        if (withGems) ranges.Add(new(7, "GemPrice", 0, MaxGems, "gems"));
        return ranges.ToArray();
    }
}
