/*
 * Exposes the walking, cooking, burning and price values of the current PlayRecord under static
 * names, and builds the shared path tables. The properties pass straight through to
 * PlayRecord.Current, so the numbers live in that record and a different current record changes
 * what these names return. No getter loads or checks a value, so the loaders have to write them
 * before a kitchen relies on them. Table wraps both the outer list and each path as read-only,
 * which makes a write through either list throw.
 */
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>Walk network tables and the run-time tuning values that outlive a scene.</summary>
public static partial class ManageWaymove
{
    // Seconds per node step of customers and chef; replaced by Connect.LoadSpeedChar.
    public static float TimeWalkCus { get => PlayRecord.Current.TimeWalkCus; set => PlayRecord.Current.TimeWalkCus = value; }
    /// <summary>
    /// A new PathWalker takes its StepTime from TimeWalkCus, so this pace reaches the chef only
    /// once it is assigned to his walker's StepTime. At 0.5, for example, a seven-node path would
    /// take 3.5 seconds of game time.
    /// </summary>
    public static float TimeWalkChar { get => PlayRecord.Current.TimeWalkChar; set => PlayRecord.Current.TimeWalkChar = value; }

    // BBQ cooking and burning times at the current ranks, filled by Connect.LoadPriceFood(2).
    public static float BBQTimeCookBittet { get => PlayRecord.Current.BBQTimeCookBittet; set => PlayRecord.Current.BBQTimeCookBittet = value; }
    public static float BBQTimeCookSalmon { get => PlayRecord.Current.BBQTimeCookSalmon; set => PlayRecord.Current.BBQTimeCookSalmon = value; }
    /// <summary>
    /// Wine and soup have a cooking time but no burning time among these values, unlike bittet and
    /// salmon.
    /// </summary>
    public static float BBQTimeCookWine { get => PlayRecord.Current.BBQTimeCookWine; set => PlayRecord.Current.BBQTimeCookWine = value; }
    public static float BBQTimeCookSoup { get => PlayRecord.Current.BBQTimeCookSoup; set => PlayRecord.Current.BBQTimeCookSoup = value; }
    public static float BBQTimeBurntBittet { get => PlayRecord.Current.BBQTimeBurntBittet; set => PlayRecord.Current.BBQTimeBurntBittet = value; }
    public static float BBQTimeBurntSalmon { get => PlayRecord.Current.BBQTimeBurntSalmon; set => PlayRecord.Current.BBQTimeBurntSalmon = value; }

    // BBQ ingredient prices at the current ranks, filled by Connect.LoadPriceFood(2).
    public static int BBQBittet_Price { get => PlayRecord.Current.BBQBittet_Price; set => PlayRecord.Current.BBQBittet_Price = value; }
    public static int BBQTomato_Price { get => PlayRecord.Current.BBQTomato_Price; set => PlayRecord.Current.BBQTomato_Price = value; }
    /// <summary>
    /// Separate from the Burger kitchen's LectucePrice: the two read different record members, so
    /// setting one leaves the other as it was. The same holds for BBQFried_Price and FriedPrice.
    /// </summary>
    public static int BBQLectuce_Price { get => PlayRecord.Current.BBQLectuce_Price; set => PlayRecord.Current.BBQLectuce_Price = value; }
    public static int BBQSalmon_Price { get => PlayRecord.Current.BBQSalmon_Price; set => PlayRecord.Current.BBQSalmon_Price = value; }
    public static int BBQSauce_Price { get => PlayRecord.Current.BBQSauce_Price; set => PlayRecord.Current.BBQSauce_Price = value; }
    public static int BBQFried_Price { get => PlayRecord.Current.BBQFried_Price; set => PlayRecord.Current.BBQFried_Price = value; }
    public static int BBQSoup_Price { get => PlayRecord.Current.BBQSoup_Price; set => PlayRecord.Current.BBQSoup_Price = value; }
    public static int BBQWine_Price { get => PlayRecord.Current.BBQWine_Price; set => PlayRecord.Current.BBQWine_Price = value; }

    // Burger cooking and burning times and prices at the current ranks, filled by the Burger kitchen.
    public static float TimeCookBurger { get => PlayRecord.Current.TimeCookBurger; set => PlayRecord.Current.TimeCookBurger = value; }
    public static float TimeCookHotdog { get => PlayRecord.Current.TimeCookHotdog; set => PlayRecord.Current.TimeCookHotdog = value; }
    /// <summary>
    /// Coffee and potato have no burning time here; only burger and hotdog do in this group.
    /// </summary>
    public static float TimeCookCoffee { get => PlayRecord.Current.TimeCookCoffee; set => PlayRecord.Current.TimeCookCoffee = value; }
    public static float TimeCookPotato { get => PlayRecord.Current.TimeCookPotato; set => PlayRecord.Current.TimeCookPotato = value; }
    public static float TimeBurntBurger { get => PlayRecord.Current.TimeBurntBurger; set => PlayRecord.Current.TimeBurntBurger = value; }
    public static float TimeBurntHotdog { get => PlayRecord.Current.TimeBurntHotdog; set => PlayRecord.Current.TimeBurntHotdog = value; }
    public static int MeatPrice { get => PlayRecord.Current.MeatPrice; set => PlayRecord.Current.MeatPrice = value; }
    public static int BunBurgerPrice { get => PlayRecord.Current.BunBurgerPrice; set => PlayRecord.Current.BunBurgerPrice = value; }
    /// <summary>
    /// The spelling matches the PlayRecord member it forwards to, so a rename has to cover both.
    /// </summary>
    public static int LectucePrice { get => PlayRecord.Current.LectucePrice; set => PlayRecord.Current.LectucePrice = value; }
    public static int HotdogPrice { get => PlayRecord.Current.HotdogPrice; set => PlayRecord.Current.HotdogPrice = value; }
    public static int BunHotdogPrice { get => PlayRecord.Current.BunHotdogPrice; set => PlayRecord.Current.BunHotdogPrice = value; }
    public static int KetchupPrice { get => PlayRecord.Current.KetchupPrice; set => PlayRecord.Current.KetchupPrice = value; }
    public static int CoffeePrice { get => PlayRecord.Current.CoffeePrice; set => PlayRecord.Current.CoffeePrice = value; }
    public static int FriedPrice { get => PlayRecord.Current.FriedPrice; set => PlayRecord.Current.FriedPrice = value; }

    // Paths are shared by every walker for the whole run, so nobody may change them in place.
    private static IReadOnlyList<IReadOnlyList<int>> Table(params int[][] paths) =>
        Array.AsReadOnly(Array.ConvertAll(paths, p => (IReadOnlyList<int>)Array.AsReadOnly(p)));
}
