namespace Sizzleton.Game;

/// <summary>Walk network tables and the run-time tuning values that outlive a scene.</summary>
public class ManageWaymove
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
}
