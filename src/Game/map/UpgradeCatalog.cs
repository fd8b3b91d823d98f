/*
 * Holds one fixed table of items per kitchen and the single path by which a purchase changes them.
 * Each entry pairs a rank key with a callback that writes tuning values, and Station, Pan and Food
 * build the entries in three shapes. Of picks the table, Item finds an entry in it, CanRaise
 * compares its rank with the top, and Apply runs the callback before raising and saving the rank.
 * Ranks are read through UpgradeRanks from the current play record, so they have to be loaded
 * there first. No coins or gems are taken here.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The upgradable items of the three kitchens, item k at index k − 1, in the order of the upgrade tables:
/// four stations, then eight ingredients or drinks. A purchase sets the kitchen's tuning values from the next
/// rank's row; the Seafood values live in the store, the BBQ and Burger values in the run-time fields and
/// are stored as well.
/// </summary>
public static class UpgradeCatalog
{
    public const string PreparationTime = "Preparation Time";
    public const string TimeCook = "Time Cook";
    public const string TimeBurn = "Time Burn";
    public const string Price = "Price";

    /// <summary>
    /// A station's first value is a time and its second a quantity. The stations below pass
    /// callbacks that discard the second number, so only the time reaches the tuning values.
    /// </summary>
    private static UpgradeItem Station(int id, string key, string picture, string second, Action<int, int> apply) =>
        new(id, key, picture, PreparationTime, UpgradeKind.Time, second, UpgradeKind.Quantity, apply);

    /// <summary>
    /// Both values of a pan are times, and its callback receives both: cooking first, burning
    /// second. Swapping the arguments would compile, as both are ints.
    /// </summary>
    private static UpgradeItem Pan(int id, string key, string picture, Action<int, int> apply) =>
        new(id, key, picture, TimeCook, UpgradeKind.Time, TimeBurn, UpgradeKind.Time, apply);

    /// <summary>
    /// The kind None makes TwoValues false. The one-argument callback is wrapped to fit the
    /// two-argument shape, so whatever second number a purchase brings is dropped.
    /// </summary>
    private static UpgradeItem Food(int id, string key, string picture, Action<int> apply) =>
        new(id, key, picture, Price, UpgradeKind.Price, "", UpgradeKind.None, (v, _) => apply(v));

    /// <summary>
    /// Ids must run from 1 without gaps in list order, because Item looks up by position and never
    /// compares ids. The two pan pictures have no "{0}", so PictureAt returns the same path for
    /// them at each rank.
    /// </summary>
    public static readonly IReadOnlyList<UpgradeItem> Seafood = new[]
    {
        Station(1, Keys.MachineJuice_Up, "Seafood/Up{0}/Juice", "Quantity", (v, _) => GameData.TimeCookJuice = v),
        Pan(2, Keys.PanLobster_Up, "Seafood/BepTom", (cook, burn) => { GameData.TimeCookLobster = cook; GameData.TimeBurntLobster = burn; }),
        Pan(3, Keys.PanFish_Up, "Seafood/BepCa", (cook, burn) => { GameData.TimeCookFish = cook; GameData.TimeBurntFish = burn; }),
        Station(4, Keys.PotSoup_Up, "Seafood/Up{0}/PotSoup", "Quantity", (v, _) => GameData.TimeCookSoup = v),
        Food(5, Keys.Lobster_Up, "Seafood/Up{0}/Lobster", v => GameData.Lobster_Price = v),
        Food(6, Keys.Pineapple_Up, "Seafood/Up{0}/Pineapple", v => GameData.Pineapple_Price = v),
        Food(7, Keys.Sauce_Up, "Seafood/Up{0}/Sauce", v => GameData.Sauce_Price = v),
        Food(8, Keys.Fish_Up, "Seafood/Up{0}/Fish", v => GameData.Fish_Price = v),
        Food(9, Keys.Lemon_Up, "Seafood/Up{0}/Lemon", v => GameData.Lemon_Price = v),
        Food(10, Keys.Ketchup_Up, "Seafood/Up{0}/Ketchup", v => GameData.Ketchup_Price = v),
        Food(11, Keys.Soup_Up, "Seafood/Up{0}/Soup", v => GameData.Soup_Price = v),
        Food(12, Keys.Juice_Up, "Seafood/Up{0}/Cup_Full", v => GameData.Juice_Price = v),
    };

    /// <summary>
    /// Each callback assigns the result of Time or Coins, so one expression writes the preference
    /// and the run-time field with the same number.
    /// </summary>
    public static readonly IReadOnlyList<UpgradeItem> BBQ = new[]
    {
        Station(1, Keys.BBQMachineWine_Up, "BBQ/Up{0}/MachineWine", "Slots", (v, _) => ManageWaymove.BBQTimeCookWine = Time(Keys.BBQTimeCookWine, v)),
        Pan(2, Keys.BBQBittetGill_Up, "BBQ/Up{0}/BittetGill", (cook, burn) =>
        {
            ManageWaymove.BBQTimeCookBittet = Time(Keys.BBQTimeCookBittet, cook);
            ManageWaymove.BBQTimeBurntBittet = Time(Keys.BBQTimeBurntBittet, burn);
        }),
        Pan(3, Keys.BBQSalmonGill_Up, "BBQ/Up{0}/SalmonGill", (cook, burn) =>
        {
            ManageWaymove.BBQTimeCookSalmon = Time(Keys.BBQTimeCookSalmon, cook);
            ManageWaymove.BBQTimeBurntSalmon = Time(Keys.BBQTimeBurntSalmon, burn);
        }),
        Station(4, Keys.BBQPotSoup_Up, "BBQ/Up{0}/PotSoup", "Slots", (v, _) => ManageWaymove.BBQTimeCookSoup = Time(Keys.BBQTimeCookSoup, v)),
        Food(5, Keys.BBQBittet_Up, "BBQ/Up{0}/Bittet", v => ManageWaymove.BBQBittet_Price = Coins(Keys.BBQBittet_Price, v)),
        Food(6, Keys.BBQTomato_Up, "BBQ/Up{0}/Tomato", v => ManageWaymove.BBQTomato_Price = Coins(Keys.BBQTomato_Price, v)),
        Food(7, Keys.BBQLectuce_Up, "BBQ/Up{0}/Lectuce", v => ManageWaymove.BBQLectuce_Price = Coins(Keys.BBQLectuce_Price, v)),
        Food(8, Keys.BBQSalmon_Up, "BBQ/Up{0}/Salmon", v => ManageWaymove.BBQSalmon_Price = Coins(Keys.BBQSalmon_Price, v)),
        Food(9, Keys.BBQSauce_Up, "BBQ/Up{0}/Sauce", v => ManageWaymove.BBQSauce_Price = Coins(Keys.BBQSauce_Price, v)),
        Food(10, Keys.BBQFried_Up, "BBQ/Up{0}/Fried", v => ManageWaymove.BBQFried_Price = Coins(Keys.BBQFried_Price, v)),
        Food(11, Keys.BBQSoup_Up, "BBQ/Up{0}/Soup", v => ManageWaymove.BBQSoup_Price = Coins(Keys.BBQSoup_Price, v)),
        Food(12, Keys.BBQWine_Up, "BBQ/Up{0}/Cup_Full", v => ManageWaymove.BBQWine_Price = Coins(Keys.BBQWine_Price, v)),
    };

    /// <summary>The Burger kitchen; its machines count cups, one more with every rank.</summary>
    public static readonly IReadOnlyList<UpgradeItem> Burger = new[]
    {
        Pan(1, Keys.Pan_Burger_Up, "Burger/Up{0}/StoveBG", (cook, burn) =>
        {
            ManageWaymove.TimeCookBurger = Time(Keys.TimeCookBurger, cook);
            ManageWaymove.TimeBurntBurger = Time(Keys.TimeBurntBurger, burn);
        }),
        Pan(2, Keys.Pan_Hotdog_Up, "Burger/Up{0}/StoveHD", (cook, burn) =>
        {
            ManageWaymove.TimeCookHotdog = Time(Keys.TimeCookHotdog, cook);
            ManageWaymove.TimeBurntHotdog = Time(Keys.TimeBurntHotdog, burn);
        }),
        Station(3, Keys.Machine_Coffee_Up, "Burger/Up{0}/Coffee", "Cups", (v, _) => ManageWaymove.TimeCookCoffee = Time(Keys.TimeCookCoffee, v)),
        Station(4, Keys.Machine_Fried_Up, "Burger/Up{0}/Machine_Fried", "Cups", (v, _) => ManageWaymove.TimeCookPotato = Time(Keys.TimeCookPotato, v)),
        Food(5, Keys.Meat_Up, "Burger/Up{0}/meat_disk", v => ManageWaymove.MeatPrice = (int)Time(Keys.MeatPrice, v)),
        Food(6, Keys.Bun_Burger_Up, "Burger/Up{0}/hbg_bun", v => ManageWaymove.BunBurgerPrice = Coins(Keys.BunBurgerPrice, v)),
        Food(7, Keys.Lectuce_Up, "Burger/Up{0}/lettuce", v => ManageWaymove.LectucePrice = Coins(Keys.LectucePrice, v)),
        Food(8, Keys.Sausage_Up, "Burger/Up{0}/sausage_disk", v => ManageWaymove.HotdogPrice = Coins(Keys.HotdogPrice, v)),
        Food(9, Keys.Bun_Hotdog_Up, "Burger/Up{0}/hd_bun", v => ManageWaymove.BunHotdogPrice = Coins(Keys.BunHotdogPrice, v)),
        Food(10, Keys.Ketchup_Up, "Burger/Up{0}/Sauce", v => ManageWaymove.KetchupPrice = Coins(Keys.KetchupPrice, v)),
        Food(11, Keys.Coffee_Up, "Burger/Up{0}/cup1", v => ManageWaymove.CoffeePrice = Coins(Keys.CoffeePrice, v)),
        Food(12, Keys.Fried_Up, "Burger/Up{0}/Fried", v => ManageWaymove.FriedPrice = Coins(Keys.FriedPrice, v)),
    };

    /// <summary>
    /// Any number other than Seafood or BBQ gets the Burger table, so an unknown restaurant is not
    /// rejected here.
    /// </summary>
    public static IReadOnlyList<UpgradeItem> Of(int restaurant) => restaurant switch
    {
        MapManage.Seafood => Seafood,
        MapManage.BBQ => BBQ,
        _ => Burger,
    };

    public static IEnumerable<string> RankKeys(int restaurant) => Of(restaurant).Select(i => i.RankKey);

    /// <summary>
    /// Turns a 1-based id into a 0-based index: with twelve items, id 12 reads index 11, while 0
    /// and 13 give null instead of throwing.
    /// </summary>
    public static UpgradeItem? Item(int restaurant, int id)
    {
        var items = Of(restaurant);
        return id >= 1 && id <= items.Count ? items[id - 1] : null;
    }

    /// <summary>The upgrade table the rows of a restaurant read.</summary>
    public static string TableOf(int restaurant) => DatabaseTables.UpgradeResOf(restaurant) is { } t && restaurant != MapManage.Burger ? t : DatabaseTables.UpgradeBurger;

    /// <summary>True for an item that exists and is below the top rank: only such an item may be paid for.</summary>
    public static bool CanRaise(int restaurant, int id) => Item(restaurant, id) is { } item && item.Rank < GameConstan.MaxUpgrade;

    /// <summary>
    /// A purchase: the tuning values from the next rank's values, the rank one up, and both stored at once.
    /// False for an item that does not exist or is already at the top rank (nothing changes).
    /// </summary>
    public static bool Apply(int restaurant, int id, int up1, int up2)
    {
        // The caller supplies up1 and up2, and they are not compared with the upgrade table. For a
        // Seafood pan at rank 2, values 5 and 9 set its cooking time to 5 and its burning time to
        // 9, and the rank becomes 3.
        var item = Item(restaurant, id);
        // Checked before anything is written, so a refused purchase leaves values and rank as they
        // were.
        if (item == null || !CanRaise(restaurant, id))
        {
            Log.Warn($"Upgrade: item {id} of restaurant {restaurant} cannot be raised");
            return false;
        }
        item.Apply(up1, up2);
        // Read once before Set, so the play record and the store receive the same number.
        int rank = item.Rank + 1;
        UpgradeRanks.Set(item.RankKey, rank);
        PlayerPrefs.SetInt(item.RankKey, rank);
        // One save after all the writes also covers the preferences that the callback set through
        // Time or Coins.
        PlayerPrefs.Save();
        return true;
    }

    /// <summary>
    /// Stored as a float although the input is whole seconds, so the key has to be read back as a
    /// float.
    /// </summary>
    private static float Time(string key, int seconds)
    {
        PlayerPrefs.SetFloat(key, seconds);
        return seconds;
    }

    /// <summary>
    /// The integer counterpart of Time. Neither helper saves; Apply does that once at the end.
    /// </summary>
    private static int Coins(string key, int price)
    {
        PlayerPrefs.SetInt(key, price);
        return price;
    }
}
