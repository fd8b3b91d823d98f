using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The Burger kitchen's cooking and burning times. The upgrade screen stores them when an item is bought;
/// an item never bought has its times from the upgrade table at its current rank, so that a stove never
/// starts out cooking in no time or burning the moment its food is done.
/// </summary>
public static class BurgerTimes
{
    // Items of the Burger upgrade table: 1 burger stove, 2 hot-dog stove, 3 coffee machine, 4 fries machine.
    private const int BurgerStove = 1, HotdogStove = 2, CoffeeMachine = 3, FriesMachine = 4;

    public static void Load()
    {
        ManageWaymove.TimeCookBurger = Stored(Keys.TimeCookBurger, BurgerStove, GameSetting.Pan_Burger_Up, second: false);
        ManageWaymove.TimeCookHotdog = Stored(Keys.TimeCookHotdog, HotdogStove, GameSetting.Pan_Hotdog_Up, second: false);
        ManageWaymove.TimeCookCoffee = Stored(Keys.TimeCookCoffee, CoffeeMachine, GameSetting.Machine_Coffee_Up, second: false);
        ManageWaymove.TimeCookPotato = Stored(Keys.TimeCookPotato, FriesMachine, GameSetting.Machine_Fried_Up, second: false);
        ManageWaymove.TimeBurntBurger = Stored(Keys.TimeBurntBurger, BurgerStove, GameSetting.Pan_Burger_Up, second: true);
        ManageWaymove.TimeBurntHotdog = Stored(Keys.TimeBurntHotdog, HotdogStove, GameSetting.Pan_Hotdog_Up, second: true);
    }

    private static float Stored(string key, int item, int rank, bool second)
    {
        if (PlayerPrefs.HasKey(key)) return PlayerPrefs.GetFloat(key, 0f);
        if (!Connect.ReadUpgradeRows(DatabaseTables.UpgradeBurger, item, rank, out var row, out _) || row is not { } r) return 0f;
        return second ? r.Value2 : r.Value1;
    }
}
