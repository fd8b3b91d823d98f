using Sizzleton.Engine;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>What happened in the level so far, beyond the goal counters: for the level's report and the simulator.</summary>
public static class LevelStats
{
    public static int CustomersServed { get => PlayRecord.Current.CustomersServed; set => PlayRecord.Current.CustomersServed = value; }
    public static int CustomersLost { get => PlayRecord.Current.CustomersLost; set => PlayRecord.Current.CustomersLost = value; }
    public static int FoodsBurnt { get => PlayRecord.Current.FoodsBurnt; set => PlayRecord.Current.FoodsBurnt = value; }
    public static int FoodsThrownAway { get => PlayRecord.Current.FoodsThrownAway; set => PlayRecord.Current.FoodsThrownAway = value; }

    // Customers of this level already counted into the restaurant's total (a rescued level ends twice).
    private static int _servedStored { get => PlayRecord.Current._servedStored; set => PlayRecord.Current._servedStored = value; }

    public static void Reset()
    {
        CustomersServed = 0;
        CustomersLost = 0;
        FoodsBurnt = 0;
        FoodsThrownAway = 0;
        _servedStored = 0;
    }

    /// <summary>At a level's end: the customers served since the last end count toward the restaurant's total.</summary>
    public static void StoreServed()
    {
        int fresh = CustomersServed - _servedStored;
        if (fresh <= 0) return;
        int r = GameSetting.IDRestaurant;
        PlayerPrefs.SetInt(Keys.Serves(r), PlayerPrefs.GetInt(Keys.Serves(r), 0) + fresh);
        _servedStored = CustomersServed;
    }
}
