/*
 * Maps restaurant ids to fixed table names through one shared lookup, and tests names against the
 * same arrays. DatabaseSchema calls the lookups with ids 1 to 3 and takes the answers as non-null,
 * so each array needs at least three entries.
 */
using Sizzleton.Game.Economy;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Data;

/// <summary>
/// The only table names a query may contain. Names are never built from outside values: a
/// restaurant id picks one of the fixed names or nothing.
/// </summary>
public static class DatabaseTables
{
    public const string Version = "Version";
    public const string SpeedChar = "SpeedChar";
    public const string UnlockRes = "UnlockRes";
    public const string Congra = "Congra";
    public const string FoodUnlock = "Food_Unlock";
    public const string BossterShop = "BossterShop";
    public const string UpgradeBurger = "Upgrade_Burger";
    public const string DailyBonus = "DailyBonus";
    public const string LinkAds = "LinkAds";

    /// <summary>
    /// Position is meaning: restaurant r's table sits at index r - 1, so reordering would swap
    /// restaurants' data.
    /// </summary>
    private static readonly string[] GamePlay = { "GamePlay1", "GamePlay2", "GamePlay3" };
    private static readonly string[] CusOrder = { "Cus_Order1", "Cus_Order2", "Cus_Order3" };
    private static readonly string[] UpgradeRes = { "UpgradeRes_1", "UpgradeRes_2", "UpgradeRes_3" };

    /// <summary>
    /// Must stay below the three arrays: static fields initialize in textual order, and they would
    /// still be null here. A new name has to be added by hand.
    /// </summary>
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal)
    {
        Version, SpeedChar, UnlockRes, Congra, FoodUnlock, BossterShop, UpgradeBurger, DailyBonus, LinkAds,
        GamePlay[0], GamePlay[1], GamePlay[2], CusOrder[0], CusOrder[1], CusOrder[2],
        UpgradeRes[0], UpgradeRes[1], UpgradeRes[2],
    };

    public static string? GamePlayOf(int idRestaurant) => Pick(GamePlay, idRestaurant);
    public static string? CusOrderOf(int idRestaurant) => Pick(CusOrder, idRestaurant);
    public static string? UpgradeResOf(int idRestaurant) => Pick(UpgradeRes, idRestaurant);

    public static bool IsGamePlay(string? name) => name != null && Array.IndexOf(GamePlay, name) >= 0;
    public static bool IsUpgradeTable(string? name) => name == UpgradeBurger || (name != null && Array.IndexOf(UpgradeRes, name) >= 0);

    /// <summary>
    /// Ids count from 1: id 2 gives names[1], while 0 or 4 gives null instead of throwing.
    /// </summary>
    private static string? Pick(string[] names, int idRestaurant) =>
        idRestaurant >= 1 && idRestaurant <= names.Length ? names[idRestaurant - 1] : null;
}
