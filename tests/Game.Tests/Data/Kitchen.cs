using Sizzleton.Game;

namespace Sizzleton.Game.Tests.Data;

/// <summary>
/// What the content tests need to know of the kitchens: which Unlock_Food field opens each station,
/// which stations a dish needs, and what a dish sells for at the loaded prices.
/// </summary>
internal static class Kitchen
{
    private static int Field(int n) => n switch
    {
        1 => GameSetting.Unlock_Food1, 2 => GameSetting.Unlock_Food2, 3 => GameSetting.Unlock_Food3,
        4 => GameSetting.Unlock_Food4, 5 => GameSetting.Unlock_Food5, 6 => GameSetting.Unlock_Food6,
        7 => GameSetting.Unlock_Food7, 8 => GameSetting.Unlock_Food8, _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };

    // Seafood opens station k at Unlock_Food k; BBQ's key k reads Unlock_Food 2, 4, 1, 3, 5, 6, 7 for k = 1..7.
    private static readonly Dictionary<(int, string), int> StationField = new()
    {
        [(1, "soup")] = 1, [(1, "pineapple")] = 2, [(1, "fish line")] = 3, [(1, "sauce")] = 4,
        [(1, "lemon")] = 5, [(1, "ketchup")] = 6, [(1, "cake 1")] = 7, [(1, "cake 2")] = 8,
        [(2, "salmon line")] = 2, [(2, "tomato")] = 4, [(2, "cake")] = 1, [(2, "sauce")] = 3,
        [(2, "soup")] = 5, [(2, "lettuce")] = 6, [(2, "fries")] = 7,
        [(3, "lettuce")] = 2, [(3, "hot-dog line")] = 3, [(3, "ketchup")] = 4, [(3, "cake")] = 5, [(3, "fries")] = 7,
    };

    private static readonly Dictionary<(int, int), string[]> DishNeeds = new()
    {
        [(1, 1)] = [], [(1, 2)] = [], [(1, 3)] = ["pineapple"], [(1, 4)] = ["pineapple", "sauce"],
        [(1, 5)] = ["fish line"], [(1, 6)] = ["fish line", "lemon"], [(1, 7)] = ["fish line", "lemon", "ketchup"],
        [(1, 8)] = ["soup"], [(1, 9)] = ["cake 1"], [(1, 10)] = ["cake 2"],
        [(2, 1)] = [], [(2, 2)] = [], [(2, 3)] = ["tomato"], [(2, 4)] = ["tomato", "lettuce"],
        [(2, 5)] = ["salmon line"], [(2, 6)] = ["salmon line", "sauce"], [(2, 7)] = ["salmon line", "sauce", "fries"],
        [(2, 8)] = ["soup"], [(2, 9)] = ["cake"],
        [(3, 1)] = [], [(3, 2)] = [], [(3, 3)] = ["lettuce"], [(3, 4)] = ["lettuce", "ketchup"],
        [(3, 5)] = ["hot-dog line"], [(3, 6)] = ["hot-dog line"], [(3, 7)] = ["hot-dog line", "ketchup"],
        [(3, 8)] = ["fries"], [(3, 9)] = ["cake"],
    };

    public static int OpensAt(int restaurant, string station) => Field(StationField[(restaurant, station)]);

    public static bool IsOpen(int restaurant, int dish, int level) =>
        DishNeeds.TryGetValue((restaurant, dish), out var needs) && needs.All(s => level >= OpensAt(restaurant, s));

    public static bool TimeLimited(int type) => type is >= 7 and <= 11;

    public static string Goal(int type) => type switch
    {
        1 or 2 or 3 or 4 or 7 => "coins",
        5 or 9 or 11 or 12 => "dishes",
        _ => "likes",
    };

    /// <summary>Selling price of a dish at the loaded prices, as the game computes it (without the double-price booster).</summary>
    public static int Price(int restaurant, int dish)
    {
        var (savedRestaurant, savedBoost) = (GameSetting.IDRestaurant, GameSetting.isBoostx2);
        try
        {
            GameSetting.IDRestaurant = restaurant;
            GameSetting.isBoostx2 = false;
            return GameConstan.CalcPrice(dish);
        }
        finally { (GameSetting.IDRestaurant, GameSetting.isBoostx2) = (savedRestaurant, savedBoost); }
    }
}
