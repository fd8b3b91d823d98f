namespace Sizzleton.Game;

/// <summary>What happened in the level so far, beyond the goal counters: for the level's report and the simulator.</summary>
public static class LevelStats
{
    public static int CustomersServed;
    public static int CustomersLost;
    public static int FoodsBurnt;
    public static int FoodsThrownAway;

    public static void Reset()
    {
        CustomersServed = 0;
        CustomersLost = 0;
        FoodsBurnt = 0;
        FoodsThrownAway = 0;
    }
}
