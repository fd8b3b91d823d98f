using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Data;

/// <summary>How the game reads a column: as a 32-bit integer, as a float (integer or real) or as text.</summary>
public enum ColumnKind { Int, Float, Text }

/// <summary>
/// What the game needs of one table: the names of its key columns (the first positions, matched by name in
/// the queries), the kind of every position it reads, and the keys that must have at least one row. A
/// required key may name only its first key columns: (12) for a table keyed (IDLevel, IDCus) asks for some
/// row of level 12.
/// </summary>
public sealed record TableShape(string Name, string[] KeyColumns, ColumnKind[] Columns, IReadOnlyList<long[]> RequiredKeys);

/// <summary>Every table the game reads, as the loaders and screens read it. The database checker holds a file to this.</summary>
public static class DatabaseSchema
{
    /// <summary>No table of the game comes near this; more rows means a file that is not ours.</summary>
    public const int MaxRowsPerTable = 10_000;

    private const ColumnKind I = ColumnKind.Int;
    private const ColumnKind F = ColumnKind.Float;
    private const ColumnKind T = ColumnKind.Text;

    /// <summary>Items 1..12 of an upgrade table, each at ranks 1..3.</summary>
    private const int UpgradeItems = 12;

    public static readonly IReadOnlyList<TableShape> Tables = BuildTables();

    private static List<TableShape> BuildTables()
    {
        var tables = new List<TableShape>
        {
            new(DatabaseTables.Version, new[] { "ID" }, new[] { I, T, T, T, I, I }, Keys(1)),
            new(DatabaseTables.SpeedChar, new[] { "ID" }, new[] { I, F, F }, Keys(1)),
            new(DatabaseTables.UnlockRes, new[] { "IDRes" }, new[] { I, I, I }, Keys(2)),
            new(DatabaseTables.Congra, new[] { "ID" }, new[] { I, I, I }, Keys(1, 2)),
            new(DatabaseTables.FoodUnlock, new[] { "ID_Restaurant" }, Repeat(I, 11), Keys(1, 2, 3)),
            new(DatabaseTables.BossterShop, new[] { "ID" }, Repeat(I, 9), Keys(1, 2)),
            new(DatabaseTables.UpgradeBurger, new[] { "IDProduct", "Rank" }, new[] { I, I, I, T, I, I, I, I }, ItemRanks()),
            new(DatabaseTables.DailyBonus, new[] { "ID" }, Repeat(I, 8), Keys(1)),
            new(DatabaseTables.LinkAds, new[] { "ID" }, new[] { I, T }, Keys(1)),
        };
        var levels = Enumerable.Range(1, GameConstan.MaxLevelRestaurant).Select(l => new long[] { l }).ToArray();
        for (int r = 1; r <= 3; r++)
        {
            tables.Add(new(DatabaseTables.GamePlayOf(r)!, new[] { "Level" }, Repeat(I, 8), levels));
            tables.Add(new(DatabaseTables.CusOrderOf(r)!, new[] { "IDLevel", "IDCus" }, Repeat(I, 4), levels));
            tables.Add(new(DatabaseTables.UpgradeResOf(r)!, new[] { "ID", "Rank" }, new[] { I, I, I, T, I, I, I }, ItemRanks()));
        }
        return tables;
    }

    private static long[][] Keys(params long[] ids) => ids.Select(id => new[] { id }).ToArray();

    private static ColumnKind[] Repeat(ColumnKind kind, int count) => Enumerable.Repeat(kind, count).ToArray();

    private static long[][] ItemRanks() =>
        (from item in Enumerable.Range(1, UpgradeItems)
         from rank in Enumerable.Range(1, GameConstan.MaxUpgrade)
         select new long[] { item, rank }).ToArray();
}
