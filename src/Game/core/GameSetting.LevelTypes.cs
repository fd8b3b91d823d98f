namespace Sizzleton.Game;

/// <summary>
/// The twelve level types: what the goal measures (coins, dishes or likes), what CUS_NUM counts (customers or
/// seconds) and which breach loses the level at once. A type outside 1..12 has no goal, no limit and never ends.
/// </summary>
public static partial class GameSetting
{
    public const int FirstLevelType = 1;
    public const int LastLevelType = 12;

    public static bool IsKnownType(int type) => type >= FirstLevelType && type <= LastLevelType;

    public static bool IsCoinGoal(int type) => type is 1 or 2 or 3 or 4 or 7;
    public static bool IsDishGoal(int type) => type is 5 or 9 or 11 or 12;
    public static bool IsLikeGoal(int type) => type is 6 or 8 or 10;

    /// <summary>CUS_NUM counts the customers still to come.</summary>
    public static bool IsCustomerLimit(int type) => type is >= 1 and <= 6 or 12;

    /// <summary>CUS_NUM counts the seconds left.</summary>
    public static bool IsTimeLimit(int type) => type is >= 7 and <= 11;

    /// <summary>The running-score value the level's stars are measured on; 0 for an unknown type.</summary>
    public static int GoalMeasure(int type) =>
        IsCoinGoal(type) ? Current_Coins
        : IsDishGoal(type) ? Current_Dishes
        : IsLikeGoal(type) ? Current_Likes
        : 0;

    /// <summary>Whether the type has a losing rule at all.</summary>
    public static bool HasLosingRule(int type) => type is 2 or 3 or 4 or 10 or 11 or 12;

    /// <summary>The type's breach flag as it stands now; false for types without a losing rule.</summary>
    public static bool IsRuleBroken(int type) => type switch
    {
        2 or 12 => isItemFire,
        3 or 11 => isItemRecebin,
        4 or 10 => isHungry,
        _ => false,
    };

    /// <summary>Stars for a goal measure: 0 below Star1 (a miss), 1 below Star2, 3 from Star3 on, else 2.</summary>
    public static int StarCount(int measure)
    {
        if (measure < Star1) return 0;
        if (measure < Star2) return 1;
        return measure >= Star3 ? 3 : 2;
    }
}
