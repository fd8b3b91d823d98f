using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>What happened in the level so far, beyond the goal counters: for the level's report and the simulator.</summary>
public static class LevelStats
{
    public static int CustomersServed;
    public static int CustomersLost;
    public static int FoodsBurnt;
    public static int FoodsThrownAway;

    // Customers of this level already counted into the restaurant's total (a rescued level ends twice).
    private static int _servedStored;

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
