using Sizzleton.Engine;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Core;

/// <summary>
/// Every player-store key the game writes or reads, in one place so that no key text is spelt twice.
/// Keys are the prefix "KPX" + a name (+ a restaurant id or level number); the booster counters have no prefix.
/// </summary>
public static class Keys
{
    private const string P = GameConstan.IDKeyPrefs;

    // Currencies and hearts.
    public const string PlayerCoins = P + "PlayerCoins";
    public const string PlayerGems = P + "PlayerGems";
    public const string PlayerHeart = P + "PlayerHeart";
    public const string TimeHeartBar = P + "TimeHeartBar";
    public const string HeartTem = P + "heartTem";

    // Progress per restaurant r and level n.
    public static string Levels(int r) => P + "Levels" + r;
    public static string NumberStar(int r, int n) => P + "numberStar" + r + "_" + n;
    public static string TotalStar(int r) => P + "TotalStar" + r;
    /// <summary>Marker: restaurant 2, 3 or 4 unlocked.</summary>
    public static string UnlockRes(int r) => P + "UnlockRes" + r;
    /// <summary>Marker: completion reward of restaurant 1, 2 or 3 claimed.</summary>
    public static string CompleteRes(int r) => P + "CompleteRes" + r;
    /// <summary>The level ("restaurant:level") whose kitchen is running and not decided yet; found at a start, it counts as left.</summary>
    public const string LevelUnderWay = P + "LevelUnderWay";
    /// <summary>Marker: a heart went with a level left when the game closed; the world map says so once.</summary>
    public const string LeftLevelNotice = P + "LeftLevelNotice";
    /// <summary>Customers served in restaurant r, shown on its info popup.</summary>
    public static string Serves(int r) => P + "Serves" + r;

    // Booster counters (no prefix).
    public const string BoostNofire = "BoostNofire";
    public const string BoostTimer = "BoostTimer";
    public const string Boostx2 = "Boostx2";
    public const string BoostSpeed = "BoostSpeed";
    public const string BoostPatience = "BoostPatience";
    public const string BoostCookfast = "BoostCookfast";
    public const string BoostNMC = "BoostNMC";
    public const string BoostNMT = "BoostNMT";

    public static readonly IReadOnlyList<string> Boosters =
        new[] { BoostNofire, BoostTimer, Boostx2, BoostSpeed, BoostPatience, BoostCookfast, BoostNMC, BoostNMT };

    // Markers: a pre-level booster has been introduced and may be offered.
    public const string Unlock_NoFire = P + "Unlock_NoFire";
    public const string Unlock_BoostTimer = P + "Unlock_BoostTimer";
    public const string Unlock_X2Price = P + "Unlock_X2Price";

    // Kitchen upgrade ranks.
    public const string MachineJuice_Up = P + "MachineJuice_Up";
    public const string PanLobster_Up = P + "PanLobster_Up";
    public const string PanFish_Up = P + "PanFish_Up";
    public const string PotSoup_Up = P + "PotSoup_Up";
    public const string Lobster_Up = P + "Lobster_Up";
    public const string Pineapple_Up = P + "Pineapple_Up";
    public const string Sauce_Up = P + "Sauce_Up";
    public const string Fish_Up = P + "Fish_Up";
    public const string Lemon_Up = P + "Lemon_Up";
    /// <summary>Shared by the Seafood and the Burger ketchup.</summary>
    public const string Ketchup_Up = P + "Ketchup_Up";
    public const string Soup_Up = P + "Soup_Up";
    public const string Juice_Up = P + "Juice_Up";

    public const string BBQMachineWine_Up = P + "BBQMachineWine_Up";
    public const string BBQBittetGill_Up = P + "BBQBittetGill_Up";
    public const string BBQSalmonGill_Up = P + "BBQSalmonGill_Up";
    public const string BBQPotSoup_Up = P + "BBQPotSoup_Up";
    public const string BBQBittet_Up = P + "BBQBittet_Up";
    public const string BBQTomato_Up = P + "BBQTomato_Up";
    public const string BBQLectuce_Up = P + "BBQLectuce_Up";
    public const string BBQSalmon_Up = P + "BBQSalmon_Up";
    public const string BBQSauce_Up = P + "BBQSauce_Up";
    public const string BBQFried_Up = P + "BBQFried_Up";
    public const string BBQSoup_Up = P + "BBQSoup_Up";
    public const string BBQWine_Up = P + "BBQWine_Up";

    public const string Pan_Burger_Up = P + "Pan_Burger_Up";
    public const string Pan_Hotdog_Up = P + "Pan_Hotdog_Up";
    public const string Machine_Coffee_Up = P + "Machine_Coffee_Up";
    public const string Machine_Fried_Up = P + "Machine_Fried_Up";
    public const string Meat_Up = P + "Meat_Up";
    public const string Bun_Burger_Up = P + "Bun_Burger_Up";
    public const string Lectuce_Up = P + "Lectuce_Up";
    public const string Sausage_Up = P + "Sausage_Up";
    public const string Bun_Hotdog_Up = P + "Bun_Hotdog_Up";
    public const string Coffee_Up = P + "Coffee_Up";
    public const string Fried_Up = P + "Fried_Up";

    public static readonly IReadOnlyList<string> SeafoodUpgrades = new[]
    {
        MachineJuice_Up, PanLobster_Up, PanFish_Up, PotSoup_Up, Lobster_Up, Pineapple_Up,
        Sauce_Up, Fish_Up, Lemon_Up, Ketchup_Up, Soup_Up, Juice_Up,
    };

    public static readonly IReadOnlyList<string> BBQUpgrades = new[]
    {
        BBQMachineWine_Up, BBQBittetGill_Up, BBQSalmonGill_Up, BBQPotSoup_Up, BBQBittet_Up, BBQTomato_Up,
        BBQLectuce_Up, BBQSalmon_Up, BBQSauce_Up, BBQFried_Up, BBQSoup_Up, BBQWine_Up,
    };

    public static readonly IReadOnlyList<string> BurgerUpgrades = new[]
    {
        Pan_Burger_Up, Pan_Hotdog_Up, Machine_Coffee_Up, Machine_Fried_Up, Meat_Up, Bun_Burger_Up,
        Lectuce_Up, Sausage_Up, Bun_Hotdog_Up, Ketchup_Up, Coffee_Up, Fried_Up,
    };

    // Seafood food values, filled from the database by the price loader and the upgrade screens.
    public const string Juice_Price = P + "Juice_Price";
    public const string Lobster_Price = P + "Lobster_Price";
    public const string Pineapple_Price = P + "Pineapple_Price";
    public const string Sauce_Price = P + "Sauce_Price";
    public const string Fish_Price = P + "Fish_Price";
    public const string Lemon_Price = P + "Lemon_Price";
    public const string Ketchup_Price = P + "Ketchup_Price";
    public const string Soup_Price = P + "Soup_Price";
    public const string TimeCookLobster = P + "TimeCookLobster";
    public const string TimeCookFish = P + "TimeCookFish";
    public const string TimeCookJuice = P + "TimeCookJuice";
    public const string TimeCookSoup = P + "TimeCookSoup";
    public const string TimeBurntLobster = P + "TimeBurntLobster";
    public const string TimeBurntFish = P + "TimeBurntFish";

    // Burger cooking times, written by the Burger upgrade screen.
    public const string TimeCookBurger = P + "TimeCookBurger";
    public const string TimeCookHotdog = P + "TimeCookHotdog";
    public const string TimeCookCoffee = P + "TimeCookCoffee";
    public const string TimeCookPotato = P + "TimeCookPotato";

    // BBQ food values, written by the BBQ upgrade screen (the price loader recomputes them before a level).
    public const string BBQTimeCookWine = P + "BBQTimeCookWine";
    public const string BBQTimeCookBittet = P + "BBQTimeCookBittet";
    public const string BBQTimeBurntBittet = P + "BBQTimeBurntBittet";
    public const string BBQTimeCookSalmon = P + "BBQTimeCookSalmon";
    public const string BBQTimeBurntSalmon = P + "BBQTimeBurntSalmon";
    public const string BBQTimeCookSoup = P + "BBQTimeCookSoup";
    public const string BBQBittet_Price = P + "BBQBittet_Price";
    public const string BBQTomato_Price = P + "BBQTomato_Price";
    public const string BBQLectuce_Price = P + "BBQLectuce_Price";
    public const string BBQSalmon_Price = P + "BBQSalmon_Price";
    public const string BBQSauce_Price = P + "BBQSauce_Price";
    public const string BBQFried_Price = P + "BBQFried_Price";
    public const string BBQSoup_Price = P + "BBQSoup_Price";
    public const string BBQWine_Price = P + "BBQWine_Price";

    // Burger burning times and ingredient prices, written by the Burger upgrade screen.
    public const string TimeBurntBurger = P + "TimeBurntBurger";
    public const string TimeBurntHotdog = P + "TimeBurntHotdog";
    public const string MeatPrice = P + "MeatPrice";
    public const string BunBurgerPrice = P + "BunBurgerPrice";
    public const string LectucePrice = P + "LectucePrice";
    public const string HotdogPrice = P + "HotdogPrice";
    public const string BunHotdogPrice = P + "BunHotdogPrice";
    public const string KetchupPrice = P + "KetchupPrice";
    public const string CoffeePrice = P + "CoffeePrice";
    public const string FriedPrice = P + "FriedPrice";

    // Daily bonus, ads, settings and start-up.
    public const string ActiveGame = P + "ActiveGame";
    public const string DailyBonus = P + "DailyBonus";
    public const string CountWatchAds = P + "CountWatchAds";
    public const string WatchAds = P + "WatchAds";
    /// <summary>The day (yyyy-MM-dd) the map's watch count belongs to, so a restart keeps the day's count.</summary>
    public const string CountWatchDate = P + "CountWatchDate";
    public const string SoundVol = P + "SoundVol";
    public const string MusicVol = P + "MusicVol";
    public const string RateUs = P + "RateUs";
    public const string FirstInteraction = P + "FirstInteraction";
    /// <summary>Marker: the welcome gift of a new player has been given.</summary>
    public const string WelcomeGift = P + "WelcomeGift";
    /// <summary>Full path of a downloaded database; the version in the key makes a new release ignore old downloads.</summary>
    public static string PathDatabase => P + GameConstan.PATH_DATABASE + Application.Version;
    /// <summary>Release text of the downloaded database, written by the version check.</summary>
    public static string VersionDB => P + "VersionDB" + Application.Version;

    // Tutorial and first-time markers.
    public const string TutorialGame = P + "TutorialGame";
    /// <summary>A likes level has been started once: its level popup no longer says what a like is.</summary>
    public const string LikesExplained = P + "LikesExplained";
    public const string TutorialMap1 = P + "TutorialMap1";
    /// <summary>Seafood in-level tutorial of level n (1..9, 11, 13, 15).</summary>
    public static string TutorialLv(int n) => P + "TutorialLv" + n;
    /// <summary>BBQ in-level tutorial of level n (1, 3, 5, 6, 8, 9, 11, 13).</summary>
    public static string BBQTutorialLv(int n) => P + "BBQTutorialLv" + n;
    public const string TutorialBurn = P + "TutorialBurn";
    public const string TutorialUpgrade = P + "TutorialUpgrade";
    /// <summary>Map tutorials 1..3: no trash, no fire, no leaving customers.</summary>
    public static string TusIfinish(int i) => P + "TusIfinish" + i;
    /// <summary>Seafood food i (1..8) unlock shown in restaurant r.</summary>
    public static string UnlockFood(int i, int r) => P + "UnlockFood" + i + "_" + r;
    /// <summary>BBQ food i (1..7) unlock shown in restaurant r.</summary>
    public static string BBQUnlockFood(int i, int r) => P + "BBQUnlockFood" + i + "_" + r;
    /// <summary>Burger new item i (1..6) unlock shown.</summary>
    public static string B_NewItem(int i) => P + "B_NewItem" + i;
}
