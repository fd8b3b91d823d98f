namespace Sizzleton.Game;

/// <summary>Walk network tables and the run-time tuning values that outlive a scene.</summary>
public static partial class ManageWaymove
{
    // Seconds per node step of customers and chef; replaced by Connect.LoadSpeedChar.
    public static float TimeWalkCus = 0.2f;
    public static float TimeWalkChar = 0.12f;

    // BBQ cooking and burning times at the current ranks, filled by Connect.LoadPriceFood(2).
    public static float BBQTimeCookBittet;
    public static float BBQTimeCookSalmon;
    public static float BBQTimeCookWine;
    public static float BBQTimeCookSoup;
    public static float BBQTimeBurntBittet;
    public static float BBQTimeBurntSalmon;

    // BBQ ingredient prices at the current ranks, filled by Connect.LoadPriceFood(2).
    public static int BBQBittet_Price;
    public static int BBQTomato_Price;
    public static int BBQLectuce_Price;
    public static int BBQSalmon_Price;
    public static int BBQSauce_Price;
    public static int BBQFried_Price;
    public static int BBQSoup_Price;
    public static int BBQWine_Price;

    // Burger cooking and burning times and prices at the current ranks, filled by the Burger kitchen.
    public static float TimeCookBurger;
    public static float TimeCookHotdog;
    public static float TimeCookCoffee;
    public static float TimeCookPotato;
    public static float TimeBurntBurger;
    public static float TimeBurntHotdog;
    public static int MeatPrice;
    public static int BunBurgerPrice;
    public static int LectucePrice;
    public static int HotdogPrice;
    public static int BunHotdogPrice;
    public static int KetchupPrice;
    public static int CoffeePrice;
    public static int FriedPrice;

    // Paths are shared by every walker for the whole run, so nobody may change them in place.
    private static IReadOnlyList<IReadOnlyList<int>> Table(params int[][] paths) =>
        Array.AsReadOnly(Array.ConvertAll(paths, p => (IReadOnlyList<int>)Array.AsReadOnly(p)));
}
